/*
 * Checks aiming an ability at a point, from choosing Sweep to the action being queued, cancelled
 * or dropped. BeginAiming turns Sweep into a raycast ability and opens the ability list; Aim
 * accepts it, which leaves the menu in Target mode with no box and a RayAction waiting for its
 * point. Keys, mouse or SetRayPoint then give the point, with Frames letting the framework read
 * the input. While aiming, the menu holds a player block, a camera block and a cursor object, so
 * the tests compare Blocks before and after to see that it lets go however the aim ends.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.BattleSystems;
using HalvexFramework.Tests.Controls;
using HalvexFramework.Tests.DataFiles;

namespace HalvexFramework.Tests.BattleManager.Menu;

/// <summary>Sweep aimed at a point by the player: keys 0 to 5 read presses, 3 accepts and 5 cancels in the menus.</summary>
public sealed class MenuAimingTests : BattleMenuProject
{
    private const int AcceptKey = 3;

    private readonly PressedKeys keys = new();
    private readonly RecordingAudio audio = new();
    private TargetRaycast raycast = null!;

    /// <summary>
    /// Leaves the ability list open with Sweep at index 2, which Aim relies on. The callback can
    /// change the raycast defaults, for example to turn off the input keys.
    /// </summary>
    private void BeginAiming(Action<TargetRaycast>? change = null)
    {
        // The recording audio and the sound file are put in place before BeginMenu starts the
        // project; the clip itself is loaded afterwards.
        Backend.Audio = audio;
        Project.Write("Audio/cancel.wav", SoundProject.Wave());
        BeginMenu();
        keys.Install();
        Halvex.GameControls!.menuControls.acceptKeyID = AcceptKey;
        Halvex.MenuSettings!.audio.cancelAudio = Assets.Load<AudioClip>("Audio/cancel.wav");
        raycast = new TargetRaycast
        {
            active = true,
            mouseTouch = { useClick = true },
            blockPlayerControl = true,
            blockCameraControl = true,
            useInputKeys = true,
            useRayCursor = true,
            rayCursorPrefab = new GameObject("Ray Cursor"),
        };
        change?.Invoke(raycast);
        // Sweep is changed on the level Aria has learned. A range of None offers no target list,
        // so accepting it leads to the raycast instead.
        TargetSettings target = Aria.Abilities.Get(Sweep)!.GetActiveLevel()!.targetSettings;
        target.targetRange = TargetRange.None;
        target.targetRaycast = raycast;
        Open();
        // Index 1 is the Skills command, whose list holds the abilities.
        Accept(1);
        Assert.Equal("Sweep", Shown[2]);
    }

    private void Aim()
    {
        Accept(2);
        Assert.Equal((BattleMenuMode.Target, null, true), (Menu.Mode, Menu.Box, Menu.IsSpecialTick));
    }

    /// <summary>
    /// Player and camera block counts as a pair. Tests compare them with an earlier reading instead
    /// of zero, so blocks held by something else don't matter.
    /// </summary>
    private (int, int) Blocks => (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks);

    /// <summary>
    /// Searches both the queue and the running actions, and gives null when Aria has fired nothing.
    /// </summary>
    private AbilityAction? Queued() => Battle.Actions.Queued.Concat(Battle.Actions.Active).OfType<AbilityAction>().FirstOrDefault(a => a.User == Aria);

    [Fact]
    public void TheAcceptKeyTakesThePointAndTheAimLetsGoOfWhatItHeld()
    {
        BeginAiming();
        (int, int) before = Blocks;

        Aim();
        // Aiming adds exactly one block of each kind; the same pair must be back at its old value
        // once the point is taken.
        Assert.Equal((before.Item1 + 1, before.Item2 + 1), Blocks);
        GameObject cursor = Menu.raycastCursorInstance!;
        Assert.True(cursor.activeSelf);
        keys.Press(AcceptKey);
        Frames(1);

        AbilityAction action = Queued()!;
        Assert.True(action.rayTargetSet);
        // Nothing moved the cursor, so the point taken is where the aim began, at Aria's own
        // position.
        Assert.Equal(Aria.GameObject!.transform.position, action.rayPoint);
        Assert.Equal(before, Blocks);
        Assert.Null(Menu.RayAction);
        Assert.Null(Menu.raycastCursorInstance);
        // The local variable still refers to the cursor object, so a null check wouldn't tell;
        // IsMissing shows that the engine object is gone.
        Assert.True(EngineObject.IsMissing(cursor));
    }

    [Fact]
    public void CancelWithNoBoxPlaysTheMenuCancelSoundAndGoesBackToTheList()
    {
        BeginAiming();
        (int, int) before = Blocks;
        Aim();
        // Opening the menus may already have played sounds. Clearing the record leaves only what
        // the cancel key causes.
        audio.Played.Clear();

        keys.PressCancel();
        Frames(1);

        Assert.Equal(["cancel"], audio.Played);
        // The menu returns to the ability list one level deep, with index 2, Sweep, selected
        // again.
        Assert.Equal((BattleMenuMode.Ability, 1, 2), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));
        Assert.True(GUIBox.IsActive(Menu.Box));
        Assert.Equal(before, Blocks);
        Assert.Null(Queued());
    }

    [Fact]
    public void AClickTakesThePointUnderThePointer()
    {
        BeginAiming(r => r.useInputKeys = false);
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 5, -10);
        // The pointer's position on the screen becomes a ray through this camera, so it is set
        // before the aim starts.
        Halvex.Game.Camera = camera;
        Aim();

        Backend.ScriptedInput.MoveMouse(320, 200);
        Backend.ScriptedInput.PressMouseButton(0);
        // The button stays down while the frames run and is released afterwards, so the framework
        // gets to see the press.
        Frames(2);
        Backend.ScriptedInput.ReleaseMouseButton(0);

        AbilityAction action = Queued()!;
        Assert.True(action.rayTargetSet);
        // Nothing to hit: the point lies the ray's length from Aria.
        Assert.Equal(raycast.distance, Vector3.Distance(Aria.GameObject!.transform.position, action.rayPoint), 2);
    }

    [Fact]
    public void HoveringInRangeShowsTheValidTargetCursor()
    {
        BeginAiming(r => r.useInputKeys = false);
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 5, -10);
        Halvex.Game.Camera = camera;
        Aim();

        // The mouse button isn't pressed: one frame of hovering has to set the cursor without
        // queuing an action.
        Frames(1);

        Assert.Contains(CursorType.TargetEnemyValid, Halvex.Control.Cursor!.Current);
        Assert.Null(Queued());
    }

    [Fact]
    public void ClosingTheMenuWhileAimingStopsTheAimSoALaterPointFiresNothing()
    {
        BeginAiming();
        (int, int) before = Blocks;
        Aim();

        Menu.Close();
        Finish();
        // Both ways of giving a point are tried after closing, directly and by the accept key.
        // Neither may queue an action, as the RayAction has been dropped.
        Menu.SetRayPoint(Vector3.one);
        keys.Press(AcceptKey);
        Frames(2);

        Assert.Equal(before, Blocks);
        Assert.Null(Menu.RayAction);
        Assert.Null(Queued());
        Assert.False(Menu.IsOpen);
    }

    [Fact]
    public void StoppingTheTargetSelectionWhileAimingStopsItAndShowsTheLevelBeforeAtOnce()
    {
        BeginAiming();
        (int, int) before = Blocks;
        Aim();

        // Finish isn't called before the checks, so the ability list must already have an active
        // box when this call returns.
        Menu.StopTargetSelection();

        Assert.Equal(before, Blocks);
        Assert.Null(Menu.RayAction);
        Assert.Equal((BattleMenuMode.Ability, 1, true), (Menu.Mode, Menu.HistoryDepth, GUIBox.IsActive(Menu.Box)));
    }

    [Fact]
    public void ATargetSelectionFromOutsideStopsTheAimAndARefusedOneResumesIt()
    {
        BeginAiming();
        (int, int) before = Blocks;
        Aim();
        BaseAction aimed = Menu.RayAction!;

        // A refused selection returns false and has to leave the aim as it was: the same action
        // object, with the blocks still held.
        Assert.False(Menu.StartTargetSelection(Aria.Abilities.Get(Raise)!, false));
        Assert.Same(aimed, Menu.RayAction);
        Assert.Equal((before.Item1 + 1, before.Item2 + 1), Blocks);

        // The potion targets a single ally, so this selection is accepted. It ends the aim,
        // releases the blocks and lists Aria, Bren and the back entry.
        Assert.True(Menu.StartTargetSelection(Aria.Inventory.GetItem(Potion)!, false));
        Assert.Equal(before, Blocks);
        Assert.Null(Menu.RayAction);
        Assert.Equal(["Aria", "Bren", "Back"], Shown);
        // Cancelling leads to the ability list at depth 1, not back into the aim that was stopped.
        Cancel();
        Assert.Equal((BattleMenuMode.Ability, 1), (Menu.Mode, Menu.HistoryDepth));
    }

    [Fact]
    public void APointWithoutARayActionIsIgnored()
    {
        BeginAiming();

        // Sweep hasn't been accepted yet, so no RayAction exists to receive the point, and the
        // menu must stay in the ability list.
        Menu.SetRayPoint(Vector3.one);

        Assert.Null(Queued());
        Assert.Equal(BattleMenuMode.Ability, Menu.Mode);
    }

    [Fact]
    public void KeysMoveThePointOverTheGroundAndStopAtTheEdgeOfTheUseRange()
    {
        // From a hand's height, so the ray runs down to the ground.
        BeginAiming(r => (r.inputCursorSpeed, r.cursorInput.horizontalAxisID, r.cursorInput.verticalAxisID, r.offset) = (5, 1, 2, Vector3.up));
        // The use range is capped at 5, which is the limit the distances below are measured
        // against.
        Halvex.BattleSettings!.useRange.rangeDefault = Targeting.TargetSettingsTests.Custom(new BattleRangeSetting
        {
            useMax = true,
            maxRange = new HalvexFramework.Utilities.Range(5, true, true, 0),
        });
        // The floor is 1 high and centred at -0.5, so its top lies at height 0, where the ray
        // comes down.
        var floor = new GameObject("Floor") { transform = { position = new Vector3(0, -0.5f, 0), localScale = new Vector3(100, 1, 100) } };
        floor.AddComponent<Engine.PhysicsSystem.BoxCollider>();
        // Brings the physics up to date with the position and scale just set, so rays hit the
        // floor where it now stands.
        Engine.PhysicsSystem.Physics.SyncTransforms();
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 10, -10);
        camera.transform.LookAt(Vector3.zero);
        Halvex.Game.Camera = camera;
        Aim();
        Vector3 start = Menu.RayAction!.rayPoint;
        List<float> reached = [];

        // The axis is set again before each frame and the distance from the start is noted after
        // it, giving a track of the whole movement and not just its end.
        for (int i = 0; i < 40; i++)
        {
            Halvex.InputKeys!.Get(1)!.SetAxis(1);
            Frames(1);
            reached.Add(Vector3.Distance(start, Menu.RayAction!.rayPoint));
        }

        // It moved to the right step by step, and no step took it beyond the range.
        Assert.True(reached[0] > 0, string.Join(", ", reached));
        Assert.True(reached[^1] > 3, string.Join(", ", reached));
        // The extra 0.01 allows for rounding in the distance. Together with the next check, that
        // the last two distances are equal, it shows the point resting inside the limit while the
        // key is still held.
        Assert.All(reached, d => Assert.True(d <= 5.01f, string.Join(", ", reached)));
        Assert.Equal(reached[^1], reached[^2]);
    }
}
