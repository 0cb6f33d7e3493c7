/*
 * Checks distances, ranges, sorting and height tests between combatants, above all what happens
 * when one has no scene object. At makes a combatant with an object at a given position, while
 * Made alone leaves it without one, and the tests mix both. Radii come from the definitions: the
 * constructor gives definitions 1 and 2 theirs, and At can set another. A missing object gives an
 * infinite distance between two combatants and is left out of list results.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;
using DistanceRange = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantDistanceTests : HeadlessFixture
{
    public CombatantDistanceTests()
    {
        Start(combatants =>
        {
            combatants[1].boxRadius = 1;
            combatants[2].boxRadius = 0.5f;
        });
    }

    [Fact]
    public void CombatantRangesMeasureBetweenTheirObjectsLessTheirRadii()
    {
        Combatant user = At(0, 0, 0, 0.5f);
        Combatant target = At(0, 6, 0, 0.5f);
        Combatant missing = Made(0);

        // The centres are 6 apart and each radius takes off 0.5, which leaves 5, so the limit
        // itself counts as in range. The next check ignores the radii and fails with the full 6.
        Assert.True(new DistanceRange(5).InRange(user, target));
        Assert.False(new DistanceRange(5, true, true, 0).InRange(user, target));
        Assert.Equal(5f, DistanceRange.Distance(user, target, true, false));
        Assert.Equal(6f, DistanceRange.Distance(user, target, true, true));
        Assert.Equal(float.PositiveInfinity, DistanceRange.Distance(user, missing, true, false));
        // Without an object a combatant is neither in range nor out of range, so one answer must
        // not be taken as the opposite of the other.
        Assert.False(new DistanceRange(5).InRange(user, missing) || new DistanceRange(5).OutOfRange(user, missing));
        Assert.True(DistanceRange.Infinity.InRange(user, target) && !DistanceRange.Infinity.OutOfRange(user, target));
        // Here the user's radius is added to the range: 5 + 0.5.
        Assert.Equal(5.5f, new DistanceRange(5).GetRange(user));
    }

    [Theory]
    [InlineData(3.9f, false, true)]
    [InlineData(5.5f, false, false)]
    [InlineData(5.5f, true, true)]
    [InlineData(6f, true, false)]
    [InlineData(4f, false, true)]
    public void TheInRangeStatusHoldsBetweenTheLimits(float distance, bool before, bool after)
    {
        // The last argument widens the limit for leaving. The status turns on up to 5 and off from
        // 6, and in between it keeps its value, so 5.5 gives false after false and true after
        // true.
        var range = new DistanceRange(5, true, true, 1);
        bool status = before;

        range.CheckInRangeStatus(At(0, 0, 0, 0), At(0, distance, 0, 0), ref status);

        Assert.Equal(after, status);
        // The 3 passed here takes the place of the range's own 5, while the margin of 1 still
        // applies: in range up to 3, out of range from 4. At 3.9 both answers are false.
        Assert.Equal(distance <= 3, range.InRange(new Vector3(0, 0, 0), At(0, distance, 0, 0), 3));
        Assert.Equal(distance >= 4, range.OutOfRange(new Vector3(0, 0, 0), At(0, distance, 0, 0), 3));
    }

    [Theory]
    [InlineData(HorizontalPlaneType.XZ, false, 2f, 0f, 0f)]
    [InlineData(HorizontalPlaneType.XY, false, 2f, 0f, 0f)]
    [InlineData(HorizontalPlaneType.XZ, true, 0f, 0f, -2f)]
    public void AnAngledPositionLiesAtTheRangeAroundTheCombatant(HorizontalPlaneType plane, bool local, float x, float y, float z)
    {
        Combatant combatant = At(0, 0, 0, 0);
        // The turn of 90 degrees matters only in the local case, where it adds to the angle: 90 +
        // 90 = 180 points along negative z. Otherwise the angle of 90 alone leads to x = 2 in both
        // planes.
        combatant.GameObject!.transform.rotation = Quaternion.Euler(0, 90, 0);

        Vector3 position = new DistanceRange(2).GetAngledPosition(combatant, 90, local, plane);

        Assert.Equal(x, position.x, 4);
        Assert.Equal(y, position.y, 4);
        Assert.Equal(z, position.z, 4);
        Assert.Equal(Vector3.zero, new DistanceRange(2).GetAngledPosition(Made(0), 90, false, plane));
    }

    [Fact]
    public void TheSceneObjectMeasuresBetweenEdgesUnlessRadiiAreIgnored()
    {
        Combatant wide = At(1, 0, 0, 0);
        Combatant narrow = At(2, 5, 0, 0);

        // The radii of definitions 1 and 2 are taken off the 5 between the centres: 5 - 1 - 0.5 =
        // 3.5.
        Assert.Equal(3.5f, wide.Object.DistanceTo(narrow, true, false, HorizontalPlaneType.XZ));
        Assert.Equal(5f, wide.Object.DistanceTo(narrow, true, true, HorizontalPlaneType.XZ));
        Assert.Equal(float.PositiveInfinity, wide.Object.DistanceTo(Made(0), true, true, HorizontalPlaneType.XZ));
    }

    [Fact]
    public void DistancesToAListCountOnlyCombatantsWithAnObject()
    {
        Combatant user = At(0, 0, 0, 0);
        List<Combatant?> list = [At(0, 3, 0, 0), null, Made(0), At(0, 1, 0, 0), At(0, 0, 0, 0)];

        // Three entries count, with the distances 3, 1 and 0, so the average is 4 / 3. The null
        // entry and the combatant without an object add nothing to the sum or to the count.
        Assert.Equal(4f / 3, DistanceHelper.GetAverage(user, list, true, true, HorizontalPlaneType.XZ), 4);
        Assert.Equal(0f, DistanceHelper.GetNearest(user, list, true, true, HorizontalPlaneType.XZ));
        Assert.Equal(3f, DistanceHelper.GetFarthest(user, list, true, true, HorizontalPlaneType.XZ));
        // When the user has no object, the nearest distance is infinite. When instead the list
        // offers nothing to measure or is null, the average and the farthest distance are 0.
        Assert.Equal(float.PositiveInfinity, DistanceHelper.GetNearest(Made(0), list, true, true, HorizontalPlaneType.XZ));
        Assert.Equal((0f, 0f), (DistanceHelper.GetAverage(user, [Made(0)], true, true, HorizontalPlaneType.XZ),
            DistanceHelper.GetFarthest(user, null, true, true, HorizontalPlaneType.XZ)));
    }

    [Theory]
    [InlineData(false, "1,3,none")]
    [InlineData(true, "none,3,1")]
    public void TheDistanceSorterPutsCombatantsWithoutAnObjectLastOrFirstWithInverse(bool inverse, string order)
    {
        Combatant user = At(0, 0, 0, 0);
        Combatant none = Made(0);
        none.SetName("none");
        Combatant far = At(0, 3, 0, 0);
        far.SetName("3");
        Combatant near = At(0, 1, 0, 0);
        near.SetName("1");
        // The one without an object starts in the middle, so it has to move for either order. The
        // inverse turns the whole order round, which brings it to the front.
        var list = new List<Combatant> { far, none, near };

        list.Sort(new CombatantDistanceSorter(user, true, true, inverse));

        Assert.Equal(order.Split(','), list.Select(c => c.GetName()));
    }

    [Fact]
    public void CombatantsSortByNameOrDefinition()
    {
        var list = new List<Combatant> { Made(1), Made(2), Made(0) };

        new TypeSorter(TypeSorting.Name).Sort(ref list);
        Assert.Equal(["Guard", "Hero", "Imp"], list.Select(c => c.GetName()));
        new TypeSorter(TypeSorting.ID) { invert = true }.Sort(ref list);
        Assert.Equal([2, 1, 0], list.Select(c => c.ID));
    }

    [Fact]
    public void HeightChecksOfCombatantsNeedTheirObjects()
    {
        var above = new HeightDifferenceCheck { isAbove = true, aboveMin = 1 };
        Combatant low = At(0, 0, 0, 0);
        Combatant high = At(0, 0, 2, 0);

        Assert.True(above.Check(low, high));
        Assert.False(above.Check(high, low));
        // A difference of exactly aboveMin passes. The second argument is the one that must lie
        // above the first.
        Assert.True(above.Check(low, new Vector3(0, 1, 0)));
        Assert.False(above.Check(low, Made(0)) || above.Check(Made(0), new Vector3(0, 5, 0)) || new HeightDifferenceCheck().Check(low, null));
    }

    private static Combatant At(int index, float x, float y, float radius)
    {
        Combatant combatant = Made(index);
        // A radius of 0 leaves the definition's own value in place, which is how definitions 1 and
        // 2 keep the radii given by the constructor.
        if (radius > 0)
        {
            combatant.Setting.boxRadius = radius;
        }
        combatant.GameObject = new GameObject("at " + x) { transform = { position = new Vector3(x, y, 0) } };
        return combatant;
    }
}
