/*
 * Checks how shop settings are looked up, read from older records and turned into a stock. The
 * base constructor loads the sample project before each test, so the tests change its settings in
 * place. Stock tests build or fetch a ShopSetting, queue random draws with Script where the
 * outcome depends on them, and then call Fresh, which has GetItemList fill a list. The draws must
 * be queued first, because they are taken while the stock is built. In a stock entry, quantity -1
 * stands for unlimited supply and price -1 for the content's own price.
 */
using Engine.Content;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Shops;

// Shop definitions: the list, its look-ups and older keys, and the fresh stocks they draw on a scripted random source.
public sealed class ShopDefinitionTests : ShopProject
{
    private static ShopsSettings Shops => Halvex.Shops!;

    /// <summary>
    /// The two flags follow from null and not from the value: price 0 is an override that asks
    /// nothing, while a missing price leaves the content's own price in force. The 1 and 0 used for
    /// missing values are fillers that the unset flags switch off.
    /// </summary>
    private static ShopItem Item(int id, float chance = 100, int? limit = null, int? price = null) => new()
    {
        itemID = id,
        chance = chance,
        limitQuantity = limit != null,
        quantity = limit ?? 1,
        overridePrice = price != null,
        price = price ?? 0,
    };

    /// <summary>
    /// GetItemList adds to the list it is given, so a new list per call limits the result to one
    /// drawing of the stock.
    /// </summary>
    private static List<ShopWrapperShortcut> Fresh(ShopSetting shop)
    {
        var stock = new List<ShopWrapperShortcut>();
        shop.GetItemList(stock);
        return stock;
    }

    [Fact]
    public void TheListStartsWithTheDefaultShopAndAnswersBadIndicesWithTheFirstAndNotFoundTexts()
    {
        var fresh = new ShopsSettings(TestProject.Create());
        ShopSetting only = Assert.Single(fresh.data);
        Assert.Equal(("Default Shop", true, true, 1f), (fresh.GetName(0), only.blockControl, only.sellAllItemTypes, only.exchangeRate));

        Shops.data = [new ShopSetting("Merchant"), new ShopSetting("Smith"), new ShopSetting("Inn")];
        // The array was replaced directly, so the entries are numbered by position here before ID
        // and the icon code, #shop.icon2# for the third, are read.
        Shops.SetRealIDs();
        Assert.Same(Shops.data[0], Shops.Get(-1));
        Assert.Same(Shops.data[0], Shops.Get(3));
        // The text look-ups do not share the fallback of Get: an index out of range gives a
        // message with that index, or null for the icon, and not the first shop's values.
        Assert.Equal("Shop 7 not found", Shops.GetName(7));
        Assert.Equal("Shop 7 not found", Shops.GetDescription(7));
        Assert.Null(Shops.GetIcon(7));
        Assert.Equal(["0: Merchant", "1: Smith", "2: Inn"], Shops.GetNames(true));
        Assert.Equal(("#shop.icon2#", 2), (Shops.Get(2)!.GetIconTextCode(), Shops.Get(2)!.ID));
        Assert.Equal("New", Shops.GetName(Shops.Add()));
        // The copy keeps ID 1 of its source although it is a separate object outside the list.
        ShopSetting copy = Shops.GetCopy(1)!;
        Assert.Equal(("Smith", 1), (copy.GetName(), copy.ID));
        Assert.NotSame(Shops.data[1], copy);
    }

    [Fact]
    public void AnIconMissingInTheCurrentLanguageIsTakenFromTheFirst()
    {
        // Only the first language entry has an icon. With language 1 current, the icon falls back
        // to entry 0 while the name still comes from entry 1, so the fallback is made per value
        // and not per entry.
        var icon = new Texture2D(1, 1);
        Shops.data = [new ShopSetting { languageInfo = [new LanguageInfo("Merchant") { icon = icon }, new LanguageInfo("Händler")] }];
        Halvex.Game.Language = 1;
        Assert.Same(icon, Shops.GetIcon(0));
        Assert.Equal("Händler", Shops.GetName(0));
    }

    [Fact]
    public void OlderKeysAreRead()
    {
        var data = new DataObject();
        // The default shop has this setting on, so reading false shows that the value came from
        // the older key.
        data.Set("sellAllTypes", false);
        var shop = new ShopSetting();
        shop.SetData(data);
        Assert.False(shop.sellAllItemTypes);

        // The flat keys abilityID and level end up in the nested ability object, while
        // isGroupAbility stays on the entry itself.
        var older = new DataObject();
        older.Set("abilityID", 4);
        older.Set("level", 2);
        older.Set("isGroupAbility", true);
        var entry = new ShopAbility();
        entry.SetData(older);
        Assert.Equal((4, 2, true), (entry.ability.abilityID, entry.ability.level, entry.isGroupAbility));
    }

