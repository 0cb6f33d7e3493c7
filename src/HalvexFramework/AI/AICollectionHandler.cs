/*
 * Keeps an inventory's AI behaviours and AI rulesets in two lists of the same generic class, which
 * do the adding, removing, querying and saving. The public methods mostly forward to the list of
 * their kind, so the behaviour and ruleset halves mirror each other and a change to one usually
 * belongs in the other. What is handled here is what spans both: the totals, the stale marks, the
 * request for the inventory's change event, and the shared save data. Loading clears both lists
 * before it reads.
 */
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI;

/// <summary>
/// The AI behaviours and rulesets an inventory's owner holds: adding and removing with notifications, console lines
/// and change events, counting, listing by AI type and item type, the sellable content and the save form.
/// </summary>
public class AICollectionHandler : ISaveData
{
    /// <summary>
    /// Handed to both lists, and used here only to request the change event.
    /// </summary>
    private readonly Inventory inventory;
    private readonly AIContentList<AIBehaviourShortcut, AIBehaviour> behaviours;
    private readonly AIContentList<AIRulesetShortcut, AIRuleset> rulesets;

    public AICollectionHandler(Inventory inventory)
    {
        this.inventory = inventory;
        // The definitions come through a delegate, so they are looked up when the list asks and
        // not when this object is built; with no settings present the list sees an empty set. The
        // second delegate creates shortcuts, the third counts one member's slots holding an ID.
        behaviours = new(inventory, ItemDropType.AIBehaviour, static () => Halvex.AIBehaviours?.data ?? [],
            static (id, quantity) => new AIBehaviourShortcut(id, quantity), static (member, id) => member.AI.CountAIBehaviour(id));
        // Same argument pattern as above. Drop type, definitions, factory and counter must all
        // belong to rulesets.
        rulesets = new(inventory, ItemDropType.AIRuleset, static () => Halvex.AIRulesets?.data ?? [],
            static (id, quantity) => new AIRulesetShortcut(id, quantity), static (member, id) => member.AI.CountAIRuleset(id));
    }

    /// <summary>
    /// Hands out the list itself, not a copy, so calls made through the interface act on the
    /// content held here.
    /// </summary>
    internal IInventoryPart Behaviours => behaviours;

    internal IInventoryPart Rulesets => rulesets;

    public bool IsEmpty => behaviours.Count == 0 && rulesets.Count == 0;

    /// <summary>
    /// Sums both kinds: a count of 2 for behaviours and 3 for rulesets gives 5.
    /// </summary>
    public int Count => behaviours.Count + rulesets.Count;

    /// <summary>The held behaviours in arrival order.</summary>
    public IReadOnlyList<AIBehaviourShortcut> AIBehaviours => behaviours.Held;

    public IReadOnlyList<AIRulesetShortcut> AIRulesets => rulesets.Held;

    /// <summary>
    /// Each call ends in MarkDataChanged(true), so the change event is requested even when nothing
    /// was held.
    /// </summary>
    public void Clear()
    {
        RemoveAllAIBehaviours();
        RemoveAllAIRulesets();
    }

    /// <summary>Marks the derived lists stale; with <paramref name="fireChanged"/> the inventory's change event waits to fire.</summary>
    public void MarkDataChanged(bool fireChanged)
    {
        // Both lists are marked, whichever kind changed, because the caller does not say which it
        // was.
        behaviours.MarkChanged();
        rulesets.MarkChanged();
        if (fireChanged)
        {
            inventory.MarkFireChanged();
        }
    }

    /// <summary>While the derived lists are stale, the inventory's change event waits to fire; the mark stays.</summary>
    public void CheckDataChanged()
    {
        // One stale list is enough. This also catches changes marked by MarkDataChanged(false),
        // which did not request the event.
        if (behaviours.Changed || rulesets.Changed)
        {
            inventory.MarkFireChanged();
        }
    }

