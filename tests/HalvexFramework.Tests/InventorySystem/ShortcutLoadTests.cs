/*
 * Tests how shortcuts are restored from saved data and which ones are turned away.
 * ShortcutHelper.Load picks the class by the name stored under DataSerializer.TYPE, and the tests
 * feed it both real saves and hand-built data with a bad name or ID. Refused data gives null
 * instead of an exception, whereas a bad registration with LoadableShortcuts throws. The
 * constructor starts the item project first, since IDs are judged against its lists.
 */
using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.InventorySystem;

public sealed class ShortcutLoadTests : HeadlessFixture
{
    public ShortcutLoadTests()
        : base(startEngine: false)
    {
        Start();
    }

    /// <summary>
    /// The IDs used here must exist in the started project, because loading refuses an ID outside
    /// its list. MoneyShortcut(1, 250), for example, is currency 1 with an amount of 250.
    /// </summary>
    public static TheoryData<IShortcut> Saved => new()
    {
        new ItemShortcut(Stone, 4),
        new MoneyShortcut(1, 250),
        new CraftingRecipeShortcut(0, 1),
        new AIBehaviourShortcut(0, 1),
        new AIRulesetShortcut(0, 1),
        new ShopAbilityShortcut(0, 2, true, 5),
        new ShopWrapperShortcut(new ItemShortcut(Ether, 3), 80),
        new NoneShortcut(),
        new DefendShortcut(),
        new EscapeShortcut(),
        new GridExamineShortcut(),
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void ASavedShortcutLoadsBackAsItsClassWithItsIDAndQuantity(IShortcut saved)
    {
        IShortcut? loaded = ShortcutHelper.Load(saved.SaveGame());

        Assert.NotNull(loaded);
        Assert.IsType(saved.GetType(), loaded);
        Assert.Equal((saved.ID, saved.Quantity), (loaded.ID, loaded.Quantity));
        // Comparing the written text also covers fields beyond ID and quantity, such as the price
        // of 80 on the shop entry.
        Assert.Equal(Write(saved.SaveGame()), Write(loaded.SaveGame()));
    }

    /// <summary>
    /// Null stands for data with no type entry at all. The rest are near misses: a missing ending,
    /// a base type, unknown names, a namespace-qualified name and nested or generic type syntax.
    /// TestShortcut is refused here as long as no one has registered it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Item")]
    [InlineData("IShortcut")]
    [InlineData("FooShortcut")]
    [InlineData("EquipAbilityShortcut")]
    [InlineData("TestShortcut")]
    [InlineData("HalvexFramework.ItemShortcut")]
    [InlineData("ItemShortcut+Shortcut")]
    [InlineData("List`1Shortcut")]
    public void ANameOutsideTheTableOfLoadableShortcutsMakesNothing(string? type)
    {
        var data = new DataObject();
        if (type != null)
        {
            data.Set(DataSerializer.TYPE, type);
        }

        Assert.Null(ShortcutHelper.Load(data));
        Assert.Null(ShortcutHelper.Load(null));
    }

    /// <summary>
    /// Covers both ends of the range: -1 lies below it, and the others lie past the end. Currency 1
    /// still loads in the round-trip test, while 2 does not.
    /// </summary>
    [Theory]
    [InlineData("ItemShortcut", 3)]
    [InlineData("ItemShortcut", -1)]
    [InlineData("MoneyShortcut", 2)]
    [InlineData("AbilityShortcut", 1)]
    public void AShortcutWhoseIDLiesOutsideItsListDoesNotLoad(string type, int id)
    {
        var data = new DataObject();
        data.Set(DataSerializer.TYPE, type);
        data.Set("id", id);

        Assert.Null(ShortcutHelper.Load(data));
    }

    [Fact]
    public void ShopEntriesAreJudgedByWhatTheyWrapAndEquipmentByItsSet()
    {
        // The item ID 7 is out of range, which makes the whole shop entry invalid although the
        // wrapper itself has no bad ID.
        Assert.False(ShortcutHelper.CheckValidID(new ShopWrapperShortcut(new ItemShortcut(7, 1), 5)));
        // Loading drops the wrapped stack of a bad ID, and an entry without content is valid.
        var loaded = (ShopWrapperShortcut)ShortcutHelper.Load(new ShopWrapperShortcut(new ItemShortcut(7, 1), 5).SaveGame())!;
        Assert.Null(loaded.Shortcut);
        Assert.True(ShortcutHelper.CheckValidID(new ShopWrapperShortcut(null, 5)));
        Assert.False(ShortcutHelper.CheckValidID(new EquipShortcut(EquipSet.None, 40, 1, 1)));
        Assert.False(ShortcutHelper.CheckValidID(new EquipShortcut(EquipSet.Weapon, 1, 1, 1)));
        // The same kind of shortcut passes or fails by its set's list: armor 0 exists, weapon 1
        // does not. A null shortcut counts as valid.
        Assert.True(ShortcutHelper.CheckValidID(new EquipShortcut(EquipSet.Armor, 0, 1, 1)));
        Assert.True(ShortcutHelper.CheckValidID(new AbilityShortcut(0, 1, AbilityActionType.Ability)));
        Assert.True(ShortcutHelper.CheckValidID(null));
    }

    [Fact]
    public void AGameMayAddItsOwnShortcutClassButNeverOneOfTheFrameworksNamesOrAFullName()
    {
        var data = new DataObject();
        data.Set(DataSerializer.TYPE, nameof(TestShortcut));

        // Has to succeed before the checks below, as the first of them expects a second
        // registration of the same name to throw.
        LoadableShortcuts.Register(nameof(TestShortcut), static () => new TestShortcut());

        Assert.IsType<TestShortcut>(ShortcutHelper.Load(data));
        Assert.Throws<ArgumentException>(() => LoadableShortcuts.Register(nameof(TestShortcut), static () => new TestShortcut()));
        Assert.Throws<ArgumentException>(() => LoadableShortcuts.Register(nameof(ItemShortcut), static () => new TestShortcut()));
        Assert.Throws<ArgumentException>(() => LoadableShortcuts.Register("Tests.OtherShortcut", static () => new TestShortcut()));
        // Refused for lacking the Shortcut ending, whereas the line above is refused for the dot
        // in its name.
        Assert.Throws<ArgumentException>(() => LoadableShortcuts.Register("Other", static () => new TestShortcut()));
    }

    [Fact]
    public void LeafShortcutsSaveNoClassNameSoTheyNeverComeBack()
    {
        // The saved data carries no type name, so Load finds nothing to create. The next test
        // writes such names in by hand.
        Assert.Null(ShortcutHelper.Load(new AbilityLeafShortcut().SaveGame()));
        Assert.Null(ShortcutHelper.Load(new StatusValueLeafShortcut().SaveGame()));
        Assert.Null(ShortcutHelper.Load(new EquipPartWrapperShortcut().SaveGame()));
    }

    [Theory]
    [InlineData("AbilityLeafShortcut")]
    [InlineData("StatusValueLeafShortcut")]
    [InlineData("EquipPartWrapperShortcut")]
    public void AKindThatCannotSaveAgainIsRefusedWithOneWarningNamingIt(string type)
    {
        var data = new DataObject();
        data.Set(DataSerializer.TYPE, type);
        data.Set("type", (int)EquipSet.Weapon);
        var shop = new DataObject();
        shop.Set(DataSerializer.TYPE, nameof(ShopWrapperShortcut));
        shop.Set("shortcut", data);

        Assert.Null(ShortcutHelper.Load(data));
        // Checked before the shop entry is loaded, so the single warning belongs to the direct
        // load.
        Assert.Equal("Saved content of the kind \"" + type + "\" cannot be restored; it is left out.", Assert.Single(Logged.Warnings));
        // The refusal stays local: the shop entry survives and loses just its content.
        Assert.Null(Assert.IsType<ShopWrapperShortcut>(ShortcutHelper.Load(shop)).Shortcut);
    }

    [Fact]
    public void ShortcutHelperSortsShortcutsIntoInventoryKindsAndHiddenContent()
    {
        Halvex.Items!.Get(Ether)!.hidden = true;

        // The expected values follow the order of the array. The first six kinds count as
        // inventory content; a shop entry does not, even when it wraps an item, and neither do
        // NoneShortcut and null.
        Assert.Equal([true, true, true, true, true, true, false, false, false],
            new IShortcut?[]
            {
                new ItemShortcut(), new EquipShortcut(), new MoneyShortcut(), new AIBehaviourShortcut(), new AIRulesetShortcut(),
                new CraftingRecipeShortcut(), new ShopWrapperShortcut(new ItemShortcut(), 1), new NoneShortcut(), null,
            }.Select(ShortcutHelper.IsInventoryShortcut));
        Assert.Equal((true, false, false), (ShortcutHelper.IsHidden(new ItemShortcut(Ether, 1)), ShortcutHelper.IsHidden(new ItemShortcut(Potion, 1)),
            ShortcutHelper.IsHidden(new MoneyShortcut())));
    }

    /// <summary>
    /// Turns saved data into XML text, so two saves can be compared as strings; the root name is
    /// the same on both sides.
    /// </summary>
    private static string Write(DataObject data) => XML.XMLWriter.Write(data, "shortcut", 0, new AssetLookUp());
}
