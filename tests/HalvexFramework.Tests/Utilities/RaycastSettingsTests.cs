/*
 * Checks the line-of-sight test between two parties and the configurable ray that starts from a
 * user, a screen point or the mouse. Party builds the figures, whose own colliders stand in the
 * way of their rays, so a test can tell whether they are skipped. GetRay builds the ray, which
 * Raycast and RaycastAll then cast. Screen and mouse rays need a camera, and the tests derive the
 * expected points from that same camera.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class RaycastSettingsTests : HeadlessFixture
{
    public RaycastSettingsTests()
        : base(1920, 1080)
    {
        StartFramework();
    }

    // A combatant-like party: a root with a body collider and a head child that has its own collider.
    private static GameObject Party(string name, Vector3 position)
    {
        var root = new GameObject(name);
        root.transform.position = position;
        root.AddComponent<CapsuleCollider>();
        var head = new GameObject("head");
        head.transform.SetParent(root.transform, false);
        head.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        head.AddComponent<SphereCollider>();
        return root;
    }

    [Fact]
    public void LineOfSightIsBlockedByAWallButNotByThePartiesOwnColliders()
    {
        GameObject user = Party("user", Vector3.zero);
        GameObject target = Party("target", new Vector3(10f, 0f, 0f));
        // The line runs between the two heads at y = 1.5, so it starts and ends inside sphere
        // colliders. Neither these nor the bodies may count as obstacles.
        var los = new RaycastLOS { useRaycast = true, childNameUser = "head", childNameTarget = "head" };
        Assert.True(los.Check(user, target));

        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(5f, 1.5f, 0f);
        // Centred at y = 1.5 with height 3, the wall reaches from 0 to 3 and cuts the line between
        // the heads.
        wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 3f, 3f);
        Assert.False(los.Check(user, target));

        // Over the wall's top the line is free again.
        user.transform.Find("head")!.localPosition = new Vector3(0f, 6f, 0f);
        target.transform.Find("head")!.localPosition = new Vector3(0f, 6f, 0f);
        Assert.True(los.Check(user, target));

        wall.layer = 8;
        user.transform.Find("head")!.localPosition = new Vector3(0f, 1.5f, 0f);
        target.transform.Find("head")!.localPosition = new Vector3(0f, 1.5f, 0f);
        // The mask has each bit set except bit 8, the wall's layer, so the wall is no longer cast
        // against.
        Assert.True(new RaycastLOS { useRaycast = true, layerMask = ~(1 << 8) }.Check(user, target));
    }

    [Fact]
    public void LineOfSightAnswersTrueWhenOffAndFalseForAMissingPartyWhenOn()
    {
        GameObject user = Party("user", Vector3.zero);
        // With useRaycast off the answer is true before the parties are looked at, so even two
        // nulls pass.
        Assert.True(new RaycastLOS().Check(null, null));
        Assert.False(new RaycastLOS { useRaycast = true }.Check(user, null));
        Assert.False(new RaycastLOS { useRaycast = true }.Check(null, user));
    }

    [Fact]
    public void AUserRayFollowsTheUsersRotationAndCanSkipTheUser()
    {
        GameObject user = Party("user", Vector3.zero);
        // The default ray direction is +z in the user's space, and a yaw of 90 turns it to +x.
        user.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var box = new GameObject("box");
        box.transform.position = new Vector3(6f, 0f, 0f);
        box.AddComponent<BoxCollider>();
        var settings = new RaycastUseSettings { originOffset = new Vector3(-2f, 0f, 0f) };

        Ray ray = settings.GetRay(user, null);
        // The offset is added in world axes: turned along with the user it would have ended up on
        // the z axis.
        Assert.Equal(new Vector3(-2f, 0f, 0f), ray.origin);
        Assert.True(Vector3.Distance(Vector3.right, ray.direction) < 1e-4f);

        Assert.True(settings.Raycast(user, null, out RaycastOutput hit));
        // The ray starts two units behind the user and meets the user's own body first. With
        // ignoreUser set, the same ray goes on to the box at x = 6.
        Assert.Equal("user", hit.transform!.name);
        settings.ignoreUser = true;
        Assert.True(settings.Raycast(user, null, out hit));
        Assert.Equal("box", hit.transform!.name);
        Assert.Equal(new[] { "box" }, settings.RaycastAll(user, null).Select(h => h.transform!.name));
    }

    [Fact]
    public void AUserRayWithoutAUserMisses()
    {
        var settings = new RaycastUseSettings();
        // The default origin is the user, so without one there is no ray to cast: the result is a
        // miss, an empty list and a zero direction.
        Assert.False(settings.Raycast(null, null, out RaycastOutput hit));
        Assert.Null(hit.transform);
        Assert.Equal(float.PositiveInfinity, hit.distance);
        Assert.Empty(settings.RaycastAll(null, null));
        Assert.Equal(Vector3.zero, settings.GetRay(null, null).direction);
    }

    [Fact]
    public void AScreenRayPointIsTheHitOrThePointAtTheRayLength()
    {
        // The tag makes this the main camera, which the call with a null camera below depends on.
        var cameraObject = new GameObject("camera") { tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        var settings = new RaycastUseSettings { distance = 30f };
        var centre = new Vector3(camera.pixelWidth * 0.5f, camera.pixelHeight * 0.5f, 0f);
        Ray ray = camera.ScreenPointToRay(centre);

        // Nothing is hit, so the point lies at the full ray length of 30.
        Assert.True(Vector3.Distance(ray.GetPoint(30f), settings.ScreenRayPoint(centre, null)) < 1e-3f);

        var box = new GameObject("box");
        box.transform.position = ray.GetPoint(10f);
        box.AddComponent<BoxCollider>();
        Vector3 point = settings.ScreenRayPoint(centre, camera);
        // The box is centred 10 units along the ray with a half size of 0.5, so its near face is
        // at 9.5.
        Assert.True(Vector3.Distance(ray.GetPoint(9.5f), point) < 1e-2f);
    }

    [Fact]
    public void AimingWithTheMouseAtNothingAimsAtThePointAtTheRayLength()
    {
        var cameraObject = new GameObject("camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 10f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        GameObject user = Party("user", Vector3.zero);
        // The offset is used twice: GetMousePosition shifts the screen point by it, and GetRay
        // adds it to the user's world position.
        var settings = new RaycastUseSettings { useMousePosition = true, distance = 40f, originOffset = new Vector3(100f, 50f, 0f) };

        // The mouse sits at the GUI origin (top left); the offset moves it in GUI units, y down.
        Vector3 screenPoint = settings.GetMousePosition();
        // Screen y counts upwards, so 50 units down from the top is pixelHeight - 50.
        Assert.True(Vector3.Distance(new Vector3(100f, camera.pixelHeight - 50f, 0f), screenPoint) < 1e-3f);

        // The camera ray only supplies the aim point. The final ray runs from the user's offset
        // position towards that point, so its direction differs from the camera's.
        Vector3 aim = camera.ScreenPointToRay(screenPoint).GetPoint(40f);
        Ray ray = settings.GetRay(user, camera);
        Vector3 origin = new(100f, 50f, 0f);
        Assert.True(Vector3.Distance(origin, ray.origin) < 1e-4f);
        Assert.True(Vector3.Distance((aim - origin).normalized, ray.direction) < 1e-4f);
    }

    [Fact]
    public void StoredFieldsKeepTheirDefaults()
    {
        var read = new RaycastUseSettings();
        read.SetData(new DataObject());
        // A layer mask of -1 has each bit set, so it excludes no layer.
        Assert.Equal((100f, -1, TargetRayOrigin.User, Vector3.forward), (read.distance, read.layerMask, read.rayOrigin, read.rayDirection));
        var los = new RaycastLOS { useRaycast = true, layerMask = 5, childNameUser = "eyes" };
        var readLos = new RaycastLOS();
        readLos.SetData(los.GetData());
        Assert.Equal((true, 5, "eyes", ""), (readLos.useRaycast, readLos.layerMask, readLos.childNameUser, readLos.childNameTarget));
    }
}
