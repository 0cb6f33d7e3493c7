/*
 * Casts rays through RaycastHelper into scenes that mix 3D and 2D colliders, and checks which hit
 * wins under each RaycastType. The type is read from the game settings, so a test sets it before
 * casting. A plain cast asks the worlds in the order of the type, while a cast with a transform to
 * ignore compares hits from both. 2D colliders lie in the plane z = 0, yet their distances are
 * measured in 3D from the ray's origin.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class RaycastHelperTests : HeadlessFixture
{
    public RaycastHelperTests()
        : base(1920, 1080)
    {
        StartFramework();
    }

    /// <summary>
    /// Writes to GameSettings, which is there only once the constructor has started the framework.
    /// </summary>
    private static RaycastType Type
    {
        set => Halvex.GameSettings!.raycastType = value;
    }

    /// <summary>
    /// The world position is set after parenting, so the coordinates given are final whatever the
    /// parent's position.
    /// </summary>
    private static T Add<T>(string name, Vector3 position, Transform? parent = null) where T : Component
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.position = position;
        return go.AddComponent<T>();
    }

    // From (0, 0, 5) along +x: a 3D box whose face is 9.5 away, and a 2D circle in the z = 0 plane
    // whose edge at (3.5, 0, 0) lies √(3.5² + 5²) ≈ 6.10 away.
    private static readonly Vector3 Origin = new(0f, 0f, 5f);
    private static readonly float CircleDistance = MathF.Sqrt(3.5f * 3.5f + 25f);

    /// <summary>
    /// Both colliders are in the ray's path and the circle is nearer, at about 6.10 against 9.5.
    /// First3D still returns the box: the second world isn't consulted once the first has a hit.
    /// </summary>
    [Theory]
    [InlineData(RaycastType.Only3D, "box")]
    [InlineData(RaycastType.Only2D, "circle")]
    [InlineData(RaycastType.First3D, "box")]
    [InlineData(RaycastType.First2D, "circle")]
    public void SingleHitTakesTheFirstWorldThatHits(RaycastType type, string expected)
    {
        Add<BoxCollider>("box", new Vector3(10f, 0f, 5f));
        Add<CircleCollider2D>("circle", new Vector3(4f, 0f, 0f));
        Type = type;

        Assert.True(RaycastHelper.Raycast(Origin, Vector3.right, out RaycastOutput hit, 100f, -1));
        Assert.Equal(expected, hit.transform!.name);
        Assert.Equal(expected == "box" ? 9.5f : CircleDistance, hit.distance, 1e-4f);
    }

    /// <summary>
    /// The scene has only a 2D collider. First2D hits it directly, First3D falls back to it, and
    /// Only3D must miss.
    /// </summary>
    [Theory]
    [InlineData(RaycastType.First3D, true)]
    [InlineData(RaycastType.First2D, true)]
    [InlineData(RaycastType.Only3D, false)]
    public void AMissInTheFirstWorldTriesTheOtherForMixedTypesOnly(RaycastType type, bool expected)
    {
        Add<CircleCollider2D>("circle", new Vector3(4f, 0f, 0f));
        Type = type;
        Assert.Equal(expected, RaycastHelper.Raycast(Origin, Vector3.right, out RaycastOutput hit));
        if (!expected)
        {
            // A miss still fills the output: no transform, an infinite distance and a zero point.
            Assert.Null(hit.transform);
            Assert.Equal(float.PositiveInfinity, hit.distance);
            Assert.Equal(Vector3.zero, hit.point);
        }
    }

    [Theory]
    [InlineData(RaycastType.First3D, "box3D")]
    [InlineData(RaycastType.First2D, "box2D")]
    public void WithIgnoreBothWorldsAreCastAndATieGoesToTheFirstWorld(RaycastType type, string expected)
    {
        // The user has no collider and hides nothing. Passing its transform only selects the path
        // that casts into both worlds.
        GameObject user = new("user");
        // Both boxes have their near face 9.5 away, so distance can't decide and the type's first
        // world does.
        Add<BoxCollider>("box3D", new Vector3(10f, 0f, 0f));
        Add<BoxCollider2D>("box2D", new Vector3(10f, 0f, 0f));
        Type = type;

        Assert.True(RaycastHelper.Raycast(Vector3.zero, Vector3.right, out RaycastOutput hit, 100f, -1, user.transform));
        Assert.Equal(expected, hit.transform!.name);

        // A nearer 2D hit wins over every 3D hit once both are cast.
        Add<CircleCollider2D>("near2D", new Vector3(4f, 0f, 0f));
        Type = RaycastType.First3D;
        Assert.True(RaycastHelper.Raycast(Vector3.zero, Vector3.right, out hit, 100f, -1, user.transform));
        Assert.Equal("near2D", hit.transform!.name);
    }

    [Fact]
    public void HitsUnderTheRootOfIgnoreAreSkipped()
    {
        GameObject root = new("root");
        BoxCollider own = Add<BoxCollider>("own", new Vector3(2f, 0f, 0f), root.transform);
        Add<SphereCollider>("sibling", new Vector3(4f, 0f, 0f), root.transform);
        // The user, own and sibling colliders stand at x = 0, 2 and 4, in the path of a ray from x
        // = -5. Passing the user must skip all three, because the comparison is by root and not by
        // the transform itself.
        Transform user = Add<CapsuleCollider>("user", Vector3.zero, root.transform).transform;
        Type = RaycastType.Only3D;

        Assert.False(RaycastHelper.Raycast(new Vector3(-5f, 0f, 0f), Vector3.right, out RaycastOutput hit, 100f, -1, user));
        Assert.Null(hit.transform);
        Assert.Equal(float.PositiveInfinity, hit.distance);
        Assert.Empty(RaycastHelper.RaycastAll(new Vector3(-5f, 0f, 0f), Vector3.right, 100f, -1, user));

        Add<BoxCollider>("wall", new Vector3(6f, 0f, 0f));
        Assert.True(RaycastHelper.Raycast(new Vector3(-5f, 0f, 0f), Vector3.right, out hit, 100f, -1, user));
        Assert.Equal("wall", hit.transform!.name);
        // Without a transform to ignore, the three colliders under the root and the wall are all
        // returned.
        Assert.Equal(4, RaycastHelper.RaycastAll(new Vector3(-5f, 0f, 0f), Vector3.right, 100f, -1).Count);
        Assert.NotNull(own);
    }

    [Fact]
    public void AllHitsOfBothWorldsComeOrderedByDistanceFromTheOrigin()
    {
        Add<BoxCollider>("box", new Vector3(10f, 0f, 5f));
        Add<CircleCollider2D>("circle", new Vector3(4f, 0f, 0f));
        Add<SphereCollider>("sphere", new Vector3(5f, 0f, 5f));
        Type = RaycastType.First2D;

        // The sphere is 5 - 0.5 = 4.5 away, the circle about 6.10 and the box 9.5. First2D doesn't
        // move the circle to the front, because the merged list is sorted by distance.
        List<RaycastOutput> all = RaycastHelper.RaycastAll(Origin, Vector3.right, 100f, -1);
        Assert.Equal(new[] { "sphere", "circle", "box" }, all.Select(h => h.transform!.name));
        Assert.Empty(RaycastHelper.RaycastAll(Origin, Vector3.up, 100f, -1));
    }

    [Fact]
    public void A2DHitIsMeasuredIn3DFromAnOriginOffThePlane()
    {
        // The centre is 6 units from (0, 0) along (0.6, 0.8). With radius 1 the edge is met after
        // 5 units, at (3, 4, 0).
        Add<CircleCollider2D>("circle", new Vector3(3.6f, 4.8f, 0f)).radius = 1f;
        Type = RaycastType.Only2D;
        Assert.True(RaycastHelper.Raycast(new Vector3(0f, 0f, 5f), new Vector3(3f, 4f, 0f), out RaycastOutput hit));
        Assert.True(Vector3.Distance(new Vector3(3f, 4f, 0f), hit.point) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(-0.6f, -0.8f, 0f), hit.normal) < 1e-4f);
        // The 5 units off the plane count as well, giving √50 ≈ 7.07. The direction passed in has
        // length 5, and this must not scale the distance.
        Assert.Equal(MathF.Sqrt(9f + 16f + 25f), hit.distance, 1e-4f);
    }
}
