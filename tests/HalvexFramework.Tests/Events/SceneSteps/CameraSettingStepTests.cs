/*
 * Checks the steps that change or query the main camera's settings: projection, options, mounting,
 * control target and collision camera. Steps that only act run in a bare event and the camera is
 * read afterwards, while check steps go through Outcome, which turns the branch they take into a
 * word. No test here advances time, so each step has to do its work within StartEvent. The camera
 * is found as the object tagged MainCamera, which is why a test creates it before the steps that
 * need it.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class CameraSettingStepTests : SceneStepFixture
{
    /// <summary>
    /// The tag matters more than the name: it marks this camera as the main one. It stands at z
    /// -10, away from the origin.
    /// </summary>
    private static Camera MainCamera()
    {
        GameObject obj = At("Main", 0, 0, -10);
        obj.tag = "MainCamera";
        return obj.AddComponent<Camera>();
    }

    private sealed class BlockedCameraEvent : GameEvent
    {
        public override bool PerformCamera => false;
    }

    /// <summary>
    /// Counts the notifications about a changed control target, so a test can tell a repeated
    /// target from a new one.
    /// </summary>
    private sealed class CountingCameraControl : BaseCameraControl
    {
        public int Changes { get; private set; }

        public override void CameraTargetChanged(GameObject? oldTarget, GameObject? newTarget) => Changes++;
    }

    /// <summary>
    /// Success leads to the note at index 1 and failure to the one at index 2, so the single log
    /// entry names the branch taken. Log is cleared first, which allows several calls in one test;
    /// Assert.Single also fails if neither or both notes ran.
    /// </summary>
    private string Outcome(BaseEventCheckStep step, GameEvent? gameEvent = null)
    {
        Log.Clear();
        step.next = 1;
        step.nextFail = 2;
        gameEvent ??= new GameEvent();
        gameEvent.startIndex = 0;
        gameEvent.step = [step, Note("next", -1), Note("fail", -1)];
        gameEvent.StartEvent(null, null);
        return Assert.Single(Log);
    }

    [Fact]
    public void TheProjectionChangesOnlyWithCameraWorkAndIsTestedOnTheEventsCamera()
    {
        // No camera exists yet, and the check takes its failure branch instead of throwing.
        Assert.Equal("fail", Outcome(new IsCameraOrthographicStep()));
        Camera camera = MainCamera();
        var step = new OrthographicCameraStep { orthographic = true, orthographicSize = new EventFloat(3) };

        // The same step runs first in an event that refuses camera work and then in a plain one,
        // so only PerformCamera can explain the different results.
        new BlockedCameraEvent { step = [step] }.StartEvent(null, null);
        Assert.False(camera.orthographic);
        Event(step).StartEvent(null, null);
        Assert.Equal((true, 3f), (camera.orthographic, camera.orthographicSize));
        Assert.Equal("next", Outcome(new IsCameraOrthographicStep()));
    }

    [Fact]
    public void OptionsTakeTheCamerasOwnValuesAndLeaveOutNumbersItHasNot()
    {
        Camera camera = MainCamera();
        // The values are plain numbers. A depth mode of 3 combines two flags, 1 and 2, and mask 6
        // sets the bits of layers 1 and 2. Clear flags of 9 and a rendering path of 7 must not
        // reach the camera as undefined enum values.
        var step = new ChangeCameraOptionsStep
        {
            changeClearFlags = true,
            clearFlags = 9,
            changeDepthTextureMode = true,
            depthTextureMode = 3,
            changeRenderingPath = true,
            renderingPath = 7,
            changeTransparencySortMode = true,
            transparencySortMode = 2,
            changeEventMask = true,
            eventMask = new LayerMask(6),
        };

        Event(step).StartEvent(null, null);

        Assert.Equal(CameraClearFlags.SolidColor, camera.clearFlags);
        Assert.Equal(DepthTextureMode.Depth | DepthTextureMode.DepthNormals, camera.depthTextureMode);
        Assert.Equal(RenderingPath.UsePlayerSettings, camera.renderingPath);
        Assert.Equal(TransparencySortMode.Orthographic, camera.transparencySortMode);
        Assert.Equal(6, camera.eventMask);
        // The details list the chosen options in alphabetical order, not in the order they are set
        // above.
        Assert.Equal("Clear Flags, Depth Texture Mode, Event Mask, Rendering Path, Transparency Sort Mode", step.GetNodeDetails());
        Assert.Equal(string.Empty, new ChangeCameraOptionsStep().GetNodeDetails());
    }

    [Fact]
    public void MountingWithoutATargetLeavesTheCameraAndUnmountingKeepsItsPlace()
    {
        Camera camera = MainCamera();
        GameObject holder = At("holder", 5);
        // Nothing is stored under this key, so the mount finds no target and the camera must stay
        // without a parent.
        Event(new MountCameraStep { mount = true, targetObject = Found("none") }).StartEvent(null, null);
        Assert.Null(camera.transform.parent);

        Scene([new MountCameraStep { mount = true, targetObject = Found("h") }], ("h", [holder])).StartEvent(null, null);
        Assert.Same(holder.transform, camera.transform.parent);
        // Moving the holder carries the mounted camera along. Its place is noted only after that,
        // so an unmount that put the camera back where it stood earlier would be caught.
        holder.transform.position = new Vector3(8, 0, 0);
        Vector3 placed = camera.transform.position;
        Event(new MountCameraStep()).StartEvent(null, null);
        Assert.Null(camera.transform.parent);
        Near(placed, camera.transform.position);
    }

    [Fact]
    public void TheSameControlTargetChangesNothingAndAnOwnTransitionIsSeen()
    {
        Camera camera = MainCamera();
        CountingCameraControl control = camera.gameObject.AddComponent<CountingCameraControl>();
        // The control must be registered before the event starts, or the first change would not be
        // counted.
        Halvex.Control.AddCameraControl(control);
        GameObject target = At("t", 4);
        var step = new CameraControlTargetStep
        {
            onObject = Found("t"),
            ownControlTargetTransition = true,
            controlTargetTransition = new CameraControlTargetTransition { enabled = true, time = 2 },
        };
        GameEvent gameEvent = Scene([step], ("t", [target]));

        gameEvent.StartEvent(null, null);
        Assert.Equal(1, control.Changes);
        // The transition lasts 2 s and no time has passed, so it is still running. Outcome asks
        // from a different event, so the state cannot belong to the event that began it.
        Assert.Equal("next", Outcome(new InCameraTransitionStep()));
        gameEvent.StartEvent(null, null);
        Assert.Equal(1, control.Changes);

        // Clearing the target counts as a change too, which brings the total to 2, and it leaves
        // no transition running.
        Event(new CameraControlTargetStep { reset = true }).StartEvent(null, null);
        Assert.Null(Halvex.Control.CameraControlTarget);
        Assert.Equal(2, control.Changes);
        Assert.Equal("fail", Outcome(new InCameraTransitionStep()));
    }

    [Fact]
    public void ACollisionCameraOnTheCamerasChildIsSwitched()
    {
        Camera camera = MainCamera();
        // The component sits on a child and not on the camera's own object, so the step has to
        // search below the camera as well.
        var child = new GameObject("lens");
        child.transform.SetParent(camera.transform, false);
        CollisionCamera collision = child.AddComponent<CollisionCamera>();

        Event(new CollisionCameraStep()).StartEvent(null, null);
        Assert.False(collision.enabled);
        Event(new CollisionCameraStep { enable = true }).StartEvent(null, null);
        Assert.True(collision.enabled);
    }
}
