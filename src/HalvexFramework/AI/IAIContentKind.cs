using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI;

/// <summary>
/// One kind of AI content, behaviours or rulesets: what code written once for both asks of a combatant's slots of
/// that kind and of the collection's content of that kind.
/// </summary>
public interface IAIContentKind
{
    /// <summary>The name of the content in its data list; empty without one.</summary>
    static abstract string Name(int id);

    static abstract int SlotCount(CombatantAI ai);

    static abstract void BlockSlot(CombatantAI ai, int slotIndex, bool block);

    /// <summary>Removes the slot (-1 the last), later slots moving down.</summary>
    static abstract void RemoveSlot(CombatantAI ai, int slotIndex, bool collect);

    static abstract void RemoveAllSlots(CombatantAI ai, bool collect);

    /// <summary>Empties the first slot holding the content, with the AI's change notification.</summary>
    static abstract void Unequip(CombatantAI ai, int id, bool collect);

    /// <summary>The content in the slot; none for an empty slot or one out of range.</summary>
    static abstract IShortcut? Equipped(CombatantAI ai, int slotIndex);

    /// <summary>Equips the content into the slot, with <paramref name="collect"/> taken from the collection and the slot's old content put back.</summary>
    static abstract void Equip(CombatantAI ai, int id, int slotIndex, bool collect);

    /// <summary>Empties the slot, with the AI's change notification.</summary>
    static abstract void UnequipSlot(CombatantAI ai, int slotIndex, bool collect);

    /// <summary>Whether the shortcut is content of this kind.</summary>
    static abstract bool IsContent(IShortcut? shortcut);

    /// <summary>The shortcut is content of this kind that the combatant may equip.</summary>
    static abstract bool CanEquip(IShortcut content, Combatant user);

    /// <summary>Adds the quantity of the content, marking it as new.</summary>
    static abstract void Add(AICollectionHandler collection, int id, int quantity, bool showNotification, bool showConsole);

    static abstract void AddType(AICollectionHandler collection, int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole);

    /// <summary>Takes the quantity (-1 all held) of the content.</summary>
    static abstract void Remove(AICollectionHandler collection, int id, int quantity, bool showNotification, bool showConsole);

    static abstract void RemoveType(AICollectionHandler collection, int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole);

    static abstract void RemoveAll(AICollectionHandler collection);

    /// <summary>The AI types of the collection's content right below the parent type.</summary>
    static abstract List<int> Types(AICollectionHandler collection, int parentType);

    static abstract bool HasType(AICollectionHandler collection, bool checkParent, int typeID, bool checkNew);

    /// <summary>Whether any of the types holds content marked as new, sub-types included.</summary>
    static abstract bool HasNewTypes(AICollectionHandler collection, List<int> types);

    /// <summary>Appends the collection's content of the type, with <paramref name="checkParent"/> its sub-types' too.</summary>
    static abstract void Collect(AICollectionHandler collection, int typeID, bool checkParent, List<IShortcut> list);
}
