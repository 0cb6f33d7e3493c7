/*
 * Builds a selection of inventory content and stores it under selectedKey. Unless
 * CombatantScopes.Cleared returns true, Execute either creates content from the entries in item,
 * or calls Inventories to collect the sources and then Take to read them into one list. The
 * inventories field carries the sources from the one to the other, so Take relies on Inventories
 * having run just before. The step finishes at next whichever way it went.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Stores inventory content under a key: new content made from the entries, all of the chosen combatants'
/// inventories by kind, or what they hold of the entries. A shared inventory is read once.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public partial class SelectItemStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public ListChangeType changeType = ListChangeType.Set;
    /// <summary>New content, all of an inventory by kind, or what it holds of the entries.</summary>
    [StoredInline]
    public InventoryContentChoice contentChoice = new();
    /// <summary>
    /// Serves two purposes: the recipe for new content when createItem is set, and otherwise what
    /// to look for in each inventory when the content is not taken by kind.
    /// </summary>
    public EventItemGain?[] item = [new EventItemGain()];
    public bool allCombatants;
    public MenuCombatantScope combatantScope = MenuCombatantScope.Current;
    public EventObjectSetting usedObject = new();
    /// <summary>
    /// Applies only to content read from inventories; created content is written without passing
    /// the condition.
    /// </summary>
    public bool useFilter;
    public VariableCondition? condition;

    private readonly List<Combatant> found = [];
    private readonly List<Combatant> members = [];
    /// <summary>
    /// Filled by Inventories and emptied by Take once read, so it holds nothing between runs.
    /// </summary>
    private readonly List<Inventory> inventories = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (!CombatantScopes.Cleared(baseEvent, selectedKey, changeType))
        {
            if (createItem)
            {
                CombatantScopes.Write(baseEvent, selectedKey, InventoryContentChoice.Created(item, entry => entry.GetItemGain(baseEvent)), changeType);
            }
            else if (Inventories(baseEvent))
            {
                CombatantScopes.Write(baseEvent, selectedKey, Take(baseEvent), changeType);
            }
        }
        baseEvent.StepFinished(next);
    }

    /// <summary>
    /// Returns false only when a single combatant is wanted and none is found; Write is then
    /// skipped. With allCombatants it returns true even if nobody was found, and Take yields an
    /// empty list that is still written.
    /// </summary>
    private bool Inventories(BaseEvent baseEvent)
    {
        inventories.Clear();
        if (!allCombatants)
        {
            if (usedObject.GetFirstCombatant(baseEvent) is not { } first)
            {
                return false;
            }
            inventories.Add(first.Inventory);
            return true;
        }
        usedObject.GetCombatant(baseEvent, found);
        CombatantScopes.Expand(found, combatantScope, members);
        foreach (Combatant combatant in found)
        {
            // Members of a group can share one inventory; adding it twice would list its content
            // twice in the result.
            CombatantScopes.AddNew(inventories, combatant.Inventory);
        }
        found.Clear();
        return true;
    }

    private List<IShortcut> Take(BaseEvent baseEvent)
    {
        var list = new List<IShortcut>();
        foreach (Inventory inventory in inventories)
        {
            // A false result from AddAll means the inventory was not read by kind, so the entries
            // are looked up one by one, with null entries skipped.
            if (!contentChoice.AddAll(inventory, list))
            {
                foreach (EventItemGain? entry in item)
                {
                    entry?.GetFromInventory(baseEvent, inventory, true, list);
                }
            }
        }
        inventories.Clear();
        if (useFilter)
        {
            if (condition == null)
            {
                ReportMissing("condition", baseEvent, "the content is not filtered");
            }
            else
            {
                // Runs after all inventories are read. Once the condition names a game variable,
                // an item or piece without variables of its own is dropped; with none named, only
                // null shortcuts go.
                list.RemoveAll(shortcut => !Passes(shortcut, condition));
            }
        }
        return list;
    }

    // Only items and equipment carry variables of their own; money and the other kinds always stay.
    private static bool Passes(IShortcut? shortcut, VariableCondition filter) => shortcut switch
    {
        null => false,
        _ when filter.gameVariable.Length == 0 => true,
        ItemShortcut stack => stack.HasVariables && filter.CheckVariables(stack.Variables),
        EquipShortcut piece => piece.HasVariables && filter.CheckVariables(piece.Variables),
        _ => true,
    };

    public override string GetNodeDetails() => CombatantScopes.Details(selectedKey, changeType, () =>
        createItem ? "Create" : usedObject.GetInfoText() + (allCombatants ? " (all)" : string.Empty) + (allItems ? " all items" : string.Empty));
}
