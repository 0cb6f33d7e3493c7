/*
 * Checks the top-down border camera by running whole frames and comparing the resulting pose or
 * input state with numbers worked out by hand. A test places its borders, then calls TopDown,
 * which fills the settings, attaches the camera control to the camera object and gives it the
 * target. It then holds keys or moves the target, steps with Frames and reads the result.
 * Settings, Target and CameraObject come from the base fixture and are shared by the helper and
 * the tests, so settings must be changed before the control is attached.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Abilities;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Cameras;

/// <summary>The top-down border camera: borders, panning, zoom, rotation and its remembered values, without damping unless asked.</summary>
public sealed class TopDownBorderCameraTests : CameraFixture
{
    /// <summary>
    /// Builds a border from a trigger box, so its bounds run half of size to each side of center.
    /// The callback runs last, once the border component exists, to switch on options such as
    /// padding or rotation.
    /// </summary>
    private static CameraBorder Border(Vector3 center, Vector3 size, Action<CameraBorder>? set = null)
    {
        var obj = new GameObject("border");
        obj.transform.position = center;
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        CameraBorder border = obj.AddComponent<CameraBorder>();
        set?.Invoke(border);
        return border;
    }

    private TopDownBorderCamera TopDown(Action<TopDownBorderCameraSettings>? set = null)
    {
        Settings.type = CameraControlType.TopDownBorder;
        TopDownBorderCameraSettings s = Settings.topDownBorderControl;
        // With no damping one frame reaches the final pose, so tests can compare exact positions
        // after Frames(1).
        s.heightDamping = 0;
        s.distanceDamping = 0;
        s.rotationDamping = 0;
        s.distance = 10;
        s.height = 10;
        // Runs after the defaults above, so a test can override any of them, and before the
        // control is attached.
        set?.Invoke(s);
        Settings.AddCameraControl(CameraObject);
        TopDownBorderCamera camera = CameraObject.GetComponent<TopDownBorderCamera>()!;
        camera.cameraTarget = Target;
        return camera;
    }

    [Fact]
    public void WithoutBordersTheCameraStandsBehindAndAboveTheTarget()
    {
        TopDown();
        Frames(1);
        Near(new Vector3(0, 10, -10), CameraObject.transform.position);
    }

    [Fact]
    public void TheBorderHoldsTheLookAtPointInsideItsBoundsLessThePadding()
    {
        // The box reaches 5 from its centre and the padding takes off 1, leaving -4 to 4. The
        // target at x 8 is therefore followed only to x 4, while the offset of 10 up and 10 back
        // stays whole.
        Border(Vector3.zero, new Vector3(10, 2, 10), b => { b.setPadding = true; b.positionPadding = new Vector4(1, 1, 1, 1); });
        TopDown();
        Target.transform.position = new Vector3(8, 0, 0);
        Frames(1);
        Near(new Vector3(4, 10, -10), CameraObject.transform.position);
    }

    [Fact]
    public void ASingleBorderIsTheClosestWhereverTheTargetIsEvenWhenDisabled()
    {
        // This border spans x 99 to 101, far from the target, yet index 0 is expected even for a
        // null target.
        CameraBorder border = Border(new Vector3(100, 0, 0), new Vector3(2, 2, 2));
        border.enabled = false;
        TopDownBorderCamera camera = TopDown();
        Frames(1);
        Assert.Equal(0, camera.ClosestBorderIndex(Target));
        Assert.Equal(0, camera.ClosestBorderIndex(null));
    }

    [Fact]
    public void EnteringARotatingBorderTurnsTheCameraAndLeavingReturnsToTheStartYaw()
    {
        Border(new Vector3(0, 0, 0), new Vector3(4, 2, 4));
        Border(new Vector3(20, 0, 0), new Vector3(4, 2, 4), b => { b.setRotation = true; b.rotation = 90; });
        TopDownBorderCamera camera = TopDown();
        camera.inputRotation = 30;
        Frames(1);
        Target.transform.position = new Vector3(20, 0, 0);
        Frames(1);
        // Entering the border replaces the yaw and also clears the 30 degrees of player input. At
        // yaw 90 the camera looks along +x, so it stands 10 short of the target: 20 - 10 = 10.
        Assert.Equal((90f, 0f), (camera.rotation, camera.inputRotation));
        Near(new Vector3(10, 10, 0), CameraObject.transform.position);
        Target.transform.position = Vector3.zero;
        Frames(1);
        Assert.Equal(0f, camera.rotation);
    }

    [Fact]
    public void PanningStopsAtTheLimitAlongEachAxisAndTheCentreKeySnapsBack()
    {
        TopDownBorderCamera camera = TopDown(s =>
        {
            s.usePanningIn = UseableIn.Both;
            s.horizontalPanningKeyID = 1;
            s.verticalPanningKeyID = 2;
            s.centerPanningKeyID = 3;
            s.panningSpeed = 100;
        });
        Hold(1, 1);
        Hold(2, 1);
        Frames(5);
        Assert.Equal(new Vector3(20, 0, 20), camera.inputPanning);
        // The panning keys are released first, so that only the centre key acts on the next frame.
        Hold(1, 0);
        Hold(2, 0);
        Hold(3, 1);
        Frames(1);
        Assert.Equal(Vector3.zero, camera.inputPanning);
        Near(new Vector3(0, 10, -10), CameraObject.transform.position);
    }

    [Fact]
    public void ZoomChangesDistanceAndHeightTogetherEachClampedAlone()
    {
        TopDownBorderCamera camera = TopDown(s =>
        {
            s.useZoomingIn = UseableIn.Field;
            s.zoomAxis.plusKey = 1;
            s.zoomMaxDistanceField = 12;
            s.zoomMaxHeightField = 20;
        });
        Hold(1, 1);
        Frames(2);
        // Distance stops at its maximum of 12 while height goes on to 16, still under its own
        // maximum of 20.
        Assert.Equal(new Vector2(12, 16), camera.inputZoom);
    }

    [Fact]
    public void OutsideItsUsableStateZoomKeepsTheStartValues()
    {
        TopDownBorderCamera camera = TopDown(s => { s.useZoomingIn = UseableIn.Battle; s.zoomAxis.plusKey = 1; });
        Hold(1, 1);
        Frames(2);
        Assert.Equal(new Vector2(10, 10), camera.inputZoom);
    }

    [Fact]
    public void OnTheXYPlaneTheCameraStandsStraightOffTheLookAtPointAlongZ()
    {
        TopDown(s => { s.horizontalPlane = HorizontalPlaneType.XY; s.rotation = 45; });
        Target.transform.position = new Vector3(3, 4, 0);
        Frames(1);
        // The x and y are the target's own, so the yaw of 45 does not shift the camera sideways.
        Near(new Vector3(3, 4, 10), CameraObject.transform.position);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1f)]
    public void ABorderHeightSetsTheHeightWithoutZoomAndOnlyCapsItWithZoom(bool zooming, float expected)
    {
        // The box is centred at y 1 and 2 high, so its top is at y 2. Without zoom that replaces
        // the set height of 1; with zoom it is only an upper limit, and 1 stays. The wide zoom
        // range of 0 to 100 keeps the zoom's own limits out of the result.
        Border(new Vector3(0, 1, 0), new Vector3(20, 2, 20), b => b.useBorderHeight = true);
        TopDown(s =>
        {
            s.height = 1;
            s.useZoomingIn = zooming ? UseableIn.Both : UseableIn.None;
            s.zoomMinHeightField = 0;
            s.zoomMaxHeightField = 100;
        });
        Frames(1);
        Assert.Equal(expected, CameraObject.transform.position.y, 3);
    }

    [Fact]
    public void ManyFullTurnsOfInputWrapWithTheDampedYaw()
    {
        TopDownBorderCamera camera = TopDown(s =>
        {
            s.useRotationIn = UseableIn.Both;
            s.rotationAxis.plusKey = 1;
            s.rotationInputChange = 20000;
        });
        Hold(1, 1);
        Frames(2);
        Assert.Equal(4000, camera.inputRotation, 2);
        // 36000 degrees is a hundred full turns, so taking it off leaves the facing unchanged. The
        // stored yaw has to come down along with the input, or damping would have to cross the
        // whole difference.
        Assert.True(camera.lastTargetRotation < 36000);
    }

    [Theory]
    [InlineData(0f, 500f, 0f)]
    [InlineData(100f, 50f, -0.5f)]
    [InlineData(100f, 1900f, 0.8f)]
    public void ScreenEdgeZonesPullByHowFarTheMouseIsIntoThemAndAZeroZonePullsNothing(float size, float mouseX, float expected)
    {
        TopDownBorderCamera camera = TopDown();
        camera.screenEdgeDistance = new Vector4(size, size, size, size);
        Assert.Equal(expected, camera.ScreenEdgeFactors(new Vector2(mouseX, 540)).x, 3);
    }

    [Fact]
    public void RememberedRotationPanningAndZoomCarryOverToTheNextCamera()
    {
        TopDownBorderCamera first = TopDown(s =>
        {
            s.useRotationIn = s.usePanningIn = s.useZoomingIn = UseableIn.Both;
            s.rememberRotation = s.rememberPanning = s.rememberZoom = true;
        });
        Frames(1);
        // Set after a first frame, and different from the start values (zoom starts at 10, 10), so
        // a match on the second camera cannot come from defaults.
        first.inputRotation = 15;
        first.inputPanning = new Vector3(2, 0, 1);
        first.inputZoom = new Vector2(8, 9);
        EngineObject.Destroy(CameraObject);
        Frames(1);

        var next = new GameObject("next camera");
        next.AddComponent<Engine.Rendering.Camera>();
        // The same settings object serves both cameras and is the link that carries the values
        // across.
        Settings.AddCameraControl(next);
        TopDownBorderCamera second = next.GetComponent<TopDownBorderCamera>()!;
        Frames(1);
        Assert.Equal((15f, new Vector3(2, 0, 1), new Vector2(8, 9)), (second.inputRotation, second.inputPanning, second.inputZoom));
    }
}
