/*
 * Checks how active quest tasks count items, kills and named counters, and how tasks finish, start
 * one another and stop listening. A test edits a task's setting, activates the task through
 * Active, then causes changes through the hero's inventory, the battle's kill notice, a counter or
 * a game variable. Counts and statuses are read straight after those calls, with no frames run
 * between, so the trackers must react within the call itself.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Hunt (0) with Find (0), Bring (1) and Watch (2), Errand (1) with Run (3); each test gives the requirements first.
public sealed class QuestTrackerTests : HeadlessFixture
{
    private readonly Combatant hero;

    public QuestTrackerTests()
    {
        // A task's second argument is the index of its quest, and IDs follow list order: Run is
        // task 3 of quest 1.
        Start([Quest("Hunt"), Quest("Errand")], [Task("Find", 0), Task("Bring", 0), Task("Watch", 0), Task("Run", 1)]);
        hero = Hero();
    }

    /// <summary>
    /// The setting is edited in place by the tests, whose results rely on the edits reaching the
    /// task.
    /// </summary>
    private static QuestTaskSetting Setting(int task) => Halvex.QuestTasks!.Get(task)!;

    // Hunt added with the task active.
    private QuestTask Active(int task)
    {
        Handler.AddQuest(Halvex.QuestTasks!.Get(task)!.questID, false, false);
        QuestTask active = Handler.GetTask(task)!;
        active.SetActive(hero, false, false);
        return active;
    }

    /// <summary>
    /// The sign picks adding or removing and the size the number of single steps, so -3 removes one
    /// piece three times and 0 does nothing. Armor and weapon both use ID 0, which lets a test tell
    /// them apart by kind alone.
    /// </summary>
    private void Change(ItemDropType type, int quantity)
    {
        IShortcut content = type == ItemDropType.Armor ? new EquipShortcut(EquipSet.Armor, 0, 1, 1)
            : type == ItemDropType.Weapon ? new EquipShortcut(EquipSet.Weapon, 0, 1, 1) : new ItemShortcut(Herb, 1);
        for (int i = 0; i < Math.Abs(quantity); i++)
        {
            if (quantity > 0)
            {
                hero.Inventory.Add(content, false, false, false);
            }
            else
            {
                hero.Inventory.Remove(content, 1, false, false);
            }
        }
    }

    /// <summary>
    /// With quantity 3, holding 5 reads 5, and one more makes the count 3. For collected counts,
    /// "+2 -2" stays at 2 unless removal is allowed, and "+1 -3" goes to 1, then 0, and stays there
    /// for the last two losses although 2 were held at the start. Overcounting lets "+5" reach 5.
    /// </summary>
    [Theory]
    // Held counts show what the inventory holds, above the quantity until the next change caps it.
    [InlineData(false, false, false, 5, "", 5)]
    [InlineData(false, false, false, 5, "+1", 3)]
    // Collected counts start at nothing whatever is held.
    [InlineData(true, false, false, 5, "+2", 2)]
    [InlineData(true, false, false, 0, "+2 -2", 2)]
    [InlineData(true, true, false, 0, "+2 -2", 0)]
    [InlineData(true, true, false, 2, "+1 -3", 0)]
    [InlineData(true, false, true, 0, "+5", 5)]
    public void ItemCountsFollowGainsAndLossesAsTheRequirementAllows(bool collect, bool allowRemove, bool allowOvercount, int held, string changes, int expected)
    {
        QuestItemRequirement herbs = Held(Herb, 3);
        (herbs.collect, herbs.allowRemove, herbs.allowOvercount) = (collect, allowRemove, allowOvercount);
        Setting(0).finishRequirements.item = [herbs];
        Change(ItemDropType.Item, held);
        QuestTask find = Active(0);

        // An empty string gives no entries, so that row reads the count straight after activation;
        // without the option int.Parse would throw on it.
        foreach (string change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Change(ItemDropType.Item, int.Parse(change, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, find.FinishRequirements.Items[0]);
    }

    [Fact]
    public void EquipmentCountsByKindAndIDWithoutRollingAPieceSoAnArmorOfTheWeaponsIDIsNotCounted()
    {
        // A new Sword rolls a bonus by chance; counting what is held makes none.
        Halvex.Weapons!.Get(0)!.level[0].randomSVBonus = [new HalvexFramework.Status.RandomStatusValueBonus { useChance = true, chance = 50 }];
        Setting(0).finishRequirements.item = [Held(0, 2, ItemDropType.Weapon)];
        Change(ItemDropType.Weapon, 1);
        // Taken after the Sword is added, since adding may draw random numbers; an equal state
        // afterwards means activation drew none.
        Engine.Runtime.RandomState before = Engine.Runtime.EngineRandom.State;
        QuestTask find = Active(0);
        Assert.Equal(before, Engine.Runtime.EngineRandom.State);

        Change(ItemDropType.Armor, 1);

        Assert.Equal(1, find.FinishRequirements.Items[0]);
        Change(ItemDropType.Weapon, 1);
        Assert.Equal(2, find.FinishRequirements.Items[0]);
    }

    /// <summary>
    /// Imp's type is 1, and Guard's type counts for it just when sub-types are allowed. In the last
    /// row the enemy's combatant ID 0 equals combatantID, yet nothing counts, so the ID is ignored
    /// when the type is used. The quantity 5 keeps the cap away from a single kill.
    /// </summary>
    [Theory]
    // Requirement: by type, with sub-types, type ID, combatant ID; the enemy killed (Hero: Beast, Imp: Slime, Guard: Jelly).
    [InlineData(false, false, 0, 1, 1, 1)]
    [InlineData(false, false, 0, 1, 2, 0)]
    [InlineData(true, false, 1, 0, 1, 1)]
    [InlineData(true, false, 1, 0, 2, 0)]
    [InlineData(true, true, 1, 0, 2, 1)]
    [InlineData(true, true, 1, 0, 0, 0)]
    public void KillsCountTheCombatantOrItsTypeAndWithSubTypesTheTypesBelow(bool useType, bool subTypes, int typeID, int combatantID, int enemy, int expected)
    {
        Setting(0).finishRequirements.enemyKill = [new QuestEnemyKillRequirement
        {
            useCombatantType = useType, allowSubTypes = subTypes, combatantTypeID = typeID, combatantID = combatantID, quantity = 5,
        }];
        QuestTask find = Active(0);

        Halvex.Battle.FireEnemyKilled(Combatants.CombatantProject.Made(enemy));

        Assert.Equal(expected, find.FinishRequirements.EnemyKills[0]);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void KillsStopAtTheQuantityUnlessTheyMayGoOver(bool allowOvercount, int expected)
    {
        QuestEnemyKillRequirement imps = Kills(Imp, 2);
        imps.allowOvercount = allowOvercount;
        Setting(0).finishRequirements.enemyKill = [imps];
        QuestTask find = Active(0);

        for (int i = 0; i < 4; i++)
        {
            Halvex.Battle.FireEnemyKilled(Combatants.CombatantProject.Made(Imp));
        }

        Assert.Equal(expected, find.FinishRequirements.EnemyKills[0]);
    }

    /// <summary>
    /// Counters start at 0: subtracting 2 gives -2, setting 9 is cut to the target 3 or kept at 9
    /// with overcounting, and dividing by 0 leaves 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(FormulaOperator.Sub, 2, false, -2)]
    [InlineData(FormulaOperator.Set, 9, false, 3)]
    [InlineData(FormulaOperator.Set, 9, true, 9)]
    [InlineData(FormulaOperator.Add, 2, false, 2)]
    [InlineData(FormulaOperator.Divide, 0, false, 0)]
    public void CountersCombineWithTheOperatorCappedAtTheTargetWithoutALowerBound(FormulaOperator op, int change, bool allowOvercount, int expected)
    {
        QuestCountRequirement seals = Counter("seal", 3);
        seals.allowOvercount = allowOvercount;
        // The second key differs by case alone, and its count of 0 shows that keys are matched by
        // case.
        Setting(0).finishRequirements.count = [seals, Counter("Seal", 1)];
        QuestTask find = Active(0);

        find.ChangeCount("seal", change, op);

        Assert.Equal([expected, 0], find.FinishRequirements.Counts);
    }

    [Theory]
    [InlineData(Needed.All, false)]
    [InlineData(Needed.One, true)]
    public void AllOrOneOfTheEntriesMustBeMet(Needed needed, bool holds)
    {
        Setting(0).finishRequirements.count = [Counter("a", 1), Counter("b", 1)];
        Setting(0).finishRequirements.countsNeeded = needed;
        QuestTask find = Active(0);

        // This meets "a" and leaves "b" at 0 of 1, which is enough for One but not for All.
        find.ChangeCount("a", 1, FormulaOperator.Add);

        Assert.Equal(holds, find.CheckFinish());
    }

    [Fact]
    public void ATaskWithEmptyRequirementsActivatesAndFinishesInItsQuestsInitialChecks()
    {
        QuestTaskSetting run = Setting(3);
        run.autoActivate = run.autoFinish = true;

        Handler.AddQuest(1, true, true);

        Assert.Equal((QuestStatusType.Finished, QuestStatusType.Finished), (Handler.GetTask(3)!.Status, Handler.GetQuest(1)!.Status));
    }

    [Fact]
    public void AFinishedTaskFinishesTheTaskThatWaitsForItAndAVariableActivatesAnother()
    {
        QuestTaskSetting bring = Setting(1), watch = Setting(2);
        bring.autoFinish = true;
        bring.finishRequirements.finishedTask = [0];
        watch.autoActivate = true;
        watch.activateRequirements.variables.gameVariable = [new CheckGameVariable { key = new StringValue("go"), type = GameVariableType.Bool }];
        QuestTask find = Active(0);
        // Bring is activated by hand before Find finishes, and can be fetched because Active has
        // already added Hunt.
        Handler.GetTask(1)!.SetActive(hero, false, false);

        find.SetFinished(hero, false, false, false, false);
        Halvex.Game.Variables.Set("go", true);

        Assert.Equal((QuestStatusType.Finished, QuestStatusType.Active), (Handler.GetTask(1)!.Status, Handler.GetTask(2)!.Status));
    }

    [Fact]
    public void ARegistrationForAnotherPlayerLeavesTheInventoryItListensToSoNothingCountsTwice()
    {
        QuestItemRequirement herbs = Held(Herb, 9);
        // Collected counts add up gains, so a second listener would turn one Herb into 2; a held
        // count would read 1 either way.
        herbs.collect = true;
        Setting(0).finishRequirements.item = [herbs];
        QuestTask find = Active(0);

        Handler.PlayerChanged(hero, null);
        Change(ItemDropType.Item, 1);

        Assert.Equal(1, find.FinishRequirements.Items[0]);
    }

    [Fact]
    public void ARemovedQuestNoLongerCountsPaysOrTellsOfFinishedTasks()
    {
        QuestTaskSetting find = Setting(0);
        find.autoFinish = true;
        find.reward.item = [new ItemGain { id = Potion }];
        find.finishRequirements.enemyKill = [Kills(Imp, 1)];
        Active(0);
        int finished = 0;
        Handler.TaskFinished += _ => finished++;

        Handler.RemoveQuest(0, false);
        // One Imp would meet the requirement and finish the task with its Potion, so a listener
        // left behind would show in both values.
        Halvex.Battle.FireEnemyKilled(Combatants.CombatantProject.Made(Imp));

        Assert.Equal((0, 0), (finished, hero.Inventory.GetCount(ItemDropType.Item, Potion)));
        Handler.AddQuest(0, false, false);
        Handler.Clear();
        Halvex.Battle.FireEnemyKilled(Combatants.CombatantProject.Made(Imp));
        Assert.Equal(0, finished);
    }

    [Fact]
    public void ATaskThatFinishesAsItStartsListeningLeavesNoFailTrackerListening()
    {
        QuestTaskSetting find = Setting(0);
        find.autoFinish = find.autoFail = true;
        // Zero Herbs are held at once, so the task finishes inside SetActive. The fail tracker
        // must not begin listening after that, as the finish that would have stopped it is already
        // past.
        find.finishRequirements.item = [Held(Herb, 0)];
        find.failRequirements.enemyKill = [Kills(Imp, 1)];

        QuestTask task = Active(0);

        Assert.True(task.IsFinished);
        Assert.False(task.FailRequirements.Listening);
        Assert.False(task.FinishRequirements.Listening);
    }
}
