/*
 * Passes the event and the step's next to the teleport choice, and shows the choice's own cancel
 * link as a second exit beside next.
 */
using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Offers the available teleports; picking one ends the game event, which then carries the party there.</summary>
[HalvexEventStep(typeof(GameEvent))]
public class TeleportChoiceStep : BaseEventStep
{
    public TeleportChoice choice = new();

    public override void Execute(BaseEvent baseEvent) => choice.Show(baseEvent, next);

    public override string GetNextName(int index) => index == 1 ? "Cancel" : "Next (No Teleports)";

    /// <summary>
    /// Either way of cancelling, by allowCancel or by a cancel button, adds the second link.
    /// </summary>
    public override int GetNextCount() => choice.allowCancel || choice.cancelButton.type != GUISystem.AddButtonType.None ? 2 : 1;

    public override int GetNext(int index) => index switch
    {
        0 => next,
        1 => choice.cancelNext,
        _ => -1,
    };

    public override void SetNext(int index, int next)
    {
        if (index == 0)
        {
            this.next = next;
        }
        else if (index == 1)
        {
            // Kept in the choice, not in the step, so GetNext reads it from there too.
            choice.cancelNext = next;
        }
    }
}
