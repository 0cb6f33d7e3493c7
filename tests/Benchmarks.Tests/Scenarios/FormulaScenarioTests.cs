/*
 * Checks that a 20-step formula and a value nesting two runs of it give the expected numbers and
 * allocate nothing once warm. Each test evaluates ten times first, then measures 1000 evaluations,
 * and seeds EngineRandom where its results have to be repeatable.
 */
using Benchmarks.Formulas;
using Engine.Runtime;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace Benchmarks.Tests.Scenarios;

public sealed class FormulaScenarioTests : HeadlessFixture
{
    public FormulaScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkFormulaRunsAllItsStepsAndAllocatesNothingOnceWarm()
    {
        var scenario = new FormulaScenario();
        EngineRandom.InitState(7);
        for (int i = 0; i < 10; i++)
        {
            scenario.Evaluate(i);
        }

        // Declared outside the delegate so the assertions can read it, and reset inside so a
        // repeated run would not add to an earlier total.
        float sum = 0;
        long allocated = ThreadAllocation.Window(() =>
        {
            sum = 0;
            for (int i = 0; i < 1000; i++)
            {
                // The mask keeps the argument within 0 to 255: 256 becomes 0 and 999 becomes 231.
                sum += scenario.Evaluate(i & 255);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(20, scenario.Formula.step.Length);
        // The last step doubles a floored result, so every evaluation that got there is even.
        Assert.True(sum > 0);
        Assert.Equal(0, sum % 2);
    }

    [Fact]
    public void TheNestingValueAddsBothNestedRunsAndAllocatesNothingOnceWarm()
    {
        var scenario = new FormulaScenario();
        for (int i = 0; i < 10; i++)
        {
            scenario.EvaluateNested(i);
        }

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                scenario.EvaluateNested(i & 255);
            }
        });

        Assert.Equal(0, allocated);
        // Seeding with 11 twice replays the same random sequence, so the direct runs must be made
        // in the nested order, 3 before 5, for 7 + first + second to match.
        EngineRandom.InitState(11);
        float first = scenario.Formula.Calculate(new FormulaCall(3, new Combatant(), new Combatant()));
        float second = scenario.Formula.Calculate(new FormulaCall(5, new Combatant(), new Combatant()));
        EngineRandom.InitState(11);
        Assert.Equal(7 + first + second, scenario.EvaluateNested(7));
    }
}
