/*
 * Takes content out of combatants' inventories, either what was selected under a key or the
 * entries set on the step. The property overrides hand these settings to the base class, and
 * Change does the work for one combatant. It first decides whether the combatant can drop things,
 * then passes the content to the inventory's Drop or Remove with the same two message flags.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Removes the entries (or the selected content) from the chosen combatants' inventories, a shared inventory once;
/// with drop, a combatant standing in the scene drops what is removed.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveFromInventoryStep : BaseInventoryContentStep
{
    public EventObjectSetting usedObject = new();
    public bool drop;
    public bool showNotification = true;
    public bool showConsole = true;
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public EventItemGain?[] item = [new EventItemGain()];

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool UsesSelectedData => useSelectedData;

    protected override StringValue Key => selectedKey;

    protected override EventItemGain?[] Entries => item;

    protected override void SetChosen(EventObjectSetting chosen) => usedObject = chosen;

    protected override void Change(Combatant combatant, List<IShortcut>? content, ItemGain?[]? resolved)
    {
        Inventory inventory = combatant.Inventory;
        // A drop needs a scene object to drop from. When GameObject is null or missing, the
        // content is still removed, only without being dropped.
        bool dropping = drop && combatant.GameObject is { } obj && !EngineObject.IsMissing(obj);
        // Selected content goes first: a list that is not null, even an empty one, takes this
        // branch and never falls back to the resolved entries.
        if (content != null)
        {
            if (dropping)
            {
                inventory.Drop(content, showNotification, showConsole);
            }
            else
            {
                inventory.Remove(content, showNotification, showConsole);
            }
        }
        else if (dropping)
        {
            inventory.Drop(resolved, showNotification, showConsole);
        }
        else
        {
            inventory.Remove(resolved, showNotification, showConsole);
        }
    }
}
