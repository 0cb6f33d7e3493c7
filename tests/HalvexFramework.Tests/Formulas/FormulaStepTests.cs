/*
 * Tests formula steps one kind at a time: arithmetic, rounding, random values, checks and forks.
 * Where the number matters, Step runs a chain of one step with the given start value and returns
 * the result. Where the path matters, the test calls Calculate directly and compares the index of
 * the next step it returns. Steps that draw take their values from the fixture's queues, and the
 * recorded bounds show what was asked for and how often.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Formulas;

public sealed class FormulaStepTests : FormulaFixture
{
    /// <summary>
    /// The result passed in is the formula's initial value, so the step acts on it as if earlier
    /// steps had left it.
    /// </summary>
    private float Step(BaseFormulaStep step, float result) => Run(Chain(step), result);

    [Theory]
    [InlineData(Rounding.Round, true, 3.6f, 10)]
    [InlineData(Rounding.None, true, 3.6f, 3.6f)]
    [InlineData(Rounding.Floor, true, -3.5f, 6)]
    [InlineData(Rounding.Ceil, true, 2.1f, 6)]
    [InlineData(Rounding.Round, false, 2.5f, 2)]
    [InlineData(Rounding.Round, false, 3.5f, 4)]
    [InlineData(Rounding.Round, false, -2.5f, -2)]
    [InlineData(Rounding.Floor, false, -0.5f, -1)]
    // A sum past the 32-bit range is still the sum.
    [InlineData(Rounding.Round, true, 50000, 1250025000)]
    public void RoundingAndSums(Rounding rounding, bool doSum, float result, float expected)
    {
        // Rounding comes first, then the sum n(n + 1) / 2: 3.6 becomes 4 and gives 10, and -3.5
        // floors to -4 and gives -4 * -3 / 2 = 6. Without rounding there is no sum. Halves go to
        // the even neighbour, so 2.5 gives 2 and 3.5 gives 4. For 50000 the product 2,500,050,000
        // passes int.MaxValue before it is halved.
        Assert.Equal(expected, Step(new RoundingStep { rounding = rounding, doSum = doSum }, result));
    }

    [Theory]
    [InlineData(-4.5f, 4.5f)]
    [InlineData(4.5f, 4.5f)]
    public void AbsoluteValue(float result, float expected)
    {
        Assert.Equal(expected, Step(new AbsoluteValueStep(), result));
    }

    [Theory]
    [InlineData(true, 10, true, 5, 7, 10)]
    [InlineData(true, 10, true, 5, 12, 5)]
    [InlineData(true, 0, true, 5, 3, 3)]
    [InlineData(false, 10, true, 5, 7, 5)]
    [InlineData(true, 10, false, 5, 12, 12)]
    public void LimitValue(bool useMin, float min, bool useMax, float max, float result, float expected)
    {
        // Crossed limits of 10 and 5 show that only one is applied: 7 is below the minimum and
        // becomes 10, which is not then cut to 5, while 12 passes the minimum and is cut to 5.
        var step = new LimitValueStep { useMin = useMin, min = min, useMax = useMax, max = max };

        Assert.Equal(expected, Step(step, result));
    }

    [Theory]
    [InlineData(false, 4, 9, 4)]
    [InlineData(false, 9, 4, 4)]
    [InlineData(true, 4, 9, 9)]
    [InlineData(true, 9, 4, 9)]
    public void MinimumAndMaximumTakeEitherOperandOrder(bool maximum, float first, float second, float expected)
    {
        BaseFormulaStep step = maximum
            ? new MaximumValueStep { formulaOperator = FormulaOperator.Add, min = new FormulaFloat(first), max = new FormulaFloat(second) }
            : new MinimumValueStep { formulaOperator = FormulaOperator.Add, min = new FormulaFloat(first), max = new FormulaFloat(second) };

        // The start value of 100 shows that the chosen operand is added to the result and does not
        // replace it.
        Assert.Equal(100 + expected, Step(step, 100));
    }

    [Theory]
    [InlineData(1000, 10, 3)]
    [InlineData(0.001f, 10, -3)]
    [InlineData(243, 3, 5)]
    [InlineData(8, 1, float.PositiveInfinity)]
    [InlineData(1, 1, float.NaN)]
    [InlineData(-8, 2, float.NaN)]
    public void LogarithmsAreTakenInDoublePrecision(float result, float value, float expected)
    {
        // The result is the number and the value is the base. Base 1 divides by ln 1 = 0, so 8
        // gives infinity and 1 gives 0 / 0, which is NaN. The two-argument Math.Log answers NaN
        // for base 1 in both cases, so it could not stand in here.
        Assert.Equal(expected, Step(Value(FormulaOperator.Log, value), result));
    }

    [Fact]
    public void ValueDividedByZeroLeavesTheResult()
    {
        // The division is skipped, where plain float arithmetic would give infinity.
        Assert.Equal(8, Step(Value(FormulaOperator.Divide, 0), 8));
    }

    [Fact]
    public void CurrentValueInTheThirdStepIsTheResultTheFirstTwoLeft()
    {
        // From 2 the steps give 2 + 3 = 5, then 5 * 2 = 10, then 10 + 10 = 20. Had the current
        // value stayed at the initial 2, the answer would be 12.
        Formula formula = Chain(
            Value(FormulaOperator.Add, 3),
            Value(FormulaOperator.Multiply, 2),
            Value(FormulaOperator.Add, new FormulaFloat { type = FormulaFloatType.CurrentValue }));

        Assert.Equal(20, Run(formula, 2));
    }

    [Theory]
    [InlineData(1, 3, new[] { 1, 2 })]
    [InlineData(3, 1, new[] { 1, 2 })]
    [InlineData(1.9f, 3.7f, new[] { 1, 2 })]
    [InlineData(-2.5f, 0, new[] { -2, -1 })]
    public void RandomWholeNumbersExcludeTheUpperEnd(float a, float b, int[] expected)
    {
        // The engine's own generator, so every value it may give is seen.
        Halvex.GameSettings!.engineWrapper = new EngineWrapper();
        // The operands may come in either order and lose their fractions towards zero: 1.9 and 3.7
        // become 1 and 3, allowing 1 and 2, and -2.5 becomes -2, not -3.
        var step = new RandomValueStep { asInt = true, min = new FormulaFloat(a), max = new FormulaFloat(b) };
        var seen = new HashSet<float>();
        // With two possible values, 500 draws make it practically certain that both turn up. The
        // set has no order of its own, so it is sorted before comparing.
        for (int i = 0; i < 500; i++)
        {
            seen.Add(Step(step, 0));
        }

        Assert.Equal(expected.Select(v => (float)v), seen.Order());
    }

    [Theory]
    [InlineData(2.7f, true, 2)]
    [InlineData(2.7f, false, 2.7f)]
    public void RandomBetweenEqualOperandsDrawsNothing(float operand, bool asInt, float expected)
    {
        // Equal operands need no draw, and as the queues are empty one would throw. The
        // whole-number form still drops the fraction, so 2.7 gives 2.
        var step = new RandomValueStep { asInt = asInt, min = new FormulaFloat(operand), max = new FormulaFloat(operand) };

        Assert.Equal(expected, Step(step, 0));
        Assert.Empty(FloatBounds);
        Assert.Empty(IntBounds);
    }

    [Fact]
    public void RandomFloatsDrawBetweenTheOrderedOperands()
    {
        Floats.Enqueue(1.25f);
        var step = new RandomValueStep { formulaOperator = FormulaOperator.Add, min = new FormulaFloat(5), max = new FormulaFloat(1) };

        Assert.Equal(11.25f, Step(step, 10));
        // The operands 5 and 1 were swapped before the draw, and the drawn 1.25 was then added to
        // 10.
        Assert.Equal((1, 5), Assert.Single(FloatBounds));
    }

    [Theory]
    [InlineData(VariableValueCheck.IsEqual, 5, 5, 0, true)]
    [InlineData(VariableValueCheck.NotEqual, 5, 5, 0, false)]
    [InlineData(VariableValueCheck.IsLess, 4, 5, 0, true)]
    [InlineData(VariableValueCheck.IsGreater, 4, 5, 0, false)]
    [InlineData(VariableValueCheck.RangeInclusive, 10, 2, 10, true)]
    [InlineData(VariableValueCheck.RangeExclusive, 10, 2, 10, false)]
    [InlineData(VariableValueCheck.Approximately, 1.0000001f, 1, 0, true)]
    public void CheckValueTakesTheOutletOfItsTest(VariableValueCheck check, float result, float a, float b, bool passes)
    {
        // Outlet 1 means passed and 2 means failed. The range operands 10 and 2 are put in order
        // first, so a result of 10 lies on the upper end, which only the inclusive check accepts.
        var step = new CheckFormulaValueStep { check = check, value = new FormulaFloat(a), value2 = new FormulaFloat(b), next = 1, nextFail = 2 };

        Assert.Equal(passes ? 1 : 2, step.Calculate(new FormulaCall(result, User, Target)));
    }

    [Theory]
    [InlineData(-3, true)]
    [InlineData(0, true)]
    [InlineData(0.5f, false)]
    [InlineData(-5, false)]
    public void ARangeCheckWithoutSecondValueEndsAtZero(float result, bool passes)
    {
        // With value2 left unset the range runs from -4 to 0, both ends included, so 0 passes
        // while 0.5 and -5 fall outside.
        var step = new CheckFormulaValueStep { check = VariableValueCheck.RangeInclusive, value = new FormulaFloat(-4), next = 1, nextFail = 2 };

        Assert.Equal(passes ? 1 : 2, step.Calculate(new FormulaCall(result, User, Target)));
    }

    [Theory]
    [InlineData(0.001f, true)]
    [InlineData(100, true)]
    [InlineData(0, true)]
    public void AChanceOf100PassesEveryDrawEvenAtTheRangesMinimum(float draw, bool passes)
    {
        Floats.Enqueue(draw);
        var step = new CheckChanceStep { chance = new FormulaFloat(100), next = 1, nextFail = 2 };

        Assert.Equal(passes ? 1 : 2, step.Calculate(new FormulaCall(0, User, Target)));
        // Even a certain chance makes its one draw from 0 to 100, so a queued value is used up
        // here too.
        Assert.Equal((0, 100), Assert.Single(FloatBounds));
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(30, 3)]
    [InlineData(31, 4)]
    [InlineData(80, 0)]
    public void AChanceForkFollowsTheFirstEntryHoldingTheDraw(float draw, int expected)
    {
        Floats.Enqueue(draw);
        // The ranges overlap from 20 to 30, so a draw of 30 fits both and goes to the first, while
        // 31 fits the second alone. A draw of 80 fits neither and takes next.
        var fork = new ChanceForkStep
        {
            next = 0,
            range =
            [
                new ChanceFormulaNextNode { minimum = new FormulaFloat(0), maximum = new FormulaFloat(30), next = 3 },
                new ChanceFormulaNextNode { minimum = new FormulaFloat(20), maximum = new FormulaFloat(50), next = 4 },
            ],
        };

        Assert.Equal(expected, fork.Calculate(new FormulaCall(0, User, Target)));
        // One draw serves the whole fork. A draw for each entry would change the odds and empty
        // the queue.
        Assert.Single(FloatBounds);
    }

    [Fact]
    public void ChanceForkOutlets()
    {
        var fork = new ChanceForkStep { next = 7 };
        fork.range[0] = new ChanceFormulaNextNode { minimum = new FormulaFloat(0), maximum = new FormulaFloat(25), next = 3 };

        // Outlet 0 is the fork's own next and outlet 1 is entry 0 of the range, so this turns that
        // entry's 3 into 5. The call with -1 matches no outlet and changes nothing.
        fork.SetNext(1, 5);
        fork.SetNext(-1, 9);

        Assert.Equal(2, fork.GetNextCount());
        Assert.Equal(["Failed", "0: 0 - 25"], new[] { fork.GetNextName(0), fork.GetNextName(1) });
        Assert.Equal([7, 5, -1], new[] { fork.GetNext(0), fork.GetNext(1), fork.GetNext(-1) });
    }

    [Fact]
    public void ARandomStepPicksAnOutletByAWholeNumberDraw()
    {
        Ints.Enqueue(2);
        var step = new RandomStep { random = [4, 4, 6] };

        // The draw is an index into the list, so 2 picks the last entry, 6. The bounds are 0 and
        // the length 3, with the upper end excluded, and listing 4 twice gives it two of the three
        // places.
        Assert.Equal(6, step.Calculate(new FormulaCall(0, User, Target)));
        Assert.Equal((0, 3), Assert.Single(IntBounds));
        Assert.Equal("Random 1", step.GetNextName(1));
        // An empty list ends the formula with -1 and draws nothing. The queue is already empty, so
        // a draw would throw.
        Assert.Equal(-1, new RandomStep { random = [] }.Calculate(new FormulaCall(0, User, Target)));
    }

    [Fact]
    public void CheckStepOutlets()
    {
        var step = new CheckChanceStep { next = 1, nextFail = 2 };
        // A check step has the outlets 0 and 1, so setting outlet 2 is ignored. Reading it gives
        // an empty name and -1, and the other two keep their targets.
        step.SetNext(2, 9);

        Assert.Equal(["Success", "Failed", ""], new[] { step.GetNextName(0), step.GetNextName(1), step.GetNextName(2) });
        Assert.Equal([1, 2, -1], new[] { step.GetNext(0), step.GetNext(1), step.GetNext(2) });
    }
}
