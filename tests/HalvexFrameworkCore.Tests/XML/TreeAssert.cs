/*
 * Compares the value tables of two DataObject trees through Table, then calls Equal again for
 * sub-objects and for the items of sub-object arrays. The path grows with each step down, as in
 * "root/boss", so a failure names the place. The comparison is not symmetric: a null text or array
 * item on the expected side matches its empty form on the actual side, but not the other way
 * round.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.XML;

/// <summary>Deep comparison of two data trees, keys in order, table by table.</summary>
internal static class TreeAssert
{
    public static void Equal(DataObject expected, DataObject actual, string path = "root")
    {
        Table(expected.GetData<int>(), actual.GetData<int>(), path + " ints", (a, b) => a == b);
        // Equals treats NaN as equal to NaN, which the == operator would not.
        Table(expected.GetData<float>(), actual.GetData<float>(), path + " floats", (a, b) => a.Equals(b));
        Table(expected.GetData<bool>(), actual.GetData<bool>(), path + " bools", (a, b) => a == b);
        // A null text is expected to come back as an empty one.
        Table(expected.GetData<string>(), actual.GetData<string>(), path + " texts", (a, b) => (a ?? "") == b);
        Table(expected.GetArrayData<int>(), actual.GetArrayData<int>(), path + " int arrays", (a, b) => a.SequenceEqual(b));
        Table(expected.GetArrayData<float>(), actual.GetArrayData<float>(), path + " float arrays", (a, b) => a.SequenceEqual(b));
        Table(expected.GetArrayData<bool>(), actual.GetArrayData<bool>(), path + " bool arrays", (a, b) => a.SequenceEqual(b));
        Table(expected.GetArrayData<string>(), actual.GetArrayData<string>(), path + " text arrays",
            (a, b) => a.Select(s => s ?? "").SequenceEqual(b));

        OrderedDictionary<string, DataObject>? subs = expected.GetData<DataObject>();
        // Checks only the keys here; the contents are compared by the recursion below, which can
        // then rely on each key being present.
        Table(subs, actual.GetData<DataObject>(), path + " sub-objects", (_, _) => true);
        foreach ((string? key, DataObject? sub) in subs ?? [])
        {
            Equal(sub!, actual.GetFile(key)!, path + "/" + key);
        }
        OrderedDictionary<string, DataObject[]>? arrays = expected.GetArrayData<DataObject>();
        // Equal lengths are settled here, so the index loop below stays within the array that was
        // read.
        Table(arrays, actual.GetArrayData<DataObject>(), path + " sub-object arrays", (a, b) => a.Length == b.Length);
        foreach ((string? key, DataObject[]? items) in arrays ?? [])
        {
            DataObject?[] read = actual.GetFileArray(key)!;
            for (int i = 0; i < items.Length; i++)
            {
                // A null item must have been read as an empty object, not as null.
                Equal(items[i] ?? new DataObject(), read[i]!, $"{path}/{key}[{i}]");
            }
        }
    }

    private static void Table<T>(OrderedDictionary<string, T>? expected, OrderedDictionary<string, T>? actual, string what,
        Func<T, T, bool> same)
    {
        // A missing table and an empty one count as the same, so the actual side may have either.
        if (expected is not { Count: > 0 })
        {
            Assert.True(actual is not { Count: > 0 }, $"{what}: expected none, got {actual?.Count}");
            return;
        }
        Assert.True(actual != null, $"{what}: missing");
        // Compares the keys in order, so a missing, extra or moved key fails before the lookups by
        // key below.
        Assert.Equal(expected.Keys, actual.Keys);
        foreach ((string? key, T? value) in expected)
        {
            Assert.True(same(value, actual[key]), $"{what}: \"{key}\" differs");
        }
    }
}
