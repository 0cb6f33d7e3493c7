/*
 * Checks the helpers that order lists and the framework's own Tuple. Most sorters here are
 * comparers handed to List.Sort; TypeSorter instead does the sorting itself, on a list passed by
 * reference. The tests need no engine or project, as their inputs are plain numbers, names and
 * small tagged entries.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class ComparerTests
{
    [Theory]
    [InlineData(false, new[] { 3, 1, 2 }, new[] { 1, 2, 3 })]
    [InlineData(true, new[] { 3, 1, 2 }, new[] { 3, 2, 1 })]
    public void IDSorterOrdersAscendingOrInverted(bool invert, int[] input, int[] expected)
    {
        var list = new List<int>(input);
        list.Sort(new IDSorter(invert));
        Assert.Equal(expected, list);
    }

    [Theory]
    [InlineData(false, "b,a,c", "a,b,c")]
    [InlineData(true, "b,a,c", "c,b,a")]
    public void KeyValuePairKeySorterOrdersByKey(bool invert, string keys, string expected)
    {
        var list = keys.Split(',').Select((k, i) => new KeyValuePair<string, int>(k, i)).ToList();
        list.Sort(new KeyValuePairKeySorter<string, int>(invert));
        Assert.Equal(expected, string.Join(",", list.Select(p => p.Key)));
    }

    [Theory]
    [InlineData(false, "2,0,1")]
    [InlineData(true, "1,0,2")]
    public void NameSorterOrdersIndicesByTheirNames(bool invert, string expected)
    {
        // The list holds indices and the names are only looked up: Axe, Bow, Sword gives 2,0,1.
        string[] names = { "Bow", "Sword", "Axe" };
        var list = new List<int> { 0, 1, 2 };
        list.Sort(new NameSorter(i => names[i], invert));
        Assert.Equal(expected, string.Join(",", list));
    }

    [Fact]
    public void IDDataTypeSorterOrdersChoicesById()
    {
        var list = new[] { 4, 9, 2 }.Select(id => new SortIDDataType(new ChoiceContent(), id, default)).ToList();
        list.Sort(new IDDataTypeSorter(false));
        Assert.Equal(new[] { 2, 4, 9 }, list.Select(e => e.id));
        list.Sort(new IDDataTypeSorter(true));
        Assert.Equal(new[] { 9, 4, 2 }, list.Select(e => e.id));
    }

    [Fact]
    public void RaycastOutputSorterPutsTheNearestHitFirstAndMissesLast()
    {
        // The entry without a distance starts at positive infinity, as the expected list shows, so
        // a miss ends up last by plain comparison.
        var list = new List<RaycastOutput> { new() { distance = 3f }, new(), new() { distance = 1f } };
        list.Sort(new RaycastOutputSorter());
        Assert.Equal(new[] { 1f, 3f, float.PositiveInfinity }, list.Select(o => o.distance));
    }

    /// <summary>
    /// With None, inverting reverses the list as it stands, so 3,1,2 becomes 2,1,3 without any
    /// sorting. The undefined value 7 leaves the order alone even when inverted.
    /// </summary>
    [Theory]
    [InlineData(TypeSorting.None, true, "2,1,3")]
    [InlineData(TypeSorting.None, false, "3,1,2")]
    [InlineData(TypeSorting.ID, false, "1,2,3")]
    [InlineData(TypeSorting.ID, true, "3,2,1")]
    [InlineData((TypeSorting)7, true, "3,1,2")]
    public void TypeSorterOrdersIndices(TypeSorting sorting, bool invert, string expected)
    {
        var list = new List<int> { 3, 1, 2 };
        new TypeSorter(sorting) { invert = invert }.Sort(ref list, HalvexDataType.Item);
        Assert.Equal(expected, string.Join(",", list));

        // The same IDs in the same order, wrapped in tagged entries, so the second overload must
        // give the same result as the one for plain indices.
        var tagged = new List<SortIDDataType> { new(new ChoiceContent(), 3, HalvexDataType.Item), new(new ChoiceContent(), 1, HalvexDataType.Item), new(new ChoiceContent(), 2, HalvexDataType.Item) };
        new TypeSorter(sorting) { invert = invert }.Sort(ref tagged);
        Assert.Equal(expected, string.Join(",", tagged.Select(t => t.id)));
    }

    private enum Kind { Victory, Combatant }

    [Fact]
    public void TuplesAreEqualByTheirItemsAndByEnumerationValue()
    {
        // The type is written out in full because System.Tuple has the same name.
        var a = new HalvexFramework.Utilities.Tuple<Kind, string?, string>(Kind.Combatant, "Ann", "+10");
        var b = new HalvexFramework.Utilities.Tuple<Kind, string?, string>(Kind.Combatant, "Ann", "+10");
        var c = new HalvexFramework.Utilities.Tuple<Kind, string?, string>(Kind.Victory, "Ann", "+10");
        Assert.True(a == b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(a != c);
        // Kind.Combatant has the value 1, so the items match as numbers; the tuples still differ
        // because their type arguments do.
        Assert.False(a.Equals(new HalvexFramework.Utilities.Tuple<int, string?, string>(1, "Ann", "+10")));
        Assert.False(a.Equals(null));
    }

    [Fact]
    public void ATupleWithoutItsSecondItemStillComparesAndHashes()
    {
        // The second item is null in both, so comparing and hashing must cope without calling
        // anything on it.
        var victory = new HalvexFramework.Utilities.Tuple<Kind, string?, string>(Kind.Victory, null, "won");
        var same = new HalvexFramework.Utilities.Tuple<Kind, string?, string>(Kind.Victory, null, "won");
        Assert.True(victory == same);
        Assert.Equal(victory.GetHashCode(), same.GetHashCode());
        // With null on the left, the operator has to check before reading any item; null equals
        // only null.
        HalvexFramework.Utilities.Tuple<Kind, string?, string>? none = null;
        Assert.False(none == victory);
        Assert.True(none == null);
    }
}
