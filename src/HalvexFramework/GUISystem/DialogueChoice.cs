/*
 * Show builds the box and its content for a step, and the box's callbacks later carry the outcome
 * back. ChoiceSelected and Canceled only record it in picked, canceled and current and start the
 * closing; Closed then grants the picked option's item and resumes the event. When Waits is false,
 * Show reports the step finished at once and Closed only cleans up. The callbacks compare the box
 * they are given with the box field, and EventStopped clears that field first, so a late close has
 * no outcome left to apply.
 */
using Engine.Content;
using Engine.Diagnostics;
using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The dialog behind a dialogue step: opens the box of a message, a choice, a self-closing message or a queued
/// notification, and tells the event where it goes on. The picked option is kept apart from the step index, so a
/// choice accepted with nothing to pick goes on at the step's next and grants nothing.
/// </summary>
public class DialogueChoice : EventBoxChoice
{
    public DialogueType type = DialogueType.Message;
    public bool waitClose = true;
    public bool waitCloseNotControlable;
    public StringValue? notificationKey;
    public bool notificationQueue = true;

    public EventInteger? defaultSelection;
    public TitleHeaderTexts? headerTexts;
    public ChoiceOption[]? choiceOption;

    public bool blockAccept;
    public bool afterAudio;
    public EventFloat? time;
    public bool wait;

    /// <summary>
    /// An index into choiceOption, not into the shown entries; -1 means nothing was picked and
    /// leaves current as it is.
    /// </summary>
    private int picked = -1;
    private ChoiceContent[]? choices;
    /// <summary>
    /// Runs parallel to choices. With three options of which the second is hidden it holds [0, 2],
    /// so selecting shown entry 1 picks option 2.
    /// </summary>
    private int[] choiceActions = [];
    private bool warnedTitle;
    private bool warnedMessage;

    /// <summary>The index in <see cref="choiceOption"/> of each shown entry.</summary>
    public IReadOnlyList<int> ChoiceActions => choiceActions;

    /// <summary>
    /// A message that neither holds the event nor takes input; with waitClose set,
    /// waitCloseNotControlable has no effect here.
    /// </summary>
    private bool Passive => type == DialogueType.Message && !waitClose && waitCloseNotControlable;

    /// <summary>The kinds whose event waits for the box to close.</summary>
    private bool Waits =>
        type == DialogueType.Choice || (type == DialogueType.Message && waitClose) || (type == DialogueType.AutoClose && wait);

    /// <summary>Older data held the time as a plain number and a notification's key in "queuedKey".</summary>
    public override void SetData(DataObject data)
    {
        // The base call comes first because the type tested below has to be loaded by then.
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
        BeginShowing(baseEvent, next);
        // ChoiceSelected leaves this untouched for an index outside the shown entries, so a pick
        // from an earlier showing would otherwise be granted again.
        picked = -1;

        float displayTime = time?.GetValue(baseEvent) ?? 0;
        float length = PlayClip(baseEvent, out AudioClip? clip);
        // The clip replaces the configured time. A positive length from PlayClip wins, else the
        // clip's own counts: 0 with a clip of 2.5 gives 2.5.
        if (afterAudio && clip != null)
        {
            displayTime = length > 0 ? length : clip.length;
        }

        GUIBox opened = CreateBox(baseEvent);
        // Fills choices, so it has to run before the content below is constructed from that field.
        BuildChoices(baseEvent);

        if (type is DialogueType.AutoClose or DialogueType.Notification)
        {
            opened.CloseAfter(displayTime, !blockAccept);
        }
        else if (Passive)
        {
            opened.controlable = false;
        }

        string text = MessageText(baseEvent, LanguageEntry.Current(message, ref warnedMessage, "Dialogue message") ?? string.Empty);
        // When the speaker's name is to be used, null is handed on and the title's language lookup
        // is skipped.
        string name = BoxName(baseEvent, useTitle && !(useSpeaker && speakerName) ? LanguageEntry.Current(title, ref warnedTitle, "Dialogue title") : null);

        // Handed over untranslated next to the filtered list, so hidden options are not accounted
        // for; without a setting it is 0.
        int start = defaultSelection?.GetValue(baseEvent) ?? 0;
        IPortrait? portrait = SpeakerPortrait(baseEvent);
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

        FollowSpeaker(baseEvent, opened);
        if (type == DialogueType.Notification)
        {
            Halvex.GUI.AddNotification(notificationKey?.GetValue() ?? string.Empty, opened, notificationQueue);
        }
        else
        {
            OpenBox(opened);
        }

        // The event goes on while the box is still up; Closed checks Waits as well and does not
        // report the step a second time.
        if (!Waits)
        {
            baseEvent.StepFinished(current);
        }
    }

