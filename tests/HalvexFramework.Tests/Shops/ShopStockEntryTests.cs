/*
 * Checks ShopWrapperShortcut, the stock entry that wraps some content with a price, and
 * ShopAbilityShortcut, the content of an offered ability. Content builds a sample content from a
 * kind name, the inherited Entry helper wraps it, and Kinds and Xml turn entries into text that
 * can be compared. Many cases first change settings of the sample project, such as item types,
 * quantity limits or marking rules, and then ask the entry, so the setting must be in place before
 * the question. The save and load cases go through the game's scene handler, which keeps shop
 * stocks under a name.
 */
using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Shops;

// Stock entries: their kinds, item types, buy rules, splits, equality, marks and saved forms; offered abilities.
public sealed class ShopStockEntryTests : ShopProject
{
    private const int Fire = 1;

    /// <summary>
    /// Behaviours, rulesets and recipes are made with ID 0 and the combatant with ID 1, so tests
    /// that change settings must change those same records. A name not listed here gives a
    /// DefendShortcut, which belongs to none of the eight kinds; "other" relies on that, and a
    /// mistyped name would end up there too.
    /// </summary>
    private IShortcut Content(string kind) => kind switch
    {
        "item" => new ItemShortcut(Potion, 2),
        "weapon" => new EquipShortcut(EquipSet.Weapon, IronSword, 1, 1),
        "armor" => new EquipShortcut(EquipSet.Armor, LeatherVest, 1, 1),
        "ability" => new ShopAbilityShortcut(Fire, 1, false, -1),
        "combatant" => new CombatantShortcut(new CombatantInit { id = 1 }.Create(null), -1),
        "aiBehaviour" => new AIBehaviourShortcut(0, 1),
        "aiRuleset" => new AIRulesetShortcut(0, 1),
        "recipe" => new CraftingRecipeShortcut(0, 1),
        _ => new DefendShortcut(),
    };

    /// <summary>
    /// Joins the names of all flags that are true, so an entry that claims two kinds gives
    /// "item,weapon" and fails a comparison with "item". No true flag gives an empty string.
    /// </summary>
    private static string Kinds(ShopWrapperShortcut e) => string.Join(",", new[]
    {
        e.IsItem ? "item" : null, e.IsWeapon ? "weapon" : null, e.IsArmor ? "armor" : null, e.IsAbility ? "ability" : null,
        e.IsCombatant ? "combatant" : null, e.IsAIBehaviour ? "aiBehaviour" : null, e.IsAIRuleset ? "aiRuleset" : null,
        e.IsCraftingRecipe ? "recipe" : null,
    }.Where(k => k != null));

    /// <summary>
    /// Expected IDs repeat across kinds (armor and ability share 4, weapon and combatant share 3),
    /// so the kind is checked apart from the item type. Content of no known kind answers -1, which
    /// differs from the valid ID 0 expected for the recipe.
    /// </summary>
    [Theory]
    [InlineData("item", 1)]
    [InlineData("weapon", 3)]
    [InlineData("armor", 4)]
    [InlineData("aiBehaviour", 2)]
    [InlineData("aiRuleset", 2)]
    [InlineData("recipe", 0)]
    [InlineData("ability", 4)]
    [InlineData("combatant", 3)]
    [InlineData("other", -1)]
    public void EachKindIsKnownAndListedUnderItsOwnTypesItemType(string kind, int itemType)
    {
        // These five kinds take their item type from their own type record: behaviour 0 leads to
        // its typeID, that to an AI type, and that to itemTypeID 2. Item, weapon and armor are not
        // set here, so their expected IDs depend on the sample project.
        Halvex.AITypes!.Get(Halvex.AIBehaviours!.Get(0)!.typeID)!.itemTypeID = 2;
        Halvex.AITypes.Get(Halvex.AIRulesets!.Get(0)!.typeID)!.itemTypeID = 2;
        Halvex.CraftingTypes!.Get(Halvex.CraftingRecipes!.Get(0)!.typeID)!.itemTypeID = 0;
        Halvex.AbilityTypes!.Get(Halvex.Abilities!.Get(Fire)!.abilityType)!.itemTypeID = 4;
        Halvex.CombatantTypes!.Get(Halvex.Combatants!.Get(1)!.typeID)!.itemTypeID = 3;

        ShopWrapperShortcut entry = Entry(Content(kind));
        Assert.Equal(kind == "other" ? string.Empty : kind, Kinds(entry));
        Assert.Equal(itemType, entry.ItemTypeID);
        Assert.Same(Halvex.ItemTypes!.Get(itemType), entry.ItemType);
        // An entry without content must answer no to each kind flag instead of failing on the
        // missing content.
        Assert.Equal(string.Empty, Kinds(new ShopWrapperShortcut()));
    }

