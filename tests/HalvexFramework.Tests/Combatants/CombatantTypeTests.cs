/*
 * Tests the tree that combatant types form through isSubType and parentTypeID, and the lookups of
 * the list that holds them. Types writes its entries to a "combatantTypes" list, initializes
 * Halvex from a project with that list and returns what was loaded, so each call replaces the
 * shared static state that assertions read. An entry's position is its type ID. Queries follow the
 * parents upward, with -1 standing for no type, and self references, loops and unknown parents
 * must still bring that walk to an end.
 */
using Engine.Content;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantTypeTests : HeadlessFixture
{
    public CombatantTypeTests()
        : base(startEngine: false)
    {
    }

    // Each type as (isSubType, parentTypeID), named "T" and its index.
    private static CombatantTypesSettings Types(params (bool Sub, int Parent)[] types)
    {
        var entries = new DataObject?[types.Length];
        for (int i = 0; i < types.Length; i++)
        {
            entries[i] = Entry("T" + i, types[i].Sub, types[i].Parent);
        }
        var list = new DataObject();
        list.Set("data", entries);
        Halvex.Initialize(TestProject.Create(("combatantTypes", list)));
        return Halvex.CombatantTypes!;
    }

    private static DataObject Entry(string name, bool sub, int parent)
    {
        var language = new DataObject();
        language.Set("name", name);
        language.Set("description", name + " kind");
        var entry = new DataObject();
        entry.Set("isSubType", sub);
        entry.Set("parentTypeID", parent);
        entry.Set("languageInfo", new DataObject?[] { language });
        return entry;
    }

    /// <summary>
    /// GetParentTypeAfter gives the type one step below the given one on the path: after 0 comes 1,
    /// after -1 comes the root 0, and after the bottom itself comes nothing, so -1. A type is not
    /// its own subtype.
    /// </summary>
    [Fact]
    public void AChainOfThreeAnswersItsTreeQueries()
    {
        CombatantTypesSettings types = Types((false, 0), (true, 0), (true, 1));
        CombatantType bottom = types.Get(2)!;

        Assert.Equal((true, true, false), (bottom.IsSubTypeOf(0), bottom.IsSubTypeOf(1), bottom.IsSubTypeOf(2)));
        Assert.Equal((1, 0, -1), (bottom.GetParentTypeAfter(0), bottom.GetParentTypeAfter(-1), bottom.GetParentTypeAfter(2)));
        Assert.Equal([0, 1, 2], bottom.GetTypePath());
        Assert.Equal((0, 1, -1), (bottom.RootType, bottom.ParentType, types.Get(0)!.ParentType));
        Assert.Equal((true, true, false), (types.Get(0)!.HasSubTypes, types.Get(1)!.HasSubTypes, bottom.HasSubTypes));
    }

    /// <summary>
    /// A parent of -1 asks for the root level and gives 0, while -2, like the type's own ID, gives
    /// the type itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(-2, 2)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    public void TheBottomOfAChainListsAsTheTypeOneLevelBelowTheParent(int parentID, int expected)
    {
        CombatantType bottom = Types((false, 0), (true, 0), (true, 1)).Get(2)!;
        var list = new List<int>();

        bottom.AddTypeToList(parentID, list);
        // The second call must leave the list alone, since an ID already in it is not added again.
        bottom.AddTypeToList(parentID, list);

        Assert.Equal([expected], list);
    }

    [Fact]
    public void ATypeOutsideTheParentsBranchAddsNothing()
    {
        // T2 has isSubType false, so its parentTypeID of 0 is ignored and its path does not meet
        // type 1.
        CombatantTypesSettings types = Types((false, 0), (true, 0), (false, 0));
        var list = new List<int>();

        types.Get(2)!.AddTypeToList(1, list);

        Assert.Empty(list);
    }

    [Fact]
    public void ATypeThatNamesItselfHasNoParent()
    {
        CombatantType self = Types((false, 0), (true, 1)).Get(1)!;

        Assert.Equal((-1, 1), (self.ParentType, self.RootType));
        Assert.Equal([1], self.GetTypePath());
        Assert.False(self.IsSubTypeOf(1));
    }

    [Fact]
    public void ChainsThatLoopBackEndAtTheFirstTypeMetAgain()
    {
        // Going up from 1 leads to 2 and then to 1 again, where the walk stops; 2 is the last new
        // type and so counts as the root. Type 0 is never reached.
        CombatantTypesSettings types = Types((false, 0), (true, 2), (true, 1));
        CombatantType one = types.Get(1)!;

        Assert.Equal(2, one.RootType);
        Assert.Equal([2, 1], one.GetTypePath());
        Assert.False(one.IsSubTypeOf(0));
        Assert.Equal(-1, one.GetParentTypeAfter(0));
    }

    [Fact]
    public void APathThroughAParentOutsideTheListStopsAtEntryZero()
    {
        // Entry 0 stands for the unknown parent 7, and itself names 7 again.
        CombatantTypesSettings types = Types((true, 7), (true, 7));

        Assert.Equal([0, 1], types.Get(1)!.GetTypePath());
        Assert.Equal(0, types.Get(1)!.RootType);
    }

    [Fact]
    public void TheListNamesItsEntriesAndReportsUnknownOnes()
    {
        CombatantTypesSettings types = Types((false, 0), (true, 0));

        Assert.Equal(["0: T0", "1: T1"], types.GetNames(true));
        Assert.Equal(("T1 kind", "CombatantType 5 not found", "CombatantType -1 not found"),
            (types.GetDescription(1), types.GetName(5), types.GetDescription(-1)));
        // Get falls back to entry 0 for an unknown index, whereas GetName and GetDescription
        // report that index as not found.
        Assert.Same(types.Get(0), types.Get(9));
        Assert.Equal("#combatanttype.icon1#", types.Get(1)!.GetIconTextCode());
        Assert.Equal(("T1", 1, true), (types.GetCopy(1).GetName(), types.GetCopy(1).RealID, types.GetCopy(1).isSubType));
        Assert.Equal("New", types.Get(types.Add())!.GetName());
    }

    [Fact]
    public void WithoutAFileTheListHoldsTheDefaultType()
    {
        Halvex.Initialize(TestProject.Create());

        Assert.Equal(["Default Type"], Halvex.CombatantTypes!.GetNames(false));
    }

    [Fact]
    public void AnIconMissingInTheCurrentLanguageIsTakenFromTheFirst()
    {
        CombatantType type = Types((false, 0)).Get(0)!;
        var first = new Texture2D(1, 1);
        type.languageInfo = [new TextSystem.LanguageInfo("A") { icon = first }, new TextSystem.LanguageInfo("B")];

        // Language 1 has no icon, so the list falls back to language 0; the type's own GetIcon has
        // no such fallback and gives null.
        Halvex.Game.Language = 1;
        Assert.Same(first, Halvex.CombatantTypes!.GetIcon(0));
        Assert.Null(type.GetIcon());

        type.languageInfo[0].icon = null;
        Assert.Null(Halvex.CombatantTypes.GetIcon(0));
        Assert.Null(Halvex.CombatantTypes.GetIcon(3));
    }

    [Fact]
    public void TheItemTypeIsLookedUpOnceAndKept()
    {
        CombatantType type = Types((false, 0)).Get(0)!;
        HalvexFramework.InventorySystem.ItemType? first = type.ItemType;

        // The read above already stored the item type, so changing the ID now does not lead to a
        // new lookup.
        type.itemTypeID = 5;

        Assert.NotNull(first);
        Assert.Same(first, type.ItemType);
    }
}
