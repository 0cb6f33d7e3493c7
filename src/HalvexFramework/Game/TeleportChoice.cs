using Engine.Audio;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// The teleport dialog of an event: lists the available teleports; choosing one stores it in the game event and ends
/// the event, which then travels. With nothing to choose the dialog stays shut and the event goes on.
/// </summary>
public class TeleportChoice : BaseChoice
{
    public int guiBoxID;
    public bool lockFocus;

    public bool useSpeaker;
    public int actorID;
    public bool atActorPosition;
    public string posChildName = string.Empty;
    public Vector2 posOff = Vector2.zero;
    public bool speakerName;
    public bool speakerPortrait;
    public int portraitType;
    public bool ownPortraitPosition;
    public PortraitPosition? portraitPosition;

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    /// <summary>List every teleport, available or not.</summary>
    public bool ignoreConditions;

    public bool allowCancel;
    public AddCancelButton cancelButton = new();
    public int cancelNext = -1;
    public EventInteger defaultSelection = new();
    public ContentLayout contentLayout = new();

    public bool outputToConsole;
    public int consoleTypeID;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public bool useAudio;
    public int clipID;
    public bool stopAudio = true;
    public bool onSpeaker;

    /// <summary>Kept with the settings; the dialog does not use it.</summary>
    public string childName = string.Empty;

    public PlayAudioSettings? audio;

    private GUIBox? box;
    private int current = -1;
    private bool canceled;
    private ChoiceContent[]? choices;
    private int[]? choiceActions;
    private AudioSource? playedAt;
    private GameObject? shownAt;
    private bool checkActorObject;
    private BaseEvent? baseEvent;

    /// <summary>The open box; none while the dialog is closed.</summary>
    public GUIBox? Box => box;

    /// <summary>The teleport id behind each entry, -1 for the cancel entry; none when nothing could be listed.</summary>
    public IReadOnlyList<int>? ChoiceActions => choiceActions;

    /// <summary>The editor's summary: the speaking actor or the title before the first language's message.</summary>
    public string GetInfoText()
    {
        string first = message.Length > 0 ? message[0] ?? string.Empty : string.Empty;
        if (useSpeaker && speakerName)
        {
            return "Actor " + actorID.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + first;
        }
        return useTitle && title is { Length: > 0 } ? title[0] + ": " + first : first;
    }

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
        checkActorObject = false;
        playedAt = null;
        shownAt = null;
        this.baseEvent = baseEvent;
        current = next;
        canceled = false;

        if (useAudio && baseEvent.GetAudioClip(clipID) is { } clip)
        {
            playedAt = useSpeaker && onSpeaker && FirstObject(baseEvent) is { } speaker
                ? ComponentHelper.Get<AudioSource>(speaker)
                : Halvex.AudioDialogue;
            if (playedAt != null)
            {
                (audio ?? new PlayAudioSettings()).PlayAudio(playedAt, clip);
            }
        }

        CreateChoices();
        if (choices == null)
        {
            this.baseEvent = null;
            baseEvent.StepFinished(current);
            return;
        }

        string text = TextHelper.ReplaceActorSpecials(LanguageTexts.Text(message), baseEvent);
        if (outputToConsole && Halvex.Game.Console.Enabled)
        {
            Halvex.Game.Console.AddLine(text, consoleTypeID);
        }
        string name = string.Empty;
        if (useSpeaker && speakerName)
        {
            name = baseEvent.GetActorName(actorID);
        }
        else if (useTitle)
        {
            name = LanguageTexts.Text(title).Replace("%n", useSpeaker ? baseEvent.GetActorName(actorID) : string.Empty, StringComparison.Ordinal);
        }

        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        IPortrait? portrait = useSpeaker && speakerPortrait ? baseEvent.GetActorPortrait(actorID, portraitType) : null;
        var content = new DialogueContent(text, name, choices, this, defaultSelection.GetValue(baseEvent), portrait);
        if (useSpeaker && speakerPortrait && ownPortraitPosition)
        {
            content.SetPortraitPosition(portraitPosition);
        }
        opened.Content = content;
        if (useSpeaker && atActorPosition && FirstObject(baseEvent) is { } followed)
        {
            Follow(opened, followed);
        }
        box = opened;
        opened.InitIn();
        if (lockFocus)
        {
            Halvex.GUI.FocusBlocked = true;
        }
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

    public override bool Tick(GUIBox origin)
    {
        if (checkActorObject && EngineObject.IsMissing(shownAt) && baseEvent != null && FirstObject(baseEvent) is { } again)
        {
            Follow(origin, again);
        }
        return false;
    }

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

    public override void Canceled(GUIBox origin)
    {
        if (origin != box || !allowCancel)
        {
            return;
        }
        origin.Audio.PlayCancel();
        canceled = true;
        origin.InitOut();
    }

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        if (lockFocus)
        {
            Halvex.GUI.FocusBlocked = false;
        }
        BaseEvent? ended = baseEvent;
        box = null;
        baseEvent = null;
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
        if (useAudio && stopAudio && playedAt != null)
        {
            playedAt.Stop();
        }
    }

    private GameObject? FirstObject(BaseEvent baseEvent)
    {
        foreach (GameObject obj in baseEvent.GetActorObject(actorID))
        {
            if (!EngineObject.IsMissing(obj))
            {
                return obj;
            }
        }
        return null;
    }

    private void Follow(GUIBox opened, GameObject obj)
    {
        opened.BaseOffset = posOff;
        shownAt = TransformHelper.GetChildObject(posChildName, obj) ?? obj;
        opened.AtObject = shownAt;
        checkActorObject = true;
    }
}
