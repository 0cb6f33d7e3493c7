/*
 * Forwards the slot and collection queries of the AI content command to static members of TKind:
 * slots are read and changed through the owner's AI, while owned types and content come from its
 * inventory's AI collection.
 */
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>An AI content command whose slots and owned content are those of one kind of AI content.</summary>
public abstract class AIKindBattleMenuItem<TKind> : AIContentBattleMenuItem
    where TKind : IAIContentKind
{
    protected internal override int SlotCount(Combatant owner) => TKind.SlotCount(owner.AI);

    protected internal override IShortcut? Equipped(Combatant owner, int slotIndex) => TKind.Equipped(owner.AI, slotIndex);

    protected internal override List<int> OwnedTypes(Combatant owner, int parentType) => TKind.Types(owner.Inventory.AICollection, parentType);

    protected internal override IEnumerable<IShortcut> Owned(Combatant owner, int type)
    {
        var owned = new List<IShortcut>();
        TKind.Collect(owner.Inventory.AICollection, type, true, owned);
        return owned;
    }

    protected internal override void Change(Combatant owner, int slotIndex, IShortcut? content)
    {
        // The dereference below relies on IsContent being false for null, which the unequip entry
        // passes; whatever fails the test empties the slot.
        if (TKind.IsContent(content))
        {
            TKind.Equip(owner.AI, content!.ID, slotIndex, true);
        }
        else
        {
            TKind.UnequipSlot(owner.AI, slotIndex, true);
        }
    }
}
