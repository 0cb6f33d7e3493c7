using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// An inventory made of an item box's contents for the inventory exchange screen. It writes the contents back into
/// the box, on every change or when the screen closes, and then finishes the box's collection.
/// </summary>
public class ItemBoxInventory : IEventStarter
{
    private readonly ItemCollector itemBox;
    private readonly Inventory inventory;
    private readonly bool callCollectionFinished;
    private readonly List<IShortcut> contents = [];

    public ItemBoxInventory(ItemCollector itemBox, bool callCollectionFinished)
    {
        this.itemBox = itemBox;
        this.callCollectionFinished = callCollectionFinished;
        inventory = new Inventory(ComponentHelper.GetContent(itemBox.gameObject)) { ShowNotifications = false };
        inventory.Add(itemBox.ItemList, false, false);
        if (!callCollectionFinished)
        {
            inventory.Changed += WriteBack;
        }
    }

    public Inventory Inventory => inventory;

    public ItemCollector ItemBox => itemBox;

    public GameObject? GameObject => EngineObject.IsMissing(itemBox) ? null : itemBox.gameObject;

    /// <summary>The exchange screen closed: the box gets what the inventory holds and its collection ends as taken.</summary>
    public void EventEnded()
    {
        if (!callCollectionFinished || EngineObject.IsMissing(itemBox))
        {
            return;
        }
        WriteBack();
        itemBox.CollectionFinished(true);
    }

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }

    private void WriteBack()
    {
        if (EngineObject.IsMissing(itemBox))
        {
            return;
        }
        contents.Clear();
        inventory.GetAll(InventoryKinds.Money | InventoryKinds.Items | InventoryKinds.Weapons | InventoryKinds.Armors | InventoryKinds.AIBehaviours
            | InventoryKinds.AIRulesets | InventoryKinds.CraftingRecipes, -1, false, contents);
        itemBox.SetItemList(contents);
        contents.Clear();
    }
}
