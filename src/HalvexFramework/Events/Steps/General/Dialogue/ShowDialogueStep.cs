/*
 * Shows a dialogue and exposes its links to the node editor by index. Showing is left to the
 * dialogue, which receives the step's next. The name, get and set methods share one index layout
 * built from CancelSlots and OptionCount, so a change to it must be made in all of them.
 */
using System.Globalization;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Shows a dialogue box and goes on at once or when it closes, at the step's next, the picked option's next or the
/// cancel link. Links: 0 "Next", 1 "Cancel" with cancelling allowed, then one per option of a choice.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ShowDialogueStep : BaseEventStep
{
    public DialogueChoice dialogue = new();

    public override void Execute(BaseEvent baseEvent) => dialogue.Show(baseEvent, next);

    public override void EventStopped(BaseEvent baseEvent) => dialogue.EventStopped();

    /// <summary>
    /// Shifts the options by one when cancelling is allowed: option 0 is then link 2, otherwise
    /// link 1.
    /// </summary>
    private int CancelSlots => dialogue.allowCancel ? 1 : 0;

    /// <summary>
    /// Zero for other dialogue types, even if options are still set, and for a null array.
    /// </summary>
    private int OptionCount => dialogue.type == DialogueType.Choice ? dialogue.choiceOption?.Length ?? 0 : 0;

    /// <summary>
    /// With cancelling and three options this gives 1 + 1 + 3 = 5 links.
    /// </summary>
    public override int GetNextCount() => 1 + CancelSlots + OptionCount;

    public override string GetNextName(int index)
    {
        if (index == 0)
        {
            return "Next";
        }
        if (index == 1 && dialogue.allowCancel)
        {
            return "Cancel";
        }
        int option = index - 1 - CancelSlots;
        // The name comes from the option's first content entry; without one, the text ends after
        // the colon.
        string name = dialogue.choiceOption is { } options && option >= 0 && option < options.Length && options[option].content is { Length: > 0 } content
            ? content[0].name
            : string.Empty;
        return "Choice " + option.ToString(CultureInfo.InvariantCulture) + ": " + name;
    }

    public override int GetNext(int index)
    {
        if (index == 0)
        {
            return next;
        }
        if (index == 1 && dialogue.allowCancel)
        {
            return dialogue.cancelNext;
        }
        int option = index - 1 - CancelSlots;
        // An index outside the layout gives -1. A positive OptionCount also proves the array is
        // not null.
        return index > 0 && OptionCount > 0 && option >= 0 && option < OptionCount ? dialogue.choiceOption![option].next : -1;
    }

    public override void SetNext(int index, int next)
    {
        if (index == 0)
        {
            this.next = next;
            return;
        }
        if (index == 1 && dialogue.allowCancel)
        {
            dialogue.cancelNext = next;
            return;
        }
        int option = index - 1 - CancelSlots;
        if (index > 0 && OptionCount > 0 && option >= 0 && option < OptionCount)
        {
            // Reached only for an existing option; other indexes are ignored.
            dialogue.choiceOption![option].next = next;
        }
    }

    public override string GetNodeDetails() => dialogue.GetInfoText();
}
