/*
 * Supplies the slots and collection queries of an AI content menu by passing each call to static
 * members of the kind given as type argument. No kind object is created or stored, so a derived
 * part selects all this behaviour by naming its TKind. Slot calls go to the AI of the combatant
 * passed in, while collection calls go to the handler passed in.
 */
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>An AI content part whose slots and collection queries are those of one kind of AI content.</summary>
public abstract class AIKindMenuPart<TKind> : AIContentMenuPart
    where TKind : IAIContentKind
{
    protected override int SlotCount(Combatant user) => TKind.SlotCount(user.AI);

    protected override IShortcut? SlotContent(Combatant user, int slot) => TKind.Equipped(user.AI, slot);

    protected override void Equip(Combatant user, int id, int slot, bool collect) => TKind.Equip(user.AI, id, slot, collect);

    protected override void Unequip(Combatant user, int slot, bool collect) => TKind.UnequipSlot(user.AI, slot, collect);

    /// <summary>
    /// Works on the collection alone, so a kind's answer here cannot depend on which combatant has
    /// the menu open.
    /// </summary>
    protected override List<int> CollectedTypes(AICollectionHandler collection, int parentType) => TKind.Types(collection, parentType);

    protected override bool HasCollectedType(AICollectionHandler collection, bool checkParent, int typeID, bool checkNew) =>
        TKind.HasType(collection, checkParent, typeID, checkNew);

    protected override bool HasNewCollectedTypes(AICollectionHandler collection, List<int> types) => TKind.HasNewTypes(collection, types);

    protected override void Collect(AICollectionHandler collection, int typeID, bool checkParent, List<IShortcut> list) =>
        TKind.Collect(collection, typeID, checkParent, list);

    protected override bool CanEquip(IShortcut content, Combatant user) => TKind.CanEquip(content, user);

    protected override bool IsContent(IShortcut shortcut) => TKind.IsContent(shortcut);
}
