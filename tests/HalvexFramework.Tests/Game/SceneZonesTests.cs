/*
 * Checks how a SceneHandler answers questions about its zones: whether a point lies in a no-spawn,
 * no-click-move or no-random-patrol zone, and where a combatant's move target ends up among the
 * move areas. The Area helper builds a rectangle on a new game object and registers it with the
 * scene that the test's methods share. Each test then queries that scene directly, so the result
 * depends on which areas were added before and in which order.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game;

public sealed class SceneZonesTests : HeadlessFixture
{
    private readonly SceneHandler scene = new();
    private readonly Combatant user = TestCombatants.Make();

    /// <summary>
    /// Adds the area to the scene's move areas at once, so the order of calls is the order of the
    /// list, which the tie case relies on. The zone lists are separate and are filled by the test
    /// itself.
    /// </summary>
    private RectArea Area(float xMin, float zMin, float xMax, float zMax, bool allow = true, bool field = true)
    {
        RectArea area = new GameObject("Area").AddComponent<RectArea>();
        area.rect = Rect.MinMaxRect(xMin, zMin, xMax, zMax);
        area.allowMoveAI = allow;
        area.usedInField = field;
        scene.AddMoveAIArea(area);
        return area;
    }

    [Fact]
    public void AZoneThatIsDestroyedOrDisabledHoldsNoPointUntilTheZonesAreCleared()
    {
        RectArea first = Area(0, 0, 10, 10);
        RectArea second = Area(0, 0, 10, 10);
        scene.AddNoSpawn(first);
        scene.AddNoClickMove(second);
        scene.AddNoRandomPatrol(first);
        scene.AddNoRandomPatrol(second);
        var inside = new Vector3(5, 0, 5);
        Assert.True(scene.WithinNoSpawn(inside) && scene.WithinNoClickMove(inside) && scene.WithinNoRandomPatrol(inside));
        Assert.False(scene.WithinNoSpawn(new Vector3(20, 0, 5)));

        EngineObject.DestroyImmediate(first.gameObject);
        second.enabled = false;
        Assert.False(scene.WithinNoSpawn(inside) || scene.WithinNoClickMove(inside) || scene.WithinNoRandomPatrol(inside));
        // The disabled zone was still registered, so enabling it is enough to make it count again;
        // the destroyed one shares the patrol list and does not get in the way.
        second.enabled = true;
        Assert.True(scene.WithinNoRandomPatrol(inside));

        // Clearing the scene memory keeps the zones; only a new scene's zone registration starts them over.
        scene.Clear();
        Assert.True(scene.WithinNoRandomPatrol(inside));
        scene.ClearZones();
        Assert.False(scene.WithinNoRandomPatrol(inside));
    }

    /// <summary>
    /// Each row gives a name, target, origin and expected point. For target x 15 and the area x
    /// 0..10, an origin inside gives the edge nearest the target, x 10, while an origin at x -5
    /// gives the edge nearest the origin, x 0.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Passes => new()
    {
        { "allowed, target inside", new Vector3(5, 0, 5), new Vector3(1, 0, 1), new Vector3(5, 0, 5) },
        { "allowed, combatant inside", new Vector3(15, 0, 5), new Vector3(1, 0, 1), new Vector3(10, 0, 5) },
        { "allowed, combatant outside", new Vector3(15, 0, 5), new Vector3(-5, 0, 5), new Vector3(0, 0, 5) },
        { "blocking, combatant outside", new Vector3(25, 0, 5), new Vector3(15, 0, 5), new Vector3(20, 0, 5) },
        { "blocking, combatant inside", new Vector3(25, 0, 5), new Vector3(22, 0, 5), new Vector3(25, 0, 5) },
        { "tie keeps the first area", new Vector3(50, 0, 5), new Vector3(15, 0, 5), new Vector3(10, 0, 5) },
    };

    // An allowed area over x 0..10 and a blocking one over x 20..30, both z 0..10; one more allowed area at
    // x 20..30 lies as far from x 15 as the first one, behind it in the list.
    [Theory]
    [MemberData(nameof(Passes))]
    public void MoveTargetsAreKeptInsideTheAreas(string pass, Vector3 target, Vector3 origin, Vector3 expected)
    {
        Area(0, 0, 10, 10);
        // The start of the row's name picks the areas, so renaming a row changes what it tests.
        if (pass.StartsWith("blocking", StringComparison.Ordinal))
        {
            Area(20, 0, 30, 10, allow: false);
            // Another allowed area far off must not draw the point to itself: target x 25 with
            // origin x 15 still ends at the blocking edge, x 20.
            Area(-100, -100, -90, -90);
        }
        if (pass.StartsWith("tie", StringComparison.Ordinal))
        {
            Area(20, 0, 30, 10);
        }
        Vector3 point = target;
        scene.GetPointWithinMoveAIArea(user, ref point, origin);
        Assert.Equal(expected, point);
    }

    [Fact]
    public void WithoutAreasThatApplyTheTargetStays()
    {
        var point = new Vector3(50, 0, 50);
        scene.GetPointWithinMoveAIArea(user, ref point, Vector3.zero);
        Area(0, 0, 10, 10, field: false);
        // Neither area may pull the point in: the one before is not used in the field, and this
        // one is disabled.
        Area(0, 0, 10, 10).enabled = false;
        scene.GetPointWithinMoveAIArea(user, ref point, Vector3.zero);
        Assert.Equal(new Vector3(50, 0, 50), point);
    }
}
