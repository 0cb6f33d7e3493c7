/*
 * Checks that GetCopy matches a copy made through the saved form, with and without variables, and
 * that a split places all 999 units.
 */
using Benchmarks.InventorySystem;
using HalvexFramework.InventorySystem;

namespace Benchmarks.Tests.Scenarios;

public sealed class ItemStackScenarioTests : HeadlessFixture
{
    public ItemStackScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMeasuredCopyIsTheCopyThroughTheSavedFormAndTheSplitPlacesEveryUnit(bool withVariables)
    {
        var scenario = new ItemStackScenario();
        ItemShortcut stack = ItemStackScenario.Stack(withVariables);

        // Both copies take 5 units from the same stack, so any difference comes from the way of
        // copying.
        var copy = (ItemShortcut)stack.GetCopy(5);
        ItemShortcut saved = ItemStackScenario.SavedCopy(stack, 5);

        Assert.Equal((saved.ID, saved.Quantity, saved.GetName(), saved.HasVariables), (copy.ID, copy.Quantity, copy.GetName(), copy.HasVariables));
        Assert.True(saved.Variables.IsEqual(copy.Variables));
        // Two empty sets would also compare equal above; this makes sure the variables are really
        // there when asked for.
        Assert.Equal(withVariables, !copy.Variables.IsEmpty());
        Assert.Equal(999, scenario.AddSplit(new ItemShortcut(stack.ID, 999)));
    }
}