    /// <summary>
    /// Each situation prepares what the buyer already owns and the content on offer, then one
    /// shared assert asks CanBuy. The rows come in opposing pairs, so a rule that ignored the
    /// prepared state would fail one of them.
    /// </summary>
    [Theory]
    [InlineData("group ability learned at the offered level", false)]
    [InlineData("group ability learned below the offered level", true)]
    [InlineData("own ability learned", false)]
    [InlineData("own ability not learned", true)]
    [InlineData("ability without a buyer", false)]
    [InlineData("hire", true)]
    [InlineData("counted AI behaviour owned", true)]
    [InlineData("uncounted AI behaviour owned", false)]
    [InlineData("uncounted AI behaviour not owned", true)]
    [InlineData("uncounted AI ruleset owned", false)]
    [InlineData("consumed recipe known", true)]
    [InlineData("kept recipe known", false)]
    [InlineData("item without room", false)]
    [InlineData("item without a limit", true)]
    public void WhetherTheBuyerMayBuyDependsOnTheKind(string situation, bool canBuy)
    {
        Combatant? buyer = Aria;
        // Taken from Aria and not from buyer, because one situation sets buyer to null.
        Inventory inventory = Aria.Inventory;
        IShortcut content;
        switch (situation)
        {
            case "group ability learned at the offered level":
                // The assert proves that the ability really was learned, so the refusal that
                // follows cannot come from a failed setup.
                Assert.True(Aria.Group.Abilities.Learn(Fire, 1, false, false));
                content = new ShopAbilityShortcut(Fire, 1, true, -1);
                break;
            case "group ability learned below the offered level":
                Aria.Group.Abilities.Learn(Fire, 1, false, false);
                // Level 1 is known and level 2 is offered, so buying would still raise the level
                // and is allowed.
                content = new ShopAbilityShortcut(Fire, 2, true, -1);
                break;
            case "own ability learned":
                Aria.Abilities.Learn(Fire, 1, false, false);
                content = new ShopAbilityShortcut(Fire, 1, false, -1);
                break;
            case "own ability not learned":
                Assert.False(Aria.Abilities.HasLearned(Fire, 1));
                content = new ShopAbilityShortcut(Fire, 1, false, -1);
                break;
            case "ability without a buyer":
                buyer = null;
                content = new ShopAbilityShortcut(Fire, 1, false, -1);
                break;
            case "hire":
                content = Content("combatant");
                break;
            case "counted AI behaviour owned" or "uncounted AI behaviour owned":
                // StartsWith separates the two labels: "uncounted …" contains "counted" but does
                // not start with it. Both situations own the behaviour, so useQuantity alone
                // decides the result.
                Halvex.AIBehaviours!.Get(0)!.useQuantity = situation.StartsWith("counted", StringComparison.Ordinal);
                inventory.AICollection.AddAIBehaviour(0, 1, false, false, false);
                content = new AIBehaviourShortcut(0, 1);
                break;
            case "uncounted AI behaviour not owned":
                // The party holds the Fighter, not the Caster.
                Halvex.AIBehaviours!.Get(1)!.useQuantity = false;
                content = new AIBehaviourShortcut(1, 1);
                break;
            case "uncounted AI ruleset owned":
                Halvex.AIRulesets!.Get(0)!.useQuantity = false;
                inventory.AICollection.AddAIRuleset(0, 1, false, false, false);
                content = new AIRulesetShortcut(0, 1);
                break;
            case "consumed recipe known" or "kept recipe known":
                // A recipe that is consumed on use can be bought again while known; a kept one
                // cannot. Only this flag differs between the two situations.
                Halvex.CraftingRecipes!.Get(0)!.consume = situation.StartsWith("consumed", StringComparison.Ordinal);
                inventory.Crafting.AddRecipe(0, 1, false, false);
                content = new CraftingRecipeShortcut(0, 1);
                break;
            case "item without room":
                // The limit is set to the number held at this moment, so there is no room left
                // however many Potions the sample inventory starts with.
                Item potion = Halvex.Items!.Get(Potion)!;
                (potion.ownLimitQuantity, potion.limitQuantity, potion.quantityLimit) = (true, true, inventory.Items.GetCount(Potion));
                content = new ItemShortcut(Potion, 1);
                break;
            // Serves "item without a limit", but a mistyped situation would land here as well and
            // test the wrong thing.
            default:
                Item ether = Halvex.Items!.Get(Ether)!;
                (ether.ownLimitQuantity, ether.limitQuantity) = (true, false);
                content = new ItemShortcut(Ether, 1);
                break;
        }
        Assert.Equal(canBuy, Entry(content).CanBuy(buyer));
    }