    /// <summary>True when <paramref name="typeID"/> is listed or, with <paramref name="checkParent"/>, a listed type lies below it.</summary>
    public static bool CheckType(bool checkParent, int typeID, List<int> list)
    {
        // A direct hit needs no type definitions, so it works whatever checkParent is and even
        // when no AI types are loaded.
        if (list.Contains(typeID))
        {
            return true;
        }
        if (checkParent)
        {
            foreach (int id in list)
            {
                // The listed type is asked whether it lies below typeID, not the reverse. If type
                // 7 is a subtype of 3, then typeID 3 against the list [7] gives true, while typeID
                // 7 against [3] gives false. A listed ID without a definition is passed over.
                if (Halvex.AITypes?.Get(id)?.IsSubTypeOf(typeID) ?? false)
                {
                    return true;
                }
            }
        }
        return false;
    }

    // Behaviours.

    public void AddAIBehaviour(int aiBehaviourID, int quantity, bool showNotification, bool showConsole, bool markNew) =>
        behaviours.Add(aiBehaviourID, quantity, showNotification, showConsole, markNew);

    /// <summary>
    /// Takes no markNew, unlike the call for a single ID, so the list settles that itself.
    /// </summary>
    public void AddAIBehaviourType(int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        behaviours.AddType(typeID, checkParent, quantity, showNotification, showConsole);

    /// <summary>
    /// Returns the shortcut to the caller and takes no notification or console flags, unlike
    /// AddAIBehaviour.
    /// </summary>
    public AIBehaviourShortcut AddNewBehaviour(int aiBehaviourID, int quantity, bool markNew) => behaviours.AddNew(aiBehaviourID, quantity, markNew);

    public void RemoveAIBehaviour(int aiBehaviourID, int quantity, bool showNotification, bool showConsole) =>
        behaviours.Remove(aiBehaviourID, quantity, showNotification, showConsole);

    public void RemoveAIBehaviourType(int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        behaviours.RemoveType(typeID, checkParent, quantity, showNotification, showConsole);

    public void RemoveAllAIBehaviours()
    {
        behaviours.RemoveAll();
        // Marks the rulesets stale as well, though only behaviours were removed.
        MarkDataChanged(true);
    }

    public bool HasAIBehaviour(int aiBehaviourID, int quantity) => behaviours.Has(aiBehaviourID, quantity);

    public int GetAIBehaviourQuantity(int aiBehaviourID) => behaviours.GetQuantity(aiBehaviourID);

    /// <summary>How many AI slots of the active group's members hold the behaviour.</summary>
    public int GetEquippedAIBehaviourQuantity(int aiBehaviourID) => behaviours.GetEquippedQuantity(aiBehaviourID);

    /// <summary>Appends the held behaviour, or a copy of the smaller quantity; the collection keeps it.</summary>
    public void GetAIBehaviour(int aiBehaviourID, int quantity, List<IShortcut> list) => behaviours.Get(aiBehaviourID, quantity, list);

    /// <summary>Hands a behaviour out for a slot, taking one away when it is counted; false when none is held.</summary>
    public bool GetEquipAIBehaviour(int aiBehaviourID) => behaviours.GetEquip(aiBehaviourID);

    /// <summary>
    /// Builds a new list on each call, so the caller may change it without touching the collection.
    /// The overload below fills a list the caller owns instead.
    /// </summary>
    public List<AIBehaviourShortcut> GetAIBehavioursByType(int typeID, bool checkParent)
    {
        var list = new List<AIBehaviourShortcut>();
        behaviours.GetByType(typeID, checkParent, list);
        return list;
    }

    public void GetAIBehavioursByType(int typeID, bool checkParent, List<AIBehaviourShortcut> list) => behaviours.GetByType(typeID, checkParent, list);

    public void GetAIBehavioursByItemType(int itemTypeID, bool checkParent, List<IShortcut> list) => behaviours.GetByItemType(itemTypeID, checkParent, list);

    /// <summary>
    /// A separate overload is needed because List&lt;T&gt; is invariant: a
    /// List&lt;IInventoryShortcut&gt; cannot stand in for a List&lt;IShortcut&gt;.
    /// </summary>
    public void GetAIBehavioursByItemType(int itemTypeID, bool checkParent, List<IInventoryShortcut> list) =>
        behaviours.GetByItemType(itemTypeID, checkParent, list);

    public List<int> GetAIBehaviourTypes(int parentType) => behaviours.GetTypes(parentType);

    public bool HasAIBehaviourType(bool checkParent, int typeID, bool checkNewContent) => behaviours.HasType(checkParent, typeID, checkNewContent);

    public bool HasNewAIBehaviourTypes(bool checkParent, List<int> types) => behaviours.HasNewTypes(checkParent, types);

    public void GetAIBehaviourItemTypes(int parentType, List<int> list, bool onlySellable) => behaviours.GetItemTypes(parentType, list, onlySellable);

    public bool HasAIBehaviourItemType(bool checkParent, int itemTypeID, bool onlySellable, bool checkNewContent) =>
        behaviours.HasItemType(checkParent, itemTypeID, onlySellable, checkNewContent);

    public bool HasNewAIBehaviourItemTypes(bool checkParent, List<int> types, bool onlySellable) => behaviours.HasNewItemTypes(checkParent, types, onlySellable);

    public bool HasSellableAIBehaviours(int itemTypeID, bool checkParent) => behaviours.HasSellable(itemTypeID, checkParent);

    /// <summary>
    /// Accepts null for the item types and passes it on, so the list decides what no filter means.
    /// </summary>
    public bool HasSellableAIBehaviours(List<int>? itemTypes) => behaviours.HasSellable(itemTypes);

    public void GetSellableAIBehaviours(List<ShopWrapperShortcut> list, List<int>? itemTypes) => behaviours.GetSellable(list, itemTypes);

    // Rulesets.

    public void AddAIRuleset(int aiRulesetID, int quantity, bool showNotification, bool showConsole, bool markNew) =>
        rulesets.Add(aiRulesetID, quantity, showNotification, showConsole, markNew);

    public void AddAIRulesetType(int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        rulesets.AddType(typeID, checkParent, quantity, showNotification, showConsole);

    /// <summary>
    /// The ruleset counterpart of AddNewBehaviour: it returns the shortcut and has no flags for
    /// notification or console.
    /// </summary>
    public AIRulesetShortcut AddNewRuleset(int aiRulesetID, int quantity, bool markNew) => rulesets.AddNew(aiRulesetID, quantity, markNew);

    public void RemoveAIRuleset(int aiRulesetID, int quantity, bool showNotification, bool showConsole) =>
        rulesets.Remove(aiRulesetID, quantity, showNotification, showConsole);

    public void RemoveAIRulesetType(int typeID, bool checkParent, int quantity, bool showNotification, bool showConsole) =>
        rulesets.RemoveType(typeID, checkParent, quantity, showNotification, showConsole);

    public void RemoveAllAIRulesets()
    {
        rulesets.RemoveAll();
        // As with behaviours, both lists go stale and the change event is requested.
        MarkDataChanged(true);
    }

    public bool HasAIRuleset(int aiRulesetID, int quantity) => rulesets.Has(aiRulesetID, quantity);

    public int GetAIRulesetQuantity(int aiRulesetID) => rulesets.GetQuantity(aiRulesetID);

    /// <summary>How many AI slots of the active group's members hold the ruleset.</summary>
    public int GetEquippedAIRulesetQuantity(int aiRulesetID) => rulesets.GetEquippedQuantity(aiRulesetID);

    /// <summary>
    /// Runs the same generic code as GetAIBehaviour: the held shortcut or a smaller copy is
    /// appended, and the collection keeps its own.
    /// </summary>
    public void GetAIRuleset(int aiRulesetID, int quantity, List<IShortcut> list) => rulesets.Get(aiRulesetID, quantity, list);

    /// <summary>
    /// Not a plain query: a counted ruleset loses one when it is handed out, so call this only when
    /// a slot is really being filled.
    /// </summary>
    public bool GetEquipAIRuleset(int aiRulesetID) => rulesets.GetEquip(aiRulesetID);

    /// <summary>
    /// A new list per call, as for behaviours; use the overload below to fill an existing one.
    /// </summary>
    public List<AIRulesetShortcut> GetAIRulesetsByType(int typeID, bool checkParent)
    {
        var list = new List<AIRulesetShortcut>();
        rulesets.GetByType(typeID, checkParent, list);
        return list;
    }

    public void GetAIRulesetsByType(int typeID, bool checkParent, List<AIRulesetShortcut> list) => rulesets.GetByType(typeID, checkParent, list);

    public void GetAIRulesetsByItemType(int itemTypeID, bool checkParent, List<IShortcut> list) => rulesets.GetByItemType(itemTypeID, checkParent, list);

    /// <summary>
    /// The second overload exists for the element type alone, as on the behaviour side.
    /// </summary>
    public void GetAIRulesetsByItemType(int itemTypeID, bool checkParent, List<IInventoryShortcut> list) =>
        rulesets.GetByItemType(itemTypeID, checkParent, list);

    public List<int> GetAIRulesetTypes(int parentType) => rulesets.GetTypes(parentType);

    public bool HasAIRulesetType(bool checkParent, int typeID, bool checkNewContent) => rulesets.HasType(checkParent, typeID, checkNewContent);

    public bool HasNewAIRulesetTypes(bool checkParent, List<int> types) => rulesets.HasNewTypes(checkParent, types);

    public void GetAIRulesetItemTypes(int parentType, List<int> list, bool onlySellable) => rulesets.GetItemTypes(parentType, list, onlySellable);

    public bool HasAIRulesetItemType(bool checkParent, int itemTypeID, bool onlySellable, bool checkNewContent) =>
        rulesets.HasItemType(checkParent, itemTypeID, onlySellable, checkNewContent);

    public bool HasNewAIRulesetItemTypes(bool checkParent, List<int> types, bool onlySellable) => rulesets.HasNewItemTypes(checkParent, types, onlySellable);

    public bool HasSellableAIRulesets(int itemTypeID, bool checkParent) => rulesets.HasSellable(itemTypeID, checkParent);

    /// <summary>
    /// Null is allowed here too and goes to the list unchanged.
    /// </summary>
    public bool HasSellableAIRulesets(List<int>? itemTypes) => rulesets.HasSellable(itemTypes);

    public void GetSellableAIRulesets(List<ShopWrapperShortcut> list, List<int>? itemTypes) => rulesets.GetSellable(list, itemTypes);

    // Saving: the held content only as far as the save-game settings keep it; the added IDs whenever there are any.

    public DataObject SaveGame()
    {
        var data = new DataObject();
        SaveGameMenuSettings? settings = Halvex.SaveGameMenu;
        // Both kinds write into one data object, so the four keys must differ from each other and
        // match those in LoadGame. Without save-game settings the flag falls back to true, which
        // keeps the held content.
        behaviours.Save(data, "aiBehaviours", "addedAIBehaviours", settings?.aiBehaviours ?? true);
        rulesets.Save(data, "aiRulesets", "addedAIRulesets", settings?.aiRulesets ?? true);
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        // Clearing comes before the null check, so loading null leaves an empty collection and not
        // the previous content. It also requests the change event in either case.
        Clear();
        if (data == null)
        {
            return;
        }
        // The settings are read anew, so the flags passed to Load are those in force at loading,
        // not those used when the data was saved.
        SaveGameMenuSettings? settings = Halvex.SaveGameMenu;
        behaviours.Load(data, "aiBehaviours", "addedAIBehaviours", settings?.aiBehaviours ?? true);
        rulesets.Load(data, "aiRulesets", "addedAIRulesets", settings?.aiRulesets ?? true);
    }
}