    [Fact]
    public void AFreshStockIsLootFirstThenEveryKindInOrderWithTheirQuantitiesAndPrices()
    {
        Halvex.AIBehaviours!.Get(0)!.useQuantity = false;
        Halvex.AIBehaviours.Get(1)!.useQuantity = true;
        // The kinds are set in the reverse of the expected order, so the order of the stock must
        // come from GetItemList and not from the initializer.
        var shop = new ShopSetting
        {
            craftingRecipe = [new ShopCraftingRecipe { recipeID = 0, limitQuantity = true, quantity = 3 }],
            aiRuleset = [new ShopAIRuleset { aiRulesetID = 0 }],
            aiBehaviour = [new ShopAIBehaviour { aiBehaviourID = 0, limitQuantity = true, quantity = 4 }, new ShopAIBehaviour { aiBehaviourID = 1 }],
            combatant = [new ShopCombatant { combatant = new() { id = 1 } }],
            ability = [new ShopAbility { ability = new() { abilityID = 1, level = 2 }, isGroupAbility = true }],
            armor = [new ShopArmor { equipID = LeatherVest }],
            weapon = [new ShopWeapon { equipID = IronSword, limitQuantity = true, quantity = 5 }],
            item = [Item(Ether, price: 0), Item(Potion, price: 7)],
            lootID = [0],
        };
        // The Slime's loot: 5 Gold, a Potion at 30 % that this draw gives, and its Herb.
        Script([10]);
        // The draw of 10 is within the Potion's 30, and the Gold makes no entry, so the loot gives
        // two rows: Potion and Herb.
        List<ShopWrapperShortcut> stock = Fresh(shop);

        // A loot row is told apart by being an item with price -1. This works because both listed
        // items override their price, with 0 and 7.
        Assert.Equal(
            ["Loot", "Loot", "Item", "Item", "Weapon", "Armor", "Ability", "Combatant", "AIBehaviour", "AIBehaviour", "AIRuleset", "CraftingRecipe"],
            stock.Select(e => e.IsItem && e.Price == -1 ? "Loot" : Kind(e)));
        // Content whose supply is not counted is offered once whatever its limit says: behaviour 0
        // has a limit of 4 and the recipe one of 3, yet both give 1. Behaviour 1 is counted but
        // has no limit, so it gives -1.
        Assert.Equal([1, 1, -1, -1, 5, -1, -1, -1, 1, -1, 1, 1], stock.Select(e => e.Quantity));
        Assert.Equal([-1, -1, 0, 7, -1, -1, -1, -1, -1, -1, -1, -1], stock.Select(e => e.Price));
        var offered = (ShopAbilityShortcut)stock[6].Shortcut!;
        Assert.Equal((1, 2, true), (offered.ID, offered.Level, offered.IsGroupAbility));
        // The combatant on offer already exists, but alone in a group of its own. It must not be
        // in the player's group before it is bought.
        Combatant hired = ((CombatantShortcut)stock[7].Shortcut!).Combatant!;
        Assert.DoesNotContain(hired, Halvex.Game.ActiveGroup.GetGroup());
        Assert.Equal([hired], hired.Group.GetGroup());

        // The list is appended to, never cleared.
        shop.GetItemList(stock);
        // 12 entries from the first call and 11 from the second: the script is used up, so the
        // Potion's draw is the middle of the range, which misses its 30 %.
        Assert.Equal(23, stock.Count);
    }

    private static string Kind(ShopWrapperShortcut e) =>
        e.IsItem ? "Item" : e.IsWeapon ? "Weapon" : e.IsArmor ? "Armor" : e.IsAbility ? "Ability" : e.IsCombatant ? "Combatant"
        : e.IsAIBehaviour ? "AIBehaviour" : e.IsAIRuleset ? "AIRuleset" : e.IsCraftingRecipe ? "CraftingRecipe" : "None";

    /// <summary>
    /// Below a full chance, a draw passes up to and including the chance: 50 passes at 50 and 50.5
    /// does not. A draw of 0 misses there, even at 99.9. From 100 upwards the draw has no
    /// influence, so 0 passes too.
    /// </summary>
    [Theory]
    [InlineData(0, 50, false)]
    [InlineData(0, 0, false)]
    [InlineData(50, 50, true)]
    [InlineData(50, 50.5f, false)]
    [InlineData(100, 0, true)]
    [InlineData(100, 100, true)]
    [InlineData(150, 0, true)]
    [InlineData(99.9f, 0, false)]
    public void AnEntryIsInTheStockByItsChanceAndAFullChanceAlwaysPasses(float chance, float draw, bool stocked)
    {
        Script([draw]);
        Assert.Equal(stocked ? 1 : 0, Fresh(new ShopSetting { item = [Item(Potion, chance)] }).Count);
    }

