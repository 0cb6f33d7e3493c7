using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Blocks or frees every slot of the kind, the last one (-1) or the one at the index; other indices change nothing.</summary>
public abstract class BlockAISlotStep<TKind> : AISlotStep<TKind>
    where TKind : IAIContentKind
{
    public bool block;
    public EventObjectSetting usedObject = new();
    public bool allSlots;
    public EventFloat slotIndex = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool AllSlots => allSlots;

    protected override EventFloat SlotIndex => slotIndex;

    protected override void Change(Combatant combatant, int index)
    {
        int count = TKind.SlotCount(combatant.AI);
        for (int i = 0; i < count; i++)
        {
            if (allSlots || i == (index == -1 ? count - 1 : index))
            {
                TKind.BlockSlot(combatant.AI, i, block);
            }
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (block ? ": Block " : ": Unblock ") + SlotText;
}
