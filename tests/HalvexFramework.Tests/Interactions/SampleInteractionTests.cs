/*
 * Runs the sample project headless and checks how the player gets into the scene. The constructor
 * loads the project, and the tests then start a new game, run spawn steps or call a scene target
 * directly. Spawn points are matched by their scene ID, so a test that needs one creates it, or
 * writes a scene file holding it, before the spawn runs. Frames are advanced where the framework
 * needs time for events and scene changes.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Interactions;

/// <summary>The sample's start event, interaction settings and the player's placement by steps and scene targets.</summary>
public sealed class SampleInteractionTests : HeadlessFixture
{
    public SampleInteractionTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    /// <summary>
    /// Makes a spawn point whose ID is what spawn steps and scene targets look up; its object gives
    /// both the position and the facing.
    /// </summary>
    private static SpawnPoint Point(int id, Vector3 at, float yRotation)
    {
        var owner = new GameObject("spawn " + id);
        owner.transform.SetPositionAndRotation(at, Quaternion.Euler(0, yRotation, 0));
        SpawnPoint point = owner.AddComponent<SpawnPoint>();
        point.sceneID = id;
        return point;
    }

    [Fact]
    public void TheGameControlsMountTheControllerTemplateAndWalkByTheSimpleMoverWithTheAcceptKeyAsInteractKey()
    {
        InteractionSettings interaction = Halvex.GameControls!.interaction;
        Assert.True(interaction.addIC);
        Assert.Equal("InteractionController", interaction.icPrefab!.name);
        Assert.NotNull(interaction.icPrefab.GetComponent<InteractionController>());
        Assert.Equal(Halvex.GameControls.menuControls.acceptKeyID, interaction.interactKey);
        MoveToInteractionSettings walk = interaction.moveToInteraction;
        Assert.Equal((true, MoveComponentType.Default, true, true), (walk.useMoveToInteraction, walk.compType, walk.compAdd, walk.blockPlayer));
        Assert.Equal([4], walk.cancelKeyID);
        Assert.Equal("01_Village", Halvex.MainMenu!.newGameScene);
    }

    [Fact]
    public void ANewGameRunsTheStartEventWhichSpawnsAriaAtPointZeroWithHerControllerAndDeactivatesItself()
    {
        // The point must exist before NewGame, since the start event looks for it in the current
        // scene.
        Point(0, new Vector3(2, 0, 3), 90);
        Assert.Equal([typeof(SpawnPlayerStep)], GameEvent.FromAsset(Halvex.MainMenu!.startEvent!).step.Select(s => s!.GetType()));

        Halvex.Game.NewGame(false);
        Frames(2);

        GameObject aria = Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;
        Assert.Equal("Aria", Halvex.Game.ActiveGroup.FieldLeader.GetName());
        // No ground here: she falls, but where she stands is the point's.
        Assert.Equal((2f, 3f), (aria.transform.position.x, aria.transform.position.z));
        // The last argument is the number of decimals compared, which absorbs rounding from the
        // quaternion conversion.
        Assert.Equal(90f, aria.transform.eulerAngles.y, 1);
        Assert.NotNull(aria.GetComponentInChildren<InteractionController>());
        Assert.Same(aria.GetComponentInChildren<InteractionController>(), Halvex.Control.InteractionController);
        // The search has to include inactive objects (the true argument), because the start
        // event's object has switched itself off by now.
        Assert.Contains(GameObject.FindObjectsOfType<EventInteraction>(true), i => i.gameObject.name == "_StartEvent" && !i.gameObject.activeSelf);
    }

    [Fact]
    public void ANewGameThatLoadsItsSceneRunsTheStartEventThereAfterTheChange()
    {
        // The new game scene holds nothing but spawn point 0 at (5, 0, 5), so an Aria standing
        // there shows that the start event ran in Town and not in the scene left behind.
        Project.Write("Scenes/Town.scene.json", "{ \"objects\": [ { \"name\": \"spawn\", \"position\": [5, 0, 5], \"components\": [ { \"type\": \"SpawnPoint\", \"fields\": { \"sceneID\": 0 } } ] } ] }");
        Halvex.MainMenu!.newGameScene = "Town";
        List<SceneLoadType> kinds = [];
        Halvex.Control.SceneChangeInfo += (_, _, type) => kinds.Add(type);

        Halvex.Game.NewGame(true);
        Assert.True(Halvex.Game.Running);
        // The load takes several frames, so this waits until the leader has an object, for 60
        // frames at most. If she never appears, the lines below fail instead of the test hanging.
        for (int i = 0; i < 60 && Halvex.Game.ActiveGroup.FieldLeader?.GameObject == null; i++)
        {
            Frames(1);
        }

        Assert.Equal("Town", Engine.Scenes.SceneManager.GetActiveScene().name);
        GameObject aria = Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;
        Assert.Equal((5f, 5f), (aria.transform.position.x, aria.transform.position.z));
        // Aria appears before the change is over; the extra frames let the remaining reports
        // arrive and the changing flag drop.
        Frames(20);
        // One entry for each of the four reports of a scene change: before and after the fade, in
        // the old scene and then in the new one.
        Assert.Equal([SceneLoadType.NewGame, SceneLoadType.NewGame, SceneLoadType.NewGame, SceneLoadType.NewGame], kinds);
        Assert.False(Halvex.Control.ChangingScene);
    }

    [Fact]
    public void SpawnStepsPlaceAMemberByIndexWithoutControlAndNothingForNoObjects()
    {
        Halvex.Game.NewGame(false);
        Frames(1);
        // Steps are linked by index: the event starts at 0, whose next is 1, and the -1 there
        // leads to no further step. Both run within StartEvent, as the checks follow without a
        // frame between.
        var gameEvent = new GameEvent { startIndex = 0 };
        gameEvent.step =
        [
            new SpawnPlayerStep { useMember = true, memberIndex = 1, target = PlayerSpawnTarget.Position, position = new EventVector3(3, 0, 1), setYRotation = true, yRotation = 180, next = 1 },
            new SpawnPlayerStep { useMember = true, memberIndex = 5, target = PlayerSpawnTarget.Object, useObject = new EventObjectSetting(), next = -1 },
        ];
        gameEvent.StartEvent(null, null);

        HalvexFramework.Combatants.Combatant bren = Halvex.Game.ActiveGroup.MemberAt(1)!;
        Assert.Equal("Bren", bren.GetName());
        Assert.Equal(new Vector3(3, 0, 1), bren.GameObject!.transform.position);
        Assert.Equal(180f, bren.GameObject.transform.eulerAngles.y, 1);
        // Spawning a member by index gives it an object but does not hand it the player's control.
        Assert.NotSame(bren.GameObject, Halvex.Control.ControlledPlayer);
        // This test has no spawn point for the start event, and the steps name only the indices 1
        // and 5, so the leader is still without an object.
        Assert.Null(Halvex.Game.ActiveGroup.MemberAt(0)!.GameObject);
    }

    [Theory]
    [InlineData(SceneTargetType.SpawnID, 4, 0, 2, 45)]
    [InlineData(SceneTargetType.Position, 1, 2, 3, 30)]
    [InlineData(SceneTargetType.Variable, 7, 0, 7, 10)]
    public void ASceneTargetPlacesAnObjectKeepingItsTiltAndTheVariableTypeOnlyMovesIt(SceneTargetType type, float x, float y, float z, float yAngle)
    {
        // All three sources are filled for each row, so a row passes only if its type reads its
        // own source: the point gives (4, 0, 2) and 45 degrees, the fixed position (1, 2, 3) and
        // 30. The variable gives (7, 0, 7) and no angle, so the cart keeps its own 10.
        Point(2, new Vector3(4, 0, 2), 45);
        Halvex.Game.Variables.Set("spot", new Vector3(7, 0, 7));
        var target = new SceneTarget("Town", 2) { type = type, position = new Vector3(1, 2, 3), yRot = 30, variableKey = "spot" };
        var cart = new GameObject("cart");
        cart.transform.rotation = Quaternion.Euler(10, 10, 0);

        target.Spawn(cart);

        Assert.Equal(new Vector3(x, y, z), cart.transform.position);
        // The cart's tilt around x stays at 10 for each type; at most the turn around y is
        // replaced.
        Assert.Equal(10f, cart.transform.eulerAngles.x, 1);
        Assert.Equal(yAngle, cart.transform.eulerAngles.y, 1);
    }
}
