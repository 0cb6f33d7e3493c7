/*
 * Checks that status changes allocate nothing and leave worn equipment on, and that a direct copy
 * and a split save to the same text as a copy made by saving and loading.
 */
using Benchmarks.InventorySystem;
using HalvexFramework.InventorySystem;

namespace Benchmarks.Tests.Scenarios;

public sealed class EquipmentScenarioTests : HeadlessFixture
{
    public EquipmentScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void AStatusChangeReachingThreeWornPiecesAllocatesNothingAndKeepsThemOn()
    {
        var scenario = new EquipmentScenario(SampleProject.Load());
        scenario.ChangeStatus();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.ChangeStatus();
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(3, scenario.Worn);
        Assert.Equal(3, scenario.Aria.Abilities.EquipmentAbilityCount);
    }

    [Fact]
    public void TheDirectCopyAndSplitAreTheSaveAndLoadCopy()
    {
        var scenario = new EquipmentScenario(SampleProject.Load());

        // Copies are compared by their saved text, so whatever the save holds has to match.
        string expected = scenario.SaveAndLoadCopy().SaveGame().ToString()!;

        Assert.Equal(expected, scenario.Copy().SaveGame().ToString());
        IInventoryShortcut split = scenario.Split();
        split.Quantity = 2;
        Assert.Equal(expected, split.SaveGame().ToString());
        // Setting the split's quantity to 2 must not reach the spare piece, which still holds 5.
        Assert.Equal(5, scenario.Spare.Quantity);
    }
}