    [Fact]
    public void AVariableConditionMustHoldAsWellAsTheChance()
    {
        ShopItem entry = Item(Potion);
        entry.useVariableConditions = true;
        entry.variableCondition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool }] };
        var shop = new ShopSetting { item = [entry] };
        // The variable has not been set yet, and an unset variable fails the check even though the
        // chance is 100.
        Assert.Empty(Fresh(shop));
        Halvex.Game.Variables.Set("open", true);
        Assert.Single(Fresh(shop));
        // With the condition met, the chance of 50 decides: 0.5 passes, and the second call takes
        // the 0, which misses.
        Script([0.5f, 0]);
        entry.chance = 50;
        Assert.Single(Fresh(shop));
        Assert.Empty(Fresh(shop));
    }

    [Fact]
    public void LootKeepsItemsAndEquipmentAndDropsMoneyAndRecipesAndARandomTableIsDrawnAmongTheListed()
    {
        // The new table goes behind the existing ones, so loot 0 keeps its index and the new one
        // is the last.
        Halvex.Loot!.data =
        [
            .. Halvex.Loot.data,
            new Loot { table = [new LootTable { money = [9], itemDrop = [new ItemGain { type = ItemDropType.CraftingRecipe }, new ItemGain { type = ItemDropType.Weapon, id = OakStaff }, new ItemGain { id = Herb, quantity = 2 }] }] },
        ];
        int mixed = Halvex.Loot.data.Length - 1;
        List<ShopWrapperShortcut> stock = Fresh(new ShopSetting { lootID = [mixed] });
        Assert.Equal(["Oak Staff×1", "Herb×2"], Stock(stock));
        Assert.All(stock, e => Assert.Equal(-1, e.Price));

        // One table of the two, drawn by its index; none listed draws nothing, and the entries still come.
        Script([], 1);
        // The drawn 1 is a position within lootID, so it picks the second listed table, whose
        // contents are the two rows expected.
        Assert.Equal(["Oak Staff×1", "Herb×2"], Stock(Fresh(new ShopSetting { lootRandom = true, lootID = [0, mixed] })));
        Assert.Empty(Fresh(new ShopSetting { lootRandom = true }));
        Assert.Equal(["Potion×-1"], Stock(Fresh(new ShopSetting { lootRandom = true, item = [Item(Potion)] })));
        Assert.Empty(Fresh(new ShopSetting()));
    }

    [Fact]
    public void RecipesAndAIContentKeepTheirSupplyOnlyWhenTheyCountIt()
    {
        Halvex.CraftingRecipes!.Get(0)!.consume = false;
        Halvex.AIRulesets!.Get(0)!.useQuantity = true;
        var shop = new ShopSetting
        {
            aiRuleset = [new ShopAIRuleset { limitQuantity = true, quantity = 5 }],
            craftingRecipe = [new ShopCraftingRecipe(), new ShopCraftingRecipe { limitQuantity = true, quantity = 5 }],
        };
        // The ruleset counts its quantity and keeps its limit of 5. The recipe is not consumed, so
        // it is offered once with or without a limit.
        Assert.Equal([5, 1, 1], Fresh(shop).Select(e => e.Quantity));
        Halvex.CraftingRecipes.Get(0)!.consume = true;
        // Now that learning consumes the recipe, the entry without a limit becomes unlimited (-1)
        // and the other keeps its 5.
        Assert.Equal([5, -1, 5], Fresh(shop).Select(e => e.Quantity));
    }

    [Fact]
    public void TheSampleMerchantSellsMedicineAndHerbsFreelyAndOneEachOfItsEquipmentForGold()
    {
        ShopSetting merchant = Shops.Get(0)!;
        Assert.Equal(("Merchant", 0, true, true, 0), (merchant.GetName(), merchant.currencyID, merchant.saveShop, merchant.sellAllItemTypes, merchant.layoutID));
        List<ShopWrapperShortcut> stock = Fresh(merchant);
        Assert.Equal(["Potion×-1", "Ether×-1", "Antidote×-1", "Herb×-1", "Iron Sword×1", "Oak Staff×1", "Leather Vest×1"], Stock(stock));
        Assert.All(stock, e => Assert.Equal(-1, e.Price));
        Assert.Equal((10, 150), (stock[3].BuyPrice(Aria), stock[4].BuyPrice(Aria)));
        // Two Herbs and the Iron Sword are within the party's start money.
        Assert.InRange(2 * stock[3].BuyPrice(Aria) + stock[4].BuyPrice(Aria), 0, Halvex.Game.ActiveGroup.Inventory.GetMoney(0));

        int Attack(int weapon) => Halvex.Weapons!.Get(weapon)!.level[0].bonus.custom!.statusBonus[0].bonus;
        Assert.True(Attack(IronSword) > Attack(BronzeSword));
        // A Warrior's blade: Aria can wear it, Bren the Mage cannot.
        var sword = new EquipShortcut(EquipSet.Weapon, IronSword, 1, 1);
        Assert.True(sword.CanEquip(Aria));
        // Single also makes the test fail if the group does not hold exactly one Bren.
        Assert.False(sword.CanEquip(Halvex.Game.ActiveGroup.GetGroup().Single(c => c.GetName() == "Bren")));
    }
}