    /// <summary>
    /// The counted value is written to three settings at once, and each kind reads its own: a
    /// recipe with consume false is single, with true it is not. Items and abilities answer false
    /// even when counted is false.
    /// </summary>
    [Theory]
    [InlineData("aiBehaviour", false, true)]
    [InlineData("aiBehaviour", true, false)]
    [InlineData("aiRuleset", false, true)]
    [InlineData("recipe", false, true)]
    [InlineData("recipe", true, false)]
    [InlineData("item", false, false)]
    [InlineData("ability", false, false)]
    public void AIContentWithoutQuantitiesAndKeptRecipesAreSoldOneAtATime(string kind, bool counted, bool single)
    {
        Halvex.AIBehaviours!.Get(0)!.useQuantity = counted;
        Halvex.AIRulesets!.Get(0)!.useQuantity = counted;
        Halvex.CraftingRecipes!.Get(0)!.consume = counted;
        Assert.Equal(single, Entry(Content(kind)).IsSingleQuantity);
    }

    [Fact]
    public void SplittingLowersALimitedStockOnlyAndCopiesKeepThePriceUnbound()
    {
        // Splitting 3 off a stock of 10 leaves 7, and the split part carries the price 12 along.
        ShopWrapperShortcut limited = Entry(new ItemShortcut(Potion, 10), 12);
        var split = (ShopWrapperShortcut)limited.Split(3);
        Assert.Equal((7, 3, 12), (limited.Quantity, split.Quantity, split.Price));
        // The parts must not share one content object, or a later change to one quantity would
        // also change the other.
        Assert.NotSame(limited.Shortcut, split.Shortcut);

        // A quantity of -1 means unlimited, so taking 3 leaves it at -1. The entry was made
        // without a price, which also reads as -1 and passes to the split part.
        ShopWrapperShortcut unlimited = Entry(new ItemShortcut(Potion, -1));
        var taken = (ShopWrapperShortcut)unlimited.Split(3);
        Assert.Equal((-1, 3, -1), (unlimited.Quantity, taken.Quantity, taken.Price));

        var copy = (ShopWrapperShortcut)limited.GetCopy(2);
        Assert.Equal((2, 12), (copy.Quantity, copy.Price));
        // Same type compares the content and not the amount: the copy holds 2 while the limited
        // entry holds 7.
        Assert.True(copy.IsSameType(limited));
        Assert.False(copy.IsSameType(Entry(new EquipShortcut(EquipSet.Weapon, IronSword, 1, 1))));
    }

