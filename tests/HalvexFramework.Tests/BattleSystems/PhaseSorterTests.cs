/*
 * Checks that PhaseSorter orders factions by descending value and compares equal values as equal.
 */
using HalvexFramework.Battles;

namespace HalvexFramework.Tests.BattleSystems;

public sealed class PhaseSorterTests
{
    [Theory]
    [InlineData(5f, 3f, -1)]
    [InlineData(3f, 5f, 1)]
    [InlineData(2f, 2f, 0)]
    [InlineData(0f, -4f, -1)]
    public void AHigherValueSortsFirstAndEqualValuesCompareEqual(float x, float y, int sign)
    {
        // The IDs differ, so the zero for 2 and 2 shows that they break no tie.
        Assert.Equal(sign, Math.Sign(new PhaseSorter().Compare((1, x), (2, y))));
    }

    [Fact]
    public void FactionsComeInPhaseOrderByValue()
    {
        List<(int FactionID, float Value)> factions = [(0, 1), (1, 7), (2, -3), (3, 4)];

        factions.Sort(new PhaseSorter());

        Assert.Equal([1, 3, 0, 2], factions.Select(f => f.FactionID));
    }
}
