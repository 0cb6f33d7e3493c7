/*
 * Checks how spawn points are put on the ground and how a lookup by ID picks one. The constructor
 * lays a ground slab, Point builds points above or beside it, and each test then runs a frame or
 * calls GetSpawnPoint. Random picks are made repeatable by seeding EngineRandom before each
 * lookup.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using Engine.Scenes;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Tests.Behaviours;

public sealed class SpawnPointTests : HeadlessFixture
{
    public SpawnPointTests()
    {
        StartFramework();
        // The slab is 1 high and centred at y -0.5, so its top lies at y 0, the height that the
        // expected positions count from.
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(40, 1, 40);
    }

    private static SpawnPoint Point(int id, Vector3 at, Action<SpawnPoint>? set = null)
    {
        // The object stays inactive until position, ID and settings are in place, so the component
        // is first activated with its final values.
        var point = new GameObject("point " + id);
        point.SetActive(false);
        point.transform.position = at;
        SpawnPoint spawn = point.AddComponent<SpawnPoint>();
        spawn.sceneID = id;
        set?.Invoke(spawn);
        point.SetActive(true);
        return spawn;
    }

    [Theory]
    [InlineData(true, 100f, 0.5f)]
    [InlineData(true, 1f, 3f)]
    [InlineData(false, 100f, 3f)]
    public void APointOnGroundStandsOnTheGroundBelowItWithItsOffsetWhenTheGroundIsWithinItsDistance(bool onGround, float distance, float height)
    {
        // From y 3 the ground is 3 below: distance 100 reaches it and gives 0 + 0.5, while
        // distance 1 falls short and leaves the height at 3.
        SpawnPoint point = Point(0, new Vector3(2, 3, 1), p => (p.onGround, p.distance, p.offset) = (onGround, distance, new Vector3(0, 0.5f, 0)));
        Frames(1);
        Assert.True(point.isOnGround);
        Assert.Equal(new Vector3(2, height, 1), point.transform.position);
    }

    [Fact]
    public void AnIdFindsOneOfItsActivePointsAtRandomAndAnUnknownIdNone()
    {
        SpawnPoint first = Point(4, new Vector3(-3, 0, 0));
        SpawnPoint second = Point(4, new Vector3(3, 0, 0));
        Point(5, Vector3.zero);
        SpawnPoint off = Point(4, new Vector3(9, 0, 0));
        off.gameObject.SetActive(false);

        // Forty seeds must turn up both active points; the inactive one would add a third element.
        HashSet<SpawnPoint?> found = [];
        for (int seed = 0; seed < 40; seed++)
        {
            EngineRandom.InitState(seed);
            found.Add(SpawnPoint.GetSpawnPoint(4));
        }
        Assert.Equal([first, second], found.OrderBy(p => p!.transform.position.x));
        Assert.Null(SpawnPoint.GetSpawnPoint(7));
    }

    [Fact]
    public void ThePointsOfTheActiveSceneComeFirstAndThoseOfAnotherSceneOnlyWithoutThem()
    {
        Scene other = SceneManager.CreateScene("other");
        SpawnPoint elsewhere = Point(1, new Vector3(5, 0, 0));
        SceneManager.MoveGameObjectToScene(elsewhere.gameObject, other);
        SpawnPoint here = Point(1, new Vector3(-5, 0, 0));

        for (int seed = 0; seed < 10; seed++)
        {
            EngineRandom.InitState(seed);
            Assert.Same(here, SpawnPoint.GetSpawnPoint(1));
        }
        EngineObject.DestroyImmediate(here.gameObject);
        Assert.Same(elsewhere, SpawnPoint.GetSpawnPoint(1));
    }

    [Fact]
    public void APointFoundBeforeItStartedIsPutOnTheGroundFirst()
    {
        // No frame runs before the lookup, so GetSpawnPoint itself must bring the point from y 4
        // down to 0.
        SpawnPoint point = Point(2, new Vector3(1, 4, 1));
        Assert.False(point.isOnGround);
        Assert.Same(point, SpawnPoint.GetSpawnPoint(2));
        Assert.True(point.isOnGround);
        Assert.Equal(0f, point.transform.position.y, 3);
    }
}
