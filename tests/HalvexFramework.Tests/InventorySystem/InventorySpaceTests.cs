/*
 * Checks the space limit of an inventory: when a request is granted, when the inventory counts as
 * full and which effects its fill level gives the owners. StartLimited builds the settings and
 * must run before an inventory is made. Tests fill the inventory, clear the effects recorded so
 * far and then call CheckSpace with 0, which works out the fill level again without asking for
 * room. EffectRecordingInventory notes an effect given as "+ID name" and one taken away as "-ID
 * name".
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.InventorySystem.ItemProject;
using ContentInventory = HalvexFramework.InventorySystem.Inventory;

namespace HalvexFramework.Tests.InventorySystem;

// The space limit, its blocking and its fill-level effects, for an owner and for a group.
public sealed class InventorySpaceTests : HeadlessFixture
{
    private const int EffectA = 1;
    private const int EffectB = 2;

    public InventorySpaceTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// The limit is 10 and a Potion takes one unit of space. 5 + 6 = 11 is over it, so a blocked
    /// inventory refuses and stays at 5, while an open one goes to 11. 5 + 5 = 10 fits exactly and
    /// does not count as full, and a negative request gives space back.
    /// </summary>
    public static TheoryData<bool, int, float, bool, bool, float> SpaceCases => new()
    {
        // blockAdd, units held, space asked for, granted, full, space held after
        { true, 5, 6, false, true, 5 },
        { true, 5, 5, true, false, 10 },
        { true, 5, -3, true, false, 2 },
        { false, 5, 6, true, true, 11 },
        // A request of nothing beyond the limit, as a new inventory makes, is granted and marks it full.
        { true, 12, 0, true, true, 12 },
    };

    [Theory]
    [MemberData(nameof(SpaceCases))]
    public void RequestsBeyondTheLimitMarkTheInventoryFullAndAreRefusedOnlyWhenAdditionsAreBlocked(bool blockAdd, int held, float space,
        bool granted, bool full, float after)
    {
        StartLimited(10, blockAdd);
        var inventory = new ContentInventory(Member(new Group(), "Ann"));
        // Fills the inventory without asking for room, which is how the last row gets to 12 with a
        // limit of 10.
        inventory.AddOccupiedSpace(new ItemShortcut(Potion, held));

        // CheckSpace does more than answer: a granted request is added to Space, and Full is
        // updated even when the request is refused.
        Assert.Equal(granted, inventory.CheckSpace(space, true));
        Assert.Equal((full, after, 10f), (inventory.Full, inventory.Space, inventory.TotalSpace));
    }

    public static TheoryData<int, string[]> FillCases => new()
    {
        // units held of 20 (two members of 10 each); the last entry reached wins, the others' effects go
        { 17, ["-1 Ann", "-1 Bo", "+2 Ann", "+2 Bo"] },
        { 12, ["-2 Ann", "-2 Bo", "+1 Ann", "+1 Bo"] },
        { 2, ["-2 Ann", "-2 Bo", "-1 Ann", "-1 Bo"] },
    };

    [Theory]
    [MemberData(nameof(FillCases))]
    public void EveryMemberOfAGroupGetsTheEffectOfTheFillLevelReached(int held, string[] effects)
    {
        StartLimited(10, false, Cast(50, EffectA), Cast(80, EffectB));
        var group = new Group();
        Member(group, "Ann");
        Member(group, "Bo");
        var inventory = new EffectRecordingInventory(group);
        inventory.AddOccupiedSpace(new ItemShortcut(Potion, held));
        inventory.Effects.Clear();

        // The limit is 10 for each of two members, 20 together. 17 units are 85 percent and reach
        // the 80 entry, 12 are 60 percent and reach only the 50 entry, and 2 are 10 percent and
        // reach neither, so both effects are taken away.
        inventory.CheckSpace(0, false);

        Assert.Equal(20, inventory.TotalSpace);
        // The order counts: removals come before additions, and within each the members follow in
        // group order.
        Assert.Equal(effects, inventory.Effects);
    }

    [Fact]
    public void AnEffectOfTwoEntriesStaysWhenTheOtherEntryIsTheOneReached()
    {
        // Both entries give the same effect. At 9 of 10 the 80 entry wins, and removing the effect
        // for the 50 entry would take away what the winner gives, so no "-1 Ann" may appear.
        StartLimited(10, false, Cast(50, EffectA), Cast(80, EffectA));
        var inventory = new EffectRecordingInventory(Member(new Group(), "Ann"));
        inventory.AddOccupiedSpace(new ItemShortcut(Potion, 9));
        inventory.Effects.Clear();

        inventory.CheckSpace(0, false);

        Assert.Equal(["+1 Ann"], inventory.Effects);
    }

    [Fact]
    public void AGroupLimitedByItsLeaderAloneHasTheLeadersLimit()
    {
        StartLimited(10, true, Settings(("limitOnlyLeader", true)));
        var group = new Group();
        Member(group, "Ann");
        Member(group, "Bo");
        var inventory = new ContentInventory(group);

        // Two members would have 20 together, but only the leader's 10 count. 11 is refused, and
        // the space held stays 0.
        Assert.False(inventory.CheckSpace(11, true));
        Assert.Equal((10f, 0f), (inventory.TotalSpace, inventory.Space));
    }

    [Theory]
    [InlineData(0, 0f, "+1 Ann")]
    [InlineData(1, 100f, "+2 Ann")]
    public void ALimitOf0IsEmptyAt0PercentAndFullAt100(int held, float level, string effect)
    {
        // With a limit of 0 the percentage cannot come from a division, so the level is 0 with
        // nothing held and 100 as soon as one unit is.
        StartLimited(0, false, Cast(0, EffectA), Cast(100, EffectB));
        var inventory = new EffectRecordingInventory(Member(new Group(), "Ann"));
        inventory.AddOccupiedSpace(new ItemShortcut(Potion, held));
        inventory.Effects.Clear();

        inventory.CheckSpace(0, false);

        Assert.Equal(level, inventory.FillLevel);
        // Only the last record is compared, since the effect given comes after the ones taken
        // away.
        Assert.Equal(effect, inventory.Effects[^1]);
    }

    [Fact]
    public void AskingWhetherContentCanBeCollectedChangesNothing()
    {
        StartLimited(10, true, Cast(50, EffectA));
        var inventory = new EffectRecordingInventory(Member(new Group(), "Ann"));
        inventory.Items.Add(new ItemShortcut(Potion, 9), false, false, false);
        // Settles the effects for 9 of 10 first, so that anything recorded after the clear comes
        // from the questions below.
        inventory.CheckSpace(0, false);
        inventory.Effects.Clear();

        // 9 + 3 = 12 is over the limit of 10, while 9 + 1 = 10 just fits. Money takes no space,
        // and a shortcut of an unknown kind cannot be collected.
        Assert.False(inventory.CanCollect(new ItemShortcut(Ether, 3)));
        Assert.True(inventory.CanCollect(new ItemShortcut(Ether, 1)));
        Assert.True(inventory.CanCollect(new MoneyShortcut(0, 500)));
        Assert.False(inventory.CanCollect(new TestShortcut()));

        // Unlike a refused CheckSpace, a refused CanCollect does not mark the inventory as full.
        Assert.Equal((false, 9f), (inventory.Full, inventory.Space));
        Assert.Empty(inventory.Effects);
    }

    [Fact]
    public void CollectingStopsAtTheQuantityLimit()
    {
        Start(items: i => (i[Potion].ownLimitQuantity, i[Potion].limitQuantity, i[Potion].quantityLimit) = (true, true, 99));
        var inventory = new ContentInventory();
        inventory.Items.Add(new ItemShortcut(Potion, 95), false, false, false);

        // 95 held with a limit of 99 leaves room for 4 of the 10 Potion; Ether has no such limit
        // and gets all 10.
        Assert.Equal((4, 10), (inventory.GetAllowedQuantity(new ItemShortcut(Potion, 10), -1), inventory.GetAllowedQuantity(new ItemShortcut(Ether, 10), -1)));
        // CanCollect wants the whole quantity to fit: 10 is turned down although 4 would go in.
        Assert.False(inventory.CanCollect(new ItemShortcut(Potion, 10)));
        Assert.True(inventory.CanCollect(new ItemShortcut(Potion, 4)));
    }

    private static DataObject Cast(float percent, int effectID) => new InventoryFullCast { percent = percent, effectID = effectID }.GetData();

    // A space limit of the value per combatant; the casts become the fill-level effects, a settings tree adds its keys.
    private static void StartLimited(float limit, bool blockAdd, params DataObject[] more)
    {
        DataObject settings = Settings(("limit", true), ("blockAdd", blockAdd), ("limitValue", new FloatValue(limit).GetData()));
        // The data trees are told apart by their content: one with a "percent" number is a
        // fill-level effect, anything else is a settings tree.
        DataObject?[] casts = more.Where(m => m.Contains<float>("percent")).Select(m => (DataObject?)m).ToArray();
        // The "fullCast" key is left out when there are no effects, so those tests run with the
        // settings' default.
        if (casts.Length > 0)
        {
            settings.Set("fullCast", casts);
        }
        foreach (DataObject extra in more.Where(m => !m.Contains<float>("percent")))
        {
            // This is the only key taken over from a settings tree, so a test that needs another
            // one has to add it here.
            if (extra.Contains<bool>("limitOnlyLeader"))
            {
                settings.Set("limitOnlyLeader", true);
            }
        }
        Start(inventorySettings: settings);
    }

    private static Combatant Member(Group group, string name)
    {
        Combatant combatant = TestCombatants.Make(group);
        // The recorded effects end in this name, so the expected texts depend on it.
        combatant.SetName(name);
        return combatant;
    }
}
