/*
 * Checks how a Formula turns an initial value into a result: the operator combines the start value
 * with it, steps run along their outlet indices, and the bounds are applied last. Tests build
 * formulas by hand or with helpers such as Chain and Value, then run them through Run or a
 * FormulaCall, which carries the running result, the combatants and the variable handlers. A
 * formula that refers to another by index needs UseFormulas first, since the index is the position
 * in that list. The last tests cover FormulaStatusOrigin, which picks the combatant a step works
 * on.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Formulas;

public sealed class FormulaTests : FormulaFixture
{
    /// <summary>
    /// The initial value is the left operand and the start value the right one: Sub gives 7 - 3 =
    /// 4, Divide 7 / 2 = 3.5 and PowerOf 3 to the power of 2 = 9. Dividing by 0 leaves the 7 as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(FormulaOperator.Add, 3, 7, 10)]
    [InlineData(FormulaOperator.Sub, 3, 7, 4)]
    [InlineData(FormulaOperator.Multiply, 3, 7, 21)]
    [InlineData(FormulaOperator.Divide, 2, 7, 3.5f)]
    [InlineData(FormulaOperator.Divide, 0, 7, 7)]
    [InlineData(FormulaOperator.PowerOf, 2, 3, 9)]
    [InlineData(FormulaOperator.Set, 3, 7, 3)]
    public void WithoutStepsTheStartValueCombinesWithTheInitialValue(FormulaOperator op, float start, float initial, float expected)
    {
        var formula = new Formula { startValue = new FormulaFloat(start), formulaOperator = op };

        Assert.Equal(expected, Run(formula, initial));
    }

    [Fact]
    public void TheDefaultStartValueLeavesTheInitialValue()
    {
        Assert.Equal(7.25f, Run(new Formula(), 7.25f));
    }

    /// <summary>
    /// The bounds are crossed on purpose (minimum 10, maximum 5) to show the order. 7 is below 10,
    /// so it becomes 10 and is not lowered to 5 afterwards; 12 clears the minimum and is then cut
    /// to 5.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(7, 10)]
    [InlineData(12, 5)]
    public void OnlyOneBoundAppliesAndTheMinimumComesFirst(float result, float expected)
    {
        var formula = new Formula { useMinValue = true, minValue = 10, useMaxValue = true, maxValue = 5 };

        Assert.Equal(expected, Run(formula, result));
    }

    [Fact]
    public void StepsRunAlongTheirLinksNotInArrayOrder()
    {
        // Starts at index 2: 2 + 1 = 3, then index 0 gives 3 * 10 = 30, and next -1 ends the run.
        // Array order would give 121, and index 1 is never reached.
        var formula = new Formula
        {
            startIndex = 2,
            step =
            [
                new ValueStep { formulaOperator = FormulaOperator.Multiply, value = new FormulaFloat(10), next = -1 },
                new ValueStep { formulaOperator = FormulaOperator.Add, value = new FormulaFloat(100), next = 5 },
                new ValueStep { formulaOperator = FormulaOperator.Add, value = new FormulaFloat(1), next = 0 },
            ],
        };

        Assert.Equal(30, Run(formula, 2));
    }

    [Fact]
    public void APreviewRunAsksEveryStepForItsPreviewIncludingPlainSteps()
    {
        // The test step sets 1 in a normal run and 2 in a preview, so the totals 11 and 12 tell
        // which method was asked. The plain Add step must still add its 10 in the preview.
        Formula formula = Chain(new PreviewTestStep(), Value(FormulaOperator.Add, 10));

        Assert.Equal(11, formula.Calculate(new FormulaCall(0, User, Target)));
        Assert.Equal(12, formula.CalculatePreview(new FormulaCall(0, User, Target)));
    }

    [Fact]
    public void ADisabledCheckStepIsLeftThroughItsNextOutlet()
    {
        // The result 0 is not equal to -1, so an active check would leave through nextFail and
        // give 100. Getting 1 proves that the inactive step went to next without comparing.
        Formula formula = Chain(
            new CheckFormulaValueStep { active = false, check = VariableValueCheck.IsEqual, value = new FormulaFloat(-1), next = 1, nextFail = 2 },
            Value(FormulaOperator.Add, 1),
            Value(FormulaOperator.Add, 100));
        ((BaseFormulaStep)formula.step[1]!).next = -1;

        Assert.Equal(1, Run(formula));
    }

    [Fact]
    public void ADisabledForkIsLeftThroughItsFailedOutlet()
    {
        // For a fork, next is the failed outlet, the opposite of its role in a check step. The
        // range 0 to 100 would lead to index 1, so ending with 2 shows that the range was not
        // followed.
        var fork = new ChanceForkStep { active = false, next = 2 };
        fork.range[0] = new ChanceFormulaNextNode { minimum = new FormulaFloat(0), maximum = new FormulaFloat(100), next = 1 };
        var formula = new Formula
        {
            startIndex = 0,
            step = [fork, Value(FormulaOperator.Set, 1), Value(FormulaOperator.Set, 2)],
        };

        Assert.Equal(2, Run(formula));
        // No recorded bounds means that no random number was drawn for the inactive fork.
        Assert.Empty(FloatBounds);
    }

    [Fact]
    public void ACallWithoutTargetReturnsTheClampedInitialValueAndMakesNoHandlers()
    {
        // Both the start value and the first step would touch the local variables if they ran.
        // Without a target neither does: the initial 9 is just cut to the maximum 4.
        Formula formula = Chain(new SetLocalTestStep { key = "x" }, Value(FormulaOperator.Set, 50));
        formula.startValue = Local("x");
        formula.useMaxValue = true;
        formula.maxValue = 4;
        var call = new FormulaCall(9, User, null);

        Assert.Equal(4, formula.Calculate(call));
        // Reads the field and not the Variables property, which supplies a handler to runs that
        // were given none.
        Assert.Null(call.localVariables);
        Assert.Null(call.selectedData);
    }

    [Fact]
    public void ANestedFormulaSharesTheOuterRunsLocalVariables()
    {
        Formula inner = Chain(Value(FormulaOperator.Set, 42), new SetLocalTestStep { key = "shared" });
        Formula outer = Chain(Value(FormulaOperator.Add, Local("shared")));
        outer.startValue = Nested(1);
        outer.formulaOperator = FormulaOperator.Add;
        // The order sets the indices: outer is 0 and inner is 1, the index Nested(1) refers to.
        // With the initial 1 the sum is 1 + 42 + 42 = 85.
        UseFormulas(outer, inner);
        var call = new FormulaCall(1, User, Target);

        // The nested result (42) is added by the start value, then the local it stored once more.
        Assert.Equal(85, outer.Calculate(call));
        Assert.Equal(42, call.Variables.GetFloat("shared"));
    }

    /// <summary>
    /// The run writes into the caller's own handler object, so values stored by a step can be read
    /// after the run without going through the call.
    /// </summary>
    [Fact]
    public void HandlersGivenByTheCallerReceiveTheChanges()
    {
        var locals = new VariableHandler(false);
        var selected = new SelectedDataHandler();
        Formula formula = Chain(Value(FormulaOperator.Set, 3), new SetLocalTestStep { key = "k" });

        formula.Calculate(new FormulaCall(0, User, Target, locals, selected));

        Assert.Equal(3, locals.GetFloat("k"));
    }

    [Fact]
    public void AFormulaIdOutsideTheListCalculatesTheFirstFormula()
    {
        // Three different constants show which formula was chosen: id 999 gives 1, so it falls
        // back to index 0 and is not clamped to the last entry.
        UseFormulas(
            new Formula { startValue = new FormulaFloat(1), formulaOperator = FormulaOperator.Set },
            new Formula { startValue = new FormulaFloat(2), formulaOperator = FormulaOperator.Set },
            new Formula { startValue = new FormulaFloat(3), formulaOperator = FormulaOperator.Set });
        var value = new FloatValue { type = NumberValueType.Formula, id = 999 };

        Assert.Equal(1, value.GetValue(User, Target));
    }

    [Fact]
    public void ALoopThatEndsThroughACheckRunsToTheEnd()
    {
        // Counts to 1000 through a loop back to step 0.
        var formula = new Formula
        {
            startIndex = 0,
            step =
            [
                new ValueStep { formulaOperator = FormulaOperator.Add, value = new FormulaFloat(1), next = 1 },
                new CheckFormulaValueStep { check = VariableValueCheck.IsLess, value = new FormulaFloat(1000), next = 0, nextFail = -1 },
            ],
        };

        // The check sends 999 back to step 0 and lets 1000 leave through nextFail -1. That takes
        // 2000 steps, so a limit against endless loops has to allow at least that many.
        Assert.Equal(1000, Run(formula));
    }

    [Fact]
    public void ALoopWithoutExitStopsWithAnErrorNamingTheFormula()
    {
        var formula = new Formula("Endless")
        {
            startIndex = 0,
            step =
            [
                new ValueStep { formulaOperator = FormulaOperator.Add, value = new FormulaFloat(1), next = 1 },
                new CommentStep { next = 0 },
            ],
            useMaxValue = true,
            maxValue = 10,
        };
        // The empty first formula pushes "Endless" to index 1, the number the error text is
        // expected to carry.
        UseFormulas(new Formula(), formula);
        using ExpectedLog log = ExpectErrors();

        // The stopped run still applies its maximum, which makes the result 10 wherever the loop
        // was broken off. The second run gives the same value but must not log a second error.
        Assert.Equal(10, Run(formula));
        Assert.Equal(10, Run(formula));

        string error = Assert.Single(log.Errors);
        Assert.Contains("formula 1 \"Endless\"", error);
        Assert.Contains("\"formulas\"", error);
    }

    [Fact]
    public void AFormulaThatReachesItselfStopsWithAnError()
    {
        // The formula refers to its own index 0 and passes 1 on as the initial value of the nested
        // run.
        var formula = new Formula("Self") { startValue = Nested(0, 1), formulaOperator = FormulaOperator.Add };
        UseFormulas(formula);
        using ExpectedLog log = ExpectErrors();

        // Every level adds its nested result to its own initial value of 1; the innermost run is skipped.
        Assert.Equal(Formula.MaxDepth + 1, Run(formula, 1));
        Assert.Contains("formula 0 \"Self\"", Assert.Single(log.Errors));
    }

    /// <summary>
    /// A null entry ends the run like an index outside the array: 0 + 1 stays 1 and the 5 behind
    /// the gap is not added.
    /// </summary>
    [Fact]
    public void AStepThatCouldNotBeCreatedEndsTheRun()
    {
        var formula = new Formula
        {
            startIndex = 0,
            step = [new ValueStep { formulaOperator = FormulaOperator.Add, value = new FormulaFloat(1), next = 1 }, null, Value(FormulaOperator.Add, 5)],
        };

        Assert.Equal(1, Run(formula));
    }

    [Fact]
    public void TheStatusOriginFindsTheUserTargetOrTheirLeaders()
    {
        Combatant leader = TestCombatants.Make();
        var group = new Group();
        // The leader has to join first, as the first member leads the group.
        group.Join(leader, false, false);
        group.Join(User, false, false);
        var call = new FormulaCall(0, User, Target);

        Assert.Same(User, new FormulaStatusOrigin { origin = StatusOrigin.User }.GetCombatant(call));
        Assert.Same(leader, new FormulaStatusOrigin { origin = StatusOrigin.User, groupLeader = true }.GetCombatant(call));
        Assert.Same(Target, new FormulaStatusOrigin { origin = StatusOrigin.Target }.GetCombatant(call));
        // A combatant without a group leads the new group it is put in.
        Assert.Same(Target, new FormulaStatusOrigin { origin = StatusOrigin.Target, groupLeader = true }.GetCombatant(call));
        // 9 is not a defined origin; such a value resolves to the user.
        Assert.Same(User, new FormulaStatusOrigin { origin = (StatusOrigin)9 }.GetCombatant(call));
    }

    [Fact]
    public void ThePlayerOriginIsTheActiveGroupsLeaderOrElseTheUser()
    {
        var origin = new FormulaStatusOrigin { origin = StatusOrigin.Player, groupLeader = true };
        var call = new FormulaCall(0, User, Target);

        // The active group is still empty here, so there is no player to find and the user stands
        // in.
        Assert.Same(User, origin.GetCombatant(call));
        Combatant player = TestCombatants.Make();
        Halvex.Game.ActiveGroup.Join(player, false, false);
        Assert.Same(player, origin.GetCombatant(call));
    }

    [Fact]
    public void TheSelectedOriginTakesTheFirstCombatantOfTheEntryOrElseTheUser()
    {
        Combatant first = TestCombatants.Make();
        Combatant leader = TestCombatants.Make();
        new Group().Join(leader, false, false);
        leader.Group.Join(first, false, false);
        // The null at the front must be skipped, and Target at the end must not be taken, because
        // first comes before it.
        var selected = new SelectedDataHandler("party", new List<Combatant?> { null, first, Target });
        var call = new FormulaCall(0, User, Target, selected);
        var origin = new FormulaStatusOrigin { origin = StatusOrigin.Selected, selectedKey = new StringValue("party") };

        Assert.Same(first, origin.GetCombatant(call));
        origin.groupLeader = true;
        Assert.Same(leader, origin.GetCombatant(call));
        // groupLeader stays true from here on. An unknown key and a missing key both end at the
        // user.
        origin.selectedKey = new StringValue("nobody");
        Assert.Same(User, origin.GetCombatant(call));
        origin.selectedKey = null;
        Assert.Same(User, origin.GetCombatant(call));
    }

    /// <summary>
    /// Player drops the "(Leader)" suffix even with the switch set, since that origin already means
    /// a leader. Selected shows its key in place of the origin's name.
    /// </summary>
    [Theory]
    [InlineData(StatusOrigin.Player, true, "Player")]
    [InlineData(StatusOrigin.Target, true, "Target (Leader)")]
    [InlineData(StatusOrigin.User, false, "User")]
    [InlineData(StatusOrigin.Selected, true, "party (Leader)")]
    public void OriginInfoTexts(StatusOrigin origin, bool leader, string expected)
    {
        var setting = new FormulaStatusOrigin { origin = origin, groupLeader = leader, selectedKey = new StringValue("party") };

        Assert.Equal(expected, setting.GetInfoText());
    }
}