    /// <summary>
    /// Equality needs equal content and an equal price. Bare content is not equal to an entry that
    /// wraps the same content, and two entries without content are not equal even to each other.
    /// </summary>
    [Fact]
    public void EntriesAreEqualWithTheSamePriceAndEqualContent()
    {
        ShopWrapperShortcut own = Entry(new ItemShortcut(Potion, 2));
        Assert.True(own.IsEqual(Entry(new ItemShortcut(Potion, 2))));
        Assert.False(own.IsEqual(Entry(new ItemShortcut(Potion, 2), 10)));
        Assert.False(own.IsEqual(Entry(new ItemShortcut(Ether, 2))));
        Assert.False(own.IsEqual(new ItemShortcut(Potion, 2)));
        Assert.False(own.IsEqual(null));
        Assert.False(new ShopWrapperShortcut().IsEqual(new ShopWrapperShortcut()));
    }

    [Fact]
    public void TheShopsRuleMarksTheEntryAndUnmarkingItReachesTheContent()
    {
        // The own-rule flags switch on the separate rules for shops and for items. The shop rule
        // marks on a first add and unmarks on view; the item rule also unmarks on view, as the
        // content is expected to lose its mark together with the entry.
        Halvex.InventorySettings!.markNewContent.ownShop = true;
        Halvex.InventorySettings.markNewContent.shop = new MarkNewContent { markType = MarkNewContentType.FirstAdd, unmarkType = UnmarkNewContentType.View };
        Halvex.InventorySettings.markNewContent.ownItem = true;
        Halvex.InventorySettings.markNewContent.item = new MarkNewContent { unmarkType = UnmarkNewContentType.View };
        var potion = new ItemShortcut(Potion, 1) { IsNewContent = true };
        ShopWrapperShortcut entry = Entry(potion);
        Assert.True(entry.IsNewContent);
        // Cleared by hand so that MarkFirstAdd has a mark to set. MarkEachAdd then answers false
        // because the rule is for first adds.
        entry.IsNewContent = false;
        Assert.True(entry.MarkFirstAdd());
        Assert.False(entry.MarkEachAdd());
        Assert.True(entry.UnmarkView(Aria, 0));
        Assert.False(entry.IsNewContent);
        Assert.False(potion.IsNewContent);
        // A second view finds no mark left to remove and reports false.
        Assert.False(entry.UnmarkView(Aria, 0));
    }

    [Fact]
    public void AKeptStockOfEveryKindSurvivesASaveAndLoad()
    {
        SceneHandler scene = Halvex.Game.Scene;
        string[] kinds = ["item", "weapon", "armor", "ability", "combatant", "aiBehaviour", "aiRuleset", "recipe"];
        // The index gives prices from -1 to 6, which covers no own price, zero and positive
        // prices, and marks every second entry, so both states of the mark go through the save.
        List<ShopWrapperShortcut> stock = [.. kinds.Select((k, i) => new ShopWrapperShortcut(Content(k), i - 1) { IsNewContent = i % 2 == 0 })];
        scene.SetShop("merchant", stock);
        // The texts are taken before loading, and the loaded list must be a different object, so
        // the comparison cannot succeed by looking at the old stock.
        string[] saved = [.. stock.Select(Xml)];

        scene.LoadGame(scene.SaveGame());
        Assert.True(scene.GetShop("merchant", out List<ShopWrapperShortcut> loaded));
        Assert.NotSame(stock, loaded);
        Assert.Equal(saved, loaded.Select(Xml));
        Assert.Equal(kinds, loaded.Select(Kinds));
    }

