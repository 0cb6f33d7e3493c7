using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Cameras;

/// <summary>The orbiting touch camera with its remembered values, and the collision camera's displacement before a draw.</summary>
public sealed class TouchAndCollisionCameraTests : CameraFixture
{
    private TouchCamera Touch(Action<MouseCameraSettings>? set = null)
    {
        Settings.type = CameraControlType.Mouse;
        MouseCameraSettings mouse = Settings.mouseControl;
        mouse.heightDamping = 0;
        mouse.rotationDamping = 0;
        set?.Invoke(mouse);
        Settings.AddCameraControl(CameraObject);
        TouchCamera touch = CameraObject.GetComponent<TouchCamera>()!;
        touch.cameraTarget = Target;
        return touch;
    }

    [Fact]
    public void WithoutDampingTheTouchCameraSnapsToItsOrbitPoint()
    {
        Touch(m => m.rotation = 90);
        Frames(1);
        Near(new Vector3(-10, 15, 0), CameraObject.transform.position);
    }

    [Fact]
    public void TheZoomPlusKeyLowersTheCameraAndStopsAtTheMinimumHeight()
    {
        TouchCamera touch = Touch(m => m.zoomAxis.plusKey = 3);
        Hold(3, 1);
        Frames(1);
        Assert.Equal(12, touch.height, 3);
        Frames(10);
        Assert.Equal(5, touch.height, 3);
        Assert.Equal(5, CameraObject.transform.position.y, 3);
    }

    [Fact]
    public void RememberedRotationAndZoomCarryOverToTheNextCameraObject()
    {
        TouchCamera first = Touch(m =>
        {
            m.rememberRotation = true;
            m.rememberZoom = true;
            m.zoomAxis.minusKey = 3;
        });
        first.rotation = 45;
        Hold(3, 1);
        Frames(2);
        Hold(3, 0);
        float height = first.height;
        EngineObject.Destroy(CameraObject);
        Frames(1);
        Assert.True(Settings.mouseControl.HasStoredValues);

        var next = new GameObject("next camera");
        next.AddComponent<Engine.Rendering.Camera>();
        Settings.AddCameraControl(next);
        TouchCamera second = next.GetComponent<TouchCamera>()!;
        second.cameraTarget = Target;
        Frames(1);
        Assert.Equal((45f, height), (second.rotation, second.height));
    }

    [Theory]
    // The larger part of a drag wins, a tie going to the turn; without the limit both parts count.
    [InlineData(true, 6f, 4f, 6f, 0f)]
    [InlineData(true, 4f, -6f, 0f, -6f)]
    [InlineData(true, -5f, 5f, -5f, 0f)]
    [InlineData(false, 6f, 4f, 6f, 4f)]
    public void ATwoFingerDragTurnsOrRaisesByItsDominantPartWhenTheChangeIsLimited(bool limit, float dx, float dy, float turn, float rise)
    {
        TouchCamera touch = Touch(m => m.limitChange = limit);
        Frames(1);
        (float rotation, float height) = (touch.rotation, touch.height);
        Backend.ScriptedInput.TouchDown(0, 100, 100);
        Backend.ScriptedInput.TouchDown(1, 140, 100);
        Frames(1);
        Backend.ScriptedInput.TouchMove(0, 100 + dx, 100 + dy);
        Backend.ScriptedInput.TouchMove(1, 140 + dx, 100 + dy);
        Frames(1);

        Assert.Equal((rotation + turn, height + rise), (touch.rotation, touch.height));
    }

    private GameObject Player()
    {
        var player = new GameObject("player");
        player.transform.position = new Vector3(0, 1, 0);
        var head = new GameObject("head");
        head.transform.SetParent(player.transform, false);
        head.AddComponent<SphereCollider>().radius = 0.5f;
        Halvex.Control.ControlledPlayer = player;
        return player;
    }

    private CollisionCamera Collision(float moveTowards = 0)
    {
        Settings.type = CameraControlType.None;
        Settings.collisionCamera.enable = true;
        Settings.collisionCamera.moveTowards = moveTowards;
        Settings.AddCameraControl(CameraObject);
        return CameraObject.GetComponent<CollisionCamera>()!;
    }

    private static void Wall(float z)
    {
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(0, 1, z);
        wall.AddComponent<BoxCollider>().size = new Vector3(10, 10, 1);
    }

