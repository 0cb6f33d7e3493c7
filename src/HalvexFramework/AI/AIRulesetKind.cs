/*
 * Routes the slot and collection operations of an AI content kind to the ruleset members of
 * CombatantAI and AICollectionHandler, so code that knows only IAIContentKind can work with
 * rulesets. It keeps no state: slot calls act on the combatant AI passed in, collection calls on
 * the collection passed in. Content travels as IShortcut and counts as a ruleset only when it is
 * an AIRulesetShortcut. Equip goes by ID and does not consult CanEquip here, so a caller that
 * needs that check makes it first.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI;

/// <summary>The AI rulesets as a kind of AI content: the ruleset slots and the collection's rulesets.</summary>
public sealed class AIRulesetKind : IAIContentKind
{
    /// <summary>
    /// The members are static, so no instance is needed; a static class could not implement the
    /// interface.
    /// </summary>
    private AIRulesetKind()
    {
    }

    public static string Name(int id) => Halvex.AIRulesets?.GetName(id) ?? string.Empty;

    public static int SlotCount(CombatantAI ai) => ai.AIRulesetSlotCount;

    /// <summary>
    /// Indexes the slot array directly, so unlike Equipped it needs an index within the array.
    /// </summary>
    public static void BlockSlot(CombatantAI ai, int slotIndex, bool block) => ai.AIRulesetSlot[slotIndex].Blocked = block;

    public static void RemoveSlot(CombatantAI ai, int slotIndex, bool collect) => ai.RemoveAIRulesetSlot(slotIndex, collect);

    public static void RemoveAllSlots(CombatantAI ai, bool collect) => ai.RemoveAllAIRulesetSlots(collect);

    public static void Unequip(CombatantAI ai, int id, bool collect) => ai.UnequipAIRulesetID(id, collect, true);

    /// <summary>
    /// With 3 slots, index -1 or 3 gives null, as does an empty slot.
    /// </summary>
    public static IShortcut? Equipped(CombatantAI ai, int slotIndex) =>
        slotIndex >= 0 && slotIndex < ai.AIRulesetSlot.Length ? ai.AIRulesetSlot[slotIndex].AIRuleset : null;

    /// <summary>
    /// The one flag fills both collect and fromCollection: true returns replaced content to the
    /// collection and takes the new ruleset out of it.
    /// </summary>
    public static void Equip(CombatantAI ai, int id, int slotIndex, bool collect) => ai.EquipAIRuleset(id, slotIndex, collect, collect, true);

    public static void UnequipSlot(CombatantAI ai, int slotIndex, bool collect) => ai.UnequipAIRuleset(slotIndex, collect, true);

    public static bool IsContent(IShortcut? shortcut) => shortcut is AIRulesetShortcut;

    /// <summary>
    /// Other content, or a shortcut whose Setting is null, yields false before the user is checked.
    /// </summary>
    public static bool CanEquip(IShortcut content, Combatant user) => content is AIRulesetShortcut { Setting: { } setting } && setting.CanEquip(user);

    public static void Add(AICollectionHandler collection, int id, int quantity, bool showNotification, bool showConsole) =>
        collection.AddAIRuleset(id, quantity, showNotification, showConsole, markNew: true);

    public static void AddType(AICollectionHandler collection, int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        collection.AddAIRulesetType(typeID, checkParent, quantity, showNotification, showConsole);

    public static void Remove(AICollectionHandler collection, int id, int quantity, bool showNotification, bool showConsole) =>
        collection.RemoveAIRuleset(id, quantity, showNotification, showConsole);

    public static void RemoveType(AICollectionHandler collection, int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        collection.RemoveAIRulesetType(typeID, checkParent, quantity, showNotification, showConsole);

    public static void RemoveAll(AICollectionHandler collection) => collection.RemoveAllAIRulesets();

    public static List<int> Types(AICollectionHandler collection, int parentType) => collection.GetAIRulesetTypes(parentType);

    public static bool HasType(AICollectionHandler collection, bool checkParent, int typeID, bool checkNew) =>
        collection.HasAIRulesetType(checkParent, typeID, checkNew);

    public static bool HasNewTypes(AICollectionHandler collection, List<int> types) => collection.HasNewAIRulesetTypes(true, types);

    /// <summary>
    /// Appends without clearing, so entries already in the list stay.
    /// </summary>
    public static void Collect(AICollectionHandler collection, int typeID, bool checkParent, List<IShortcut> list)
    {
        foreach (AIRulesetShortcut held in collection.GetAIRulesetsByType(typeID, checkParent))
        {
            list.Add(held);
        }
    }
}