    private void BuildChoices(BaseEvent baseEvent)
    {
        // Reset before the early returns, so that no entries of a previous showing remain.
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
            // An unavailable option is dropped unless showInactive is set, in which case its entry
            // appears with Active false.
            if (available || option.showInactive)
            {
                ChoiceContent entry = option.GetContent(baseEvent);
                entry.Active = available;
                shown.Add(entry);
                actions.Add(i);
            }
        }
        // When no option passes, this is an empty array rather than null.
        choices = [.. shown];
        choiceActions = [.. actions];
    }

    public void EventStopped()
    {
        if (GUIBox.IsActive(box))
        {
            baseEvent?.RemoveGUIBox(box!);
            GUIBox closing = box!;
            // Cleared before InitOut, so that Closed takes the box for a foreign one and neither
            // grants an item nor reports the step.
            box = null;
            closing.InitOut();
        }
        if (Waits && baseEvent is { } stopped)
        {
            // Cleared before the call, because StepFinished may lead to another showing of this
            // object, whose event must not be wiped afterwards.
            baseEvent = null;
            stopped.StepFinished(current);
        }
    }

    /// <summary>The event took the box away without telling the dialogue to go on: only the lock and the clip are given back.</summary>
    internal void TakenAway(GUIBox taken)
    {
        // A box that is not the current one leaves the running dialogue untouched.
        if (taken != box)
        {
            return;
        }
        box = null;
        baseEvent = null;
        ReleaseBox();
    }

    public override bool ShowOKButton(GUIBox origin) => type switch
    {
        DialogueType.Message => !Passive,
        DialogueType.AutoClose or DialogueType.Notification => !blockAccept,
        _ => true,
    };

    public override bool ShowCancelButton(GUIBox origin) => allowCancel && !Passive;

    public override bool IsOKButtonActive(GUIBox origin) => !Passive;

    public override bool IsCancelButtonActive(GUIBox origin) => !Passive;

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        // Only the pick is stored here; its item and next step follow in Closed. An index of -1,
        // or one past the shown entries, still closes the box.
        if (origin == box && type == DialogueType.Choice && index >= 0 && index < choiceActions.Length)
        {
            picked = choiceActions[index];
        }
        origin.InitOut();
    }

    public override void Canceled(GUIBox origin)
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
        // Closed reports this step; canceled keeps it from being replaced by an option's next.
        current = cancelNext;
        origin.InitOut();
    }

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            baseEvent?.RemoveGUIBox(origin);
            return;
        }
        baseEvent?.RemoveGUIBox(origin);
        box = null;
        ReleaseBox();
        // A cancel or an accept without a pick skips this block, so current keeps cancelNext or
        // the step's next.
        if (type == DialogueType.Choice && !canceled && choiceOption != null && picked >= 0 && picked < choiceOption.Length)
        {
            ChoiceOption option = choiceOption[picked];
            if (option.addItem)
            {
                option.item.Add(Halvex.Game.ActiveGroup.Inventory, useChance: true, showNotification: true, showConsole: true);
            }
            current = option.next;
        }
        picked = -1;
        // Comes last, after the lock is released and the item granted, so the event continues with
        // both done.
        if (Waits && baseEvent is { } waiting)
        {
            baseEvent = null;
            waiting.StepFinished(current);
        }
    }
}
