/*
 * Drives the mouse controller through real clicks, physics and navigation in a small scene, and
 * checks where the walker ends up and what becomes of the click marker. The constructor lays the
 * ground, the camera and the walker; a test then creates its controller through Controller or
 * AgentController, lets frames run, clicks, and runs more frames. Three ways of moving are
 * covered: the character controller, the event mover and the navigation agent. Frames last 0.1 s,
 * so frame counts stand for distances at a given speed.
 */
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Tests.Game;

namespace HalvexFramework.Tests.Controls;

/// <summary>The mouse controller under a camera looking straight down at (5, 0, 0): a click in the middle of the screen points there.</summary>
public sealed class MousePlayerControllerTests : InputProject
{
    private readonly GameObject walker = new("walker");
    /// <summary>
    /// The template the controller makes its click markers from. Their names begin with this one,
    /// which is how Markers finds them.
    /// </summary>
    private readonly GameObject marker = new("marker template");

    public MousePlayerControllerTests()
    {
        var ground = new GameObject("ground");
        // A box one unit high centred at -0.5 has its top at y = 0, the height the clicks are
        // expected to hit.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(40, 1, 40);
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(5, 20, 0), Quaternion.Euler(90, 0, 0));
        walker.transform.position = new Vector3(0, 1.05f, 0);
        walker.AddComponent<CharacterController>();
        // Lies far below the ground, so a marker found at a click point cannot be the template in
        // its starting place.
        marker.transform.position = new Vector3(0, -100, 0);
    }

    /// <summary>
    /// The callback runs before AddPlayerControl, so its changes are in the settings when the
    /// component is added. At the default speed of 4 the walker covers 0.4 units a frame, which
    /// makes the five units to the middle click about 13 frames.
    /// </summary>
    private MousePlayerController Controller(Action<MousePlayerControlSettings>? set = null, float runSpeed = 4)
    {
        var settings = new PlayerControlSettings { useSpeed = false, runSpeed = runSpeed, type = PlayerControlType.Mouse };
        settings.mouseController.cursorObject = marker;
        set?.Invoke(settings.mouseController);
        settings.mouseController.AddPlayerControl(walker, settings);
        return walker.GetComponent<MousePlayerController>()!;
    }

    /// <summary>The walker on a baked navigation mesh over the ground, moved by its agent instead of a character controller.</summary>
    private MousePlayerController AgentController(Action<MousePlayerControlSettings>? set = null)
    {
        // The character controller goes at once, so that only the agent moves the walker. The mesh
        // has to be built before the agent is added, since the agent needs a mesh to stand on.
        EngineObject.DestroyImmediate(walker.GetComponent<CharacterController>()!);
        walker.transform.position = Vector3.zero;
        Assert.True(new GameObject("navigation").AddComponent<NavMeshSurface>().BuildNavMesh());
        NavMeshAgent agent = walker.AddComponent<NavMeshAgent>();
        // High enough to bring the agent to speed almost at once, which keeps the frame counts of
        // the tests usable.
        agent.acceleration = 100;
        MousePlayerController control = Controller(s =>
        {
            s.mouseMoveType = MouseControlMoveType.NavMeshAgent;
            // Runs after the move type is set, so a test can add to the agent settings or override
            // them.
            set?.Invoke(s);
        });
        Frames(2);
        Assert.True(agent.isOnNavMesh);
        return control;
    }

    /// <summary>A click, after frames enough that it cannot count as the second of a double click.</summary>
    private void Click(float x = 400, float y = 300)
    {
        // Three frames are 0.3 s. The click itself is only handed to the device here; the caller
        // has to run a frame for the controller to see it.
        Frames(3);
        Device.MoveMouse(x, y);
        Device.ClickMouseButton(0);
    }

    /// <summary>
    /// Leaves out the template by reference, because its name has the same beginning as those of
    /// its copies.
    /// </summary>
    private int Markers() => EngineObject.FindObjectsOfType<Transform>().Count(t => t.gameObject.name.StartsWith("marker template", StringComparison.Ordinal) && t.gameObject != marker);

    [Fact]
    public void AClickWalksTheControllerToThePointAndStopsThereTheMarkerGoingOnArrival()
    {
        MousePlayerController control = Controller();
        Frames(2);
        Click();
        Frames(1);
        Assert.NotNull(control.targetCursor);
        Assert.True((control.targetCursor!.transform.position - new Vector3(5, 0, 0)).magnitude < 1e-3f);
        Frames(40);
        // Arrival does not clear moveToTarget; it shows in the speed of 0 and the missing marker.
        Assert.True(control.moveToTarget);
        Assert.Equal(0f, control.moveSpeed);
        Assert.InRange(walker.transform.position.x, 4.7f, 5.05f);
        Assert.Null(control.targetCursor);
        Assert.Equal(0, Markers());
    }

    [Fact]
    public void AClickOutsideTheLayerMaskStopsAControllerWalk()
    {
        MousePlayerController control = Controller(s => s.layerMask = new(0));
        // Set by hand, so that there is a walk for the missed click to end. With an empty layer
        // mask the ray can hit nothing.
        control.moveToTarget = true;
        Frames(1);
        Click();
        Frames(2);
        Assert.False(control.moveToTarget);
        Assert.Equal(0f, walker.transform.position.x, 2);
    }

    [Fact]
    public void ClearingTheCursorStopsTheWalkAndTheOlderKeysAreRead()
    {
        MousePlayerController control = Controller();
        Frames(2);
        Click();
        Frames(3);
        control.ClearCursor();
        float x = walker.transform.position.x;
        Frames(5);
        Assert.Equal(x, walker.transform.position.x, 3);
        Assert.True(control.moveStopped);
        Assert.Equal(0, Markers());

        // Older files hold a flag where there is now a move type: useEventMover becomes
        // EventMover, and ignoreYDistance is read into ignoreHeightDistance.
        var data = new DataObject();
        data.Set("useEventMover", true);
        data.Set("ignoreYDistance", false);
        var settings = new MousePlayerControlSettings();
        settings.SetData(data);
        Assert.Equal((MouseControlMoveType.EventMover, false), (settings.mouseMoveType, settings.ignoreHeightDistance));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RepeatedClicksMoveOneMarkerOrReplaceItWhenItRespawns(bool respawn)
    {
        MousePlayerController control = Controller(s => s.cursorRespawn = respawn);
        Frames(2);
        Click();
        Frames(2);
        GameObject first = control.targetCursor!;
        // A second click to the right of the first, so the marker must end up further along x than
        // 5.
        Click(500, 300);
        Frames(1);

        // With respawn the old marker is destroyed and a new one made; without it the same object
        // is moved. Either way one marker is left.
        Assert.Equal(respawn, control.targetCursor != first);
        Assert.Equal(respawn, EngineObject.IsMissing(first));
        Assert.Equal(1, Markers());
        Assert.True(control.targetCursor!.transform.position.x > 5.5f);
    }

    [Fact]
    public void AnEventMoverWalkTakesTheDistanceOverTheRunSpeedAndWithoutSpeedNoneStarts()
    {
        walker.transform.position = new Vector3(-5, 0, 0);
        // The capsule's foot on the ground at the height the click hits.
        walker.GetComponent<CharacterController>()!.center = new Vector3(0, 1, 0);
        MousePlayerController control = Controller(s => s.mouseMoveType = MouseControlMoveType.EventMover, runSpeed: 5);
        Frames(2);
        Click();
        Frames(1);
        ActorEventMover mover = walker.GetComponent<ActorEventMover>()!;
        Assert.True(mover.Moving);
        Assert.False(control.moveToTarget);
        Assert.NotNull(control.targetCursor);
        // Ten units at 5 a second: two seconds.
        Frames(18);
        // After 19 frames, 1.9 of the 2 seconds, the walk is still on; three more frames take it
        // past the end.
        Assert.True(mover.Moving);
        Assert.InRange(walker.transform.position.x, 3.5f, 4.95f);
        Frames(3);
        Assert.False(mover.Moving);
        Assert.Equal(5f, walker.transform.position.x, 1);

        // Run speed 0 would make the walk endless: the click places the marker and walks nowhere.
        control.runSpeed = 0;
        Click(300, 300);
        Frames(3);
        Assert.False(mover.Moving);
        Assert.Equal(5f, walker.transform.position.x, 1);
    }

    [Fact]
    public void AnAgentClickFarFromTheMeshStartsNoWalkOneOnItDoesAndAMissLeavesTheAgentWalking()
    {
        MousePlayerController control = AgentController();
        NavMeshAgent agent = walker.GetComponent<NavMeshAgent>()!;
        // A platform high above the mesh, farther from it than the sample distance.
        var tower = new GameObject("tower");
        // The platform stands right above the click point, so the camera's ray meets it before the
        // ground.
        tower.transform.position = new Vector3(5, 5, 0);
        tower.AddComponent<BoxCollider>().size = new Vector3(2, 0.2f, 2);
        Click();
        Frames(2);
        Assert.False(control.moveToTarget);
        Assert.Null(control.targetCursor);
        Assert.Equal(0f, walker.transform.position.x, 2);

        // Removed at once, so that the same click now reaches the ground and the mesh.
        EngineObject.DestroyImmediate(tower);
        Click();
        Frames(2);
        Assert.True(control.moveToTarget);
        Assert.False(agent.isStopped);
        Assert.Equal(5f, agent.destination.x, 1);

        // A miss: the ray's layers hit nothing, so the controller lets go, but the agent goes on to its destination.
        control.layerMask = new(0);
        Click(100, 300);
        // Four seconds are enough to finish the walk to x = 5 started by the earlier click.
        Frames(40);
        Assert.False(control.moveToTarget);
        Assert.InRange(walker.transform.position.x, 4.8f, 5.05f);
    }

    [Fact]
    public void AClickInANoClickMoveZoneRemovesTheMarkerAndStopsTheAgent()
    {
        MousePlayerController control = AgentController();
        NavMeshAgent agent = walker.GetComponent<NavMeshAgent>()!;
        RectArea zone = new GameObject("zone").AddComponent<RectArea>();
        // The second pair of bounds is measured along z: from 5 to 20. The first click lands at z
        // = 0, outside the zone, and so starts the walk that the second one has to stop.
        zone.rect = Rect.MinMaxRect(-20, 5, 20, 20);
        Halvex.Game.Scene.AddNoClickMove(zone);
        Click();
        Frames(3);
        Assert.NotNull(control.targetCursor);

        // The camera looks down the y axis with z up the screen: above the middle lies the zone.
        Click(400, 500);
        Frames(1);
        Assert.Null(control.targetCursor);
        Assert.False(control.moveToTarget);
        // Here the agent itself is halted, whereas a click that hits nothing lets it walk on.
        Assert.True(agent.isStopped);
        float x = walker.transform.position.x;
        Frames(10);
        Assert.Equal(x, walker.transform.position.x, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASecureMoveEndsAWalkStuckAtAWallOnceTheCombatantStoodStillForTheSecureTime(bool secure)
    {
        Combatant walking = TestCombatants.At(walker);
        var wall = new GameObject("wall");
        // The wall is 0.5 thick, so its near face is at x = 2.25. The walker is held about half a
        // unit before it, near 1.75.
        wall.transform.position = new Vector3(2.5f, 1, 0);
        wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 4, 10);
        MousePlayerController control = Controller(s => s.secureMove = secure);
        Frames(2);
        Click();
        Frames(15);
        Assert.InRange(walker.transform.position.x, 1.7f, 1.76f);

        // One more second against the wall lets the secure time run out. Without secureMove the
        // controller keeps its speed and its marker.
        Frames(10);
        Assert.Same(walking, control.combatant);
        Assert.Equal(secure, control.moveSpeed == 0);
        Assert.Equal(secure, control.targetCursor == null);
    }

    [Fact]
    public void DisablingRemovesTheMarkerAndHaltsTheWalkWhichGoesOnOnceEnabledAgain()
    {
        MousePlayerController control = Controller();
        Frames(2);
        Click();
        // In 0.3 s the walker covers at most 1.2 of the 5 units, so it is disabled in the middle
        // of its walk.
        Frames(3);
        control.enabled = false;
        float x = walker.transform.position.x;
        Frames(5);
        Assert.Null(control.targetCursor);
        Assert.Equal(x, walker.transform.position.x, 3);
        // The target outlives the disabling, which is why the walk goes on below without another
        // click.
        Assert.True(control.moveToTarget);

        control.enabled = true;
        Frames(40);
        Assert.InRange(walker.transform.position.x, 4.7f, 5.05f);
    }
}
