using Engine.Audio;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The dialog with which an event asks for values: a message over one row per entry, each prefilled from a game
/// variable. Closing without a cancel writes every row back to its variable, in order; the event then goes on at
/// the step's next, or at <see cref="cancelNext"/> after a cancel.
/// </summary>
public class ValueInputChoice : BaseChoice, IValueInputChoice
{
    public int guiBoxID;
    public bool lockFocus;
    public bool useSpeaker;
    public int actorID;
    public bool atActorPosition;
    public string posChildName = string.Empty;
    public Vector2 posOff;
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
    public string childName = string.Empty;
    public PlayAudioSettings? audio;
    public bool allowCancel;
    public int cancelNext = -1;
    public GameVariableInput[] input = [new()];

    private GUIBox? box;
    private int current = -1;
    private bool canceled;
    private AudioSource? playedAt;
    private GameObject? shownAt;
    private bool checkActorObject;
    private BaseEvent? baseEvent;
    private VariableHandler? variableHandler;
    private List<BaseValueInput?>? valueInputs;

    /// <summary>The open box, while the dialog shows one.</summary>
    public GUIBox? Box => box;

    public IReadOnlyList<BaseValueInput?>? ValueInputs => valueInputs;

    public int Current => current;

    public bool WasCanceled => canceled;

    public void Show(BaseEvent baseEvent, VariableHandler? variableHandler, int next)
    {
        checkActorObject = false;
        playedAt = null;
        shownAt = null;
        canceled = false;
        this.baseEvent = baseEvent;
        this.variableHandler = variableHandler;
        current = next;

        PlayClip(baseEvent);
        string text = TextHelper.ReplaceActorSpecials(LanguageTexts.Text(message), baseEvent);
        if (outputToConsole && Halvex.Game.Console is { Enabled: true } console)
        {
            console.AddLine(text, consoleTypeID);
        }
        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        box = opened;
        baseEvent.AddGUIBox(opened);
        string shownTitle = Title(baseEvent);
        IPortrait? portrait = useSpeaker && speakerPortrait ? baseEvent.GetActorPortrait(actorID, portraitType) : null;
        PortraitPosition? position = useSpeaker && speakerPortrait && ownPortraitPosition ? portraitPosition : null;
        if (variableHandler != null)
        {
            valueInputs = new List<BaseValueInput?>(input.Length);
            for (int i = 0; i < input.Length; i++)
            {
                valueInputs.Add(input[i]?.GetValueInput(baseEvent, variableHandler));
            }
            var content = new ValueInputContent(text, shownTitle, valueInputs, this, portrait);
            if (position != null)
            {
                content.SetPortraitPosition(position);
            }
            opened.Content = content;
        }
        else
        {
            valueInputs = null;
            var content = new DialogueContent(text, shownTitle, null, this, 0, portrait);
            if (position != null)
            {
                content.SetPortraitPosition(position);
            }
            opened.Content = content;
        }
        if (useSpeaker && atActorPosition)
        {
            FollowSpeaker(baseEvent, opened);
        }
        opened.InitIn();
        if (lockFocus)
        {
            Halvex.GUI.FocusBlocked = true;
        }
    }

    private void PlayClip(BaseEvent baseEvent)
    {
        if (!useAudio || baseEvent.GetAudioClip(clipID) is not { } clip)
        {
            return;
        }
        if (useSpeaker && onSpeaker && FirstObject(baseEvent) is { } speaker)
        {
            playedAt = ComponentHelper.Get<AudioSource>(speaker);
        }
        playedAt ??= Halvex.AudioDialogue;
        if (playedAt != null)
        {
            (audio ?? new PlayAudioSettings()).PlayAudio(playedAt, clip);
        }
    }

    // The speaker's name alone wins over a title; a title's "%n" is the speaker's name, or nothing without a speaker.
    private string Title(BaseEvent baseEvent)
    {
        if (useSpeaker && speakerName)
        {
            return baseEvent.GetActorName(actorID);
        }
        if (useTitle)
        {
            return LanguageTexts.Text(title).Replace("%n", useSpeaker ? baseEvent.GetActorName(actorID) : string.Empty, StringComparison.Ordinal);
        }
        return string.Empty;
    }

    private GameObject? FirstObject(BaseEvent baseEvent)
    {
        foreach (GameObject found in baseEvent.GetActorObject(actorID))
        {
            if (!EngineObject.IsMissing(found))
            {
                return found;
            }
        }
        return null;
    }

    private void FollowSpeaker(BaseEvent baseEvent, GUIBox target)
    {
        if (FirstObject(baseEvent) is not { } speaker)
        {
            return;
        }
        target.BaseOffset = posOff;
        shownAt = TransformHelper.GetChildObject(posChildName, speaker);
        target.AtObject = shownAt;
        checkActorObject = true;
    }

    /// <summary>A speaker that went away and came back is followed again; the content handles the keys itself.</summary>
    public override bool Tick(GUIBox origin)
    {
        if (checkActorObject && EngineObject.IsMissing(shownAt) && baseEvent != null && box != null)
        {
            FollowSpeaker(baseEvent, box);
        }
        return false;
    }

    private bool HasButtonRows()
    {
        for (int i = 0; i < input.Length; i++)
        {
            if (input[i] is { type: ValueInputType.Accept or ValueInputType.Cancel })
            {
                return true;
            }
        }
        return false;
    }

    public override bool ShowOKButton(GUIBox origin) => !HasButtonRows();

    public override bool ShowCancelButton(GUIBox origin) => !HasButtonRows() && allowCancel;

    public override void ChoiceSelected(int index, GUIBox origin) => origin.InitOut();

    public override void Canceled(GUIBox origin)
    {
        if (!allowCancel)
        {
            return;
        }
        origin.Audio.PlayCancel();
        canceled = true;
        current = cancelNext;
        origin.InitOut();
    }

    public void ValueInputChanged(int index, GUIBox origin)
    {
        if (valueInputs == null || index < 0 || index >= input.Length || input[index] is not { } entry)
        {
            return;
        }
        if (entry.type == ValueInputType.Accept)
        {
            origin.InitOut();
        }
        else if (entry.type == ValueInputType.Cancel)
        {
            canceled = true;
            current = cancelNext;
            origin.InitOut();
        }
    }

    public override void Closed(GUIBox origin)
    {
        // A stopped event already let its box go: the late close changes nothing.
        if (origin != box)
        {
            return;
        }
        if (lockFocus)
        {
            Halvex.GUI.FocusBlocked = false;
        }
        BaseEvent? running = baseEvent;
        baseEvent = null;
        box = null;
        if (valueInputs != null && !canceled)
        {
            for (int i = 0; i < input.Length && i < valueInputs.Count; i++)
            {
                input[i]?.SetNewValue(variableHandler, valueInputs[i]);
            }
        }
        if (useAudio && stopAudio && playedAt != null && !EngineObject.IsMissing(playedAt))
        {
            playedAt.Stop();
        }
        variableHandler = null;
        running?.StepFinished(current);
    }

    /// <summary>The event stopped: an open box closes unwritten and the step finishes once.</summary>
    public void EventStopped()
    {
        if (!GUIBox.IsActive(box))
        {
            return;
        }
        GUIBox closing = box!;
        baseEvent?.RemoveGUIBox(closing);
        box = null;
        closing.InitOut();
        if (baseEvent is { } running)
        {
            baseEvent = null;
            variableHandler = null;
            if (lockFocus)
            {
                Halvex.GUI.FocusBlocked = false;
            }
            running.StepFinished(current);
        }
    }
}