    // The camera ten behind the player with a wall between, after one draw: at the wall's near face toward the player.
    private CollisionCamera DrawnBehindAWall()
    {
        Player();
        CameraObject.transform.position = new Vector3(0, 1, -10);
        CollisionCamera collision = Collision();
        Wall(-5);
        Frames(1);
        Near(new Vector3(0, 1, -4.5f), CameraObject.transform.position);
        return collision;
    }

    [Fact]
    public void ABlockedViewDrawsAtTheBlockingPointAndTheNextFrameStartsFromTheOwnPosition()
    {
        CollisionCamera collision = DrawnBehindAWall();
        Assert.True(collision.setOriginalPosition);

        Vector3 seenByControls = Vector3.zero;
        CameraObject.AddComponent<PositionProbe>().Seen = p => seenByControls = p;
        Frames(1);
        Near(new Vector3(0, 1, -10), seenByControls);
    }

    [Fact]
    public void SwitchedOffAfterADrawTheCameraStandsAtItsOwnPositionNotTheBlockingPoint()
    {
        // An event that takes the camera switches the collision camera off between a draw and the next update.
        CollisionCamera collision = DrawnBehindAWall();
        collision.enabled = false;
        Near(new Vector3(0, 1, -10), CameraObject.transform.position);
        Frames(1);
        Near(new Vector3(0, 1, -10), CameraObject.transform.position);
    }

    [Fact]
    public void APlacementDuringTheNextFramesUpdatesIsNotUndoneByTheRestore()
    {
        // Made first, so that its update runs before the collision camera's, as a battle camera's or an event's may.
        Placer placer = new GameObject("placer").AddComponent<Placer>();
        Player();
        CameraObject.transform.position = new Vector3(0, 1, -10);
        Collision();
        Wall(-5);
        Frames(1);
        placer.Camera = CameraObject.transform;
        Frames(1);
        Assert.Equal(new Vector3(0, 1, 2), placer.SeenAfterUpdates);
    }

    [Fact]
    public void MovingTowardThePlayerGoesOnFromTheBlockingPoint()
    {
        Player();
        CameraObject.transform.position = new Vector3(0, 1, -10);
        Collision(moveTowards: 1);
        Wall(-5);
        Frames(1);
        Near(new Vector3(0, 1, -3.5f), CameraObject.transform.position);
    }

    [Fact]
    public void ThePlayersOwnHierarchyNeverDisplacesTheCamera()
    {
        GameObject player = Player();
        var shield = new GameObject("shield");
        shield.transform.SetParent(player.transform, false);
        shield.transform.localPosition = new Vector3(0, 0, -3);
        shield.AddComponent<BoxCollider>().size = new Vector3(4, 4, 0.5f);
        CameraObject.transform.position = new Vector3(0, 1, -10);
        Collision();
        Frames(1);
        Near(new Vector3(0, 1, -10), CameraObject.transform.position);
    }

    [Fact]
    public void TheCornerLinesOfTheCrossTypeSeeAWallTheCentreLineMisses()
    {
        Player();
        CameraObject.transform.position = new Vector3(0, 1, -10);
        CollisionCamera collision = Collision();
        collision.type = CollisionCameraType.Cross;
        var post = new GameObject("post");
        post.transform.position = new Vector3(0.3f, 1, -9.5f);
        post.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        Frames(1);
        Assert.NotEqual(-10, CameraObject.transform.position.z);

        collision.type = CollisionCameraType.Center;
        Frames(1);
        Near(new Vector3(0, 1, -10), CameraObject.transform.position);
    }

