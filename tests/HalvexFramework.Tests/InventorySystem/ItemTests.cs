/*
 * Checks how item, item type and currency definitions answer questions about use, limits, reuse
 * blocks, delays, type trees and texts. Tests that need project lookups call Start, which fills
 * the shared Halvex lists, and pass their edits in as callbacks or settings so that loading
 * already sees them; the others build an Item or a DataObject directly. Warnings raised while
 * loading are read back from the log taken in the constructor. Reuse and delay tests go on to call
 * SetReuseAfter on a definition and read the result from the user's Battle state.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.InventorySystem;

public sealed class ItemTests : HeadlessFixture
{
    /// <summary>
    /// Taken in the constructor, before a test body calls Start, so the warnings of loading are
    /// already captured when a test asserts their text or their absence.
    /// </summary>
    private readonly ExpectedLog log;

    /// <summary>
    /// The engine is not started here because the tests need different settings, items and types,
    /// which they hand to Start themselves.
    /// </summary>
    public ItemTests()
        : base(startEngine: false)
    {
        log = ExpectErrors();
    }

    /// <summary>
    /// The answer is not symmetric around Both: an item for Both accepts Field or Battle, and a
    /// Field item accepts a question for Both, yet None matches only None. An item for None asked
    /// about Both is therefore refused.
    /// </summary>
    [Theory]
    [InlineData(UseableIn.Field, UseableIn.Field, true)]
    [InlineData(UseableIn.Field, UseableIn.Battle, false)]
    [InlineData(UseableIn.Field, UseableIn.Both, true)]
    [InlineData(UseableIn.Field, UseableIn.None, false)]
    [InlineData(UseableIn.Battle, UseableIn.Field, false)]
    [InlineData(UseableIn.Battle, UseableIn.Battle, true)]
    [InlineData(UseableIn.Both, UseableIn.Field, true)]
    [InlineData(UseableIn.Both, UseableIn.Battle, true)]
    [InlineData(UseableIn.Both, UseableIn.Both, true)]
    [InlineData(UseableIn.Both, UseableIn.None, false)]
    [InlineData(UseableIn.None, UseableIn.None, true)]
    [InlineData(UseableIn.None, UseableIn.Field, false)]
    [InlineData(UseableIn.None, UseableIn.Both, false)]
    public void AnItemIsUseableInItsOwnPlaceAndEverywhereBothAllowsButNowhereElse(UseableIn useableIn, UseableIn asked, bool expected)
    {
        Assert.Equal(expected, new Item { useableIn = useableIn }.IsUseable(asked));
    }

    [Theory]
    // own flag, own limit flag, settings limit flag: the item's own setting wins over the inventory settings'.
    [InlineData(false, false, false, -1)]
    [InlineData(false, false, true, 20)]
    [InlineData(false, true, false, -1)]
    [InlineData(true, false, true, -1)]
    [InlineData(true, true, true, 99)]
    [InlineData(true, true, false, 99)]
    public void QuantityAndStackLimitsFollowTheItemsOwnSettingBeforeTheInventorySettings(bool own, bool limited, bool settingsLimit, int expected)
    {
        // Both limits are 20 in the settings, so a 20 can only come from there, while 99 is the
        // limit a new Item carries, as the test sets none. In the row (true, false, true) the
        // item's own "no limit" gives -1 although the settings do limit.
        Start(inventorySettings: Settings(("limitQuantity", settingsLimit), ("quantityLimit", 20), ("limitStackQuantity", settingsLimit), ("stackQuantityLimit", 20)));
        var item = new Item { ownLimitQuantity = own, limitQuantity = limited, ownStackLimitQuantity = own, limitStackQuantity = limited };

        Assert.Equal((expected, expected), (item.QuantityLimit, item.StackLimit));
    }

    [Theory]
    [InlineData(true, true, InventoryAddType.AutoStack)]
    [InlineData(true, false, InventoryAddType.Add)]
    [InlineData(false, true, InventoryAddType.Add)]
    public void TheOlderAutoStackFlagsBecomeTheOverriddenAddType(bool overrideAutoStack, bool autoStack, InventoryAddType expected)
    {
        // The old keys are written into raw data and read through SetData, because the conversion
        // happens on loading. The last row matters most: autoStack is true but the override is
        // off, so the type stays Add.
        var data = new DataObject();
        data.Set("overrideAutoStack", overrideAutoStack);
        data.Set("autoStack", autoStack);
        var item = new Item();
        item.SetData(data);

        Assert.Equal((overrideAutoStack, expected), (item.overrideInventoryAddType, item.inventoryAddType));
    }

    /// <summary>
    /// The flags decide, not the presence of data: both action costs are supplied with the value 3,
    /// but only ownTurnActionCost is set, so the phase cost stays null. The single old portrait
    /// becomes a list of one entry with type ID 0.
    /// </summary>
    [Fact]
    public void OlderActionCostsPortraitsAndAnimationsAreTakenOverOnlyWhereTheirFlagsSayTheyApply()
    {
        var cost = new DataObject();
        cost.Set("value", 3f);
        var portrait = new DataObject();
        portrait.Set("usePrefabView", true);
        var data = new DataObject();
        data.Set("ownTurnActionCost", true);
        data.Set("turnActionCost", cost);
        data.Set("phaseActionCost", cost);
        data.Set("usePortrait", true);
        data.Set("portrait", portrait);
        data.Set("animate", true);
        data.Set("animation", new[] { (DataObject?)new DataObject() });

        var item = new Item();
        item.SetData(data);

        Assert.Equal(3, item.turnActionCostSetting!.cost.GetValue(null, null));
        Assert.Null(item.phaseActionCostSetting);
        GUISystem.TypePrefabViewPortrait only = Assert.Single(item.portrait);
        Assert.Equal((0, true), (only.typeID, only.usePrefabView));
        Assert.True(item.battleAnimation.animate);
        Assert.Single(item.battleAnimation.animation!);
    }

    [Fact]
    public void TypeWalksReadTheTreeFromTheRootDown()
    {
        // The default tree used here is Goods (0) above Drinks (1) above Tonics (2), so the three
        // variables are its root, middle and leaf.
        Start();
        ItemType root = Halvex.ItemTypes!.Get(Goods)!;
        ItemType middle = Halvex.ItemTypes.Get(Drinks)!;
        ItemType leaf = Halvex.ItemTypes.Get(Tonics)!;

        Assert.Equal([Goods, Drinks, Tonics], leaf.GetTypePath());
        Assert.Equal((-1, Drinks, Goods), (root.ParentType, leaf.ParentType, leaf.RootType));
        Assert.True(leaf.IsSubTypeOf(Goods));
        Assert.False(root.IsSubTypeOf(Goods));
        // GetParentTypeAfter gives the type one step below the given one on the path to this type.
        // From Tonics, after Goods comes Drinks; -1 stands for the place above the root and gives
        // Goods; a type not on the path gives -1.
        Assert.Equal((Drinks, Goods, -1), (leaf.GetParentTypeAfter(Goods), leaf.GetParentTypeAfter(-1), root.GetParentTypeAfter(Drinks)));
        Assert.Equal((true, false), (middle.HasSubTypes(), leaf.HasSubTypes()));

        // Five calls leave three entries. -2 is not on the leaf's path and Drinks is not on the
        // root's path, so those two calls must add nothing, not even a -1.
        var list = new List<int>();
        leaf.AddTypeToList(-1, list);
        leaf.AddTypeToList(Goods, list);
        leaf.AddTypeToList(Drinks, list);
        leaf.AddTypeToList(-2, list);
        root.AddTypeToList(Drinks, list);
        Assert.Equal([Goods, Drinks, Tonics], list);
    }

    /// <summary>
    /// A self-reference counts as having no parent: ParentType reads -1, the path holds just the
    /// type itself, and no warning is logged, unlike a ring of several types.
    /// </summary>
    [Fact]
    public void ATypeThatNamesItselfAsParentIsARoot()
    {
        Start();
        ItemType loose = Halvex.ItemTypes!.Get(Loose)!;

        Assert.Equal((-1, Loose), (loose.ParentType, loose.RootType));
        Assert.Equal([Loose], loose.GetTypePath());
        Assert.False(loose.IsSubTypeOf(Loose));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void ParentsThatComeRoundEndTheWalksAndLoadingNamesTheTypesOnce()
    {
        // Goods -> Tonics -> Drinks -> Goods.
        Start(types: t => t[Goods] = Named(new ItemType { isSubType = true, parentTypeID = Tonics }, "Goods"));
        // The walk up from Goods meets Tonics, then Drinks, and stops where Goods would come
        // again. Read from the top that is Drinks, Tonics, Goods, so Drinks acts as the root.
        // Starting from another type of the ring would give a different root.
        ItemType goods = Halvex.ItemTypes!.Get(Goods)!;

        Assert.Equal([Drinks, Tonics, Goods], goods.GetTypePath());
        Assert.Equal(Drinks, goods.RootType);
        Assert.True(goods.IsSubTypeOf(Tonics));
        Assert.False(goods.IsSubTypeOf(Goods));
        // 7 is on no path, so this lookup finds no match to stop at and must end by noticing the
        // ring.
        Assert.Equal(-1, goods.GetParentTypeAfter(7));
        // The ring has three members but is reported in one warning that lists each of them with
        // its parent.
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"itemTypes\"", warning, StringComparison.Ordinal);
        Assert.Contains("0 (\"parentTypeID\" 2), 1 (\"parentTypeID\" 0), 2 (\"parentTypeID\" 1)", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void AReuseBlockAndADelayAreSetAfterAUseByTheirScopeAndLength()
    {
        // The potion is a tonic, whose root type is Goods, so a RootType block also reaches the
        // ether (Drinks) and the stone (Goods). The block is set to last 2 turns and the delay
        // 1.5.
        Start(items: i =>
        {
            i[Potion].reuseType = EndAfter.Turn;
            i[Potion].reuseScope = UseBlockScope.RootType;
            i[Potion].reuseAfter = new FloatValue(2);
            i[Potion].ownDelay = true;
            i[Potion].useDelay = true;
            i[Potion].delayTime = new FloatValue(1.5f);
        });
        Combatant user = TestCombatants.Make();

        Halvex.Items!.Get(Potion)!.SetReuseAfter(user, null);

        // The block covers everything below the potion's root type, not the other kind.
        Assert.True(user.Battle.IsReuseBlocked(UseBlockType.Item, Stone));
        Assert.False(user.Battle.IsReuseBlocked(UseBlockType.Ability, Potion));
        // The time is asked through an ether stack, not the potion: a stack finds a block that
        // another item caused. The turn count has no decimals even though one is requested.
        Assert.Equal("2", new ItemShortcut(Ether, 1).GetReuseTimeText(user, 1));
        Assert.Equal((1.5f, 1.5f), (user.Battle.DelayTime, user.Battle.DelayTimeMax));
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData(UseBlockScope.Single, true, false, false)]
    [InlineData(UseBlockScope.Type, true, false, true)]
    [InlineData(UseBlockScope.RootType, true, true, true)]
    [InlineData(UseBlockScope.All, true, true, true)]
    public void AReuseBlockForbidsItemsByItsScope(UseBlockScope scope, bool potion, bool ether, bool stone)
    {
        // Moving the stone to Tonics gives it the potion's own type, while the ether shares only
        // the root. That separates Type, which hits the stone alone, from RootType, which hits
        // both.
        Start(items: i => i[Stone].itemType = Tonics);
        var block = new UseBlock(UseBlockType.Item, scope, Potion, 1, EndAfter.Turn);

        Assert.Equal((potion, ether, stone),
            (block.IsBlocked(UseBlockType.Item, Potion), block.IsBlocked(UseBlockType.Item, Ether), block.IsBlocked(UseBlockType.Item, Stone)));
        Assert.False(block.IsBlocked(UseBlockType.Ability, Potion));
    }

    /// <summary>
    /// Values are cut, not rounded: 2.7 shows as 2 for turns and for seconds with zero decimals. A
    /// negative time shows as 0, and a block without an end type shows an empty text.
    /// </summary>
    [Theory]
    [InlineData(EndAfter.Turn, 2.7f, 1, "2")]
    [InlineData(EndAfter.Time, 2.7f, 0, "2")]
    [InlineData(EndAfter.Time, -1f, 0, "0")]
    [InlineData(EndAfter.None, 3f, 0, "")]
    public void AReuseBlockShowsTurnsAsAWholeNumberAndSecondsWithTheirDecimals(EndAfter endType, float time, int decimals, string expected)
    {
        Start();

        Assert.Equal(expected, new UseBlock(UseBlockType.Item, UseBlockScope.Single, Potion, time, endType).GetReuseTimeText(decimals));
    }

    [Fact]
    public void WithoutAnOwnDelayTheInventorySettingsDelayApplies()
    {
        // The stone has no delay of its own, so the 4 comes from the settings. A delay alone must
        // not create a reuse block, which the last assertion checks.
        var delay = new DataObject();
        delay.Set("value", 4f);
        Start(inventorySettings: Settings(("useDelay", true), ("delayTime", delay)));
        Combatant user = TestCombatants.Make();

        Halvex.Items!.Get(Stone)!.SetReuseAfter(user, null);

        Assert.Equal(4f, user.Battle.DelayTime);
        Assert.False(user.Battle.IsReuseBlocked(UseBlockType.Item, Stone));
    }

    [Fact]
    public void AReuseTypeOrDelayWithoutItsLengthBlocksAndDelaysNothingAndLoadingSaysWhichKeyIsMissing()
    {
        // The ether switches its features on without a length, and the stone falls back to
        // settings that do the same, so both routes to a missing delay are covered. The space
        // limit without a value likewise counts as off.
        Start(items: i =>
        {
            i[Ether].reuseType = EndAfter.Time;
            i[Ether].ownDelay = true;
            i[Ether].useDelay = true;
        }, inventorySettings: Settings(("limit", true), ("useDelay", true)));
        Combatant user = TestCombatants.Make();

        Halvex.Items!.Get(Ether)!.SetReuseAfter(user, null);
        Halvex.Items.Get(Stone)!.SetReuseAfter(user, null);

        Assert.False(user.Battle.IsReuseBlocked(UseBlockType.Item, Ether));
        Assert.Equal(0f, user.Battle.DelayTime);
        Assert.False(Halvex.InventorySettings!.UsesSpaceLimit);
        // Assert.Collection demands exactly these four warnings in this order: settings first,
        // then items, with the reuse check ahead of the delay check.
        Assert.Collection(log.Warnings,
            w => Assert.Contains("\"inventorySettings\": \"limit\" is on without \"limitValue\"", w, StringComparison.Ordinal),
            w => Assert.Contains("\"inventorySettings\": \"useDelay\" is on without \"delayTime\"", w, StringComparison.Ordinal),
            w => Assert.Contains("\"items\", entry 1 (Ether): \"reuseType\" 2 has no \"reuseAfter\"", w, StringComparison.Ordinal),
            w => Assert.Contains("\"items\", entry 1 (Ether): \"useDelay\" is on without \"delayTime\"", w, StringComparison.Ordinal));
    }

    [Fact]
    public void AVariableDescriptionShowsTheVariablesOfAFreshStack()
    {
        Start(items: i =>
        {
            i[Potion].languageInfo![0].description = "A #varstringcolour# tonic.";
            i[Potion].useVariableDescription = true;
            i[Potion].variableChanges = new VariableSetter
            {
                gameVariable = [new ChangeGameVariable { key = new StringValue("colour"), stringValue = new StringValue("blue") }],
            };
        });
        // The stack's colour is set after it is created, so red replaces the blue from the item's
        // variable changes. The definition has no stack to ask and so shows blue, the values a new
        // stack would get.
        var stack = new ItemShortcut(Potion, 1);
        stack.Variables.Set("colour", "red");

        Assert.Equal("A blue tonic.", Halvex.Items!.Get(Potion)!.GetDescription());
        Assert.Equal("A red tonic.", stack.GetDescription());
        Assert.Equal("A blue tonic.", Halvex.Items.GetDescription(Potion));
    }

    /// <summary>
    /// Get never signals a bad index, since 9 silently yields entry 0. A caller can tell only from
    /// the "not found" text or the null icon, so code that needs a real entry must check the index
    /// itself.
    /// </summary>
    [Fact]
    public void ListsAnswerAnIndexOutsideThemWithEntryZeroAndANotFoundText()
    {
        Start();

        Assert.Same(Halvex.Items!.Get(0), Halvex.Items.Get(9));
        Assert.Equal(("Item 9 not found", "ItemType -1 not found", "Currency 5 not found"),
            (Halvex.Items.GetName(9), Halvex.ItemTypes!.GetDescription(-1), Halvex.Currencies!.GetName(5)));
        Assert.Null(Halvex.Items.GetIcon(9));
        // Each typed name is built as the type's name, a slash, the entry's index and its name, in
        // list order and not grouped by type.
        Assert.Equal(["Tonics/0: Potion", "Drinks/1: Ether", "Goods/2: Stone"], Halvex.Items.GetTypedNames(true));
        Assert.Equal("Tonics/1: Gems", Halvex.Currencies.GetTypedNames(true)[1]);
        Assert.Equal(("#item.icon2#", "#itemtype.icon3#", "#currency.icon1#"),
            (Halvex.Items.Get(2)!.GetIconTextCode(), Halvex.ItemTypes.Get(3)!.GetIconTextCode(), Halvex.Currencies.Get(1)!.GetIconTextCode()));
    }
}
