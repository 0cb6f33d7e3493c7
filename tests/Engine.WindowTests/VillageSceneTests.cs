using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Engine.Scenes;
using Game.Components;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;

namespace Engine.WindowTests;

// The sample's village run headless in the test's own process through the game's tick, as the host runs it.
[Collection(EngineStateCollection.Name)]
public sealed class VillageSceneTests
{
    /// <summary>Where spawn point 0 puts the leader: on the ground below the point.</summary>
    private static readonly Vector3 SpawnPoint = new(-5, 0, -4);

    /// <summary>The east wall's inner face; the leader's capsule has a radius of 0.5.</summary>
    private const float EastWallFace = 8f;

    /// <summary>Behind the house, seen from the spawn point: the straight way there runs through the house.</summary>
    private static readonly Vector3 BehindTheHouse = new(0, 0, 7);

    private static HeadlessFixture Open(PlayerControlType? control = null)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        GameComponents.Register();
        // The scene's camera stays where it stands, so that walking relative to it keeps one direction.
        SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(CameraControlType.None);
        if (control is { } type)
            SceneManager.sceneLoaded += (_, _) => PlayerControlChoice.Apply(type);
        SceneManager.LoadScene("01_Village");
        fixture.Frames(3);
        return fixture;
    }

    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    [Fact]
    public void ANewGameStartsInTheVillageWithTheHeroesAndAriaStandsAtSpawnPointZeroUnderTheButtonController()
    {
        using HeadlessFixture fixture = Open();

        Assert.True(Halvex.Game.Running);
        Assert.Equal(["Aria", "Bren", "Cato"], Halvex.Game.ActiveGroup.GetGroup().Select(c => c.GetName()));
        GameObject aria = Aria();
        Assert.True((aria.transform.position - SpawnPoint).magnitude < 0.05f, "Aria stands at " + aria.transform.position);
        Assert.Same(aria, Halvex.Control.ControlledPlayer);
        Assert.True(aria.GetComponent<ButtonPlayerController>()!.enabled);
        Assert.Null(aria.GetComponent<MousePlayerController>());
        // Only the leader walks the field.
        Assert.All(Halvex.Game.ActiveGroup.GetGroup().Skip(1), c => Assert.Null(c.GameObject));
        Assert.Equal("Aria at -5.00, 0.00, -4.00", GameObject.Find("Field Overlay")!.GetComponent<FieldOverlay>()!.PositionLine);
    }

    [Fact]
    public void HeldRightKeysWalkAriaEastIntoTheWallWhereSheStopsAtItsFace()
    {
        using HeadlessFixture fixture = Open();
        GameObject aria = Aria();

        fixture.Backend.ScriptedInput.Press(KeyCode.RightArrow);
        fixture.Frames(60);
        // A second of the run speed 6, after the speed smoothing's start.
        Assert.InRange(aria.transform.position.x, -0.5f, 1.5f);
        fixture.Frames(180);
        fixture.Backend.ScriptedInput.Release(KeyCode.RightArrow);
        fixture.Frames(30);

        Vector3 at = aria.transform.position;
        Assert.InRange(at.x, EastWallFace - 0.5f - 0.02f, EastWallFace - 0.5f);
        Assert.Equal(SpawnPoint.z, at.z, 2);
        Assert.Equal(0f, at.y, 2);
        // Facing the way she went.
        Assert.Equal(90f, aria.transform.eulerAngles.y, 0);
        Assert.Contains(fixture.Logged.Infos, line => line.StartsWith("Halvex ", StringComparison.Ordinal));
    }

    // A step into the mouth of the east gate's gap, on the way north along the wall to the Villager, stays in the
    // village; walking on east through the gap leaves for the field.
    [Fact]
    public void TheEastGateTakesAriaOnlyOnceSheWalksOutThroughTheGap()
    {
        using HeadlessFixture fixture = Open();
        GameObject aria = Aria();
        aria.transform.position = new Vector3(EastWallFace, 0, -2.5f);
        Physics.SyncTransforms();
        fixture.Frames(2);

        SceneKeys.HoldUntil(fixture, KeyCode.UpArrow, () => aria.transform.position.z >= 1.8f, "Aria walks north past the gap");
        fixture.Frames(20);
        Assert.False(Halvex.Control.ChangingScene, "the gate fired at " + aria.transform.position);
        Assert.Contains(aria.GetComponentInChildren<InteractionController>()!.list, i => i.gameObject.name == "Villager");

        SceneKeys.HoldUntil(fixture, KeyCode.DownArrow, () => aria.transform.position.z <= -0.75f, "Aria walks back to the gap");
        SceneKeys.HoldUntil(fixture, KeyCode.RightArrow, () => Halvex.Control.ChangingScene, "Aria walks out through the gap");
        Assert.InRange(aria.transform.position.x, EastWallFace + 0.5f, 9.6f);
    }

    [Fact]
    public void SpaceJumpsAndShiftSprints()
    {
        using HeadlessFixture fixture = Open();
        GameObject aria = Aria();
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;

        keys.Press(KeyCode.Space);
        fixture.Frames(1);
        keys.Release(KeyCode.Space);
        float top = 0;
        for (int i = 0; i < 40; i++)
        {
            fixture.Frames(1);
            top = MathF.Max(top, aria.transform.position.y);
        }
        Assert.InRange(top, 0.5f, 3f);
        Assert.Equal(0f, aria.transform.position.y, 2);

        keys.Press(KeyCode.UpArrow);
        fixture.Frames(60);
        float walked = aria.transform.position.z;
        keys.Press(KeyCode.LeftShift);
        fixture.Frames(30);
        float sprinted = aria.transform.position.z - walked;
        keys.ReleaseAll();
        // Half a second at the run speed 6 is 3; the sprint's factor 1.6 makes it more.
        Assert.InRange(sprinted, 3.5f, 4.9f);
    }

    [Fact]
    public void UnderTheMouseControllerAClickBehindTheHouseWalksAriaRoundItToTheSpotByTheNavigationAgent()
    {
        using HeadlessFixture fixture = Open(PlayerControlType.Mouse);
        GameObject aria = Aria();
        Assert.Null(aria.GetComponent<ButtonPlayerController>());
        MousePlayerController control = aria.GetComponent<MousePlayerController>()!;
        Assert.True(aria.GetComponent<NavMeshAgent>()!.isOnNavMesh);

        Vector3 screen = Camera.main!.WorldToScreenPoint(BehindTheHouse);
        fixture.Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ClickMouseButton(0);
        fixture.Frames(1);
        Assert.True(control.moveToTarget);
        Assert.True((control.targetPosition - BehindTheHouse).magnitude < 0.2f, "the walk goes to " + control.targetPosition);
        // The marker stands on the spot.
        Assert.NotNull(control.targetCursor);

        bool inHouse = false;
        float west = 0, fastest = 0;
        HalvexFramework.Behaviours.CombatantComponent measured = Halvex.Game.ActiveGroup.FieldLeader!.Object.Component!;
        for (int i = 0; i < 600 && control.targetCursor != null; i++)
        {
            fixture.Frames(1);
            // The agent moves her, not her character controller: her speed comes from her position change.
            fastest = MathF.Max(fastest, measured.HorizontalSpeed);
            Vector3 p = aria.transform.position;
            inHouse |= p.x > -2.4f && p.x < 2.4f && p.z > 0.6f && p.z < 3.9f;
            west = MathF.Min(west, p.x);
        }
        Vector3 at = aria.transform.position;
        Assert.False(inHouse, "Aria walked through the house");
        Assert.True(new Vector2(at.x - BehindTheHouse.x, at.z - BehindTheHouse.z).magnitude <= 0.25f, "Aria stopped at " + at);
        // Round the house's west corner, the short way.
        Assert.True(west < -2.4f, "Aria never went round the house: her westmost x was " + west);
        Assert.Null(control.targetCursor);
        Assert.InRange(fastest, 4f, 6.5f);
    }

    // The middle of his body, where a click on him lands.
    private static Vector3 OnTheVillager(EventInteraction villager) => Camera.main!.WorldToScreenPoint(villager.transform.position + new Vector3(0, 1, 0));

    private static void ClickAt(HeadlessFixture fixture, Vector3 screen)
    {
        fixture.Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ClickMouseButton(0);
        fixture.Frames(1);
    }

    [Fact]
    public void UnderTheMouseControllerOneClickOnTheVillagerWalksAriaUpToHimWithoutAMarkerAndHeTalks()
    {
        using HeadlessFixture fixture = Open(PlayerControlType.Mouse);
        GameObject aria = Aria();
        MousePlayerController control = aria.GetComponent<MousePlayerController>()!;
        EventInteraction villager = GameObject.Find("Villager")!.GetComponent<EventInteraction>()!;
        SceneKeys.Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");

        ClickAt(fixture, OnTheVillager(villager));

        Assert.False(control.moveToTarget);
        MoveToInteractionComponent walk = aria.GetComponent<MoveToInteractionComponent>()!;
        Assert.True(walk.isMoving, "the click started no walk to him");
        bool marked = false;
        for (int i = 0; i < 900 && !villager.EventStarted; i++)
        {
            fixture.Frames(1);
            marked |= control.targetCursor != null;
        }
        Assert.True(villager.EventStarted, "he never talks; Aria is at " + aria.transform.position);
        Assert.False(marked, "a marker stood somewhere on the way");
        Assert.InRange(Vector3.Distance(aria.transform.position, villager.transform.position), 1.05f, 1.35f);
    }

    [Fact]
    public void UnderTheMouseControllerAClickOnAnInteractionLeavesTheAgentsWalkAndItsMarkerAsTheyAre()
    {
        using HeadlessFixture fixture = Open(PlayerControlType.Mouse);
        GameObject aria = Aria();
        MousePlayerController control = aria.GetComponent<MousePlayerController>()!;
        NavMeshAgent agent = aria.GetComponent<NavMeshAgent>()!;
        EventInteraction villager = GameObject.Find("Villager")!.GetComponent<EventInteraction>()!;
        // Clicks do not start him, so only the controller hears this one.
        villager.allowClick = false;
        ClickAt(fixture, Camera.main!.WorldToScreenPoint(BehindTheHouse));
        Vector3 destination = agent.destination;
        GameObject marker = control.targetCursor!;
        // Past the click timeout, so this is a click of its own and not the second of a double click.
        fixture.Frames(30);

        ClickAt(fixture, OnTheVillager(villager));

        Assert.False(control.moveToTarget);
        Assert.Equal((destination, false), (agent.destination, agent.isStopped));
        Assert.Same(marker, control.targetCursor);
        Assert.Null(aria.GetComponent<MoveToInteractionComponent>());
    }

    [Fact]
    public void ThePointerOverTheVillagerIsTheActionImageAndTheArrowAgainOnceItLeavesHim()
    {
        using HeadlessFixture fixture = Open();
        EventInteraction villager = GameObject.Find("Villager")!.GetComponent<EventInteraction>()!;
        SceneKeys.Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");

        Vector3 on = OnTheVillager(villager);
        fixture.Backend.ScriptedInput.MoveMouse(on.x, on.y);
        fixture.Frames(2);
        Assert.Equal("cursor_action", Cursor.texture?.name);
        Assert.True(villager.GetComponent<HalvexFramework.Behaviours.SceneObjectComponent>()!.CursorChanged);

        fixture.Backend.ScriptedInput.MoveMouse(on.x - 300, on.y);
        fixture.Frames(2);
        Assert.Equal("cursor_arrow", Cursor.texture?.name);
    }

    [Fact]
    public void TheGameControlsWalkCameraRelativeWithJumpAndSprintKeysAndClicksWalkByTheAgentWithAMarker()
    {
        using HeadlessFixture fixture = Open();
        PlayerControlSettings player = Halvex.GameControls!.playerControl;
        ButtonPlayerControlSettings buttons = player.buttonController;
        MousePlayerControlSettings mouse = player.mouseController;

        Assert.Equal(PlayerControlType.Button, player.type);
        Assert.True(buttons.useCamDirection && !buttons.firstPerson && buttons.useJump && buttons.useSprint);
        Assert.Equal((KeyCode.Space, KeyCode.LeftShift), (Halvex.InputKeys!.Get(buttons.jumpKey)!.positiveKey, Halvex.InputKeys.Get(buttons.sprintKey)!.positiveKey));
        Assert.Equal(MouseControlMoveType.NavMeshAgent, mouse.mouseMoveType);
        Assert.Equal("WalkMarker", mouse.cursorObject!.name);
        Assert.All(Halvex.Game.ActiveGroup.GetGroup(), hero => Assert.True(hero.Setting.moveSettings.usePositionChange, hero.GetName()));
        // Aria's template carries what both controllers move her with; the agent waits off until a click walk needs it.
        GameObject aria = Aria();
        Assert.NotNull(aria.GetComponent<CharacterController>());
        Assert.False(aria.GetComponent<NavMeshAgent>()!.enabled);
        Assert.Equal(6f, Halvex.Game.ActiveGroup.FieldLeader!.Object.GetMoveSpeed(MoveSpeedType.Run));
    }
}
