/*
 * Runs the event steps that add to, count and clear the shop stocks held by the scene handler,
 * then reads those stocks back from the handler. Add builds a step for one shop ID, Count puts a
 * stock check through Holds, and Kept fails the test when nothing is kept under the ID. The steps
 * run without a combatant, because a stock belongs to the scene and is found by its ID alone. What
 * is kept also depends on the save menu's shop option, which the last test switches.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Kept shop stocks changed, counted and cleared by event steps; the sample's shop 0 is the Merchant.
public sealed class ShopStepTests : GameDataStepProject
{
    private static SceneHandler Scenes => Halvex.Game.Scene;

    private static AddToShopStep Add(string id, params ShopItem[] items) => new() { sceneID = new StringValue(id), item = items };

    /// <summary>
    /// The callback runs once the ID and value are set and before the check, so a test can switch
    /// kinds off on the same step; without it the step's default kinds are counted.
    /// </summary>
    private bool Count(string id, float value, Action<CheckShopStockStep>? only = null)
    {
        var check = new CheckShopStockStep { sceneID = new StringValue(id), checkValue = new EventFloat(value) };
        only?.Invoke(check);
        return Holds(null, check);
    }

    private static List<ShopWrapperShortcut> Kept(string id)
    {
        Assert.True(Scenes.GetShop(id, out List<ShopWrapperShortcut> stock));
        return stock;
    }

    [Fact]
    public void AddingMakesTheStockAndMarksOnlyWhatItAdds()
    {
        Run(null, new AddToShopStep { sceneID = new StringValue("merchant"), addFromShop = true, lootRandom = true });
        List<ShopWrapperShortcut> stock = Kept("merchant");
        Assert.Equal(7, stock.Count);
        Assert.All(stock, e => Assert.True(e.IsNewContent));
        Assert.True(Count("merchant", 7));

        // Clearing one mark by hand shows that a later addition does not set it again: entry 0
        // stays false while the new entries 7 and 8 are true.
        stock[0].IsNewContent = false;
        Run(null, Add("merchant", new ShopItem { itemID = 3 }), Add("merchant", new ShopItem { itemID = 3 }));
        // Adding extends the kept list in place, so the reference taken earlier goes from seven
        // entries to nine.
        Assert.Same(stock, Kept("merchant"));
        Assert.Equal([false, true, true], new[] { stock[0], stock[7], stock[8] }.Select(e => e.IsNewContent));
        // The same unlimited item twice is two entries.
        Assert.Equal(["Herb", "Herb"], stock.Skip(7).Select(e => e.GetName()));
        Assert.Equal(9, stock.Count);

        // The step's loot keeps AI content and recipes too, and drops money.
        Halvex.Loot!.data = [new Loot { table = [new LootTable { money = [5], itemDrop = [new ItemGain { type = ItemDropType.CraftingRecipe }, new ItemGain { type = ItemDropType.AIBehaviour }] }] }];
        Run(null, new AddToShopStep { sceneID = new StringValue("inn"), lootID = [0] });
        Assert.Equal(["CraftingRecipe", "AIBehaviour"], Kept("inn").Select(e => e.IsCraftingRecipe ? "CraftingRecipe" : e.IsAIBehaviour ? "AIBehaviour" : "other"));
    }

    [Fact]
    public void KindsAreCountedAsTheStepSelectsThemWhateverTheirQuantities()
    {
        Scenes.SetShop("guild",
        [
            new ShopWrapperShortcut(new ItemShortcut(0, 5), -1),
            new ShopWrapperShortcut(new CraftingRecipeShortcut(0, 1), -1),
            new ShopWrapperShortcut(new CraftingRecipeShortcut(0, 1), 3),
            new ShopWrapperShortcut(new CombatantShortcut(Cato, -1), -1),
            null!,
        ]);
        // Four of the five places count: the null is passed over, and the quantities 5, 1 and 3 do
        // not matter because an entry counts as one.
        Assert.True(Count("guild", 4));
        // useCraftingRecipes is the switch left alone here, so the two recipes remain; the next
        // check leaves useCombatants alone and finds one.
        Assert.True(Count("guild", 2, c => (c.useItems, c.useWeapons, c.useArmors, c.useAbilities, c.useCombatants, c.useAIBehaviours, c.useAIRulesets) = (false, false, false, false, false, false, false)));
        Assert.True(Count("guild", 1, c => (c.useItems, c.useWeapons, c.useArmors, c.useAbilities, c.useAIBehaviours, c.useAIRulesets, c.useCraftingRecipes) = (false, false, false, false, false, false, false)));
        Assert.True(Count("nowhere", 0));
        Assert.True(Holds(null, new CheckShopStockStep { sceneID = new StringValue("guild"), check = VariableValueCheck.RangeInclusive, checkValue = new EventFloat(3), checkValue2 = new EventFloat(5) }));
    }

    [Fact]
    public void ClearingKeepsAnEmptyStockOrForgetsItAndAnEmptyIDReachesEveryStock()
    {
        Run(null, Add("merchant", new ShopItem()), Add("inn", new ShopItem()), Add("smith", new ShopItem()));
        // With empty set, the list stays under its ID with no entries and GetShop still succeeds;
        // without it the ID itself is dropped and GetShop returns false.
        Run(null, new ClearShopDataStep { sceneID = new StringValue("merchant"), empty = true }, new ClearShopDataStep { sceneID = new StringValue("inn") });
        Assert.Empty(Kept("merchant"));
        Assert.False(Scenes.GetShop("inn", out _));
        Assert.Single(Kept("smith"));

        Run(null, new ClearShopDataStep { sceneID = new StringValue(string.Empty) });
        Assert.False(Scenes.GetShop("merchant", out _));
        Assert.False(Scenes.GetShop("smith", out _));
    }

    [Fact]
    public void AKeptStockSurvivesASaveAndLoadAndWithShopsNotKeptNothingLasts()
    {
        Run(null, new AddToShopStep { sceneID = new StringValue("merchant"), addFromShop = true });
        Scenes.LoadGame(Scenes.SaveGame());
        Assert.Equal(["Potion", "Ether", "Antidote", "Herb", "Iron Sword", "Oak Staff", "Leather Vest"], Kept("merchant").Select(e => e.GetName()));
        Assert.True(Count("merchant", 7));

        // With the option at None, the addition leaves nothing behind and even the merchant's
        // seven entries count as 0.
        Halvex.SaveGameMenu!.shopsSaveOption = SaveOption.None;
        Run(null, Add("inn", new ShopItem()));
        Assert.True(Count("inn", 0));
        Assert.True(Count("merchant", 0));
        // The option is put back before looking, so the missing inn stock shows that nothing was
        // stored, not merely that the option hid it.
        Halvex.SaveGameMenu.shopsSaveOption = SaveOption.Save;
        Assert.False(Scenes.GetShop("inn", out _));
    }
}
