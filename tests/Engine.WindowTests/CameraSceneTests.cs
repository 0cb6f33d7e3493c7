using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;

namespace Engine.WindowTests;

// The sample's cameras run headless in the test's own process through the game's tick, as the host runs them.
[Collection(EngineStateCollection.Name)]
public sealed class CameraSceneTests
{
    private static HeadlessFixture Open(string scene, CameraControlType? camera = null)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        EngineRandom.InitState(61);
        GameComponents.Register();
        if (camera is { } type)
            SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(type);
        SceneManager.LoadScene(scene);
        fixture.Frames(3);
        return fixture;
    }

    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    private static Transform Camera() => Halvex.Game.Camera!.transform;

    private static void Place(GameObject obj, Vector3 at)
    {
        obj.transform.position = at;
        Engine.PhysicsSystem.Physics.SyncTransforms();
    }

    // Aria stood at a place facing a way, the follow camera placed behind her.
    private static GameObject StandWithTheCameraBehind(float x, float z, float facing)
    {
        GameObject aria = Aria();
        Place(aria, new Vector3(x, 0, z));
        aria.transform.rotation = Quaternion.Euler(0, facing, 0);
        Camera().rotation = Quaternion.Euler(50, facing, 0);
        Halvex.Game.Camera!.GetComponent<SmoothFollow>()!.PlaceNow();
        return aria;
    }

    [Fact]
    public void TheSampleLoadsItsCameraControlPositionsAndBattleCamera()
    {
        using HeadlessFixture fixture = Open("01_Village");
        CameraControlSettings control = Halvex.GameControls!.cameraControl;
        Assert.Equal((CameraControlType.Follow, true, true, CollisionCameraType.Cross),
            (control.type, control.targetTransition.enabled, control.collisionCamera.enable, control.collisionCamera.type));
        Assert.Equal(["Default Position", "Over Shoulder", "Well", "Meadow View", "Field Battle", "Talk"], Halvex.CameraPositions!.GetNames(false));
        BattleCamera battle = Halvex.BattleSettings!.camera;
        Assert.True(battle.IsBlockEvents);
        Assert.Equal((true, 1.5f, 1), (battle.latestUser.enable, battle.latestUser.time, battle.latestUser.camPos[0].camPosID));
        // No circling: the board, the field and the arena stand still on screen while a cell, a target or a command is chosen.
        Assert.Equal(0, battle.rotationSpeed);
        Assert.Equal("Camera", Halvex.InputKeys!.GetName(battle.toggleKey.keyID));
        Assert.Equal(BattleControlBlock.Battle, Halvex.BattleSystem!.turnBased.cameraControl);
        Assert.NotNull(Halvex.Game.Camera!.GetComponent<SmoothFollow>());
        Assert.NotNull(Halvex.Game.Camera!.GetComponent<CollisionCamera>());
    }

    [Fact]
    public void FromTheFirstFramesTheFollowCameraStandsAtItsPlaceLookingOverTheTallWall()
    {
        using HeadlessFixture fixture = Open("01_Village");
        Vector3 her = Aria().transform.position;
        // Taken at once, not eased down from where the scene left the camera.
        Vector3 behind = Halvex.Game.Camera!.GetComponent<CollisionCamera>()!.originalPosition;
        Assert.Equal(her.x, behind.x, 1);
        Assert.Equal(her.z - 6, behind.z, 1);
        Assert.Equal(her.y + 8, behind.y, 1);
        // The tall wall behind her stands below the line to her: nothing pulls the camera in.
        Assert.True((Camera().position - behind).magnitude < 0.05f, "drawn at " + Camera().position + ", placed at " + behind);

        // Walked up, the camera follows at its place.
        fixture.Backend.ScriptedInput.Press(KeyCode.UpArrow);
        fixture.Frames(10);
        fixture.Backend.ScriptedInput.Release(KeyCode.UpArrow);
        fixture.Frames(60);
        her = Aria().transform.position;
        Assert.True(her.z is > -3.9f and < -2.5f, "Aria at " + her);
        Assert.InRange(her.z - Camera().position.z, 5.5f, 6.5f);
    }

    // Camera-relative keys held while the follow camera keeps still walk one way, not round in a circle.
    [Theory]
    [InlineData(KeyCode.LeftArrow)]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.UpArrow)]
    public void AHeldKeyWalksALineFromTheSpawn(KeyCode key)
    {
        using HeadlessFixture fixture = Open("01_Village");
        Transform aria = Aria().transform;
        Vector3 start = aria.position;
        Vector3 last = start;
        float walked = 0;
        fixture.Backend.ScriptedInput.Press(key);
        for (int i = 0; i < 120; i++)
        {
            fixture.Frames(1);
            Vector3 step = aria.position - last;
            walked += new Vector2(step.x, step.z).magnitude;
            last = aria.position;
        }
        fixture.Backend.ScriptedInput.Release(key);
        Vector3 away = aria.position - start;
        float distance = new Vector2(away.x, away.z).magnitude;
        // Left runs into the wall by the spawn: a short line is still a line.
        Assert.True(walked > 1, key + " walked only " + walked);
        Assert.True(distance >= 0.8f * walked, key + ": " + distance + " from the start after " + walked + " walked, at " + aria.position);
    }

    [Fact]
    public void AtTheWellTheCameraLooksDownFromItsPositionAndLeavingGivesTheFollowCameraBack()
    {
        using HeadlessFixture fixture = Open("01_Village");
        GameObject aria = Aria();
        int blocks = Halvex.Control.CameraBlocks;
        fixture.Backend.ScriptedInput.Press(KeyCode.UpArrow);
        for (int i = 0; i < 300 && aria.transform.position.z < -1; i++)
            fixture.Frames(1);
        fixture.Frames(2);
        Assert.Equal(blocks + 1, Halvex.Control.CameraBlocks);
        // Placed once as she came in: the well's position from where she entered, looking down at her.
        Vector3 entered = new(-5, 0, -2.5f);
        Assert.True((Camera().position - (entered + new Vector3(3, 9, -5))).magnitude < 0.6f, "camera at " + Camera().position);

        for (int i = 0; i < 300 && aria.transform.position.z < 1.6f; i++)
            fixture.Frames(1);
        fixture.Backend.ScriptedInput.Release(KeyCode.UpArrow);
        fixture.Frames(120);
        Assert.Equal(blocks, Halvex.Control.CameraBlocks);
        Assert.InRange(aria.transform.position.z - Camera().position.z, 5.5f, 6.5f);
    }

    [Fact]
    public void TheTopDownCameraStopsAtTheVillageBorderWhileAriaWalksOn()
    {
        using HeadlessFixture fixture = Open("01_Village", CameraControlType.TopDownBorder);
        Assert.NotNull(Halvex.Game.Camera!.GetComponent<TopDownBorderCamera>());
        GameObject aria = Aria();
        fixture.Frames(120);
        Assert.Equal(-5, Camera().position.x, 1);
        fixture.Backend.ScriptedInput.Press(KeyCode.RightArrow);
        fixture.Frames(240);
        fixture.Backend.ScriptedInput.Release(KeyCode.RightArrow);
        fixture.Frames(120);
        Assert.True(aria.transform.position.x > 7, "Aria at " + aria.transform.position);
        Assert.Equal(6, Camera().position.x, 1);
    }

    [Fact]
    public void TheArenaCameraLooksOverTheShoulderOfEachActingUserAndReturnsBetween()
    {
        using HeadlessFixture fixture = Open("03_Battle");
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;
        BattleCamera camera = Halvex.BattleSettings!.camera;
        var looked = new List<string>();
        int returns = 0;
        Transform? last = null;
        for (int i = 0; i < 3000 && arena.BattleMode != 0 && looked.Count < 3; i++)
        {
            fixture.Frames(1);
            Transform? target = camera.latestUser.Target;
            if (target != null && target != last)
            {
                Vector3 over = Halvex.CameraPositions!.Get(1)!.position;
                Vector3 expected = target.TransformPoint(over);
                Assert.True((Camera().position - expected).magnitude < 1.5f, "camera at " + Camera().position + " for " + target.name + " expected " + expected
                    + " blocked " + Halvex.Control.CameraBlocked + " same " + (Halvex.Game.Camera!.transform == Camera()) + " follow " + Halvex.Game.Camera!.GetComponent<SmoothFollow>()?.enabled + " cam " + typeof(BattleCamera).GetField("camera", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(camera) + " idx " + typeof(LookAtSettings).GetField("index", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(camera.latestUser) + " pos " + Halvex.CameraPositions!.Get(1)!.localSpace + Halvex.CameraPositions!.Get(1)!.position);
                // A look past the user at its foes, not a close-up the user fills: it stands small in the view, the other side ahead.
                Engine.Rendering.Camera view = Halvex.Game.Camera!;
                Bounds body = target.GetComponentInChildren<Engine.PhysicsSystem.Collider>()!.bounds;
                float tall = view.WorldToViewportPoint(new Vector3(body.center.x, body.max.y, body.center.z)).y - view.WorldToViewportPoint(new Vector3(body.center.x, body.min.y, body.center.z)).y;
                Assert.True(tall < 0.45f, $"{target.name} fills {tall:P0} of the view's height");
                HalvexFramework.Combatants.Combatant user = HalvexFramework.Utilities.ComponentHelper.GetCombatant(target.gameObject)!;
                foreach (HalvexFramework.Combatants.Combatant foe in Halvex.Game.Combatants!.Get(true, HalvexFramework.Utilities.Consider.No, HalvexFramework.Utilities.Consider.Yes).Where(c => c.IsEnemy(user)))
                {
                    Vector3 at = view.WorldToViewportPoint(foe.GameObject!.transform.position);
                    Assert.True(at.z > 0 && at.x is > 0 and < 1 && at.y is > 0 and < 1, $"{foe.GetName()} is out of the view over {target.name}'s shoulder: {at}");
                }
                looked.Add(target.name);
            }
            else if (target == null && last != null)
            {
                returns++;
            }
            last = target;
        }
        Assert.True(looked.Count >= 2, "looked at " + string.Join(", ", looked));
        Assert.True(returns >= 1, "never returned");
        Assert.True(camera.Activated);
    }

    // Aria flush against the north or the west wall, facing into the village with the camera behind her beyond the
    // wall: drawn, the camera sees her body over the wall, from no nearer than it would stand for a close-up.
    [Theory]
    [InlineData(2.5f, 7.42f, 180f)]
    [InlineData(-7.42f, 3f, 90f)]
    public void FlushAgainstAnOuterWallTheCameraLooksOverItAtHerBody(float x, float z, float facing)
    {
        using HeadlessFixture fixture = Open("01_Village");
        GameObject aria = StandWithTheCameraBehind(x, z, facing);
        fixture.Frames(3);

        Vector3 body = aria.transform.Find("Pose/Body")!.position;
        Vector3 toBody = body - Camera().position;
        Engine.PhysicsSystem.RaycastHit[] hits = Engine.PhysicsSystem.Physics.RaycastAll(Camera().position, toBody.normalized, toBody.magnitude);
        Assert.All(hits, hit => Assert.Same(aria.transform, hit.transform!.root));
        Assert.True(toBody.magnitude > 5, "drawn " + toBody.magnitude + " from her body, at " + Camera().position);
        Assert.True(Camera().position.y > body.y + 5, "drawn at " + Camera().position);
    }

    // Walked into a corner, along a wall or up to a body with the camera behind the wall or the body, then left
    // standing: at every frame the camera's lines to her side turned to it, at her middle and just above her feet,
    // pass no scenery. Lines to the middle of her body passed through her, which they ignore, and ran clear over a
    // wall that hid all of her lower half in the picture.
    [Theory]
    [InlineData("01_Village", -2.8f, -7.4f, 0f, KeyCode.LeftArrow)]
    [InlineData("01_Village", -5.5f, -5.5f, 45f, KeyCode.DownArrow)]
    [InlineData("01_Village", -7f, -5.5f, 90f, KeyCode.DownArrow)]
    [InlineData("01_Village", -7f, -1.9f, 90f, KeyCode.RightArrow)]
    // Into the south-east corner along the inside of the east wall, the camera beyond it.
    [InlineData("01_Village", 7.4f, -6.3f, 270f, KeyCode.LeftArrow)]
    [InlineData("01_Village", 5.5f, -7.4f, 300f, KeyCode.UpArrow)]
    // Up to the Villager by the east wall: the camera beyond the wall, then behind the Villager.
    [InlineData("01_Village", 7.4f, 0.5f, 270f, KeyCode.RightArrow)]
    [InlineData("01_Village", 7.4f, 0.5f, 180f, KeyCode.DownArrow)]
    [InlineData("01_Village", 5f, 3f, 270f, KeyCode.DownArrow)]
    // Into the field's south fence.
    [InlineData("02_Field", -8f, -12.5f, 0f, KeyCode.DownArrow)]
    [InlineData("02_Field", -8f, -14.5f, 60f, KeyCode.UpArrow)]
    public void WalkedUpToAWallOrABodyHerBodyAndFeetShowAtEveryFrame(string scene, float x, float z, float facing, KeyCode key)
    {
        if (scene == "02_Field")
            FieldIntro.Skip();
        using HeadlessFixture fixture = Open(scene);
        GameObject aria = StandWithTheCameraBehind(x, z, facing);
        fixture.Frames(2);
        fixture.Backend.ScriptedInput.Press(key);
        for (int frame = 0; frame < 280; frame++)
        {
            // Walked up, then left standing there.
            if (frame == 100)
                fixture.Backend.ScriptedInput.Release(key);
            fixture.Frames(1);
            Vector3 at = aria.transform.position;
            // Her drawn body, which the walk sways about her feet's place.
            Vector3 body = aria.transform.Find("Pose/Body")!.position;
            Vector3 toCamera = Camera().position - body;
            toCamera.y = 0;
            Vector3 near = body + toCamera.normalized * 0.45f;
            foreach (float y in new[] { 0.3f, 1f })
            {
                Vector3 point = new(near.x, near.y - 1 + y, near.z);
                Vector3 to = point - Camera().position;
                Engine.PhysicsSystem.RaycastHit[] hits = Engine.PhysicsSystem.Physics.RaycastAll(Camera().position, to.normalized, to.magnitude);
                Engine.PhysicsSystem.RaycastHit? wall = hits.Where(hit => hit.transform!.root != aria.transform && !hit.collider!.isTrigger).Cast<Engine.PhysicsSystem.RaycastHit?>().FirstOrDefault();
                // Flush against a wall or a body the camera is beyond, the foot of her side towards it hides from
                // any view but straight down, and where the wall hides its middle too, the camera looks down as
                // steeply as it may.
                Vector3 gap = wall is { } w ? w.collider!.bounds.ClosestPoint(point) - point : Vector3.zero;
                bool flush = new Vector2(gap.x, gap.z).magnitude < 0.3f && (y < 1 || Camera().eulerAngles.x > 80);
                Assert.True(wall == null || flush, $"frame {frame}: at {at} the {wall?.transform!.name} hides her {y} above the ground from {Camera().position}, looking {Camera().eulerAngles.x:F0} degrees down");
            }
            Assert.True((at + Vector3.up - Camera().position).magnitude > 5, "pulled in to " + Camera().position);
        }
        Vector3 end = aria.transform.position;
        Assert.True(new Vector2(end.x - x, end.z - z).magnitude > 0.4f, "she never walked: at " + end);
    }

    // Through the east gate into the field for the first time: the intro sets off from the camera behind Aria at the
    // spawn, shows its look at the meadow from the field's first frame (easing over to it swept her under the party's
    // boxes first) and gives the camera back behind her, not to the scene's own overview, where she stood at the
    // view's edge.
    [Fact]
    public void ThroughTheGateTheFieldsFirstFrameShowsAriaAndTheIntroGivesTheCameraBackBehindHer()
    {
        using HeadlessFixture fixture = Open("01_Village");
        Aria().transform.SetPositionAndRotation(new Vector3(6.5f, 0, -0.75f), Quaternion.Euler(0, 90, 0));
        Engine.PhysicsSystem.Physics.SyncTransforms();
        fixture.Frames(30);
        fixture.Backend.ScriptedInput.Press(KeyCode.RightArrow);
        for (int i = 0; i < 200 && !Halvex.Control.ChangingScene; i++)
            fixture.Frames(1);
        fixture.Backend.ScriptedInput.Release(KeyCode.RightArrow);
        for (int i = 0; i < 300 && SceneManager.GetActiveScene().name != "02_Field"; i++)
            fixture.Frames(1);
        fixture.Frames(1);

        Vector3 spawn = new(-11, 0, -0.75f);
        Assert.True((Aria().transform.position - spawn).magnitude < 0.05f, "Aria at " + Aria().transform.position);
        HalvexFramework.Events.GameEvent intro = GameObject.Find("Field Intro")!.GetComponent<EventInteraction>()!.gameEvent!;
        Assert.True(intro.Executing, "the intro starts");
        Halvex.CameraPositions!.Get(3)!.GetPose(Camera(), GameObject.Find("Meadow")!.transform, out Vector3 meadowView, out _);
        Assert.True((Camera().position - meadowView).magnitude < 0.1f, "the field's first frame draws from " + Camera().position);
        Assert.True((intro.InitialCamPosition - (spawn + new Vector3(0, 8, -6))).magnitude < 0.1f, "the intro set off from " + intro.InitialCamPosition);

        for (int i = 0; i < 900 && !Halvex.Control.CanInteract; i++)
            fixture.Frames(1);
        fixture.Frames(2);
        Vector3 her = Aria().transform.position;
        Assert.True((Camera().position - (her + new Vector3(0, 8, -6))).magnitude < 0.5f, "after the intro the camera stands at " + Camera().position + ", Aria at " + her);
    }
}
