/*
 * Checks how status types form a tree through isSubType and parentTypeID, and how parents, roots,
 * paths and browsing lists are read back from it. Most tests overwrite the data of the running
 * framework's Halvex.StatusTypes through Use and then query single types by index. The last test
 * instead builds its settings from a project, since the warning it expects is given on loading.
 */
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

public sealed class StatusTypeTests : HeadlessFixture
{
    public StatusTypeTests()
        : base(startEngine: false)
    {
        // xUnit constructs the class anew for each test case, so this runs before each one. Use
        // and the first test dereference Halvex.StatusTypes and rely on it being set by then.
        StartFramework();
    }

    // (isSubType, parent) per type. 0 root, 1 below 0, 2 below 1, 3 its own parent, 4 a root naming a parent.
    private static StatusTypesSettings Use(params (bool Sub, int Parent)[] types)
    {
        StatusTypesSettings settings = Halvex.StatusTypes!;
        settings.data = Array.ConvertAll(types, t => new StatusType("T") { isSubType = t.Sub, parentTypeID = t.Parent });
        settings.SetRealIDs();
        return settings;
    }

    /// <summary>
    /// Type 4 has isSubType false, so its parentTypeID of 2 must count for nothing in the walks.
    /// </summary>
    private static StatusTypesSettings Tree() => Use((false, 0), (true, 0), (true, 1), (true, 3), (false, 2));

    [Fact]
    public void ANewProjectHasOneDefaultType()
    {
        StatusTypesSettings settings = Halvex.StatusTypes!;

        Assert.Equal(["Default Type"], settings.GetNames(false));
        Assert.Equal("StatusType 3 not found", settings.GetName(3));
        Assert.Equal("#statustype.icon0#", settings.data[0].GetIconTextCode());

        settings.Add();
        settings.data[1].isSubType = true;
        settings.Copy(1);
        Assert.Equal(["Default Type", "New", "New"], settings.GetNames(false));
        Assert.True(settings.data[2].isSubType);
        // A copy keeps the ID and the flag. With entries 0 to 2, index 3 is the first out of range
        // and gives null.
        Assert.Equal((1, true), (settings.GetCopy(1)!.ID, settings.GetCopy(1)!.isSubType));
        Assert.Null(settings.GetCopy(3));
    }

    /// <summary>
    /// Paths run from the root down to the type itself. Type 3 names itself as parent, which reads
    /// as no parent (-1) and makes it its own root.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, "0")]
    [InlineData(1, 0, 0, "0,1")]
    [InlineData(2, 1, 0, "0,1,2")]
    [InlineData(3, -1, 3, "3")]
    [InlineData(4, -1, 4, "4")]
    public void ParentsRootsAndPaths(int id, int parent, int root, string path)
    {
        StatusType type = Tree().data[id];

        Assert.Equal((parent, root), (type.ParentType, type.RootType));
        Assert.Equal(path, string.Join(",", type.GetTypePath()));
    }

    /// <summary>
    /// The relation is strict: 2 lies below 1 and, through it, below 0, but no type here lies below
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 0, true)]
    [InlineData(2, 2, false)]
    [InlineData(2, 4, false)]
    [InlineData(0, 0, false)]
    public void SubTypesLieBelowTheirAncestorsOnly(int id, int parent, bool below)
    {
        Assert.Equal(below, Tree().data[id].IsSubTypeOf(parent));
    }

    /// <summary>
    /// On the path 0,1,2 the answer is the step after the given parent, and -1 asks for the root.
    /// Type 3 is off the path and 2 has nothing after it, so both give -1.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 3, -1)]
    [InlineData(2, 2, -1)]
    public void TheTypeAfterAParentIsTheOneJustBelowIt(int id, int parent, int after)
    {
        Assert.Equal(after, Tree().data[id].GetParentTypeAfter(parent));
    }

    /// <summary>
    /// -2 lists all types and -1 the roots. Any other parent lists itself and its direct children:
    /// for 0, type 2 shows at its ancestor 1, which is listed once.
    /// </summary>
    [Theory]
    [InlineData(-2, "0,1,2,3,4")]
    [InlineData(-1, "0,3,4")]
    [InlineData(0, "0,1")]
    [InlineData(1, "1,2")]
    [InlineData(3, "3")]
    public void BrowsingTheTreeListsEachTypeUnderTheEntryItShowsAt(int parent, string listed)
    {
        StatusTypesSettings settings = Tree();
        var list = new List<int>();

        foreach (StatusType type in settings.data)
        {
            type.AddTypeToList(parent, list);
        }

        Assert.Equal(listed, string.Join(",", list));
        Assert.Equal([true, true, false, false, false], settings.data.Select(t => t.HasSubTypes()));
    }

    [Fact]
    public void ABadParentMeansTypeZero()
    {
        StatusType type = Use((false, 0), (true, 9)).data[1];

        // With two types, 9 is out of range. ParentType still reports it as stored, while the
        // walks go to type 0 instead.
        Assert.Equal((9, 0), (type.ParentType, type.RootType));
        Assert.True(type.IsSubTypeOf(0));
    }

    [Fact]
    public void CyclicParentsEndTheWalksWhereTheyComeRound()
    {
        // 1 and 2 are each other's parent; 3 hangs below 2.
        StatusTypesSettings settings = Use((false, 0), (true, 2), (true, 1), (true, 2));
        StatusType below = settings.data[3];
        var list = new List<int>();

        // The walk goes 3, 2, 1 and stops because 2 would come next again, which leaves 1 as the
        // root.
        Assert.Equal("1,2,3", string.Join(",", below.GetTypePath()));
        Assert.Equal(1, below.RootType);
        Assert.True(below.IsSubTypeOf(2));
        Assert.False(settings.data[1].IsSubTypeOf(1));
        Assert.Equal(2, below.GetParentTypeAfter(1));
        foreach (StatusType type in settings.data)
        {
            type.AddTypeToList(-1, list);
        }
        // Type 1 walks to 2 and stops, so its root is 2, and that of type 2 is 1. Hence 2 is
        // listed ahead of 1.
        Assert.Equal("0,2,1", string.Join(",", list));
    }

    [Fact]
    public void LoadingWarnsOnceOfParentsThatComeRound()
    {
        var list = new DataObject();
        list.Set("data", new DataObject?[]
        {
            new StatusType { isSubType = true, parentTypeID = 1 }.GetData(),
            new StatusType { isSubType = true, parentTypeID = 0 }.GetData(),
            new StatusType { isSubType = true, parentTypeID = 1 }.GetData(),
            new StatusType { isSubType = true, parentTypeID = 3 }.GetData(),
        });
        using ExpectedLog log = ExpectErrors();

        var settings = new StatusTypesSettings(TestProject.Create(("statusTypes", list)));

        Assert.Equal(4, settings.Count);
        // Only 0 and 1 form the ring. Entry 2 merely leads into it and entry 3 is its own parent,
        // so neither is named.
        Assert.Equal(
            ["Data file \"statusTypes\": the \"parentTypeID\" chains of entries 0 (\"parentTypeID\" 1), 1 (\"parentTypeID\" 0) lead back to themselves; walks up the type tree stop where they come round."],
            log.Warnings);
    }
}
