/*
 * Puts the behaviour side of CombatantAI and AICollectionHandler behind the static members of
 * IAIContentKind, so code written for a kind of AI content need not name behaviours. Slot calls go
 * to the combatant's AI and content calls to the collection; nothing is stored here. Most members
 * only forward, fixing the arguments that the interface leaves no choice over.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI;

/// <summary>The AI behaviours as a kind of AI content: the behaviour slots and the collection's behaviours.</summary>
public sealed class AIBehaviourKind : IAIContentKind
{
    private AIBehaviourKind()
    {
    }

    public static string Name(int id) => Halvex.AIBehaviours?.GetName(id) ?? string.Empty;

    public static int SlotCount(CombatantAI ai) => ai.AIBehaviourSlotCount;

    /// <summary>
    /// Indexes without a range check, so slotIndex must name an existing slot, unlike in Equipped.
    /// </summary>
    public static void BlockSlot(CombatantAI ai, int slotIndex, bool block) => ai.AIBehaviourSlot[slotIndex].Blocked = block;

    public static void RemoveSlot(CombatantAI ai, int slotIndex, bool collect) => ai.RemoveAIBehaviourSlot(slotIndex, collect);

    public static void RemoveAllSlots(CombatantAI ai, bool collect) => ai.RemoveAllAIBehaviourSlots(collect);

    public static void Unequip(CombatantAI ai, int id, bool collect) => ai.UnequipAIBehaviourID(id, collect, true);

    /// <summary>
    /// Null stands for both an empty slot and an index outside the slots. A blocked slot still
    /// returns its behaviour.
    /// </summary>
    public static IShortcut? Equipped(CombatantAI ai, int slotIndex) =>
        slotIndex >= 0 && slotIndex < ai.AIBehaviourSlot.Length ? ai.AIBehaviourSlot[slotIndex].AIBehaviour : null;

    /// <summary>
    /// The one flag fills both collect and fromCollection: true returns the replaced behaviour to
    /// the collection and takes the new one out of it, false leaves the collection out both ways.
    /// </summary>
    public static void Equip(CombatantAI ai, int id, int slotIndex, bool collect) => ai.EquipAIBehaviour(id, slotIndex, collect, collect, true);

    public static void UnequipSlot(CombatantAI ai, int slotIndex, bool collect) => ai.UnequipAIBehaviour(slotIndex, collect, true);

    public static bool IsContent(IShortcut? shortcut) => shortcut is AIBehaviourShortcut;

    /// <summary>
    /// False for content of another kind and for a shortcut whose definition is not found; only
    /// then is the definition asked about the user.
    /// </summary>
    public static bool CanEquip(IShortcut content, Combatant user) => content is AIBehaviourShortcut { Setting: { } setting } && setting.CanEquip(user);

    public static void Add(AICollectionHandler collection, int id, int quantity, bool showNotification, bool showConsole) =>
        collection.AddAIBehaviour(id, quantity, showNotification, showConsole, markNew: true);

    public static void AddType(AICollectionHandler collection, int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        collection.AddAIBehaviourType(typeID, checkParent, quantity, showNotification, showConsole);

    public static void Remove(AICollectionHandler collection, int id, int quantity, bool showNotification, bool showConsole) =>
        collection.RemoveAIBehaviour(id, quantity, showNotification, showConsole);

    public static void RemoveType(AICollectionHandler collection, int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        collection.RemoveAIBehaviourType(typeID, checkParent, quantity, showNotification, showConsole);

    public static void RemoveAll(AICollectionHandler collection) => collection.RemoveAllAIBehaviours();

    public static List<int> Types(AICollectionHandler collection, int parentType) => collection.GetAIBehaviourTypes(parentType);

    public static bool HasType(AICollectionHandler collection, bool checkParent, int typeID, bool checkNew) =>
        collection.HasAIBehaviourType(checkParent, typeID, checkNew);

    /// <summary>
    /// The true is checkParent, so the type hierarchy is taken into account here without the caller
    /// asking.
    /// </summary>
    public static bool HasNewTypes(AICollectionHandler collection, List<int> types) => collection.HasNewAIBehaviourTypes(true, types);

    public static void Collect(AICollectionHandler collection, int typeID, bool checkParent, List<IShortcut> list)
    {
        // Copied one by one because a List<IShortcut> cannot be passed where a
        // List<AIBehaviourShortcut> is expected. Entries already in the list stay.
        foreach (AIBehaviourShortcut held in collection.GetAIBehavioursByType(typeID, checkParent))
        {
            list.Add(held);
        }
    }
}
