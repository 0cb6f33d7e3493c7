/*
 * Drives the battle check steps through Holds, which runs one step against the fighters passed
 * after it and returns whether its check held. BeginTwo sets up the shared state first: a battle
 * with Imp and cato on the enemy side. Each test then writes flags or counters straight onto the
 * fighters' Battle or AI objects and compares the step's answer with the expected one. The outcome
 * therefore depends only on the written state, the step's options and the fighters passed.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.BattleSteps;

// The checks of combatants' battle state: All and One over empty and mixed choices, the comparisons and group averages.
public sealed class BattleCheckStepTests : BattleStepProject
{
    /// <summary>
    /// Assigned only by BeginTwo, so a test must call that before it touches cato.
    /// </summary>
    private Fighter cato = null!;

    private void BeginTwo()
    {
        Begin();
        cato = Fighter("Cato", Enemies, 3);
        Battle.Join(cato);
        // Entries written during the set-up and the join are dropped, so a test starts with an
        // empty log.
        Log.Clear();
    }

    [Fact]
    public void AllFailsAtTheFirstFailureOneHoldsAtTheFirstPassAndAnEmptyChoiceFailsBoth()
    {
        BeginTwo();
        Imp.AI.Blocked = true;
        // A choice of selected data with nothing selected, so the checks below have no combatant
        // to look at.
        var none = new EventObjectSetting { type = StepObjectType.SelectedData };

        // Only Imp is blocked. A step that leaves needed alone asks for all, so cato's failure
        // decides; with One, Imp passing second is enough.
        Assert.False(Holds(new IsBattleAIBlockedStep { onObject = Targets }, Imp, cato));
        Assert.True(Holds(new IsBattleAIBlockedStep { needed = Needed.One, onObject = Targets }, cato, Imp));
        Assert.True(Holds(new IsBattleAIBlockedStep { onObject = Targets }, Imp));
        Assert.False(Holds(new IsAggressiveStep { onObject = none }));
        Assert.False(Holds(new IsAggressiveStep { needed = Needed.One, onObject = none }));
        Assert.Equal(("Aggressive", "Not Aggressive"), (new IsAggressiveStep().GetNextName(0), new IsAggressiveStep().GetNextName(1)));
    }

    [Fact]
    public void TheStateChecksReadTheirFlags()
    {
        BeginTwo();
        Imp.Battle.ActionTimeRunning = true;
        Imp.IsAggressive = true;

        Assert.True(Holds(new IsActionTimeRunningStep { onObject = Targets }, Imp));
        Assert.False(Holds(new IsActionTimeRunningStep { onObject = Targets }, cato));
        Assert.True(Holds(new IsAggressiveStep { onObject = Targets }, Imp));
        // The enemies are no player's: their AI controls them; Aria is the player's own.
        Assert.True(Holds(new IsAIControlledStep { onObject = Targets }, Imp, cato));
        Assert.False(Holds(new IsAIControlledStep { onObject = User }));
    }

    /// <summary>
    /// Columns: the comparison, first bound, optional second bound, the fighter's turn value, the
    /// expected answer. A value of 4 against 2 to 4 passes inclusively and fails exclusively.
    /// </summary>
    public static TheoryData<VariableValueCheck, float, float?, int, bool> Turns => new()
    {
        { VariableValueCheck.RangeInclusive, 2, 4, 4, true },
        { VariableValueCheck.RangeExclusive, 2, 4, 4, false },
        { VariableValueCheck.IsLess, 5, null, 4, true },
        { VariableValueCheck.IsGreater, 5, null, 4, false },
        { VariableValueCheck.NotEqual, 4, null, 4, false },
        { VariableValueCheck.IsEqual, 4, null, 4, true },
        // Without the second bound in the data it reads 0.
        { VariableValueCheck.RangeInclusive, 0, null, 0, true },
        { VariableValueCheck.RangeInclusive, 0, null, 1, false },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void TurnValuesCompareWithTheBounds(VariableValueCheck check, float first, float? second, int turnValue, bool holds)
    {
        BeginTwo();
        Imp.Battle.TurnValue = turnValue;

        Assert.Equal(holds, Holds(new CheckTurnValueStep
        {
            check = check,
            turn = new EventFloat(first),
            turn2 = second is { } upper ? new EventFloat(upper) : null,
            checkObject = Targets,
        }, Imp));
    }

    [Fact]
    public void AveragesAreOverTheGroupsBattleMembersOrAllAndTurnsAverageAsIntegers()
    {
        BeginTwo();
        Imp.Battle.ActionTime = 10;
        cato.Battle.ActionTime = 20;
        cato.Battle.ActionBar = 3;
        Imp.Battle.UsedActionBar = 2;

        // Only Imp is passed, yet the average takes in cato of the same group: (10 + 20) / 2 = 15.
        // Without useAverage, Imp's own 10 is compared and fails.
        Assert.True(Holds(new CheckActionTimeStep { checkValue = new EventFloat(15), checkObject = Targets, useAverage = true }, Imp));
        Assert.False(Holds(new CheckActionTimeStep { checkValue = new EventFloat(15), checkObject = Targets }, Imp));
        // Imp's action bar was never set and cato's is 3, so the average over both is 1.5, kept as
        // a fraction here.
        Assert.True(Holds(new CheckActionBarStep { turn = new EventFloat(1.5f), checkObject = Targets, useAverage = true, onlyBattle = false }, Imp));
        Assert.True(Holds(new CheckActionBarStep { turn = new EventFloat(2), checkObject = Targets, usedActionBar = true, needed = Needed.All }, Imp));
        // Turns 1 and 2 average to 1.
        Imp.Battle.InitNewTurn(false);
        cato.Battle.InitNewTurn(false);
        cato.Battle.InitNewTurn(false);
        Assert.Equal((1, 2), (Imp.Battle.Turn, cato.Battle.Turn));
        // (1 + 2) / 2 is cut to 1. Cato's own turn is 2, so the check can only hold through the
        // average.
        Assert.True(Holds(new CheckTurnStep { turn = new EventFloat(1), checkObject = Targets, useAverage = true }, cato));
    }
}
