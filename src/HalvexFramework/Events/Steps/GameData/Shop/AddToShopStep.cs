using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Adds goods to the kept stock of a scene id (made when missing): a shop definition's fresh stock, loot and the
/// step's own entries, each added entry marked new. Nothing lasts while shops are not kept.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddToShopStep : BaseEventStep
{
    public StringValue sceneID = new();

    public bool addFromShop;

    [HalvexEditorInfo(HalvexDataType.Shop)]
    public int shopID;

    /// <summary>One of <see cref="lootID"/>, drawn at random, instead of all of them.</summary>
    public bool lootRandom;

    [HalvexEditorInfo(HalvexDataType.Loot)]
    public int[] lootID = [];

    public ShopItem[] item = [];
    public ShopWeapon[] weapon = [];
    public ShopArmor[] armor = [];
    public ShopAbility[] ability = [];
    public ShopCombatant[] combatant = [];
    public ShopAIBehaviour[] aiBehaviour = [];
    public ShopAIRuleset[] aiRuleset = [];
    public ShopCraftingRecipe[] craftingRecipe = [];

    public override void Execute(BaseEvent baseEvent)
    {
        string id = sceneID.GetValue();
        if (!Halvex.Game.Scene.GetShop(id, out List<ShopWrapperShortcut> stock))
        {
            stock = [];
        }
        int before = stock.Count;
        if (addFromShop)
        {
            Halvex.Shops?.Get(shopID)?.GetItemList(stock);
        }
        ShopSetting.AddLoot(stock, lootRandom, lootID, true);
        ShopSetting.AddEntries(stock, item, weapon, armor, ability, combatant, aiBehaviour, aiRuleset, craftingRecipe);
        for (int i = before; i < stock.Count; i++)
        {
            stock[i].IsNewContent = true;
        }
        Halvex.Game.Scene.SetShop(id, stock);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => sceneID.GetInfoText();
}