    // The player a step in front of a wall, the camera beyond it looking down at her: a wall she tops by twice over is
    // seen over by swinging the camera up about her, at its own distance and still looking at her; one higher than
    // the swing's limit allows pulls the camera in to the blocking point, its rotation kept.
    [Theory]
    [InlineData(2f, true)]
    [InlineData(12f, false)]
    public void ABlockedViewSwingsTheCameraUpOverTheWallWithinItsLimitElsePullsItIn(float wallHeight, bool rises)
    {
        GameObject player = Player();
        Vector3 start = new(0, 5, -4);
        Quaternion looking = VectorHelper.LookAt(start, player.transform.position);
        CameraObject.transform.SetPositionAndRotation(start, looking);
        CollisionCamera collision = Collision();
        collision.riseAngle = 30;
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(0, wallHeight / 2, -0.8f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10, wallHeight, 0.2f);
        Frames(1);

        Transform drawn = CameraObject.transform;
        Vector3 toPlayer = player.transform.position - drawn.position;
        if (rises)
        {
            Assert.Equal(Vector3.Distance(start, player.transform.position), toPlayer.magnitude, 3);
            Assert.True(drawn.position.y > start.y, "the camera rose: " + drawn.position);
            Assert.True(Vector3.Dot(drawn.forward, toPlayer.normalized) > 0.999f, "it looks at her");
            Vector3 blocked = Vector3.zero;
            Assert.False(collision.CheckView(player.transform, ref blocked));
        }
        else
        {
            Assert.True(drawn.position.z > -0.8f && drawn.position.z < -0.6f, "pulled in to the wall's near face: " + drawn.position);
            Assert.True(drawn.rotation == looking);
        }

        // The next frame's camera controls see the camera's own pose.
        Quaternion seenRotation = Quaternion.identity;
        Vector3 seenPosition = Vector3.zero;
        CameraObject.AddComponent<PositionProbe>().Seen = p => (seenPosition, seenRotation) = (p, CameraObject.transform.rotation);
        Frames(1);
        Near(start, seenPosition);
        Assert.True(seenRotation == looking);
    }

    // A watched body a unit over her feet: the swing does not stop where the line to the body grazes the wall's top
    // but goes on until her feet show; a wall that hides only her feet swings the camera too. Where the limit shows
    // the body but not her feet, the camera keeps the first swing that shows the body rather than being pulled in.
    [Theory]
    [InlineData(1.6f, 30f, true)]
    [InlineData(2.2f, 30f, true)]
    [InlineData(2f, 12f, false)]
    public void TheSwingGoesOnUntilHerFeetShowOverTheWall(float wallHeight, float limit, bool feetShow)
    {
        GameObject player = Player();
        player.transform.position = Vector3.zero;
        Transform head = player.transform.Find("head")!;
        head.localPosition = new Vector3(0, 1, 0);
        // Her own collider is never scenery; out of the way of the lines this test draws.
        head.GetComponent<SphereCollider>()!.isTrigger = true;
        Vector3 body = new(0, 1, 0);
        Vector3 start = new(0, 5, -4);
        CameraObject.transform.SetPositionAndRotation(start, VectorHelper.LookAt(start, body));
        CollisionCamera collision = Collision();
        collision.childName = "head";
        collision.riseAngle = limit;
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(0, wallHeight / 2, -0.8f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10, wallHeight, 0.2f);
        Frames(1);

        Vector3 drawn = CameraObject.transform.position;
        Assert.True(drawn.y > start.y, "the camera rose: " + drawn);
        Assert.Equal(Vector3.Distance(start, body), Vector3.Distance(drawn, body), 3);
        Assert.False(Physics.Linecast(body, drawn, Physics.AllLayers, QueryTriggerInteraction.Ignore), "the body is hidden from " + drawn);
        Assert.Equal(feetShow, !Physics.Linecast(new Vector3(0, 0.25f, 0), drawn, Physics.AllLayers, QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void ACollisionCameraOnAnObjectWithoutACameraRemovesItself()
    {
        var plain = new GameObject("plain");
        CollisionCamera collision = plain.AddComponent<CollisionCamera>();
        Frames(1);
        Assert.True(EngineObject.IsMissing(collision));
    }

    /// <summary>Places the camera at each frame update and reports where it stands after all of them.</summary>
    private sealed class Placer : Behaviour
    {
        public Transform? Camera;
        public Vector3 SeenAfterUpdates;

        protected override void Update()
        {
            if (Camera != null)
            {
                Camera.position = new Vector3(0, 1, 2);
            }
        }

        protected override void LateUpdate() => SeenAfterUpdates = Camera?.position ?? Vector3.zero;
    }

    /// <summary>Reports the camera's position at the frame update, after the collision camera's restore.</summary>
    private sealed class PositionProbe : Behaviour
    {
        public Action<Vector3>? Seen;

        protected override void LateUpdate() => Seen?.Invoke(transform.position);
    }
}
