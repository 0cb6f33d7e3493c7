/*
 * Checks that TypeSorter orders ids by the display names of their data kind, not by the ids
 * themselves. The constructor starts the framework and then replaces the colour list, which
 * supplies the names to sort by. Plain ids and tagged entries must give the same order.
 */
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class TypeSorterTests : HeadlessFixture
{
    public TypeSorterTests()
        : base(1920, 1080)
    {
        StartFramework();
        Halvex.Colors!.data = new[] { new ColorSetting("Red", Color.red), new ColorSetting("Blue", Color.blue), new ColorSetting("Green", Color.green) };
    }

    /// <summary>
    /// Ids 0, 1, 2 are Red, Blue, Green. By name that is Blue, Green, Red, or 1,2,0; inverted it is
    /// 0,2,1.
    /// </summary>
    [Theory]
    [InlineData(false, "1,2,0")]
    [InlineData(true, "0,2,1")]
    public void NameSortingUsesTheNamesOfTheDataKind(bool invert, string expected)
    {
        var list = new List<int> { 0, 1, 2 };
        new TypeSorter { invert = invert }.Sort(ref list, HalvexDataType.Color);
        Assert.Equal(expected, string.Join(",", list));

        var tagged = new List<SortIDDataType>
        {
            new(new ChoiceContent(), 0, HalvexDataType.Color),
            new(new ChoiceContent(), 1, HalvexDataType.Color),
            new(new ChoiceContent(), 2, HalvexDataType.Color),
        };
        new TypeSorter { invert = invert }.Sort(ref tagged);
        Assert.Equal(expected, string.Join(",", tagged.Select(t => t.id)));
    }

    [Fact]
    public void AKindWithoutNamesLeavesTheListAsItWas()
    {
        // No name function exists for this kind, so the sorter has nothing to compare and keeps
        // the order.
        Assert.Null(Halvex.GetNameFunction((HalvexDataType)(-5)));
        var list = new List<int> { 2, 0, 1 };
        new TypeSorter().Sort(ref list, (HalvexDataType)(-5));
        Assert.Equal(new[] { 2, 0, 1 }, list);
    }
}
