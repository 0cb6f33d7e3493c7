/*
 * Checks what loot tables give a combatant and which variables they read and write. Each test
 * starts a project, makes the hero of setting 0, calls Get or GetLoot with a list to fill, and
 * compares the entries added. Where a chance or a random pick matters, draws are queued on the
 * installed ChangeDraws before the loot is rolled. The helpers at the end build a loot project, a
 * condition on one bool variable and a setter for one.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.BattleManager.GainsProject;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.BattleManager;

// Loot definitions: which tables apply to a combatant, what they drop with an injected random, and their variables.
public sealed class LootTableTests : HeadlessFixture
{
    private const int Hero = 0;

    /// <summary>
    /// The hero is level 3: 3 to 3 still applies, while 4 to 99 and 1 to 2 each miss by one level.
    /// </summary>
    [Theory]
    [InlineData(1, 99, true)]
    [InlineData(3, 3, true)]
    [InlineData(4, 99, false)]
    [InlineData(1, 2, false)]
    public void ATableAppliesOnlyWithinItsLevelRangeBothEndsIncluded(int min, int max, bool applies)
    {
        Start();
        Combatant hero = Made(Hero);
        var table = new LootTable { minLevel = min, maxLevel = max, money = [5] };
        var list = new List<IShortcut>();

        Assert.Equal(3, hero.Status.Level);
        // Get returns whether the table applied, and the money of 5 is then the single entry in
        // the list.
        Assert.Equal(applies, table.Get(list, hero, true));
        Assert.Equal(applies ? 1 : 0, list.Count);
    }

    /// <summary>
    /// The first table has a Potion at chance 0, so it yields just its money of 5. It still counts
    /// as found: with useFirstFoundTable the walk stops there, without it the second table adds 7.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 5 })]
    [InlineData(false, new[] { 5, 7 })]
    public void TheFirstTableThatAppliesEndsTheWalkEvenWhenItsItemsFail(bool firstFound, int[] money)
    {
        Start();
        var loot = new Loot
        {
            useFirstFoundTable = firstFound,
            table = [new LootTable { money = [5], itemDrop = [Drop(Potion, chance: 0)] }, new LootTable { money = [7] }],
        };
        var list = new List<IShortcut>();

        loot.Get(list, Made(Hero), false);

        Assert.Equal(money, list.ConvertAll(entry => entry.Quantity));
        Assert.All(list, entry => Assert.IsType<MoneyShortcut>(entry));
    }

    [Fact]
    public void ARandomTableRollsOnlyTheDrawnEntryAndAnEmptyOneDrawsNothing()
    {
        Start();
        var draws = ChangeDraws.Install();
        // The int 2 picks the third entry, Antidote, and the float 50 is the one chance roll that
        // entry needs.
        draws.Ints.Enqueue(2);
        draws.Floats.Enqueue(50);
        var table = new LootTable { getRandom = true, itemDrop = [Drop(Potion), Drop(Ether), Drop(Antidote, 2)] };
        var list = new List<IShortcut>();

        table.Get(list, Made(Hero), true);
        new LootTable { getRandom = true }.Get(list, Made(Hero), true);

        Assert.Equal([("ItemShortcut", Antidote, 2)], Entries(list));
        // One draw between 0 and 3 was made for the table of three entries; the empty table, asked
        // second, added no draw of its own.
        Assert.Equal([(0, 3)], draws.IntBounds);
        Assert.Empty(draws.Floats);
    }

    /// <summary>
    /// Money of 5 is given in each case, so the first row shows that money does not count as a
    /// drop: the setter stays quiet until a Potion falls or the limit is off.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void TheSetterRunsOnAnItemDropOrWhenNotLimitedToDropsMoneyAloneIsNoDrop(bool onlyOnDrop, bool withItem, bool set)
    {
        Start();
        var table = new LootTable
        {
            money = [5],
            useVarSet = true,
            varSetOnlyOnDrop = onlyOnDrop,
            variableSetter = Setter("looted"),
            itemDrop = withItem ? [Drop(Potion)] : [],
        };

        table.Get([], Made(Hero), true);

        // The table names no origin for its setter, so the value is looked for among the game's
        // variables.
        Assert.Equal(set, Halvex.Game.Variables.GetBool("looted"));
    }

    [Fact]
    public void VariablesOfTheCombatantOrOfItsSpawnerAreUsedAndAnUnspawnedCombatantPassesAndChangesNothing()
    {
        Start();
        Combatant hero = Made(Hero);
        var table = new LootTable
        {
            money = [1],
            useVarCon = true,
            varConOrigin = LootVariableOrigin.Combatant,
            variableCondition = Condition("open"),
            useVarSet = true,
            varSetOrigin = LootVariableOrigin.Combatant,
            variableSetter = Setter("looted"),
        };
        // "open" is not set yet, so the condition fails, the table does not apply and Get returns
        // false.
        Assert.False(table.Get([], hero, true));
        hero.Variables.Set("open", true);
        Assert.True(table.Get([], hero, true));
        Assert.True(hero.Variables.GetBool("looted"));

        var spawned = new LootTable
        {
            useVarCon = true,
            varConOrigin = LootVariableOrigin.Spawner,
            variableCondition = Condition("open"),
            useVarSet = true,
            varSetOrigin = LootVariableOrigin.Spawner,
            variableSetter = Setter("spawnerLooted"),
        };
        // A combatant whose group has no spawner has no variables to check: the condition passes,
        // and the setter writes neither to the game nor to the combatant.
        Combatant loner = Made(Hero);
        Assert.True(spawned.Get([], loner, true));
        Assert.False(Halvex.Game.Variables.GetBool("spawnerLooted"));
        Assert.False(loner.Variables.GetBool("spawnerLooted"));

        var spawnerObject = new GameObject("Spawner");
        var child = new GameObject("Child");
        // The variables sit on a child of the spawner's object, so the lookup has to reach below
        // the object itself.
        child.transform.SetParent(spawnerObject.transform);
        ObjectVariablesComponent variables = child.AddComponent<ObjectVariablesComponent>();
        // The spawner belongs to the group, not to the combatant. From here on the same table
        // finds variables to check and fails until "open" is set on them.
        loner.Group.SetSpawner(new RecordingSpawner(spawnerObject), 0, false);
        Assert.False(spawned.Get([], loner, true));
        variables.GetHandler().Set("open", true);
        Assert.True(spawned.Get([], loner, true));
        Assert.True(variables.GetHandler().GetBool("spawnerLooted"));
    }

    [Fact]
    public void ASwitchedOnConditionOrSetterWithoutDataCountsAsOffWithOneWarningAtLoad()
    {
        Start(loot: [new Loot { table = [new LootTable { money = [3], useVarCon = true, useVarSet = true }] }]);

        // Two switches without data give two warnings, one for the condition and one for the
        // setter.
        Assert.Equal(2, Logged.Warnings.Count());
        Assert.Contains(Logged.Warnings, w => w.Contains("\"loot\", entry 0", StringComparison.Ordinal) && w.Contains("\"variableCondition\"", StringComparison.Ordinal));
        var list = new List<IShortcut>();
        // With the condition counted as off the table still applies and gives its money of 3.
        Halvex.Loot!.Get(0)!.Get(list, Made(Hero), true);
        Assert.Equal([("Money", 0, 3)], Entries(list));
    }

    [Fact]
    public void TheListNamesItsEntriesAndGivesEntry0OutsideIt()
    {
        Start();
        LootSettings loot = Halvex.Loot!;
        // The project was started without a loot list, so it holds the default entry alone and the
        // added one gets index 1.
        int added = loot.Add();

        Assert.Equal(("Default Loot", "New", "1: New"), (loot.GetName(0), loot.GetName(added), loot.GetNames(true)[1]));
        // Get falls back to entry 0 for an index past the end, while GetName reports such an index
        // as not found.
        Assert.Same(loot.data[0], loot.Get(7));
        Assert.Equal("loot", loot.FILENAME);
    }

    [Theory]
    [InlineData(0, "Default Loot")]
    [InlineData(1, "Loot(1) not found")]
    [InlineData(-1, "Loot(-1) not found")]
    [InlineData(int.MaxValue, "Loot(2147483647) not found")]
    public void AnIndexOutsideTheListIsNamedNotFoundWithTheIndexInParentheses(int index, string name)
    {
        Start();

        // The name is asked for twice, from the settings and through the function registered for
        // the data type, and both must agree.
        Assert.Equal((name, name), (Halvex.Loot!.GetName(index), Halvex.GetNameFunction(HalvexDataType.Loot)!(index)));
    }

    /// <summary>
    /// The combatant's own drops are money 4 and a Potion, as its Ether has chance 0. Its loot IDs
    /// 1 and 2 give 10 with an Ether, and 20. With Both, its own drops come first.
    /// </summary>
    [Theory]
    [InlineData(CombatantLootOrigin.StartInventory, false, new[] { "Money:0:4", "ItemShortcut:0:1" })]
    [InlineData(CombatantLootOrigin.Loot, false, new[] { "Money:0:10", "ItemShortcut:1:1", "Money:0:20" })]
    [InlineData(CombatantLootOrigin.Both, false, new[] { "Money:0:4", "ItemShortcut:0:1", "Money:0:10", "ItemShortcut:1:1", "Money:0:20" })]
    [InlineData(CombatantLootOrigin.Loot, true, new[] { "Money:0:20" })]
    public void ACombatantLeavesItsOwnDropsItsTablesOrBoth(CombatantLootOrigin origin, bool random, string[] expected)
    {
        Start(change: combatants =>
        {
            combatants[Hero].money = [4];
            combatants[Hero].itemDrop = [Drop(Potion), Drop(Ether, chance: 0)];
            combatants[Hero].lootOrigin = origin;
            combatants[Hero].lootRandom = random;
            combatants[Hero].lootID = [1, 2];
        }, loot:
        [
            new Loot(),
            new Loot { table = [new LootTable { money = [10], itemDrop = [Drop(Ether)] }] },
            new Loot { table = [new LootTable { money = [20] }] },
        ]);
        var draws = ChangeDraws.Install();
        // Used in the random case, where index 1 of lootID is loot 2, hence the lone money of 20.
        draws.Ints.Enqueue(1);
        for (int i = 0; i < 4; i++)
        {
            // A roll of 50 passes a chance of 100 and fails a chance of 0, so the outcome rests on
            // the chances alone.
            draws.Floats.Enqueue(50);
        }
        var list = new List<IShortcut>();

        Made(Hero).GetLoot(list, false);

        Assert.Equal(expected, Entries(list).ConvertAll(e => e.Kind + ":" + e.ID + ":" + e.Quantity));
    }

    [Fact]
    public void AnExperienceRecordRoundTripsAndMissingKeysLoadTheirDefaults()
    {
        DataObject saved = new ExperienceLoot(12, 4, 2).SaveGame();
        var read = new ExperienceLoot(saved);
        var partial = new DataObject();
        partial.Set("experience", 9);
        // With only "experience" saved, both levels load as 1 rather than 0.
        var missing = new ExperienceLoot(partial);

        Assert.Equal((12, 4, 2), (read.experience, read.baseLevel, read.classLevel));
        Assert.Equal((9, 1, 1), (missing.experience, missing.baseLevel, missing.classLevel));
    }

    /// <summary>
    /// Takes the loot first, unlike the method it calls, so that tests can name just what they
    /// change.
    /// </summary>
    private static void Start(Loot[]? loot = null, Action<CombatantSetting[]>? change = null) => GainsProject.Start(change, loot);

    /// <summary>
    /// The check leaves its expected value at the default, which is met once the variable is true;
    /// an unset variable fails it.
    /// </summary>
    private static VariableCondition Condition(string key) =>
        new() { gameVariable = [new CheckGameVariable { key = new StringValue(key), type = GameVariableType.Bool }] };

    private static VariableSetter Setter(string key) =>
        new() { gameVariable = [new ChangeGameVariable { key = new StringValue(key), type = GameVariableType.Bool, boolValue = true }] };
}
