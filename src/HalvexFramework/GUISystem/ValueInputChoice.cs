/*
 * Runs one input step of an event, from opening its box to handing control back. Show builds the
 * rows and passes this object to the box's content, which reports accepts, cancels and row changes
 * back here. Those handlers only record the outcome in canceled and current and start the box
 * closing. Closed then does the real work: it writes the rows unless canceled and finishes the
 * step with current. EventStopped is the other way out, and clears box first so that the late
 * Closed does nothing.
 */
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The dialog with which an event asks for values: a message over one row per entry, each prefilled from a game
/// variable. Closing without a cancel writes every row back to its variable, in order; the event then goes on at
/// the step's next, or at <see cref="EventBoxChoice.cancelNext"/> after a cancel.
/// </summary>
public class ValueInputChoice : EventBoxChoice, IValueInputChoice
{
    public GameVariableInput[] input = [new()];

    private VariableHandler? variableHandler;
    /// <summary>
    /// Runs parallel to input, index for index; null when Show had no variable handler, which also
    /// makes Closed skip the writing.
    /// </summary>
    private List<BaseValueInput?>? valueInputs;

    public IReadOnlyList<BaseValueInput?>? ValueInputs => valueInputs;

    public int Current => current;

    public bool WasCanceled => canceled;

    public void Show(BaseEvent baseEvent, VariableHandler? variableHandler, int next)
    {
        BeginShowing(baseEvent, next);
        this.variableHandler = variableHandler;

        PlayClip(baseEvent, out _);
        string text = MessageText(baseEvent, LanguageTexts.Text(message));
        GUIBox opened = CreateBox(baseEvent);
        string shownTitle = BoxName(baseEvent, LanguageTexts.Text(title));
        IPortrait? portrait = SpeakerPortrait(baseEvent);
        PortraitPosition? position = OwnPortraitPosition;
        if (variableHandler != null)
        {
            valueInputs = new List<BaseValueInput?>(input.Length);
            for (int i = 0; i < input.Length; i++)
            {
                // A null entry still adds a null row, so row i keeps belonging to input[i] when
                // changes are reported and values written.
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
            // Without variables there is nothing to edit, so the step falls back to a plain
            // message.
            valueInputs = null;
            var content = new DialogueContent(text, shownTitle, null, this, 0, portrait);
            if (position != null)
            {
                content.SetPortraitPosition(position);
            }
            opened.Content = content;
        }
        FollowSpeaker(baseEvent, opened);
        OpenBox(opened);
    }

    /// <summary>
    /// One Accept or Cancel row is enough to hide both box buttons: with only a Cancel row, the OK
    /// button goes too.
    /// </summary>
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

    /// <summary>
    /// The index is ignored, since accepting applies to the whole dialog; the values are written
    /// once the box reports Closed.
    /// </summary>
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

    /// <summary>
    /// Only Accept and Cancel rows act here; other edits stay in their row until the dialog closes.
    /// </summary>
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
        BaseEvent? running = baseEvent;
        baseEvent = null;
        box = null;
        if (valueInputs != null && !canceled)
        {
            // Stops at the shorter list, and must run before variableHandler is cleared below.
            for (int i = 0; i < input.Length && i < valueInputs.Count; i++)
            {
                input[i]?.SetNewValue(variableHandler, valueInputs[i]);
            }
        }
        ReleaseBox();
        variableHandler = null;
        // Comes last, on a local copy, so that a Show called from within it would not have its
        // fresh state cleared.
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
        // Must precede InitOut: Closed compares its origin with this field, and a match would
        // write the rows.
        box = null;
        closing.InitOut();
        if (baseEvent is { } running)
        {
            baseEvent = null;
            variableHandler = null;
            if (lockFocus)
            {
                // Closed returns before ReleaseBox on this path, so the focus block is lifted
                // here.
                Halvex.GUI.FocusBlocked = false;
            }
            running.StepFinished(current);
        }
    }
}
