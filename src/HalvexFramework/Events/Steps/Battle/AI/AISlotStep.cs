using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A step on one kind of AI slot of the chosen combatants: every slot, or the one at the step's index cut toward zero
/// (-1.5 gives -1, whose meaning each step gives); an index below -1 does nothing.
/// </summary>
public abstract class AISlotStep<TKind> : BaseEventStep
    where TKind : IAIContentKind
{
    private readonly List<Combatant> found = [];

    protected abstract EventObjectSetting Chosen { get; }

    protected abstract bool AllSlots { get; }

    protected abstract EventFloat SlotIndex { get; }

    /// <summary>The change of one combatant: every slot with <see cref="AllSlots"/> (the index is then -1), else the one at the index.</summary>
    protected abstract void Change(Combatant combatant, int index);

    public override void Execute(BaseEvent baseEvent)
    {
        int index = AllSlots ? -1 : (int)SlotIndex.GetValue(baseEvent);
        if (index >= -1)
        {
            Chosen.GetCombatant(baseEvent, found);
            foreach (Combatant? combatant in found)
            {
                if (combatant != null)
                {
                    Change(combatant, index);
                }
            }
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    protected string SlotText => AllSlots ? "All Slots" : "Slot " + SlotIndex.GetInfoText();

    public override string GetNodeDetails() => Chosen.GetInfoText() + ": " + SlotText;
}
