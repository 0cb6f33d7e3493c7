/*
 * Checks the data node that keeps values by key in a separate table for each kind. Set picks the
 * table from the static type of the value, and Get, Contains and GetData look in the table of the
 * type they are asked for, so one key can hold several values of different kinds. The tests also
 * fix which reads hand out copies and which share the stored object, because callers can change
 * shared ones from outside.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.DataFiles;

public class DataObjectTests
{
    /// <summary>
    /// The value 5 differs from the member's position, so a test can tell storing the number from
    /// storing the index.
    /// </summary>
    private enum Mood
    {
        Calm = 0,
        Angry = 5,
    }

    [Fact]
    public void NewNodeFindsNothingAndCreatesNoTable()
    {
        var node = new DataObject();
        int number = 7;
        string? text = "keep";
        // A ref read leaves the caller's variable untouched when the key is missing, which lets
        // callers pass their default in. The out form for arrays returns false and an empty array,
        // not null.
        node.Get("a", ref number);
        node.Get("a", ref text);

        Assert.Equal(7, number);
        Assert.Equal("keep", text);
        Assert.False(node.Get("a", out int[] ints));
        Assert.Empty(ints);
        Assert.False(node.Contains<int>("a"));
        Assert.False(node.ContainsArray<DataObject>("a"));
        Assert.Null(node.GetFile("a"));
        Assert.Null(node.GetFileArray("a"));
        // Null here, after the failed reads above, shows that looking for a key does not create a
        // table.
        Assert.Null(node.GetData<int>());
        Assert.Null(node.GetArrayData<float>());
    }

    [Fact]
    public void FirstWriteFixesTheKeysPlace()
    {
        var node = new DataObject();
        node.Set("a", 1);
        node.Set("b", 2);
        node.Set("c", 3);
        // Overwriting changes the value but not the place: b stays second and the values read 1,
        // 20, 3.
        node.Set("b", 20);

        Assert.Equal(["a", "b", "c"], node.GetData<int>()!.Keys);
        Assert.Equal([1, 20, 3], node.GetData<int>()!.Values);
    }

    /// <summary>
    /// These names must match the cases in Write and the results of KindsHolding. A name unknown to
    /// Write falls into its default branch and stores a texture.
    /// </summary>
    public static TheoryData<string> Kinds => new(["int", "float", "bool", "text", "int[]", "float[]", "bool[]", "text[]", "node", "node[]", "texture"]);

    private static void Write(DataObject node, string kind)
    {
        switch (kind)
        {
            case "int": node.Set("k", 1); break;
            case "float": node.Set("k", 1f); break;
            case "bool": node.Set("k", true); break;
            case "text": node.Set("k", "x"); break;
            case "int[]": node.Set("k", new[] { 1 }); break;
            case "float[]": node.Set("k", new[] { 1f }); break;
            case "bool[]": node.Set("k", new[] { true }); break;
            case "text[]": node.Set("k", new[] { "x" }); break;
            case "node": node.Set("k", new DataObject()); break;
            case "node[]": node.Set("k", new DataObject?[] { new() }); break;
            // The type argument is explicit because inference would choose Texture2D, while
            // KindsHolding asks for Texture.
            default: node.Set<Engine.Content.Texture>("k", new Engine.Content.Texture2D(1, 1)); break;
        }
    }

    private static IEnumerable<string> KindsHolding(DataObject node, string key)
    {
        if (node.Contains<int>(key)) yield return "int";
        if (node.Contains<float>(key)) yield return "float";
        if (node.Contains<bool>(key)) yield return "bool";
        if (node.Contains<string>(key)) yield return "text";
        if (node.ContainsArray<int>(key)) yield return "int[]";
        if (node.ContainsArray<float>(key)) yield return "float[]";
        if (node.ContainsArray<bool>(key)) yield return "bool[]";
        if (node.ContainsArray<string>(key)) yield return "text[]";
        if (node.Contains<DataObject>(key)) yield return "node";
        if (node.ContainsArray<DataObject>(key)) yield return "node[]";
        if (node.Contains<Engine.Content.Texture>(key)) yield return "texture";
        // Not among Kinds: it would appear as a second result if a texture were also visible as a
        // general engine object, and the test would fail.
        if (node.Contains<Engine.Objects.EngineObject>(key)) yield return "general asset";
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKeyIsSeenOnlyThroughTheKindItWasWrittenWith(string kind)
    {
        var node = new DataObject();
        Write(node, kind);
        // Comparing with a one-element list checks both sides at once: the written kind is found
        // and none of the others is.
        Assert.Equal([kind], KindsHolding(node, "k"));
    }

    [Fact]
    public void ValueIsFoundOnlyUnderItsOwnKind()
    {
        var node = new DataObject();
        node.Set("k", 4);
        // Does not replace the 4 above, as the int and the float live in different tables under
        // the same key.
        node.Set("k", 2.5f);
        node.Set("f", 1.5f);
        node.Set("t", new[] { "x" });

        int i = 0;
        float f = 0;
        node.Get("k", ref i);
        node.Get("k", ref f);
        Assert.Equal((4, 2.5f), (i, f));

        int fromFloat = -1;
        // No conversion takes place: 1.5 is not read as 1, and the -1 stays.
        node.Get("f", ref fromFloat);
        Assert.Equal(-1, fromFloat);

        // A text array named as a single value, and a type without a table, find nothing.
        string[] single = ["default"];
        // With ref, the type asked for is string[] as a single value, not a text array, so the
        // stored array is not found and the default remains.
        node.Get("t", ref single);
        Assert.Equal(["default"], single);
        var unknown = new Uri("http://x");
        // A type without a table is ignored without an exception, so the value is lost silently.
        node.Set("u", unknown);
        Assert.False(node.Contains<Uri>("u"));
        Assert.Null(node.GetData<Uri>());
    }

    [Fact]
    public void EnumerationsLiveInTheIntTableByNumber()
    {
        var node = new DataObject();
        node.Set("mood", Mood.Angry);
        // 42 is no declared Mood. Reading it back as Mood keeps the bare number and does not fall
        // back to a default.
        node.Set("odd", 42);

        int number = 0;
        node.Get("mood", ref number);
        Mood odd = Mood.Calm;
        node.Get("odd", ref odd);
        Mood missing = Mood.Angry;
        node.Get("none", ref missing);

        Assert.Equal(5, number);
        Assert.Equal((Mood)42, odd);
        Assert.Equal(Mood.Angry, missing);
        Assert.True(node.Contains<Mood>("odd"));
        // Both queries go to the same table, so they must agree on a missing key too.
        Assert.Equal(node.Contains<int>("none"), node.Contains<Mood>("none"));
    }

    [Fact]
    public void ArraysAreCopiedInAndOutButSubObjectArraysAreSharedByGetFileArray()
    {
        var node = new DataObject();
        int[] given = [1, 2];
        node.Set("ids", given);
        // Changes the caller's array after Set, and the next write changes an array that Get
        // returned. Neither may reach the node, which still answers 1, 2.
        given[0] = 99;
        Assert.True(node.Get("ids", out int[] read));
        read[1] = 77;
        node.Get("ids", out int[] again);
        Assert.Equal([1, 2], again);

        var first = new DataObject();
        node.Set("items", new DataObject?[] { first, null });
        DataObject?[] shared = node.GetFileArray("items")!;
        var replacement = new DataObject();
        // GetFileArray hands out the stored array itself, so writing a slot changes the node. The
        // out form used next is the one that copies, though its elements remain the same objects.
        shared[1] = replacement;
        Assert.Same(replacement, node.GetFileArray("items")![1]);
        node.Get("items", out DataObject[] copy);
        Assert.Same(first, copy[0]);

        // An empty array is an entry in its own right: the key exists and Get returns true, unlike
        // for a missing key.
        node.Set("empty", Array.Empty<bool>());
        Assert.True(node.ContainsArray<bool>("empty"));
        Assert.True(node.Get("empty", out bool[] none));
        Assert.Empty(none);
    }

    [Fact]
    public void SubObjectsAndEmptyReferencesAreStoredAsTheyAre()
    {
        var node = new DataObject();
        var sub = new DataObject();
        node.Set("sub", sub);
        // Written after the sub-object was stored, and still visible through the node because the
        // reference is kept.
        sub.Set("hp", 10);
        // A stored null counts as a value: Contains is true and the read overwrites the default,
        // where a missing key would have left it.
        node.Set("name", (string?)null);

        Assert.Same(sub, node.GetFile("sub"));
        Assert.True(node.GetFile("sub")!.Contains<int>("hp"));
        string? name = "default";
        node.Get("name", ref name);
        Assert.True(node.Contains<string>("name"));
        Assert.Null(name);
    }

    [Fact]
    public void WholeTablesAreSharedNotCopied()
    {
        var node = new DataObject();
        node.Set("a", 1);
        OrderedDictionary<string, int> table = node.GetData<int>()!;
        // Adding to the returned table bypasses Set, yet the node finds the entry. Whoever holds
        // the table can therefore change the node.
        table.Add("b", 2);
        int b = 0;
        node.Get("b", ref b);
        Assert.Equal(2, b);

        var other = new DataObject();
        other.SetData(table);
        Assert.Same(table, other.GetData<int>());
        // Passing null detaches the table from this node, so its keys are no longer found.
        other.SetData<int>(null);
        Assert.False(other.Contains<int>("a"));
    }

    [Fact]
    public void MissingArrayIsRefusedAndLeavesTheEntry()
    {
        var node = new DataObject();
        node.Set("ids", new[] { 3 });

        // The refusal must come before anything is replaced, so the old entry 3 survives.
        Assert.Throws<ArgumentNullException>(() => node.Set("ids", (int[])null!));
        node.Get("ids", out int[] ids);
        Assert.Equal([3], ids);
        Assert.Throws<ArgumentNullException>(() => node.Set("other", (float[])null!));
        // A refused write to a new key leaves no entry behind.
        Assert.False(node.ContainsArray<float>("other"));
    }
}
