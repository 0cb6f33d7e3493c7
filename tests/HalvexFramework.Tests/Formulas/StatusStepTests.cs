/*
 * Checks the steps that read status values, random status values, levels and player membership
 * from combatants. The constructor puts three members into one group with attacks of 50, 20 and 10
 * and levels of 3, 4 and 4, and the expected group figures are worked out from these. Each test
 * sets up a step, runs it on a call and then looks at call.result or at the returned outlet.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Formulas;

public sealed class StatusStepTests : HeadlessFixture
{
    private readonly Group group = new();
    private readonly Combatant first;
    private readonly Combatant second;
    private readonly Combatant third;

    public StatusStepTests()
    {
        // The project has to be started before the members are made. Their order matters too,
        // since Sub and Divide work through the group from the first member.
        Start();
        first = Member(50, 3);
        second = Member(20, 4);
        third = Member(10, 4);
    }

    /// <summary>
    /// Sub gives 50 - 20 - 10 = 20, Divide 50 / 20 / 10 = 0.25 and Average 80 / 3. The step has no
    /// next set, so it returns -1.
    /// </summary>
    [Theory]
    [InlineData(false, MultiFloatValueUse.Sub, 20)]
    [InlineData(true, MultiFloatValueUse.Add, 80)]
    [InlineData(true, MultiFloatValueUse.Lowest, 10)]
    [InlineData(true, MultiFloatValueUse.Average, 80f / 3)]
    [InlineData(true, MultiFloatValueUse.Divide, 0.25f)]
    public void AStatusValueOfTheWholeGroupIsReducedOverItsMembers(bool onlyBattle, MultiFloatValueUse use, float expected)
    {
        var step = new StatusValueStep { id = ATK, wholeGroup = true, onlyBattle = onlyBattle, multiValueType = use };

        FormulaCall call = Call(first, null);
        Assert.Equal(-1, step.Calculate(call));

        Assert.Equal(expected, call.result, 4);
    }

    /// <summary>
    /// The figure is added to a result of 1, so an undefined origin is seen to count as 0 and
    /// leaves the 1 in place.
    /// </summary>
    [Theory]
    [InlineData(StatusValueOrigin.Base, 50)]
    [InlineData(StatusValueOrigin.Current, 50)]
    [InlineData(StatusValueOrigin.Maximum, 999)]
    [InlineData((StatusValueOrigin)7, 0)]
    public void OneCombatantsFigureIsReadByTheOrigin(StatusValueOrigin origin, float expected)
    {
        var step = new StatusValueStep { id = ATK, svOrigin = origin, formulaOperator = FormulaOperator.Add };
        FormulaCall call = Call(first, null);
        call.result = 1;

        step.Calculate(call);

        Assert.Equal(1 + expected, call.result);
        Assert.Equal("Add User Base ATK", new StatusValueStep { id = ATK, svOrigin = StatusValueOrigin.Base, formulaOperator = FormulaOperator.Add }.GetNodeDetails());
    }

    [Fact]
    public void ARandomStatusValueNeedsBothCombatantsAndDrawsBetweenTheTwoValues()
    {
        var bounds = new List<(float, float)>();
        // Replaces the random source with one that records its bounds and returns 0.5 below the
        // upper one. The registered names must match those given to the engine wrapper below.
        EngineFunctionRegistry.Register("Upper", "Float", (Func<float, float, float>)((a, b) =>
        {
            bounds.Add((a, b));
            return b - 0.5f;
        }));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper { useCustomRandomNumber = true, randomNumberClassName = "Upper", randomNumberFloatFunctionName = "Float" };
        var step = new RandomStatusValueStep { id = ATK, id2 = ATK, origin2 = new FormulaStatusOrigin { origin = StatusOrigin.Target }, asInt = true };

        // The second origin is the target, which is missing, so the 5 stays and nothing is drawn.
        FormulaCall call = Call(first, null);
        call.result = 5;
        step.Calculate(call);
        Assert.Equal(5, call.result);

        // The user's 50 is the higher value, yet the bounds arrive in ascending order as 20 and
        // 50. The draw of 49.5 is cut to 49 by asInt.
        call = Call(first, second);
        step.Calculate(call);
        Assert.Equal(49, call.result);
        Assert.Equal([(20f, 50f)], bounds);

        // Both values are 20, so the result is fixed and the list of bounds does not grow.
        call = Call(second, second);
        step.Calculate(call);
        Assert.Equal(20, call.result);
        Assert.Single(bounds);

        // Here the second value is the highest of the whole group, 50, read through the user, so
        // no target is needed.
        var grouped = new RandomStatusValueStep { id = ATK, id2 = ATK, wholeGroup2 = true, multiValueType2 = MultiFloatValueUse.Highest };
        call = Call(third, null);
        grouped.Calculate(call);
        Assert.Equal((10f, 50f), bounds[^1]);
    }

    /// <summary>
    /// The average is 11 / 3, about 3.67, cut to 3 and not rounded to 4.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 3)]
    [InlineData(true, false, false, 3)]
    [InlineData(false, false, true, 3)]
    [InlineData(false, true, false, 5)]
    [InlineData(true, true, false, 5)]
    public void ALevelIsTheCombatantsOrItsGroupsAverageInWholeNumbers(bool useClass, bool useMax, bool useAverage, float expected)
    {
        first.Class.Change(1, false, false, false, false, false, false, false, false);
        first.Class.LevelUp();
        var step = new LevelStep { useClass = useClass, useMax = useMax, useAverage = useAverage };

        FormulaCall call = Call(first, null);
        step.Calculate(call);

        // Levels 3, 4 and 4 average to 3; the highest level and class level are their developments' 5.
        Assert.Equal(expected, call.result);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    public void ThePlayerIsTheActiveGroupsLeaderAndAnyOfItsMembersWithoutIsPlayer(bool isPlayer, bool leader, bool passes)
    {
        Group player = Halvex.Game.ActiveGroup;
        // The first one made joins first and so leads the active group.
        Combatant head = Made(0, player);
        Combatant member = Made(0, player);
        var step = new IsPlayerStep { isPlayer = isPlayer, next = 1, nextFail = 2 };

        Assert.Equal(passes ? 1 : 2, step.Calculate(Call(leader ? head : member, null)));
        // The first member belongs to another group and fails even without isPlayer; a missing
        // combatant fails as well.
        Assert.Equal(2, new IsPlayerStep { isPlayer = false, next = 1, nextFail = 2 }.Calculate(Call(first, null)));
        Assert.Equal(2, new IsPlayerStep { origin = new FormulaStatusOrigin { origin = StatusOrigin.Target }, next = 1, nextFail = 2 }.Calculate(Call(head, null)));
    }

    private Combatant Member(int attack, int level)
    {
        Combatant combatant = Made(0, group);
        combatant.Init(level, 2, 0, false, false, false, false);
        // Set after Init, so that the attack the tests read is the given one.
        combatant.Status[ATK]!.InitValue(attack);
        return combatant;
    }

    /// <summary>
    /// Starts with a result of 0; the target may be null for steps that read the user alone.
    /// </summary>
    private static FormulaCall Call(Combatant user, Combatant? target) => new(0, user, target);
}
