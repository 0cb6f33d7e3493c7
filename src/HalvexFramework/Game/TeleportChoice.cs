using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>
/// The teleport dialog of an event: lists the available teleports; choosing one stores it in the game event and ends
/// the event, which then travels. With nothing to choose the dialog stays shut and the event goes on.
/// </summary>
public class TeleportChoice : EventBoxChoice
{
    /// <summary>List every teleport, available or not.</summary>
    public bool ignoreConditions;

    public AddCancelButton cancelButton = new();
    public EventInteger defaultSelection = new();
    public ContentLayout contentLayout = new();

    private ChoiceContent[]? choices;
    private int[]? choiceActions;

    /// <summary>The teleport id behind each entry, -1 for the cancel entry; none when nothing could be listed.</summary>
    public IReadOnlyList<int>? ChoiceActions => choiceActions;

    /// <summary>Reads the settings; older data kept the cancel entry as two flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addCancel"))
        {
            cancelButton.DataUpgrade(data, "addCancel", "cancelFirst");
        }
    }

    /// <summary>Opens the dialog for the event; with nothing to choose the event goes on at <paramref name="next"/>.</summary>
    public void Show(BaseEvent baseEvent, int next)
    {
        BeginShowing(baseEvent, next);
        PlayClip(baseEvent, out _);

        CreateChoices();
        if (choices == null)
        {
            this.baseEvent = null;
            baseEvent.StepFinished(current);
            return;
        }

        string text = MessageText(baseEvent, LanguageTexts.Text(message));
        string name = BoxName(baseEvent, LanguageTexts.Text(title));
        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        var content = new DialogueContent(text, name, choices, this, defaultSelection.GetValue(baseEvent), SpeakerPortrait(baseEvent));
        if (OwnPortraitPosition is { } position)
        {
            content.SetPortraitPosition(position);
        }
        opened.Content = content;
        box = opened;
        FollowSpeaker(baseEvent, opened);
        OpenBox(opened);
    }

    /// <summary>The available (or, ignoring conditions, every) teleport, with the cancel entry where it is added; none without teleports.</summary>
    public void CreateChoices()
    {
        choices = null;
        choiceActions = null;
        if (Halvex.Teleports is not { } teleports)
        {
            return;
        }
        List<int> ids = teleports.GetTeleportIDs(ignoreConditions);
        if (ids.Count == 0)
        {
            return;
        }
        List<ChoiceContent> list = teleports.GetChoicesForIDs(ids, contentLayout);
        cancelButton.AddButton(contentLayout, list, ids);
        choices = [.. list];
        choiceActions = [.. ids];
    }

    public override bool ShowOKButton(GUIBox origin) => true;

    public override bool ShowCancelButton(GUIBox origin) => allowCancel;

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box || choiceActions == null || index < 0 || index >= choiceActions.Length)
        {
            return;
        }
        int action = choiceActions[index];
        if (action == -1)
        {
            canceled = true;
        }
        else
        {
            current = action;
        }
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
        if (ended != null)
        {
            if (canceled)
            {
                ended.StepFinished(cancelNext);
            }
            else
            {
                if (ended is GameEvent game)
                {
                    game.SetTeleportID(current);
                }
                ended.StepFinished(ended.step.Length);
            }
        }
    }
}
