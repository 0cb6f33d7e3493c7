/*
 * Runs the formula steps that read a combatant's turn count, turn value, action bar or action
 * time, and the check steps that branch on those figures. The constructor builds a group with
 * known figures through Member; a test then passes a FormulaCall with Aria as user to a step and
 * looks at the returned step index and at call.result. Value steps put their figure into the
 * result, while check steps return next or nextFail. xUnit builds a new instance for each test
 * case, so a test may change Aria's figures without disturbing another.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Formulas;

// The player's group holds Aria, Bren and Cato as battle members and Dora outside the battle (three fit).
public sealed class TurnStepTests : BattleFixture
{
    /// <summary>
    /// User of the calls below, so her own figures are the expected answers wherever no average is
    /// asked for.
    /// </summary>
    private readonly TurnCombatant aria;

    public TurnStepTests()
    {
        // Her figures all differ from the battle members' means, so a step that mixes up the two
        // readings gives a wrong number.
        aria = Member("Aria", turns: 2, turnValue: 5, bar: 2, used: 1, time: 4, timeMax: 6);
        Member("Bren", turns: 3, turnValue: 1, bar: 1, used: 0, time: 2, timeMax: 2);
        Member("Cato", turns: 3, turnValue: 0, bar: 0, used: 0.5f, time: 0, timeMax: 1);
        // Dora's figures count only with onlyBattle off: the mean of the turns is (2 + 3 + 3 + 8)
        // / 4 = 4 with her.
        Member("Dora", turns: 8, turnValue: 2, bar: 5, used: 1.5f, time: 2, timeMax: 7);
    }

    /// <summary>
    /// Means over the three battle members unless onlyBattle is false. The turn mean is cut to a
    /// whole number: 8 / 3 = 2.67 gives 2. The used bar over all four is (1 + 0 + 0.5 + 1.5) / 4 =
    /// 0.75, and the longest action time is (6 + 2 + 1 + 7) / 4 = 4.
    /// </summary>
    public static TheoryData<BaseFormulaStep, float> Figures => new()
    {
        { new TurnStep(), 2 },
        { new TurnStep { useAverage = true }, 2 },
        { new TurnStep { useAverage = true, onlyBattle = false }, 4 },
        { new TurnValueStep(), 5 },
        { new TurnValueStep { useAverage = true }, 2 },
        { new TurnValueStep { useAverage = true, onlyBattle = false }, 2 },
        { new ActionBarStep(), 2 },
        { new ActionBarStep { usedActionBar = true }, 1 },
        { new ActionBarStep { useAverage = true }, 1 },
        { new ActionBarStep { usedActionBar = true, useAverage = true, onlyBattle = false }, 0.75f },
        { new ActionTimeStep(), 4 },
        { new ActionTimeStep { useMax = true }, 6 },
        { new ActionTimeStep { useAverage = true }, 2 },
        { new ActionTimeStep { useMax = true, useAverage = true, onlyBattle = false }, 4 },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void AValueStepReadsTheCombatantsFigureOrItsGroupsMean(BaseFormulaStep step, float figure)
    {
        // The result starts at 100, far from the expected figures, so a step that left it alone or
        // added to it would be noticed.
        var call = new FormulaCall(100, aria, null);

        // -1 is the next index of a step that was given none.
        Assert.Equal(-1, step.Calculate(call));
        Assert.Equal(figure, call.result, 4);
    }

    [Fact]
    public void WithoutACombatantAValueStepLeavesTheResultAndACheckFails()
    {
        // The calls have a null target, so this origin finds no combatant.
        var origin = new FormulaStatusOrigin { origin = StatusOrigin.Target };
        var value = new ActionBarStep { origin = origin, formulaOperator = FormulaOperator.Add, next = 3 };
        // NotEqual would be the easiest check to pass by accident with a missing figure; it must
        // still take nextFail.
        var check = new CheckTurnStep { origin = origin, check = VariableValueCheck.NotEqual, next = 3, nextFail = 4 };
        var call = new FormulaCall(7, aria, null);

        // The value step goes on to its next index 3, and the 7 stays because nothing is added.
        Assert.Equal((3, 7f), (value.Calculate(call), call.result));
        Assert.Equal(4, check.Calculate(call));
    }

    [Fact]
    public void ASelectedOriginWithoutItsCombatantReadsTheUser()
    {
        // The call holds no selected data under "none", so the step falls back to Aria, whose bar
        // is 2.
        var step = new ActionBarStep { origin = new FormulaStatusOrigin { origin = StatusOrigin.Selected, selectedKey = new StringValue("none") } };
        var call = new FormulaCall(0, aria, null);

        step.Calculate(call);

        Assert.Equal(2f, call.result);
    }

    /// <summary>
    /// Aria's turn value is 5. IsLess is strict, so 5 against 5 fails, and the exclusive range from
    /// 5 to 6 leaves out its own lower end.
    /// </summary>
    [Theory]
    [InlineData(VariableValueCheck.IsLess, 10f, null, true)]
    [InlineData(VariableValueCheck.IsLess, 5f, null, false)]
    [InlineData(VariableValueCheck.RangeInclusive, 4f, 6f, true)]
    [InlineData(VariableValueCheck.RangeExclusive, 5f, 6f, false)]
    public void ACheckStepComparesTheTurnValueWithItsValues(VariableValueCheck check, float turn, float? turn2, bool passes)
    {
        var step = new CheckTurnValueStep { check = check, turn = new FormulaFloat(turn), turn2 = turn2 is { } second ? new FormulaFloat(second) : null, next = 1, nextFail = 2 };

        Assert.Equal(passes ? 1 : 2, step.Calculate(new FormulaCall(0, aria, null)));
    }

    /// <summary>
    /// With no second value, -1 gives the range -1 to 0, which includes a bar of 0. A first value
    /// of 1 gives 1 to 0, which nothing fits: the ends are not swapped.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, true)]
    [InlineData(1f, 0f, false)]
    public void ARangeWithoutASecondValueEndsAtZero(float bar, float first, bool passes)
    {
        aria.Battle.ActionBar = bar;
        var step = new CheckActionBarStep { check = VariableValueCheck.RangeInclusive, turn = new FormulaFloat(first), next = 1, nextFail = 2 };

        Assert.Equal(passes ? 1 : 2, step.Calculate(new FormulaCall(0, aria, null)));
    }

    [Fact]
    public void EachCheckStepReadsTheFigureOfItsFamily()
    {
        // One call serves all five checks, since they read from the combatant and not from the
        // running result.
        var call = new FormulaCall(0, aria, null);

        // The check kind is left at its default, equality. The field turn holds the value to
        // compare with in each family, also for bars and times.
        Assert.Equal(1, new CheckTurnStep { turn = new FormulaFloat(2), next = 1, nextFail = 2 }.Calculate(call));
        Assert.Equal(1, new CheckTurnStep { useAverage = true, onlyBattle = false, turn = new FormulaFloat(4), next = 1, nextFail = 2 }.Calculate(call));
        Assert.Equal(1, new CheckActionBarStep { usedActionBar = true, turn = new FormulaFloat(1), next = 1, nextFail = 2 }.Calculate(call));
        Assert.Equal(1, new CheckActionTimeStep { useMax = true, turn = new FormulaFloat(6), next = 1, nextFail = 2 }.Calculate(call));
        // Same value 6 as above but without useMax: the current time 4 is read, so the check
        // fails.
        Assert.Equal(2, new CheckActionTimeStep { turn = new FormulaFloat(6), next = 1, nextFail = 2 }.Calculate(call));
    }

    [Fact]
    public void TheEditorTextsNameTheFigure()
    {
        Assert.Equal("Set User Avg. Turn", new TurnStep { useAverage = true }.GetNodeDetails());
        Assert.Equal("Add User Turn Value", new TurnValueStep { formulaOperator = FormulaOperator.Add }.GetNodeDetails());
        Assert.Equal("Set User Avg. Used Action Bar", new ActionBarStep { usedActionBar = true, useAverage = true }.GetNodeDetails());
        Assert.Equal("Set User Action Time Max", new ActionTimeStep { useMax = true }.GetNodeDetails());
        // The second value is printed whenever it is set, although IsLess compares with the first
        // alone. Check texts name the origin and the comparison, not the figure.
        Assert.Equal("User: IsLess 3 ~ 4", new CheckActionTimeStep { check = VariableValueCheck.IsLess, turn = new FormulaFloat(3), turn2 = new FormulaFloat(4) }.GetNodeDetails());
        Assert.Equal("Target: IsEqual 0", new CheckTurnStep { origin = new FormulaStatusOrigin { origin = StatusOrigin.Target } }.GetNodeDetails());
    }

    [Fact]
    public void TheStepsRunInAFormulaReadBackFromData()
    {
        Formula stored = FormulaFixture.Chain(
            new TurnStep(),
            new ActionTimeStep { formulaOperator = FormulaOperator.Add, useMax = true, useAverage = true },
            new CheckTurnValueStep { check = VariableValueCheck.IsGreater, turn = new FormulaFloat(4) },
            FormulaFixture.Value(FormulaOperator.Multiply, 10));
        // A fresh formula filled from the stored data, so the calculation below depends on what
        // GetData and SetData carry over.
        var read = new Formula();

        read.SetData(stored.GetData());

        // 2 turns, plus the battle members' mean starting action time 3, times 10 since the turn value 5 is above 4.
        Assert.Equal(50f, read.Calculate(new FormulaCall(0, aria, aria)), 4);
        // The check is strict: 4 is not above 4, so the multiplication is skipped and 2 + 3 = 5
        // remains.
        aria.Battle.TurnValue = 4;
        Assert.Equal(5f, read.Calculate(new FormulaCall(0, aria, aria)), 4);
        // useMax was changed before storing and onlyBattle was left at its default true; both must
        // survive the reading.
        Assert.Equal((true, true), (Assert.IsType<ActionTimeStep>(read.step[1]).useMax, Assert.IsType<CheckTurnValueStep>(read.step[2]).onlyBattle));
    }

    /// <summary>
    /// Creates a player combatant and gives it the listed battle figures. The turn count is reached
    /// by starting turns, the other figures are assigned.
    /// </summary>
    private TurnCombatant Member(string name, int turns, float turnValue, float bar, float used, float time, float timeMax)
    {
        TurnCombatant member = Player(name);
        CombatantBattle battle = member.Battle;
        for (int i = 0; i < turns; i++)
        {
            // One call per counted turn: Aria's two calls make her turn figure 2. This runs before
            // the assignments below, so they have the last word on the other figures.
            battle.InitNewTurn(false);
        }
        (battle.TurnValue, battle.ActionBar, battle.UsedActionBar) = (turnValue, bar, used);
        // Sets the longest time first; the current time is assigned afterwards so that the two can
        // differ, as with Aria's 4 of 6.
        battle.InitActionTime(timeMax, false);
        battle.ActionTime = time;
        return member;
    }
}
