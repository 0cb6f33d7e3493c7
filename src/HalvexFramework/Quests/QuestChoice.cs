using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>
/// The dialog an event offers a quest in: the quest's title and text as a quest layout builds them, an optional
/// speaker, clip and buttons. It changes no quest: accepting goes on at the step's next step, declining at
/// <see cref="EventBoxChoice.cancelNext"/>, and the event's later steps add the quest. A quest the player does not
/// have yet is shown as a fresh one that listens to nothing and pays nothing.
/// </summary>
public class QuestChoice : EventBoxChoice, IChoiceSimple
{
    public int questID;

    /// <summary>Show the accept button, with the cancel button where <see cref="cancelButton"/> puts it.</summary>
    public bool useChoice;

    public AddCancelButton cancelButton = new();
    public EventInteger defaultSelection = new();
    public LanguageInfoButton? acceptButton;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    public bool ownLayout;
    public QuestLayout? layout;

    private ChoiceContent[]? choices;

    // Where the cancel button stands among the choices; -1 without one.
    private int cancelIndex = -1;

    private Quest? shown;

    /// <summary>The buttons of the last showing; none without <see cref="useChoice"/>.</summary>
    public IReadOnlyList<ChoiceContent>? Choices => choices;

    /// <summary>The quest the last showing laid out.</summary>
    public Quest? Quest => shown;

    /// <summary>Whether the open or last showing ends declined.</summary>
    public bool Declined => canceled;

    /// <summary>Reads the settings; older data kept the cancel button as two flags and the accept button per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addCancel"))
        {
            cancelButton.DataUpgrade(data, "addCancel", "cancelFirst");
        }
        if (useChoice && data.GetFileArray("acceptButton") is { } older)
        {
            acceptButton = new LanguageInfoButton();
            acceptButton.DataUpgrade(older);
        }
    }

    /// <summary>Opens the dialog for the event, which goes on at <paramref name="next"/> when the quest is accepted.</summary>
    public void Show(BaseEvent baseEvent, int next)
    {
        BeginShowing(baseEvent, next);
        Show();
    }

    /// <summary>Opens the dialog again for the event it was last shown for; nothing without one.</summary>
    public void Show()
    {
        if (baseEvent == null)
        {
            return;
        }
        PlayClip(baseEvent, out _);
        CreateChoices();

        QuestHandler quests = Halvex.Game.Quests;
        shown = quests.GetQuest(questID)
            ?? new Quest(questID, register: false, initialChecks: true, showNotification: false, showConsole: false);
        string name = string.Empty;
        string text = string.Empty;
        ChosenLayout(shown)?.GetContent(Halvex.Game.ActiveGroup.Leader, shown, ref name, ref text);
        if (useSpeaker && speakerName || useTitle)
        {
            name = BoxName(baseEvent, LanguageTexts.Text(title));
        }

        GUIBox opened = CreateBox(baseEvent);
        IPortrait? portrait = useSpeaker && speakerPortrait ? SpeakerPortrait(baseEvent) : shown.Setting.GetPortrait(portraitType);
        var content = new DialogueContent(text, name, choices, this, defaultSelection.GetValue(baseEvent), portrait);
        if (OwnPortraitPosition is { } position)
        {
            content.SetPortraitPosition(position);
        }
        opened.Content = content;
        FollowSpeaker(baseEvent, opened);
        OpenBox(opened);
    }

    // The dialog's own layout, else the quest's, else the general one.
    private QuestLayout? ChosenLayout(Quest quest) => ownLayout && layout != null ? layout : quest.Layout;

    /// <summary>The accept button laid out, with the cancel button first or last; none without <see cref="useChoice"/>.</summary>
    public void CreateChoices()
    {
        choices = null;
        cancelIndex = -1;
        if (!useChoice)
        {
            return;
        }
        LanguageInfoButton button = acceptButton ?? new LanguageInfoButton("Accept");
        ChoiceContent accept = contentLayout.GetChoiceContent(button) ?? button.GetChoiceContent();
        var list = new List<ChoiceContent> { accept };
        cancelButton.AddButton(contentLayout, list);
        cancelIndex = cancelButton.First ? 0 : cancelButton.Last ? list.Count - 1 : -1;
        choices = [.. list];
    }

    public override bool ShowOKButton(GUIBox origin) => true;

    public override bool ShowCancelButton(GUIBox origin) => allowCancel;

    /// <summary>
    /// Only the cancel button declines: a box without buttons reports its confirmation as the first index, which
    /// is no cancel button whatever <see cref="cancelButton"/> says.
    /// </summary>
    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        canceled = cancelIndex >= 0 && index == cancelIndex;
        origin.InitOut();
    }

    public override void Canceled(GUIBox origin) => CancelByKey(origin);

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        BaseEvent? ended = EndShowing();
        ended?.StepFinished(canceled ? cancelNext : current);
    }
}
