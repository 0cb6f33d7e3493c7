/*
 * Verifies the sample project's item, currency and inventory data, first as loaded settings, then
 * as stacks, and last as the party's shared inventory. The constructor starts capturing the log
 * before it initializes the framework, so that the warnings raised while loading can be searched.
 * The save tests go from live objects to saved data and back, then compare names, IDs and counts
 * with what went in.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.XML;

namespace HalvexFramework.Tests.InventorySystem;

// The sample game's items, money and inventory rules.
public sealed class SampleInventoryTests : HeadlessFixture
{
    /// <summary>
    /// The quotes are part of the search text, so a warning counts only if it names one of these in
    /// quotes, not if it merely contains the word items.
    /// </summary>
    private static readonly string[] Files = ["\"items\"", "\"itemTypes\"", "\"currencies\"", "\"inventorySettings\""];

    private readonly ExpectedLog log;

    public SampleInventoryTests()
        : base(startEngine: false)
    {
        // Must come before Initialize, or warnings raised during loading would be missed.
        log = ExpectErrors();
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheSampleHoldsMedicineAndGoldInAGroupInventoryThatStacksItems()
    {
        Assert.Equal(["Potion", "Ether", "Antidote", "Herb"], Halvex.Items!.GetNames(false));
        Assert.Equal(("Medicine/0: Potion", "Treasure/0: Gold"), (Halvex.Items.GetTypedNames(true)[0], Halvex.Currencies!.GetTypedNames(true)[0]));
        ItemType medicine = Halvex.ItemTypes!.Get(Halvex.Items.Get(0)!.itemType)!;
        Assert.Equal(("Medicine", 0), (medicine.GetName(), medicine.RootType));

        InventorySettings settings = Halvex.InventorySettings!;
        Assert.True(settings.IsGroup());
        Assert.Equal((InventoryAddType.AutoStack, 99), (new ItemShortcut(0, 1).InventoryAddType, new ItemShortcut(0, 1).StackLimit));
        Assert.False(settings.UsesSpaceLimit);
        // The slice covers IDs 0 to 2. Herb, ID 3, is left out because the next assertion expects
        // it not to be useable.
        Assert.All(Halvex.Items.data[..3], item => Assert.True(item.consume && item.IsUseable(UseableIn.Both) && item.targetSettings.TargetAlly));
        Assert.False(Halvex.Items.Get(3)!.IsUseable(UseableIn.Both));
        // Buying costs 50 and selling returns half of that, 25.
        Assert.Equal((50, 25), (new ItemShortcut(0, 1).BuyPrice(null), new ItemShortcut(0, 1).SellPrice(null)));
        Assert.Equal(("Gold", 1f), (Halvex.Currencies.GetName(0), Halvex.Currencies.exchangeRate[0]));
        Assert.DoesNotContain(log.Warnings, w => Files.Any(f => w.Contains(f, StringComparison.Ordinal)));
    }

    [Fact]
    public void StacksOfTheSampleLoadBackFromTheirSavedForm()
    {
        var stacks = new List<IShortcut>();
        ShortcutHelper.Add(stacks, new ItemShortcut(0, 2), true);
        // Joins the stack added before it, 2 + 3 = 5, while the money forms an entry of its own,
        // leaving two entries to load.
        ShortcutHelper.Add(stacks, new ItemShortcut(0, 3), true);
        ShortcutHelper.Add(stacks, new MoneyShortcut(0, 40), true);

        IShortcut?[] loaded = stacks.Select(s => ShortcutHelper.Load(s.SaveGame())).ToArray();

        Assert.Equal([(typeof(ItemShortcut), 0, 5), (typeof(MoneyShortcut), 0, 40)], loaded.Select(s => (s!.GetType(), s.ID, s.Quantity)));
        Assert.Equal(["Potion", "Gold"], loaded.Select(s => s!.GetName()));
    }

    [Fact]
    public void TheHeroesShareTheirStartGoldAndMedicineInTheGroupInventoryAndKeepThemThroughASave()
    {
        Group player = Halvex.Game.ActiveGroup;
        // Joining brings in the start goods: 200 gold, five Potions, two Ethers and one Antidote.
        // Gold is not among the three item stacks counted below.
        Halvex.CombatantGroups!.Get(0)!.Join(player);
        HalvexFramework.InventorySystem.Inventory shared = player.Inventory;

        Assert.All(player.GetGroup(), hero => Assert.Same(shared, hero.Inventory));
        Assert.Equal((200, 5, 2, 1), (shared.GetMoney(0), shared.Items.GetCount(0), shared.Items.GetCount(1), shared.Items.GetCount(2)));
        Assert.Equal(3, shared.Items.Count);
        Assert.True(shared.ShowNotifications);

        string text = player.SaveGame().GetDataFile("group", false).GetXML();
        var loaded = new Group(new XMLParser(text, null).Parse());
        // Members are loaded in a second step after the group itself, from a separately parsed
        // copy of the same text.
        loaded.LoadMembers(new XMLParser(text, null).Parse(), false);

        HalvexFramework.InventorySystem.Inventory back = loaded.Inventory;
        Assert.Equal((200, 5, 2, 1), (back.GetMoney(0), back.Items.GetCount(0), back.Items.GetCount(1), back.Items.GetCount(2)));
        Assert.Equal(["Potion", "Ether", "Antidote"], back.Items.Stacks.Select(s => s.GetName()));
        // Saving the loaded group must give the identical text, which also covers data the
        // assertions above do not read.
        Assert.Equal(text, loaded.SaveGame().GetDataFile("group", false).GetXML());
    }
}
