using HalvexFramework.Combatants;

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

    /// <summary>Adds the quantity of the content, marking it as new.</summary>
    static abstract void Add(AICollectionHandler collection, int id, int quantity, bool showNotification, bool showConsole);

    static abstract void AddType(AICollectionHandler collection, int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole);

    /// <summary>Takes the quantity (-1 all held) of the content.</summary>
    static abstract void Remove(AICollectionHandler collection, int id, int quantity, bool showNotification, bool showConsole);

    static abstract void RemoveType(AICollectionHandler collection, int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole);

    static abstract void RemoveAll(AICollectionHandler collection);
}