    /// <summary>
    /// Three entries fail in different ways: an unknown content type, an item ID that is not found,
    /// and no content at all. The good Herb entry stands between them, which shows that a failure
    /// does not stop the entries after it.
    /// </summary>
    [Fact]
    public void EntriesWhoseContentDoesNotLoadAreLeftOutWithOneWarningNamingTheShop()
    {
        var unknown = new DataObject();
        unknown.Set(DataSerializer.TYPE, "GoneShortcut");
        DataObject unknownKind = Entry(new ItemShortcut(Potion, 1)).SaveGame();
        // Starts from a valid saved entry and replaces its content alone, so nothing but the type
        // name can make it fail.
        unknownKind.Set("shortcut", unknown);
        DataObject badID = Entry(new ItemShortcut(99, 1)).SaveGame();
        DataObject none = new ShopWrapperShortcut(null, 5).SaveGame();
        var shops = new DataObject();
        shops.Set("merchant", new DataObject?[] { unknownKind, Entry(new ItemShortcut(Herb, 2)).SaveGame(), badID, none });
        var data = new DataObject();
        data.Set("shops", shops);

        using ExpectedLog log = ExpectErrors();
        Halvex.Game.Scene.LoadGame(data);
        Halvex.Game.Scene.GetShop("merchant", out List<ShopWrapperShortcut> stock);
        Assert.Equal(["Herb×2"], Stock(stock));
        // Single matters here: the failures are gathered into one warning that counts them, not
        // reported one by one.
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"merchant\"", warning, StringComparison.Ordinal);
        Assert.Contains("3 entries", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void AnOfferedAbilityShowsItsAbilityMadeOnceAndCopiesByItsSavedForm()
    {
        var offer = new ShopAbilityShortcut(Fire, 2, true, 4);
        AbilityShortcut shown = offer.Shortcut;
        Assert.Same(shown, offer.Shortcut);
        // Name and buy price come from the ability shortcut it shows, at the offered level 2. The
        // sell price is 0.
        Assert.Equal((Halvex.Abilities!.Get(Fire)!.GetName(2), shown.BuyPrice(Aria), 0), (offer.GetName(), offer.BuyPrice(Aria), offer.SellPrice(Aria)));
        Assert.Equal(shown.GetDescription(), offer.GetDescription());

        // A tooltip of the stock entry shows the offered ability.
        IContentSimple? tooltip = new TooltipHUDWrapper(Entry(offer)).GetTooltip(default);
        Assert.Equal((offer.GetName(), offer.GetDescription()), (tooltip!.GetName(), tooltip.GetDescription()));

        // A copy with -1 keeps the quantity of 4 and so stays equal; a copy with 1 takes that
        // quantity and is no longer equal. The group flag counts for equality too.
        Assert.True(offer.IsEqual(offer.GetCopy(-1)));
        var fewer = (ShopAbilityShortcut)offer.GetCopy(1);
        Assert.Equal((Fire, 2, true, 1), (fewer.ID, fewer.Level, fewer.IsGroupAbility, fewer.Quantity));
        Assert.False(offer.IsEqual(fewer));
        Assert.False(offer.IsEqual(new ShopAbilityShortcut(Fire, 2, false, 4)));
        Assert.False(offer.IsEqual(null));

        // Loading keeps what the data leaves out.
        var data = new DataObject();
        data.Set("level", 3);
        fewer.LoadGame(data);
        Assert.Equal((Fire, 3, true, 1), (fewer.ID, fewer.Level, fewer.IsGroupAbility, fewer.Quantity));
        Assert.False(offer.IsUseable(HalvexFramework.Abilities.UseableIn.Both) || offer.IsDropable() || offer.CanUse(Aria, false, false));
        // Dragging hands out the offer itself, not a copy.
        Assert.Same(offer, offer.GetDrag(Aria).Shortcut);
    }

    /// <summary>
    /// Gives the saved form as text, so that entries can be compared by all they save, without
    /// relying on IsEqual.
    /// </summary>
    private static string Xml(ShopWrapperShortcut entry) => entry.SaveGame().GetDataFile("entry", false).GetXML();
}
