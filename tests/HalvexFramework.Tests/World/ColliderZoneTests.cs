/*
 * Puts zone behaviours on real colliders and checks which points they hold, where their closest
 * point lies and how the scene handler answers for the zones together. Zones are built by Zone, or
 * by hand where a test needs a 2D collider or none, and start in the next frame, so a test runs
 * Frames(1) between building them and asking. Questions go either to one zone directly or to
 * Scene, whose queries cover the zones registered for each kind.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.World;

/// <summary>The four collider zones on real colliders, started as a scene starts them, and the scene handler's passes over them.</summary>
public sealed class ColliderZoneTests : HeadlessFixture
{
    public ColliderZoneTests()
    {
        StartFramework();
    }

    private static SceneHandler Scene => Halvex.Game.Scene;

    /// <summary>A zone over a box collider at the centre with the size; started with the next frame.</summary>
    private static T Zone<T>(Vector3 center, Vector3 size)
        where T : BaseColliderZone
    {
        var owner = new GameObject(typeof(T).Name);
        owner.transform.position = center;
        // The collider is added before the zone, because a zone that starts without one removes
        // its object.
        owner.AddComponent<BoxCollider>().size = size;
        return owner.AddComponent<T>();
    }

    [Fact]
    public void EachKindRegistersForItsQueryOnLayerTwoAndAnObjectWithoutColliderRemovesItself()
    {
        BlockCombatantSpawn spawn = Zone<BlockCombatantSpawn>(new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        Zone<NoClickMove>(new Vector3(10, 0, 0), new Vector3(2, 2, 2));
        Zone<NoRandomPatrol>(new Vector3(20, 0, 0), new Vector3(2, 2, 2));
        // The whole game object goes, not just the zone component, so the check below is made on
        // the object.
        var bare = new GameObject("bare");
        bare.AddComponent<NoClickMove>();
        Frames(1);

        Assert.Equal(BaseColliderZone.IgnoreRaycastLayer, spawn.gameObject.layer);
        Assert.True(EngineObject.IsMissing(bare));
        // The boxes are 2 wide and 10 apart, so they do not overlap and a second true could only
        // come from a zone registered for the wrong query.
        Assert.Equal((true, false, false), (Scene.WithinNoSpawn(Vector3.zero), Scene.WithinNoClickMove(Vector3.zero), Scene.WithinNoRandomPatrol(Vector3.zero)));
        Assert.Equal((false, true, false), (Scene.WithinNoSpawn(new Vector3(10, 0, 0)), Scene.WithinNoClickMove(new Vector3(10, 0, 0)), Scene.WithinNoRandomPatrol(new Vector3(10, 0, 0))));
        Assert.True(Scene.WithinNoRandomPatrol(new Vector3(20.5f, 0, 0.5f)));

        // Disabled, it stays listed but answers nothing until enabled again.
        spawn.enabled = false;
        Assert.False(Scene.WithinNoSpawn(Vector3.zero));
        spawn.enabled = true;
        Assert.True(Scene.WithinNoSpawn(Vector3.zero));
    }

    /// <summary>
    /// Size 2 around the origin holds x and z from -1 to 1. The point (0.9, 0.9) is about 1.27 from
    /// the centre yet inside, so the shape tested is the box and not a circle, and heights of 100
    /// and -100 change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, true)]
    [InlineData(0, -100, 0, true)]
    [InlineData(0.9f, 0, 0.9f, true)]
    [InlineData(1.1f, 0, 0, false)]
    [InlineData(0, 0, -1.5f, false)]
    public void AThreeDimensionalZoneHoldsAPointByItsHorizontalPlaceWhateverItsHeight(float x, float y, float z, bool within)
    {
        BlockCombatantSpawn zone = Zone<BlockCombatantSpawn>(Vector3.zero, new Vector3(2, 2, 2));
        Frames(1);
        Assert.Equal(within, zone.IsWithin(new Vector3(x, y, z)));
    }

    [Fact]
    public void AZoneLowerThanOneUnitHoldsNoPointSinceTheRayEndsAboveIt()
    {
        // A height of 0.5 puts the top at 0.25. The point asked for is the centre, so the
        // horizontal test cannot be what fails.
        BlockCombatantSpawn low = Zone<BlockCombatantSpawn>(Vector3.zero, new Vector3(4, 0.5f, 4));
        Frames(1);
        Assert.False(low.IsWithin(Vector3.zero));
        Assert.False(Scene.WithinNoSpawn(Vector3.zero));
    }

    [Fact]
    public void TheClosestPointOfAThreeDimensionalZoneLiesOnItsBoundsOrTheColliderItself()
    {
        BlockCombatantSpawn zone = Zone<BlockCombatantSpawn>(new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        Frames(1);
        var point = new Vector3(10, 0, 0);
        // The point is overwritten in place. The box spans x from 4 to 6, so a point at 10 moves
        // to the side at 6.
        zone.ClosestPoint(ref point);
        Assert.True((point - new Vector3(6, 0, 0)).magnitude < 1e-3f, "closest point " + point);
    }

    [Fact]
    public void ATwoDimensionalZoneTestsTheXAndYOfAPointAndItsClosestPointLiesOnTheCollider()
    {
        var owner = new GameObject("zone 2D");
        owner.transform.position = new Vector3(3, 3, 0);
        owner.AddComponent<CircleCollider2D>().radius = 1;
        NoClickMove zone = owner.AddComponent<NoClickMove>();
        Frames(1);

        Assert.True(zone.IsWithin(new Vector3(3.5f, 3, 40)));
        // Offsets of 0.9 on both axes lie inside the circle's square bounds but about 1.27 from
        // its centre, beyond the radius of 1.
        Assert.False(zone.IsWithin(new Vector3(3.9f, 3.9f, 0)));
        Assert.True(Scene.WithinNoClickMove(new Vector3(3, 3.5f, -7)));
        // From the corner of the bounds the ray to the centre meets the circle.
        var point = new Vector3(10, 10, 5);
        zone.ClosestPoint(ref point);
        // The bounds' corner is (4, 4). The diagonal from there to the centre meets the circle at
        // 3 + 0.707 on both axes, and z ends at 0 instead of 5.
        float onCircle = 1 / MathF.Sqrt(2);
        Assert.True((point - new Vector3(3 + onCircle, 3 + onCircle, 0)).magnitude < 1e-2f, "closest point " + point);
    }

    [Fact]
    public void AMoveAIAreaKeepsOutByDefaultAndAnAllowedOneKeepsMoveTargetsInside()
    {
        Combatant user = TestCombatants.Make();
        MoveAIArea forbidden = Zone<MoveAIArea>(new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        Assert.False(forbidden.allowMoveAI);
        Frames(1);
        var target = new Vector3(5, 0, 0);
        // The target is the centre of a zone spanning x from 4 to 6. Seen from the origin, it is
        // moved back to the near side at 4.
        Scene.GetPointWithinMoveAIArea(user, ref target, new Vector3(0, 0, 0));
        Assert.True((target - new Vector3(4, 0, 0)).magnitude < 1e-3f, "target " + target);

        // Without clearing, the first zone would still have a say in the second target.
        Scene.ClearZones();
        MoveAIArea allowed = Zone<MoveAIArea>(new Vector3(-5, 0, 0), new Vector3(2, 2, 2));
        allowed.allowMoveAI = true;
        Frames(1);
        target = new Vector3(10, 0, 0);
        // This zone spans x from -6 to -4 and the start at -5 is inside, so the target at 10 is
        // pulled back to the side at -4.
        Scene.GetPointWithinMoveAIArea(user, ref target, new Vector3(-5, 0, 0));
        Assert.True((target - new Vector3(-4, 0, 0)).magnitude < 1e-3f, "target " + target);
    }

    [Fact]
    public void QueriesOverFiftyZonesAllocateNothing()
    {
        for (int i = 0; i < 50; i++)
        {
            Zone<BlockCombatantSpawn>(new Vector3(i * 3, 0, 0), new Vector3(2, 2, 2));
        }
        Frames(1);
        // The last zone is centred at 147 and ends at 148, so no zone holds this point and the
        // query finds no early hit among the fifty.
        var point = new Vector3(300, 0, 0);
        long bytes = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                Scene.WithinNoSpawn(point);
            }
        });
        Assert.Equal(0, bytes);
    }
}
