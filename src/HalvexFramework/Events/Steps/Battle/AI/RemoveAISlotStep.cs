using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes every slot of the kind, the last one (-1) or the one at the index, later slots moving down.</summary>
public abstract class RemoveAISlotStep<TKind> : AISlotStep<TKind>
    where TKind : IAIContentKind
{
    public EventObjectSetting usedObject = new();
    public bool allSlots;
    public bool collect;
    public EventFloat slotIndex = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool AllSlots => allSlots;

    protected override EventFloat SlotIndex => slotIndex;

    protected override void Change(Combatant combatant, int index)
    {
        if (allSlots)
        {
            TKind.RemoveAllSlots(combatant.AI, collect);
        }
        else
        {
            TKind.RemoveSlot(combatant.AI, index, collect);
        }
    }
}
