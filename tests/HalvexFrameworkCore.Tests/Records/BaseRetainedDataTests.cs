/*
 * Checks that a record keeps the tree it was read from and writes back the keys that none of its
 * fields claim. PassedThrough shows this for a whole tree, and PartlyRead for a record whose id
 * and name fields override their own keys. SetData stores the tree and fills the fields; GetData
 * then returns a copy with the current field values put in.
 */
using HalvexFramework;
using HalvexFrameworkCore.Tests.Records.Fixtures;
using HalvexFrameworkCore.Tests.XML;

namespace HalvexFrameworkCore.Tests.Records;

public class BaseRetainedDataTests
{
    /// <summary>
    /// Builds a fresh tree on each call, so changes to one cannot leak into the expected value.
    /// Within one tree the same leaf sits both under sub and in list.
    /// </summary>
    private static DataObject Tree()
    {
        var leaf = new DataObject();
        leaf.Set("depth", 2);
        leaf.Set("tags", new[] { "a", "b" });
        var sub = new DataObject();
        sub.Set("leaf", leaf);
        sub.Set("weights", new[] { 0.5f, 1.5f });
        var data = new DataObject();
        data.Set("quantity", 3);
        data.Set("id", 7);
        data.Set("chance", 12.5f);
        data.Set("name", "old");
        data.Set("unique", true);
        data.Set("levels", new[] { 1, 2 });
        data.Set("sub", sub);
        data.Set("list", new DataObject?[] { leaf });
        return data;
    }

    [Fact]
    public void ARecordWithoutFieldsWritesBackEveryKeyInItsOrder()
    {
        var record = new PassedThrough();
        record.SetData(Tree());

        TreeAssert.Equal(Tree(), record.GetData());
        // Comparing the text also catches a changed key order.
        Assert.Equal(Tree().GetXMLString("r", 0), record.GetData().GetXMLString("r", 0));
    }

    [Fact]
    public void AnEmptyPlaceInAListOfSubObjectsStaysEmpty()
    {
        var data = new DataObject();
        data.Set("list", new DataObject?[] { null, new DataObject() });
        var record = new PassedThrough();
        record.SetData(data);

        DataObject?[] written = record.GetData().GetFileArray("list")!;
        Assert.Null(written[0]);
        Assert.NotNull(written[1]);
    }

    [Fact]
    public void FieldsWinOverTheirKeysInPlaceAndTheOtherKeysStay()
    {
        var record = new PartlyRead();
        record.SetData(Tree());
        Assert.Equal((7, "old"), (record.id, record.name));
        record.id = 9;

        DataObject written = record.GetData();

        DataObject expected = Tree();
        expected.Set("id", 9);
        TreeAssert.Equal(expected, written);
        // The id was replaced where it stood, behind quantity, and not moved to the front or the
        // end.
        Assert.Equal(["quantity", "id"], written.GetData<int>()!.Keys);
    }

    [Fact]
    public void WrittenTreesAreCopiesOfTheKeptOne()
    {
        var record = new PassedThrough();
        record.SetData(Tree());

        DataObject first = record.GetData();
        // Changes one value at each kind of depth: top level, nested object, object in a list and
        // array element. A shallow copy would let some of them through to the kept tree.
        first.Set("quantity", 100);
        first.GetFile("sub")!.GetFile("leaf")!.Set("depth", 100);
        first.GetFileArray("list")![0]!.Set("depth", 100);
        first.GetArrayData<int>()!["levels"][0] = 100;

        TreeAssert.Equal(Tree(), record.GetData());
    }

    [Fact]
    public void ARecordNeverReadWritesOnlyItsFieldsAndALaterReadReplacesTheKeptTree()
    {
        var record = new PartlyRead();
        Assert.Equal(["name"], record.GetData().GetData<string>()!.Keys);
        // No tree was read, so there is no bool value to pass on.
        Assert.Null(record.GetData().GetData<bool>());

        record.SetData(Tree());
        var second = new DataObject();
        second.Set("other", 1);
        record.SetData(second);

        DataObject written = record.GetData();
        // The second tree has no id key, so the field is appended after the kept keys.
        Assert.Equal(["other", "id"], written.GetData<int>()!.Keys);
        Assert.Null(written.GetFile("sub"));
        // Keys missing from the second tree leave the fields as the first read set them.
        Assert.Equal((7, "old"), (record.id, record.name));
    }

    [Fact]
    public void ACopyMadeThroughItsDataKeepsTheUnreadKeys()
    {
        var record = new PartlyRead();
        record.SetData(Tree());
        var copy = new PartlyRead();
        copy.SetData(record.GetData());

        TreeAssert.Equal(Tree(), copy.GetData());
    }
}
