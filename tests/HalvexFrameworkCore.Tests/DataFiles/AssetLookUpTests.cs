/*
 * Checks the lookup that stores asset references in lists and addresses them by index. One test
 * follows the indexes that adding returns and the nulls that reading gives; the other compares
 * whole lookups by content and order.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.DataFiles;

public class AssetLookUpTests
{
    /// <summary>
    /// Two distinct instances, since the tests tell assets apart by reference.
    /// </summary>
    private readonly HalvexGameEvent a = new();
    private readonly HalvexBattleEvent b = new();

    [Fact]
    public void AddAppendsEvenRepeatsAndGetGivesNullOutsideTheList()
    {
        var lookUp = new AssetLookUp();
        Assert.Null(lookUp.GetEventAsset(0));

        Assert.Equal(0, lookUp.AddEventAsset(a));
        Assert.Equal(1, lookUp.AddEventAsset(a));
        // A null takes up a slot like any asset. The list then holds three entries, which makes 3
        // the first index past the end.
        Assert.Equal(2, lookUp.AddEventAsset(null));

        Assert.Same(a, lookUp.GetEventAsset(1));
        Assert.Null(lookUp.GetEventAsset(-1));
        Assert.Null(lookUp.GetEventAsset(3));
        Assert.Null(lookUp.GetTexture(0));
    }

    [Fact]
    public void ListsCompareByAssetsInOrderAndAbsentEqualsEmpty()
    {
        var absent = new AssetLookUp();
        // Lists that exist but are empty must equal ones that were not assigned, in both
        // directions of the comparison.
        var empty = new AssetLookUp { eventAssets = [], generalAssets = [] };
        Assert.True(absent.CompareTo(empty));
        Assert.True(empty.CompareTo(absent));

        var ab = new AssetLookUp();
        ab.AddEventAsset(a);
        ab.AddEventAsset(b);
        var ba = new AssetLookUp();
        ba.AddEventAsset(b);
        ba.AddEventAsset(a);
        // Built separately with the same order as ab, so equality cannot come from a shared list.
        var ab2 = new AssetLookUp();
        ab2.AddEventAsset(a);
        ab2.AddEventAsset(b);

        Assert.False(ab.CompareTo(ba));
        Assert.True(ab.CompareTo(ab2));
        Assert.False(ab.CompareTo(absent));
    }
}
