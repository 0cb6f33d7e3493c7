/*
 * Checks the event steps that read or change the action a battle event belongs to. Run places the
 * steps under test before a CalculateStep, builds a BattleEvent from them and performs it through
 * a ScoredAction, whose Calculate does no battle maths but logs the call and returns the score set
 * by the test. Note steps behind the calculation write their start to the shared Log, so the log
 * shows both what was calculated and which branch was taken. Checks with a pass and a fail branch
 * go through Check or CheckOutside instead.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleManager.Actions;

// The steps that act on a battle event's action: the calculation and its outcome branches, costs, multiplier, targets and checks.
public sealed class BattleActionStepTests : ActionProject
{
    /// <summary>An action whose every calculation counts the outcomes the test gives it.</summary>
    private sealed class ScoredAction(Combatant user, List<string> log) : BaseAction(user)
    {
        /// <summary>
        /// The outcome counts Calculate will report. They reach the action's results only when
        /// Calculate runs, so a skipped calculation leaves them without effect.
        /// </summary>
        public (int Hit, int Critical, int Miss, int Block) Score { get; set; }

        public BattleEvent[] Steps { get; set; } = [];

        /// <summary>
        /// Counts the calculations that began with ConsumeDone still false, which are those that
        /// had to pay the use costs.
        /// </summary>
        public int Paid { get; private set; }

        public override bool IsType(ActionType type) => type == ActionType.Ability;

        public override bool CanTarget(Combatant combatant) => true;

        public override void SetTarget(Combatant combatant) => target = [combatant];

        protected override void ActionStartSetup(List<BattleEvent> events) => events.AddRange(Steps);

        public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
        {
            // Writes targets, factor and payment in one line, such as "calculate Imp x1 paying".
            // An empty target list leaves two spaces before the x, which one of the tests expects.
            log.Add("calculate " + string.Join(",", targets.Select(t => t.GetName())) + " x" + damageFactor
                + (ConsumeDone ? string.Empty : " paying"));
            if (!ConsumeDone)
            {
                Paid++;
            }
            // Set after the payment, so a further calculation is free unless a step clears the
            // flag again.
            ConsumeDone = true;
            results = new ActionResults { hit = Score.Hit, critical = Score.Critical, miss = Score.Miss, block = Score.Block };
        }
    }

    private ScriptedEvent Note(string name) => Step(name);

    /// <summary>
    /// The tests here need Imp as a living target, since a target list that holds only the dead is
    /// not calculated.
    /// </summary>
    private void BeginAlive()
    {
        Begin();
        Imp.Status.DeathState = HalvexFramework.Status.CombatantDeathState.Alive;
    }

    // A battle event of the steps, the first starting; the notes at 1..4 stand for next, critical, miss and block.
    private ScoredAction Run(CalculateStep calculate, (int, int, int, int) score, bool calcNeeded = false, params BaseEventStep[] before)
    {
        // The calculation sits at index before.Length and its notes follow directly. With two
        // steps before it, it is step 2 and next, critical, miss and block are 3, 4, 5 and 6.
        calculate.next = 1 + before.Length;
        calculate.nextCritical = 2 + before.Length;
        calculate.nextMiss = 3 + before.Length;
        calculate.nextBlock = 4 + before.Length;
        for (int i = 0; i < before.Length; i++)
        {
            // Links the steps before the calculation into a chain: step 0 goes to 1, and the last
            // one goes to the calculation.
            before[i].next = i + 1;
        }
        BaseEventStep[] steps =
        [
            .. before,
            calculate,
            NoteStep("next"), NoteStep("critical"), NoteStep("miss"), NoteStep("block"),
        ];
        var battleEvent = new BattleEvent { startIndex = 0, step = steps, calcNeeded = calcNeeded, autoDamageDealers = false };
        var action = new ScoredAction(Aria, Log) { Score = score, Steps = [battleEvent] };
        // The target has to be set before PerformAction. A step that adds a target therefore adds
        // to a list that already holds Imp.
        action.SetTarget(Imp);
        action.PerformAction();
        return action;
    }

    private ScriptedStep NoteStep(string name) => new(name, Log, null, false);

    /// <summary>
    /// The score is given as hit, critical, miss, block. One critical against one miss goes to
    /// critical, and a tie of hit, miss and block goes to miss. With two criticals and critical
    /// switched off the event goes to next, not to the miss that came second. No outcome at all
    /// also goes to next.
    /// </summary>
    public static TheoryData<bool, bool, bool, (int, int, int, int), string> Outcomes => new()
    {
        { true, true, true, (0, 1, 1, 0), "critical" },
        { true, true, true, (1, 0, 1, 1), "miss" },
        { true, true, true, (2, 0, 0, 1), "next" },
        { true, true, true, (0, 0, 0, 1), "block" },
        { false, true, true, (0, 2, 1, 0), "next" },
        { false, false, true, (0, 1, 0, 0), "next" },
        { true, false, false, (0, 0, 1, 0), "next" },
        { true, true, true, (0, 0, 0, 0), "next" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void TheCalculationGoesOnByItsDominantOutcomeWhereThatOutcomeIsSet(bool critical, bool miss, bool block, (int, int, int, int) score, string at)
    {
        BeginAlive();

        Run(new CalculateStep { useCritical = critical, useMiss = miss, useBlock = block }, score);

        // The log also takes entries from the battle, so it is cut down to calculations and
        // started steps. Comparing the whole rest proves that a single branch started.
        Assert.Equal(["calculate Imp x1 paying", "start " + at], Log.Where(l => l.StartsWith("calculate", StringComparison.Ordinal) || l.StartsWith("start", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheSlotsAreNextThenTheEnabledOutcomesInOrder()
    {
        // Critical is off, so it takes no slot and miss moves up to slot 1 and block to slot 2.
        // Slot 3 doesn't exist: reading it gives -1 and setting it is ignored, so nextCritical
        // keeps its 9.
        var step = new CalculateStep { useMiss = true, useBlock = true, next = 5, nextMiss = 6, nextBlock = 7, nextCritical = 9 };

        Assert.Equal(3, step.GetNextCount());
        Assert.Equal((5, 6, 7, -1), (step.GetNext(0), step.GetNext(1), step.GetNext(2), step.GetNext(3)));
        Assert.Equal(("Next", "Miss", "Block"), (step.GetNextName(0), step.GetNextName(1), step.GetNextName(2)));
        step.SetNext(1, 8);
        step.SetNext(3, 1);
        Assert.Equal((8, 7, 9), (step.nextMiss, step.nextBlock, step.nextCritical));
    }

    [Fact]
    public void AnEventThatNeedsACalculationAndHasACalculateStepCalculatesOnce()
    {
        BeginAlive();

        // The event asks for a calculation and the step provides one. A second log entry would
        // mean that the event calculated again on top of the step.
        Run(new CalculateStep(), (1, 0, 0, 0), calcNeeded: true);

        Assert.Single(Log, l => l.StartsWith("calculate", StringComparison.Ordinal));
    }

    [Fact]
    public void ReconsumingPaysAgainAfterTheCostsWereWaived()
    {
        BeginAlive();

        // NoUseCostsStep waives the costs for both runs. With reconsume the calculation pays once
        // all the same; without it nothing is paid.
        ScoredAction action = Run(new CalculateStep { reconsume = true }, (1, 0, 0, 0), before: new NoUseCostsStep());
        ScoredAction waived = Run(new CalculateStep(), (1, 0, 0, 0), before: new NoUseCostsStep());

        Assert.Equal((1, 0), (action.Paid, waived.Paid));
    }

    [Fact]
    public void OtherTargetsAFactorAndAnEmptyListAreCalculated()
    {
        BeginAlive();

        // Actor 0 is the user, so the calculation hits Aria in place of the action's own target
        // Imp.
        Run(new CalculateStep
        {
            setFactor = true,
            dmgFactor = new EventFloat(2),
            useOtherTargets = true,
            otherTargets = new EventObjectSetting { type = StepObjectType.Actor, aID = 0 },
        }, (1, 0, 0, 0));
        // Clears the targets before the calculation, which still has to run with the empty list.
        // The factor is switched on but left at its default, which gives x1.
        Run(new CalculateStep { setFactor = true }, (1, 0, 0, 0), before: new AddTargetToActionStep { changeType = ListChangeType.Clear });

        Assert.Equal(["calculate Aria x2 paying", "calculate  x1 paying"], Log.Where(l => l.StartsWith("calculate", StringComparison.Ordinal)));
    }

    [Fact]
    public void AListWithoutAValidTargetIsNotCalculatedAndGoesOnByKeptResults()
    {
        BeginAlive();
        // Imp falls after the action began, so that the list holds only the dead.
        var fall = new ScriptedStep("fall", Log, a =>
        {
            a.target = [Imp];
            Imp.Status.DeathState = HalvexFramework.Status.CombatantDeathState.Dead;
        }, false);

        // The score asks for block and the branch is enabled, yet the event goes to next:
        // Calculate never ran, so the results hold no block.
        Run(new CalculateStep { useBlock = true }, (0, 0, 0, 1), before: fall);

        Assert.DoesNotContain(Log, l => l.StartsWith("calculate", StringComparison.Ordinal));
        Assert.Contains("start next", Log);
    }

    [Fact]
    public void TheLastMultiplierStandsAndTimeAndCostsCanBeWaived()
    {
        BeginAlive();

        ScoredAction action = Run(new CalculateStep(), (1, 0, 0, 0), before: [new DamageMultiplierStep { mult = 2 }, new DamageMultiplierStep { mult = 3 }, new NoTimeConsumeStep()]);

        // The second step replaces the first multiplier. Multiplying them would give 6.
        Assert.Equal(3, action.damageMultiplier);
        Assert.False(action.ConsumeTime);
    }

    [Fact]
    public void AddingATargetTwiceListsItTwiceAndRemovingDropsOne()
    {
        BeginAlive();
        var aria = new EventObjectSetting { type = StepObjectType.Actor, aID = 0 };

        // Starting from Imp, the list becomes Imp, Aria, Aria, and the removal takes out one Aria.
        // Removing every match would leave Imp alone.
        ScoredAction action = Run(new CalculateStep(), (1, 0, 0, 0),
            before: [new AddTargetToActionStep { targetObject = aria }, new AddTargetToActionStep { targetObject = aria }, new AddTargetToActionStep { changeType = ListChangeType.Remove, targetObject = aria }]);

        Assert.Equal([Imp, Aria], action.target);
    }

    [Fact]
    public void TogglingAutoAttackTwiceRestoresIt()
    {
        BeginAlive();
        // Read from the combatant instead of assuming a default, as the toggle is to be compared
        // with whatever it started from.
        bool before = Aria.Battle.EnableAutoAttack;
        var user = new EventObjectSetting { type = StepObjectType.Actor, aID = 0 };

        Run(new CalculateStep(), (1, 0, 0, 0), before: new EnableAutoAttackStep { autoAttack = EnableSelection.Toggle, usedObject = user });
        Assert.NotEqual(before, Aria.Battle.EnableAutoAttack);
        Run(new CalculateStep(), (1, 0, 0, 0), before: new EnableAutoAttackStep { autoAttack = EnableSelection.Toggle, usedObject = user });

        Assert.Equal(before, Aria.Battle.EnableAutoAttack);
    }

    [Fact]
    public void TheChecksLookAtTheFirstUserAndTheActionsUse()
    {
        BeginAlive();
        var player = new CheckUserStep { next = 1, nextFail = 2 };
        // With pCon false the step asks for the opposite, so the same player user fails it.
        var notPlayer = new CheckUserStep { pCon = false, next = 1, nextFail = 2 };
        var canUse = new CanUseActionStep { next = 1, nextFail = 2 };

        Assert.Equal(["pass", "fail", "pass"], new BaseEventCheckStep[] { player, notPlayer, canUse }.Select(Check));
        // A plain game event has no battle action whose use could be checked, so the step takes
        // its fail branch.
        Assert.Equal("fail", CheckOutside(canUse));
    }

    /// <summary>
    /// Runs a check as the first step of a battle event and tells which note it reached. The check
    /// must have next 1 and nextFail 2. Clearing the log first keeps the note of an earlier check
    /// from being taken for this one.
    /// </summary>
    private string Check(BaseEventCheckStep check)
    {
        Log.Clear();
        var battleEvent = new BattleEvent { startIndex = 0, step = [check, NoteStep("pass"), NoteStep("fail")], autoDamageDealers = false };
        var action = new ScoredAction(Aria, Log) { Steps = [battleEvent] };
        action.SetTarget(Imp);
        action.PerformAction();
        return Log.Contains("start pass") ? "pass" : "fail";
    }

    /// <summary>
    /// The same event layout as in Check, but started as a GameEvent without a battle action.
    /// </summary>
    private string CheckOutside(BaseEventCheckStep check)
    {
        Log.Clear();
        var gameEvent = new GameEvent { startIndex = 0, step = [check, NoteStep("pass"), NoteStep("fail")] };
        gameEvent.StartEvent(null, null);
        return Log.Contains("start pass") ? "pass" : "fail";
    }

    [Fact]
    public void EndingTheActionDropsItsLaterEvents()
    {
        BeginAlive();
        var first = new BattleEvent { startIndex = 0, step = [new EndBattleActionStep()], autoDamageDealers = false };
        // The second event would log "start second" if it began. As the first ends the whole
        // action, that entry has to be missing.
        var action = new ScoredAction(Aria, Log) { Steps = [first, Note("second")] };
        action.SetTarget(Imp);

        action.PerformAction();

        Assert.DoesNotContain("start second", Log);
        Assert.True(new EndBattleActionStep().ExecuteOnStop);
    }

    [Fact]
    public void AnAbilityActionsAbilityIsLearnedOnceAndNeverAnAttacks()
    {
        BeginAlive();
        // Actor 1 is the action's target, so Imp learns the ability that Aria uses.
        var learn = new LearnActionAbilityStep { usedObject = new EventObjectSetting { type = StepObjectType.Actor, aID = 1 }, next = 1, nextFail = 2 };
        string Learned(AbilityShortcut ability)
        {
            Log.Clear();
            var battleEvent = new BattleEvent { startIndex = 0, step = [learn, NoteStep("learned"), NoteStep("not")], autoDamageDealers = false };
            var action = new AbilityAction(Aria, ability);
            action.SetTarget(Imp);
            Halvex.Abilities!.Get(ability.ID)!.level[0].active!.battleAnimation.animate = false;
            // The event is started directly with the action, which avoids performing the ability
            // itself; the step needs no more than the action's ability.
            battleEvent.StartEvent(action, null);
            return Log.Contains("start learned") ? "learned" : "not";
        }

        Assert.Equal("learned", Learned(new AbilityShortcut(Sweep, 1, HalvexFramework.Abilities.AbilityActionType.Ability)));
        // The same call as before now fails, because Imp already knows Sweep.
        Assert.Equal("not", Learned(new AbilityShortcut(Sweep, 1, HalvexFramework.Abilities.AbilityActionType.Ability)));
        // Strike is not known to Imp yet, so this refusal comes from the action being a base
        // attack.
        Assert.Equal("not", Learned(new AbilityShortcut(Strike, 1, HalvexFramework.Abilities.AbilityActionType.BaseAttack)));
        Assert.NotNull(Imp.Abilities.GetLearned(Sweep));
        Assert.Null(Imp.Abilities.GetLearned(Strike));
    }

    [Fact]
    public void ADirectAbilityCalculationUsesTheActionsMultiplier()
    {
        BeginAlive();
        // Strike takes 2 HP per use. With the multiplier 3 that makes 6, so Imp goes from 30 to
        // 24. A step that ignored the action's multiplier would leave 28.
        Halvex.Abilities!.Get(Strike)!.level[0].active!.targetChange = HalvexFramework.Tests.Abilities.AbilityProject.Change(HalvexFramework.Tests.Combatants.CombatantProject.HP, 2);
        Imp.Status[HalvexFramework.Tests.Combatants.CombatantProject.MaxHP]!.SetValue(30, false, false, false, true, false, false);
        Imp.Status[HalvexFramework.Tests.Combatants.CombatantProject.HP]!.SetValue(30, false, false, false, true, false, false);
        var use = new UseAbilityCalculationStep
        {
            ability = new HalvexFramework.Abilities.AbilitySelection { abilityID = Strike },
            userObject = new EventObjectSetting { type = StepObjectType.Actor, aID = 0 },
            targetObject = new EventObjectSetting { type = StepObjectType.Actor, aID = 1 },
        };

        Run(new CalculateStep(), (1, 0, 0, 0), before: [new DamageMultiplierStep { mult = 3 }, use]);

        Assert.Equal(24, Imp.Status[HalvexFramework.Tests.Combatants.CombatantProject.HP]!.GetValue());
    }

    [Fact]
    public void OlderDataOfADirectAbilityCalculationHeldTheAbilityAsPlainNumbers()
    {
        var data = new DataObject();
        // The ability is stored as two plain values here, and SetData has to carry them over into
        // the step's AbilitySelection.
        data.Set("abilityID", 2);
        data.Set("abilityLevel", 3);
        var step = new UseAbilityCalculationStep();

        step.SetData(data);

        Assert.Equal((2, 3), (step.ability.abilityID, step.ability.level));
    }
}
