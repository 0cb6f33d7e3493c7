using Engine.Audio;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The dialog behind a dialogue step: opens the box of a message, a choice, a self-closing message or a queued
/// notification, and tells the event where it goes on. The picked option is kept apart from the step index, so a
/// choice accepted with nothing to pick goes on at the step's next and grants nothing.
/// </summary>
public class DialogueChoice : BaseData, IChoice
{
    public DialogueType type = DialogueType.Message;
    public bool waitClose = true;
    public bool waitCloseNotControlable;
    public int guiBoxID;
    public bool lockFocus;
    public StringValue? notificationKey;
    public bool notificationQueue = true;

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

    public bool outputToConsole;
    public int consoleTypeID;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public bool useAudio;
    public int clipID;
    public bool stopAudio = true;
    public bool onSpeaker;

    /// <summary>Kept in the data; it changes nothing at run time.</summary>
    public string childName = string.Empty;

    public PlayAudioSettings? audio;

    public bool allowCancel;
    public int cancelNext = -1;
    public EventInteger? defaultSelection;
    public TitleHeaderTexts? headerTexts;
    public ChoiceOption[]? choiceOption;

    public bool blockAccept;
    public bool afterAudio;
    public EventFloat? time;
    public bool wait;

    private GUIBox? box;
    private int current = -1;
    private int picked = -1;
    private bool canceled;
    private ChoiceContent[]? choices;
    private int[] choiceActions = [];
    private AudioSource? playedAt;
    private GameObject? shownAt;
    private bool checkActorObject;
    private BaseEvent? baseEvent;
    private bool warnedTitle;
    private bool warnedMessage;

    /// <summary>The open box, while one is open.</summary>
    public GUIBox? Box => box;

    /// <summary>The index in <see cref="choiceOption"/> of each shown entry.</summary>
    public IReadOnlyList<int> ChoiceActions => choiceActions;

    private bool Passive => type == DialogueType.Message && !waitClose && waitCloseNotControlable;

    /// <summary>The kinds whose event waits for the box to close.</summary>
    private bool Waits =>
        type == DialogueType.Choice || (type == DialogueType.Message && waitClose) || (type == DialogueType.AutoClose && wait);

