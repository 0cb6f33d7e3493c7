using HalvexFramework.Game;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Game;

/// <summary>Area types Town (0), Wilds (1) and Dungeon (2, below Wilds); the lists hold a handler's types, 9 one the project no longer has.</summary>
public sealed class TypeListsTests : HeadlessFixture
{
    public TypeListsTests()
    {
        Halvex.Reset();
        Halvex.Initialize(TestProject.Create(List("areaTypes", Named(new AreaType(), "Town"), Named(new AreaType(), "Wilds"),
            Named(new AreaType { isSubType = true, parentTypeID = 1 }, "Dungeon"))));
    }

    [Theory]
    [InlineData(new[] { 2 }, 1, false, false)]
    [InlineData(new[] { 2 }, 1, true, true)]
    [InlineData(new[] { 1 }, 2, true, false)]
    [InlineData(new[] { 0, 1 }, 1, false, true)]
    // An id outside the types is no type at all: not the first one, nor below any.
    [InlineData(new[] { 9 }, 0, true, false)]
    [InlineData(new int[0], 0, true, false)]
    public void AListHoldsTheTypeOrWithParentsATypeBelowIt(int[] held, int type, bool checkParent, bool holds) =>
        Assert.Equal(holds, TypeLists.Holds(Halvex.AreaTypes, [.. held], type, checkParent));

    [Fact]
    public void AnyOfTheAskedTypesCountsSkippingThoseBelowZeroAndAnEmptyListHoldsNone()
    {
        Assert.True(TypeLists.HoldsAny(Halvex.AreaTypes, [2], [-1, 0, 1], true));
        Assert.False(TypeLists.HoldsAny(Halvex.AreaTypes, [2], [-1, 0, 1], false));
        Assert.False(TypeLists.HoldsAny(Halvex.AreaTypes, [], [0, 1, 2], true));
    }

    [Theory]
    [InlineData(-2, new[] { 2, 0 })]
    [InlineData(-1, new[] { 1, 0 })]
    [InlineData(1, new[] { 2 })]
    [InlineData(0, new[] { 0 })]
    public void TheListedTypesShowOnceOnTheLevelBelowTheParent(int parent, int[] shown) =>
        Assert.Equal(shown, TypeLists.ShownBelow(Halvex.AreaTypes, [2, 0, 2, 9], parent));
}
