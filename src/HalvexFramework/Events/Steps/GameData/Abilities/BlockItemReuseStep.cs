using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Blocks the reuse of an item (or of each item under a key) on the chosen combatants for turns or seconds; None
/// removes the blocks of those items.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BlockItemReuseStep : ReuseBlockStep
{
    public int itemID;

    protected override UseBlockType BlockType => UseBlockType.Item;

    protected override int ContentID => itemID;

    protected override string ContentName => Halvex.Items?.GetName(itemID) ?? string.Empty;

    protected override void AddSelected(BaseEvent baseEvent, List<int> ids)
    {
        foreach (ItemShortcut item in SelectedDataHelper.GetItems(baseEvent.SelectedData.Get(selectedKey?.GetValue() ?? string.Empty)))
        {
            ids.Add(item.ID);
        }
    }
}
