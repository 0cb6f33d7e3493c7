using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Controls;

/// <summary>The mouse controller under a camera looking straight down at (5, 0, 0): a click in the middle of the screen points there.</summary>
public sealed class MousePlayerControllerTests : InputProject
{
    private readonly GameObject walker = new("walker");

    public MousePlayerControllerTests()
    {
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(5, 20, 0), Quaternion.Euler(90, 0, 0));
        walker.transform.position = new Vector3(0, 1.05f, 0);
        walker.AddComponent<CharacterController>();
    }

    private MousePlayerController Controller(Action<MousePlayerControlSettings>? set = null)
    {
        var settings = new PlayerControlSettings { useSpeed = false, runSpeed = 4, type = PlayerControlType.Mouse };
        set?.Invoke(settings.mouseController);
        settings.mouseController.AddPlayerControl(walker, settings);
        return walker.GetComponent<MousePlayerController>()!;
    }

    private void ClickMiddle()
    {
        Device.MoveMouse(400, 300);
        Device.ClickMouseButton(0);
    }

    [Fact]
    public void AClickWalksTheControllerToThePointAndStopsThere()
    {
        MousePlayerController control = Controller();
        Frames(2);
        ClickMiddle();
        Frames(40);
        Assert.True(control.moveToTarget);
        Assert.Equal(0f, control.moveSpeed);
        Assert.InRange(walker.transform.position.x, 4.7f, 5.05f);
    }

    [Fact]
    public void AClickOutsideTheLayerMaskStopsAWalk()
    {
        MousePlayerController control = Controller(s => s.layerMask = new(0));
        control.moveToTarget = true;
        Frames(1);
        ClickMiddle();
        Frames(2);
        Assert.False(control.moveToTarget);
        Assert.Equal(0f, walker.transform.position.x, 2);
    }

    [Fact]
    public void ClearingTheCursorStopsTheWalkAndTheOlderKeysAreRead()
    {
        MousePlayerController control = Controller();
        Frames(2);
        ClickMiddle();
        Frames(3);
        control.ClearCursor();
        float x = walker.transform.position.x;
        Frames(5);
        Assert.Equal(x, walker.transform.position.x, 3);
        Assert.True(control.moveStopped);

        var data = new DataObject();
        data.Set("useEventMover", true);
        data.Set("ignoreYDistance", false);
        var settings = new MousePlayerControlSettings();
        settings.SetData(data);
        Assert.Equal((MouseControlMoveType.EventMover, false), (settings.mouseMoveType, settings.ignoreHeightDistance));
    }
}
