using Engine.Audio;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The owner of a box an event shows and waits on: the box template, the speaker (name, portrait, followed
/// object), the title, the message, its console line and its clip, and the state of one showing (the box, the event,
/// where it goes on, whether it was cancelled). Its dialogs differ only in what the box lists and how they end.
/// </summary>
public abstract class EventBoxChoice : BaseChoice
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

    protected GUIBox? box;
    protected BaseEvent? baseEvent;
    protected int current = -1;
    protected bool canceled;
    protected AudioSource? playedAt;
    private GameObject? shownAt;
    private bool checkActorObject;

    /// <summary>The open box, while one is open.</summary>
    public GUIBox? Box => box;

    /// <summary>A new showing for the event, going on at <paramref name="next"/> unless it ends otherwise.</summary>
    protected void BeginShowing(BaseEvent shownFor, int next)
    {
        checkActorObject = false;
        playedAt = null;
        shownAt = null;
        canceled = false;
        baseEvent = shownFor;
        current = next;
    }

    /// <summary>Plays the clip on the speaker (or the dialogue source); its length, 0 without a clip.</summary>
    protected float PlayClip(BaseEvent shownFor, out AudioClip? played)
    {
        played = null;
        if (!useAudio || shownFor.GetAudioClip(clipID) is not { } clip)
        {
            return 0;
        }
        played = clip;
        playedAt = useSpeaker && onSpeaker && FirstObject(shownFor) is { } speaker ? ComponentHelper.Get<AudioSource>(speaker) : null;
        playedAt ??= Halvex.AudioDialogue;
        return playedAt != null ? (audio ?? new PlayAudioSettings()).PlayAudio(playedAt, clip) : 0;
    }

    /// <summary>The message with the actors' codes replaced, written to the console when asked.</summary>
    protected string MessageText(BaseEvent shownFor, string language)
    {
        string text = TextHelper.ReplaceActorSpecials(language, shownFor);
        if (outputToConsole && Halvex.Game.Console is { Enabled: true } console)
        {
            console.AddLine(text, consoleTypeID);
        }
        return text;
    }

    /// <summary>The speaker's name alone wins over a title; a title's "%n" is the speaker's name, or nothing without a speaker.</summary>
    protected string BoxName(BaseEvent shownFor, string? languageTitle)
    {
        if (useSpeaker && speakerName)
        {
            return shownFor.GetActorName(actorID);
        }
        if (useTitle)
        {
            return (languageTitle ?? string.Empty).Replace("%n", useSpeaker ? shownFor.GetActorName(actorID) : string.Empty, StringComparison.Ordinal);
        }
        return string.Empty;
    }

    protected IPortrait? SpeakerPortrait(BaseEvent shownFor) => useSpeaker && speakerPortrait ? shownFor.GetActorPortrait(actorID, portraitType) : null;

    /// <summary>The template's own portrait place, when the speaker's portrait has one.</summary>
    protected PortraitPosition? OwnPortraitPosition => useSpeaker && speakerPortrait && ownPortraitPosition ? portraitPosition : null;

    /// <summary>A box from the template, listed with the event.</summary>
    protected GUIBox CreateBox(BaseEvent shownFor)
    {
        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        box = opened;
        shownFor.AddGUIBox(opened);
        return opened;
    }

    /// <summary>Keeps the box at the speaker, when asked to.</summary>
    protected void FollowSpeaker(BaseEvent shownFor, GUIBox opened)
    {
        if (useSpeaker && atActorPosition && FirstObject(shownFor) is { } speaker)
        {
            Follow(opened, speaker);
        }
    }

    /// <summary>Opens the box, locking the focus when asked.</summary>
    protected void OpenBox(GUIBox opened)
    {
        opened.InitIn();
        if (lockFocus)
        {
            Halvex.GUI.FocusBlocked = true;
        }
    }

    /// <summary>The speaker's first object still there, if any.</summary>
    protected GameObject? FirstSpeakerObject(BaseEvent shownFor) => FirstObject(shownFor);

    private GameObject? FirstObject(BaseEvent shownFor)
    {
        foreach (GameObject found in shownFor.GetActorObject(actorID))
        {
            if (!EngineObject.IsMissing(found))
            {
                return found;
            }
        }
        return null;
    }

    private void Follow(GUIBox opened, GameObject speaker)
    {
        opened.BaseOffset = posOff;
        shownAt = TransformHelper.GetChildObject(posChildName, speaker) ?? speaker;
        opened.AtObject = shownAt;
        checkActorObject = true;
    }

    /// <summary>A speaker that went away and came back is followed again; the content handles the keys itself.</summary>
    public override bool Tick(GUIBox origin)
    {
        if (checkActorObject && origin == box && EngineObject.IsMissing(shownAt) && baseEvent != null && FirstObject(baseEvent) is { } again)
        {
            Follow(origin, again);
        }
        return false;
    }

    /// <summary>The cancel key on the open box: only with <see cref="allowCancel"/>, its sound, then the box closes declined.</summary>
    protected void CancelByKey(GUIBox origin)
    {
        if (origin != box || !allowCancel)
        {
            return;
        }
        origin.Audio.PlayCancel();
        canceled = true;
        origin.InitOut();
    }

    /// <summary>The showing's box has closed: it and its event are forgotten, the lock and the clip given back; the event it was for.</summary>
    protected BaseEvent? EndShowing()
    {
        BaseEvent? ended = baseEvent;
        box = null;
        baseEvent = null;
        // The clip stops before the event goes on, so that the next step's sound is not cut.
        ReleaseBox();
        return ended;
    }

    /// <summary>The box is gone: the focus lock and the clip are given back.</summary>
    protected void ReleaseBox()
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

    /// <summary>The editor's summary: the speaking actor or the title before the first language's message.</summary>
    public string GetInfoText()
    {
        string first = message is { Length: > 0 } ? message[0] ?? string.Empty : string.Empty;
        if (useSpeaker && speakerName)
        {
            return "Actor " + actorID.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + first;
        }
        return useTitle && title is { Length: > 0 } ? title[0] + ": " + first : first;
    }
}
