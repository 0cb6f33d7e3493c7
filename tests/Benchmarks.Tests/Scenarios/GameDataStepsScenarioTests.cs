using Benchmarks.Events;

namespace Benchmarks.Tests.Scenarios;

public sealed class GameDataStepsScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheStepsSelectChangeAndAddAsTheFormulaStepDoesAndAllocateOnlyWhatTheyKeep()
    {
        var scenario = new GameDataStepsScenario(SampleProject.Load());
        // More runs than one frame's step limit, as a benchmark makes.
        for (int i = 0; i < 300; i++)
        {
            scenario.SelectEvent();
            scenario.SelectFormula();
            scenario.ChangeWholeGroup();
            scenario.AddToInventory();
            scenario.AddDirectly();
        }

        Assert.Equal(15, scenario.SelectEvent());
        Assert.Equal(15, scenario.SelectFormula());
        // Thirty members sharing one inventory add one Potion.
        Assert.Equal(1, scenario.AddToInventory());
        long formula = SteadyAllocation.Bytes(() => scenario.SelectFormula());
        long evented = SteadyAllocation.Bytes(() => scenario.SelectEvent());
        Assert.True(evented <= formula, $"the event's selection allocates {evented} bytes, the formula step's {formula}");
        Assert.Equal(0, SteadyAllocation.Bytes(() => scenario.ChangeWholeGroup()));
        // The new Potion itself is all the step makes.
        Assert.Equal(SteadyAllocation.Bytes(() => scenario.AddDirectly()), SteadyAllocation.Bytes(() => scenario.AddToInventory()));
        Assert.Empty(Logged.Warnings);
    }
}
