/*
 * Runs the gains steps in game events against the battle's collected rewards and loot. Run links
 * the given steps in order and ends them with a log entry, so "end" in the log means the event got
 * through every wait. The tests start the fixture, add heroes to the party, record gains directly
 * or by a step, and then look at the battle's gains. Some gains need a battle system type first,
 * so the order of SetType and Run matters.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Events.BattleSteps;

// The gains steps: collection with and without a wait, loot by chance, experience split, status value gains, a combatant's gains once.
public sealed class BattleGainsStepTests : GainsFixture
{
    /// <summary>
    /// Counts finished events: each completed Run adds one "end", and a waiting one adds nothing
    /// yet.
    /// </summary>
    private readonly List<string> log = [];

    // A game event of the steps one after the other, then a note of its end.
    private GameEvent Run(params BaseEventStep[] steps)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            // The last given step points at index steps.Length, where the log step stands. This
            // writes to the passed objects, so a step used in a later Run is linked anew for its
            // place there.
            steps[i].next = i + 1;
        }
        var gameEvent = new GameEvent { startIndex = 0, step = [.. steps, new LogStep(log, "end")] };
        gameEvent.StartEvent(null, null);
        return gameEvent;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACollectionGoesOnOnceWithOrWithoutWaitAndAtOnceWithoutGains(bool wait)
    {
        Start();
        Hero("Aria");
        var collect = new CollectBattleGainsStep { wait = wait };

        // Run once with nothing to collect and once with an experience reward; both must reach the
        // end exactly once, which gives two entries.
        Run(collect);
        Battle.AddExperienceReward(EXP, 4, 1, 1);
        Run(collect);

        Assert.Equal(["end", "end"], log);
        Assert.False(Battle.HasGains);
    }

    [Fact]
    public void AWaitingCollectionGoesOnOnlyWhenTheDialogIsDone()
    {
        Start();
        // The dialog must be shown for the wait to have something to wait for.
        Halvex.BattleEnd!.victoryGains.showGains = true;
        Hero("Aria");
        Battle.AddExperienceReward(EXP, 4, 1, 1);
        var data = new DataObject();
        data.Set("display", true);
        data.Set("closeTime", 2f);
        var collect = new CollectBattleGainsStep();
        // The settings come through the data here, so the reading of display and closeTime is
        // covered too.
        collect.SetData(data);

        Run(collect);

        Assert.Empty(log);
        Assert.Equal((true, 2f), (collect.collectGains.display, collect.collectGains.closeTime));
        GUISystem.GUIBox box = Assert.Single(GainsDialogs.Open()).Box!;
        // The box does not close by itself, so the event stays parked until it is accepted and the
        // boxes have settled.
        Assert.False(box.autoClose);
        Interface.ShownBoxes.Accept(box);
        Interface.ShownBoxes.Settle();
        Assert.Equal(["end"], log);
    }

    [Fact]
    public void LootFollowsItsScriptedChanceAndOnlyWhileASystemIsSet()
    {
        Start();
        // A chance of 0 never adds the item, so only the potion comes out of the first successful
        // run.
        var gain = new EventItemGain { id = GainsProject.Ether, quantityValue = new EventInteger(2), chanceValue = new EventFloat(0) };
        var loot = new AddLootStep { item = [new EventItemGain { id = GainsProject.Potion, quantityValue = new EventInteger(3) }, gain] };

        Run(loot);
        // No battle system type is set yet, so even the potion without a scripted chance is not
        // added.
        Assert.Empty(Battle.Loot);
        Battle.SetType(BattleSystemType.TurnBased);
        Run(loot);
        gain.chanceValue = new EventFloat(100);
        Run(new AddLootStep { item = [gain] });

        Assert.Equal([("ItemShortcut", GainsProject.Potion, 3), ("ItemShortcut", GainsProject.Ether, 2)], GainsProject.Entries(Battle.Loot));
    }

    /// <summary>
    /// 10 over the three in battle is 3.33, recorded as 3; over the whole party of four it is 2.5,
    /// recorded as 2. -7.9 becomes -7, where rounding down would give -8.
    /// </summary>
    [Theory]
    [InlineData(10f, true, false, 3)]
    [InlineData(10f, true, true, 2)]
    [InlineData(7.9f, false, false, 7)]
    [InlineData(-7.9f, false, false, -7)]
    public void ExperienceIsCutTowardZeroAndSplitOverThePartysBattleGroupOrAll(float experience, bool split, bool wholeParty, int recorded)
    {
        Start();
        Halvex.BattleEnd!.wholePartyExp = wholeParty;
        Hero("Aria");
        Hero("Bren");
        Hero("Cato");
        Combatant dana = Hero("Dana");
        // Dana leaves the battle group but stays in the party, which makes the two divisors
        // differ: 3 and 4.
        Party.LeaveBattle(dana, false);
        Assert.Equal((3, 4), (Party.BattleSize, Party.Size));

        Run(new AddExperienceRewardStep { statusID = EXP, splitExp = split, experience = new EventFloat(experience), level = new EventFloat(2.9f) });

        // The level is cut the same way, from 2.9 to 2.
        Assert.Equal([(recorded, 2)], Recorded(EXP));
    }

    [Fact]
    public void StatusValueGainsAddUpAndACombatantsGainsAreTakenOnce()
    {
        Start();
        Hero("Aria");
        Battle.SetType(BattleSystemType.TurnBased);
        Combatant imp = Enemy();
        var key = new StringValue("foes");

        Run(new AddNormalSVRewardStep { statusID = ATK, value = new EventFloat(5) }, new AddNormalSVRewardStep { statusID = ATK, value = new EventFloat(7.5f) });
        // 5 and 7.5 add up under the same status value, and the total is held as the whole number
        // 12.
        Assert.Equal(12, Battle.Gains.NormalStatusValues[ATK]);

        // Reads the selected data under "foes", the key SelectStep fills, so a SelectStep has to
        // run before it in the same event.
        var take = new GetCombatantGainsStep { usedObject = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = key } };
        var steps = new BaseEventStep[] { new SelectStep("foes", imp), take, take };
        Run(steps);
        Assert.True(imp.LootCollected);
        int recorded = Recorded(EXP).Count;
        // A new event selects the same combatant again. Its loot is already marked as collected,
        // so the number of experience entries must not grow.
        Run(new SelectStep("foes", imp), take);
        Assert.Equal(recorded, Recorded(EXP).Count);
        Run(new ClearBattleGainsStep());
        Assert.False(Battle.HasGains);
    }

    /// <summary>Puts the combatant into the event's selected data under the key.</summary>
    private sealed class SelectStep(string key, Combatant combatant) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            // Set replaces an earlier selection under the key, so the combatant is the only one
            // there.
            baseEvent.SelectedData.Change(key, combatant, ListChangeType.Set);
            baseEvent.StepFinished(next);
        }
    }
}