    /// <summary>Older data held the time as a plain number and a notification's key in "queuedKey".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<float>("time"))
        {
            float value = 0;
            data.Get("time", ref value);
            time = new EventFloat(value);
        }
        if (type == DialogueType.Notification && data.GetFile("queuedKey") is { } queued)
        {
            notificationKey = new StringValue();
            notificationKey.SetData(queued);
        }
    }

    public void Show(BaseEvent baseEvent, int next)
    {
        checkActorObject = false;
        playedAt = null;
        shownAt = null;
        canceled = false;
        picked = -1;
        this.baseEvent = baseEvent;
        current = next;

        float displayTime = time?.GetValue(baseEvent) ?? 0;
        if (useAudio && baseEvent.GetAudioClip(clipID) is { } clip)
        {
            playedAt = useSpeaker && onSpeaker && FirstObject(baseEvent) is { } speakerObject
                ? ComponentHelper.Get<AudioSource>(speakerObject)
                : Halvex.AudioDialogue;
            float length = (audio ?? new PlayAudioSettings()).PlayAudio(playedAt, clip);
            if (afterAudio)
            {
                displayTime = length > 0 ? length : clip.length;
            }
        }

        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        box = opened;
        baseEvent.AddGUIBox(opened);
        BuildChoices(baseEvent);

        if (type is DialogueType.AutoClose or DialogueType.Notification)
        {
            opened.CloseAfter(displayTime, !blockAccept);
        }
        else if (Passive)
        {
            opened.controlable = false;
        }

        string text = TextHelper.ReplaceActorSpecials(LanguageEntry.Current(message, ref warnedMessage, "Dialogue message") ?? string.Empty, baseEvent);
        if (outputToConsole && Halvex.Game.Console.Enabled)
        {
            Halvex.Game.Console.AddLine(text, consoleTypeID);
        }
        string name = string.Empty;
        string speaker = useSpeaker ? baseEvent.GetActorName(actorID) : string.Empty;
        if (useSpeaker && speakerName)
        {
            name = speaker;
        }
        else if (useTitle)
        {
            name = (LanguageEntry.Current(title, ref warnedTitle, "Dialogue title") ?? string.Empty).Replace("%n", speaker, StringComparison.Ordinal);
        }

        int start = defaultSelection?.GetValue(baseEvent) ?? 0;
        IPortrait? portrait = useSpeaker && speakerPortrait ? baseEvent.GetActorPortrait(actorID, portraitType) : null;
        var content = new DialogueContent(text, name, choices, this, start, portrait);
        if (type == DialogueType.Choice && headerTexts != null)
        {
            content.Header = headerTexts.GetContent();
        }
        if (portrait != null && ownPortraitPosition)
        {
            content.SetPortraitPosition(portraitPosition);
        }
        opened.Content = content;

        if (useSpeaker && atActorPosition && FirstObject(baseEvent) is { } followed)
        {
            Follow(opened, followed);
        }

        if (type == DialogueType.Notification)
        {
            Halvex.GUI.AddNotification(notificationKey?.GetValue() ?? string.Empty, opened, notificationQueue);
        }
        else
        {
            opened.InitIn();
            if (lockFocus)
            {
                Halvex.GUI.FocusBlocked = true;
            }
        }

        if (!Waits)
        {
            baseEvent.StepFinished(current);
        }
    }

    private void BuildChoices(BaseEvent baseEvent)
    {
        choices = null;
        choiceActions = [];
        if (type != DialogueType.Choice)
        {
            return;
        }
        if (choiceOption == null || choiceOption.Length == 0)
        {
            Log.Warning("Warning: Choice dialogue without choices.");
            return;
        }
        List<ChoiceContent> shown = [];
        List<int> actions = [];
        for (int i = 0; i < choiceOption.Length; i++)
        {
            ChoiceOption option = choiceOption[i];
            bool available = option.Available(baseEvent);
            if (available || option.showInactive)
            {
                ChoiceContent entry = option.GetContent(baseEvent);
                entry.Active = available;
                shown.Add(entry);
                actions.Add(i);
            }
        }
        choices = [.. shown];
        choiceActions = [.. actions];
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
        opened.AtObject = TransformHelper.GetChildObject(posChildName, obj) ?? obj;
        shownAt = obj;
        checkActorObject = true;
    }

    public void EventStopped()
    {
        if (GUIBox.IsActive(box))
        {
            baseEvent?.RemoveGUIBox(box!);
            GUIBox closing = box!;
            box = null;
            closing.InitOut();
        }
        if (Waits && baseEvent is { } stopped)
        {
            baseEvent = null;
            stopped.StepFinished(current);
        }
    }

    /// <summary>The event took the box away without telling the dialogue to go on: only the lock and the clip are given back.</summary>
    internal void TakenAway(GUIBox taken)
    {
        if (taken != box)
        {
            return;
        }
        box = null;
        baseEvent = null;
        ReleaseBox();
    }

    private void ReleaseBox()
    {
        if (lockFocus)
        {
            Halvex.GUI.FocusBlocked = false;
        }
        if (useAudio && stopAudio && playedAt != null && !EngineObject.IsMissing(playedAt))
        {
            playedAt.Stop();
        }
        playedAt = null;
    }

    public bool ShowOKButton(GUIBox origin) => type switch
    {
        DialogueType.Message => !Passive,
        DialogueType.AutoClose or DialogueType.Notification => !blockAccept,
        _ => true,
    };

    public bool ShowCancelButton(GUIBox origin) => allowCancel && !Passive;

    public bool IsOKButtonActive(GUIBox origin) => !Passive;

    public bool IsCancelButtonActive(GUIBox origin) => !Passive;

    public bool Tick(GUIBox origin)
    {
        if (checkActorObject && origin == box && EngineObject.IsMissing(shownAt) && baseEvent != null && FirstObject(baseEvent) is { } found)
        {
            Follow(origin, found);
        }
        return false;
    }

    public bool UnfocusedTick(GUIBox origin) => false;

    public bool NotControlableTick(GUIBox origin) => false;

    public void FocusGained(GUIBox origin)
    {
    }

    public void FocusLost(GUIBox origin)
    {
    }

    public void OutOfBoxClick(GUIBox origin)
    {
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box && type == DialogueType.Choice && index >= 0 && index < choiceActions.Length)
        {
            picked = choiceActions[index];
        }
        origin.InitOut();
    }

    public void Canceled(GUIBox origin)
    {
        if (origin != box)
        {
            origin.InitOut();
            return;
        }
        if (type != DialogueType.Choice || !allowCancel)
        {
            return;
        }
        origin.Audio.PlayCancel();
        canceled = true;
        picked = -1;
        current = cancelNext;
        origin.InitOut();
    }

    public void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            baseEvent?.RemoveGUIBox(origin);
            return;
        }
        baseEvent?.RemoveGUIBox(origin);
        box = null;
        ReleaseBox();
        if (type == DialogueType.Choice && !canceled && choiceOption != null && picked >= 0 && picked < choiceOption.Length)
        {
            ChoiceOption option = choiceOption[picked];
            if (option.addItem)
            {
                option.item.Add(Halvex.Game.ActiveGroup.Inventory, true, true, true);
            }
            current = option.next;
        }
        picked = -1;
        if (Waits && baseEvent is { } waiting)
        {
            baseEvent = null;
            waiting.StepFinished(current);
        }
    }

    /// <summary>The editor's one-line summary of the dialogue.</summary>
    public string GetInfoText()
    {
        string first = message is { Length: > 0 } ? message[0] : string.Empty;
        if (useSpeaker && speakerName)
        {
            return "Actor " + actorID.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + first;
        }
        return useTitle && title is { Length: > 0 } ? title[0] + ": " + first : first;
    }
}
