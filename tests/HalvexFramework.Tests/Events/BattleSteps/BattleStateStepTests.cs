/*
 * Checks the steps that write to a combatant's battle state, from turn values and action bars to
 * flags, target lists and a cancelled death. Most tests set a starting state on Aria or Imp, run
 * steps through Play and read the same state back. User stands for Aria and Targets for the
 * combatants handed to Play, or Imp when none are given. Play starts a real action, which itself
 * records last targets, so those lists are not empty when the first step runs. The death test
 * starts its event directly, because it needs a death action.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.BattleSteps;

// The steps that change combatants' battle state: values by operator and rounding, flags, last targets, attackers, killers, a cancelled death.
public sealed class BattleStateStepTests : BattleStepProject
{
    /// <summary>
    /// Rows hold the operator, the start value, the operand, the rounding and the expected result.
    /// The start value is the left side: 2 to the power of 3 gives 8, and the logarithm of 8 to
    /// base 2 gives 3. Round takes halves to the even neighbour, so 12.5 gives 12 but 13.5 gives
    /// 14. In the last row 10 to the power of 100 is beyond the float range and the 10 stays.
    /// </summary>
    public static TheoryData<FormulaOperator, float, float, Rounding, float> Operators => new()
    {
        { FormulaOperator.Add, 10, 2.5f, Rounding.None, 12.5f },
        { FormulaOperator.Sub, 10, 2.5f, Rounding.None, 7.5f },
        { FormulaOperator.Multiply, 10, 3, Rounding.None, 30 },
        { FormulaOperator.Divide, 10, 4, Rounding.None, 2.5f },
        { FormulaOperator.Modulo, 10, 4, Rounding.None, 2 },
        { FormulaOperator.PowerOf, 2, 3, Rounding.None, 8 },
        { FormulaOperator.Log, 8, 2, Rounding.None, 3 },
        { FormulaOperator.Set, 10, 12.5f, Rounding.Round, 12 },
        { FormulaOperator.Set, 10, 13.5f, Rounding.Round, 14 },
        { FormulaOperator.Set, 10, 12.2f, Rounding.Ceil, 13 },
        { FormulaOperator.Set, 10, 12.8f, Rounding.Floor, 12 },
        // Nothing to divide by, or no number comes out: the value stays.
        { FormulaOperator.Divide, 10, 0, Rounding.None, 10 },
        { FormulaOperator.Modulo, 10, 0, Rounding.None, 10 },
        { FormulaOperator.Log, -8, 2, Rounding.None, -8 },
        { FormulaOperator.PowerOf, -8, 0.5f, Rounding.None, -8 },
        { FormulaOperator.PowerOf, 10, 100, Rounding.None, 10 },
    };

    [Theory]
    [MemberData(nameof(Operators))]
    public void TurnValuesChangeByTheOperatorAndRoundingAndStayWhenNoNumberComesOut(FormulaOperator op, float start, float value, Rounding rounding, float result)
    {
        // The start value is written after Begin, so that the setup cannot overwrite it, and the
        // step then computes from it.
        Begin();
        Aria.Battle.TurnValue = start;

        Play(new ChangeTurnValueStep { user = User, op = op, value = new EventFloat(value), rounding = rounding });

        Assert.Equal(result, Aria.Battle.TurnValue, 4);
        // The dummy turn value has to follow the real one, also when the value stays as it was.
        Assert.Equal(Aria.Battle.TurnValue, Aria.Battle.TurnValueDummy);
        // A zero divisor keeps the value as a rule of its own; a result out of the domain is told.
        bool kept = result == start && op is FormulaOperator.Log or FormulaOperator.PowerOf;
        // A warning is expected only for a logarithm or power whose result equals its start: -8
        // kept gives one, 8 turned into 3 gives none, and 10 divided by 0 gives none. A new row
        // with a valid power or logarithm therefore needs a result that differs from its start.
        Assert.Equal(kept ? 1 : 0, Logged.Warnings.Count(w => w.Contains("is not a number; the value stays", StringComparison.Ordinal)));
    }

    [Fact]
    public void BarsAndTimeClampAtZeroAndNoNumberReachesThem()
    {
        Begin();
        Aria.Battle.ActionBar = 30;
        Aria.Battle.UsedActionBar = 4;
        Aria.Battle.ActionTime = 5;

        // The steps run in this order: 30 - 50 stops at 0, the logarithm to base -1 is no number
        // and leaves the used bar at 4, and the time is reduced before it is set to 12.5, which
        // rounds to the even 12.
        Play(
            new ChangeActionBarStep { user = User, op = FormulaOperator.Sub, value = new EventFloat(50) },
            new ChangeActionBarStep { user = User, usedActionBar = true, op = FormulaOperator.Log, value = new EventFloat(-1) },
            new ChangeActionTimeStep { user = User, op = FormulaOperator.Sub, value = new EventFloat(9) },
            new ChangeActionTimeStep { user = User, op = FormulaOperator.Set, value = new EventFloat(12.5f), rounding = Rounding.Round });

        Assert.Equal((0f, 4f, 12f), (Aria.Battle.ActionBar, Aria.Battle.UsedActionBar, Aria.Battle.ActionTime));
        // Setting the time to 12 leaves the maximum at the same rounded number.
        Assert.Equal(12, Aria.Battle.ActionTimeMax);
    }

    [Fact]
    public void TheFlagsAreSetOnEachChosenCombatant()
    {
        Begin();

        // Three steps aim at Imp and one at Aria, so a step that ignored its object setting would
        // put its flag on the wrong combatant.
        Play(
            new ChangeActionTimeRunningStep { isRunnning = true, usedObject = Targets },
            new ChangeAIControlledStep { aiControlled = true, usedObject = User },
            new ChangeAggressionStateStep { isAggressive = true, onObject = Targets },
            new BlockBattleAIStep { block = true, onObject = Targets });

        Assert.Equal((true, true, true, true), (Imp.Battle.ActionTimeRunning, Aria.AI.AIControlled, Imp.IsAggressive, Imp.AI.Blocked));
        // Both steps must also run when their event is stopped early, so that the state they set
        // is not lost.
        Assert.True(new BlockBattleAIStep().ExecuteOnStop && new ChangeAggressionStateStep().ExecuteOnStop);
    }

    [Fact]
    public void LastTargetsAreAddedOnceSetRemovedAndCleared()
    {
        Begin();
        Fighter cato = Fighter("Cato", Enemies, 3);

        Play([Imp, cato], new ChangeLastTargetStep { changeType = ListChangeType.Set, user = User, target = Targets });
        // An action records its targets as the user's last when it starts; the steps change them after that.
        Assert.Equal([Imp, cato], Aria.Battle.LastTargets);
        // Starting the action already records Imp, so the list is cleared first; of the two
        // additions that follow, only one may leave an entry.
        Play([Imp], new ChangeLastTargetStep { changeType = ListChangeType.Clear, user = User },
            new ChangeLastTargetStep { changeType = ListChangeType.Add, user = User, target = Targets },
            new ChangeLastTargetStep { changeType = ListChangeType.Add, user = User, target = Targets });
        Assert.Equal([Imp], Aria.Battle.LastTargets);
        // This action records Cato at its start and the first step removes him. The second removes
        // Aria, who is not in the list, which must do no harm.
        Play([cato], new ChangeLastTargetStep { changeType = ListChangeType.Remove, user = User, target = Targets },
            new ChangeLastTargetStep { changeType = ListChangeType.Remove, user = User, target = User });
        Assert.Empty(Aria.Battle.LastTargets);
        // The step has no target setting here, which must produce one warning and not an
        // exception.
        Play([Imp], new ChangeLastTargetStep { changeType = ListChangeType.Add, user = User });
        Assert.Single(Logged.Warnings, w => w.Contains("\"target\" is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void SetKeepsTheLastAttackerAddRecordsEachOnceAndTheLastKillerStands()
    {
        Begin();
        Fighter cato = Fighter("Cato", Halvex.Game.ActiveGroup, 3);
        // Actor 3 stands for the whole party, so one step handles several attackers in a row.
        var both = new EventObjectSetting { type = StepObjectType.Actor, aID = 3 };
        List<Combatant> party = [.. Aria.Group.GetBattle()];

        // Set replaces the list once per attacker, so only the party's last member is left at the
        // end.
        Play(new SetAttackedByStep { target = Targets, changeType = ListChangeType.Set, attacker = both });
        Assert.Equal([party[^1]], Imp.Battle.AttackedBy);
        // Adding the same party twice must still give one entry per member.
        Play(new SetAttackedByStep { target = Targets, changeType = ListChangeType.Add, attacker = both },
            new SetAttackedByStep { target = Targets, changeType = ListChangeType.Add, attacker = both });
        Assert.Equal(party.Count, Imp.Battle.AttackedBy.Count);
        Assert.True(Imp.Battle.CheckAttackedByFaction(Aria.Group.FactionID));
        // The faction check has to turn false together with the list becoming empty.
        Play(new SetAttackedByStep { target = Targets, changeType = ListChangeType.Remove, attacker = both });
        Assert.Empty(Imp.Battle.AttackedBy);
        Assert.False(Imp.Battle.CheckAttackedByFaction(Aria.Group.FactionID));

        // There is room for a single killer, so later party members overwrite earlier ones and the
        // last stands.
        Play(new SetKilledByStep { target = Targets, attacker = both });
        Assert.Same(party[^1], Imp.Battle.KilledBy);
        Play(new SetKilledByStep { target = Targets, clear = true });
        Assert.Null(Imp.Battle.KilledBy);
        _ = cato;
    }

    [Fact]
    public void ACancelledDeathKeepsTheCombatantAliveAndCallsOffAPendingDefeat()
    {
        Begin();
        Imp.Status.DeathState = CombatantDeathState.Dying;
        // The defeat is stored before the event runs, so that there is an outcome for the step to
        // call off.
        Battle.EndBattle(BattleOutcome.Defeat);
        var death = new DeathAction(Imp);
        var battleEvent = new BattleEvent { startIndex = 0, step = [new CancelDeathStep()], autoDamageDealers = false };

        // Play would wrap the step in an ability of Aria's, so the event is started here with the
        // death action itself as its starter.
        battleEvent.StartEvent(death, null);

        Assert.True(death.cancelDeath);
        Assert.False(Imp.Status.IsDead);
        Assert.Equal(BattleOutcome.None, Battle.StoredOutcome);
        // Any other action's event is left alone.
        Play(new CancelDeathStep());
    }
}
