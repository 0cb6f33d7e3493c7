using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.UI;

/// <summary>The AI command's button of the base list (slot -1), listing the slots, or one slot, listing what fits it.</summary>
public abstract class AIContentSlotBMItem : BMItem
{
    private readonly int slotIndex;
    private readonly BattleMenuItem parent;

    protected AIContentSlotBMItem(ChoiceContent? content, int slotIndex, BattleMenuItem parent)
        : base(content)
    {
        this.slotIndex = slotIndex;
        this.parent = parent;
    }

    public int SlotIndex => slotIndex;

    public override bool Accepted(Combatant owner)
    {
        if (owner.Battle.BattleMenu is not { } menu || parent.settings is not AIContentBattleMenuItem kind)
        {
            return false;
        }
        if (slotIndex < 0)
        {
            kind.ShowSlots(owner, menu, parent);
        }
        else
        {
            kind.ShowSlot(owner, menu, parent, slotIndex);
        }
        return true;
    }
}
