using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The village's villager and east gate, run headless through the game's tick with scripted keys.
[Collection(EngineStateCollection.Name)]
public sealed class InteractionSceneTests
{
    private static readonly Vector3 FieldSpawn = new(-11, 0, -0.75f);

    private static HeadlessFixture Open()
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        GameComponents.Register();
        // A still camera keeps the arrow keys' directions fixed.
        SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(CameraControlType.None);
        FieldIntro.Skip();
        SceneManager.LoadScene("01_Village");
        fixture.Frames(3);
        return fixture;
    }

    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;



    // The talk's camera stands inside the village whichever side Aria speaks from, so the east wall behind the
    // Villager never runs between the camera and the speakers.
    [Theory]
    [InlineData(0f, 1.2f)]
    [InlineData(-1.2f, 0f)]
    [InlineData(0f, -1.2f)]
    public void TheTalkCameraStandsInsideTheVillageWhereverAriaSpeaksFrom(float east, float north)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using (fixture)
        {
            fixture.StartEngine(SampleProject.Folder);
            GameComponents.Register();
            FieldIntro.Skip();
            SceneManager.LoadScene("01_Village");
            fixture.Frames(3);
            Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");
            GameObject aria = Aria();
            EventInteraction villager = GameObject.Find("Villager")!.GetComponent<EventInteraction>()!;
            aria.transform.position = villager.transform.position + new Vector3(east, 0, north);
            Engine.PhysicsSystem.Physics.SyncTransforms();
            fixture.Frames(30);

            Key(fixture, KeyCode.Return);
            Until(fixture, () => villager.EventStarted, "the talk starts");
            fixture.Frames(60);

            Vector3 camera = Engine.Rendering.Camera.main!.transform.position;
            // The east wall's inner face.
            Assert.True(camera.x < 8f, $"the camera at {camera}, Aria at {aria.transform.position}");
        }
    }

    [Fact]
    public void TheStartEventSpawnsAriaAndHerControllerListsTheVillagerSheWalksToOnAccept()
    {
        using HeadlessFixture fixture = Open();
        GameObject aria = Aria();
        InteractionController controller = aria.GetComponentInChildren<InteractionController>()!;
        EventInteraction villager = GameObject.Find("Villager")!.GetComponent<EventInteraction>()!;
        Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");

        HoldUntil(fixture, KeyCode.RightArrow, () => aria.transform.position.x >= 7f, "Aria walks east");
        HoldUntil(fixture, KeyCode.UpArrow, () => aria.transform.position.z >= 0.8f, "Aria walks north along the wall");
        // She stands still before she asks, so only the walk brings her closer.
        fixture.Frames(30);
        Assert.Contains(villager, controller.list);
        Assert.Contains(villager, Halvex.Game.Interactions.Get(InteractionType.Event, ""));
        Assert.True(Halvex.Control.InteractionsAvailable(InteractionType.Event, ""));
        float before = Vector3.Distance(aria.transform.position, villager.transform.position);

        fixture.Backend.ScriptedInput.Press(KeyCode.Return);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.Release(KeyCode.Return);
        MoveToInteractionComponent walk = aria.GetComponent<MoveToInteractionComponent>()!;
        Assert.True(walk.isMoving);
        Assert.True(Halvex.Control.Blocked);
        Until(fixture, () => !walk.isMoving, "the walk ends");

        float after = Vector3.Distance(aria.transform.position, villager.transform.position);
        Assert.True(after < before, "Aria came no closer: " + before + " to " + after);
        // The settings' interaction radius and stop distance (Aria's box radius is 0), give or take the arrival distance.
        Assert.InRange(after, 1.05f, 1.35f);

        // The talk: the villager turned to her, she to him, his greeting first, then his choice.
        fixture.Frames(2);
        Assert.True(villager.EventStarted);
        Assert.True(Halvex.Control.InEvent);
        Vector3 toAria = aria.transform.position - villager.transform.position;
        Assert.True(Vector3.Angle(villager.transform.forward, new Vector3(toAria.x, 0, toAria.z)) < 1f, "the villager looks away");
        Assert.Equal("Villager", Talk().Content!.Name);
        // The box opens before it takes keys.
        fixture.Frames(30);
        Key(fixture, KeyCode.Return);
        Assert.Equal(["The way to the shop", "A Potion, please", "I'd like to save", "Teach me about herbs", "Let me introduce myself", "Let us rest", "Any news?", "Can I help?", "Goodbye"], ((DialogueContent)Talk().Content!).Choices!.Select(c => c.Content.text));
        // An answer leads back to his choices; Escape there takes his leave, whose line ends the talk.
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => !villager.EventStarted, "the talk ends");
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        Assert.True(Halvex.Control.CanInteract);
    }

    private static GUIBox Talk() => Halvex.GUI!.GetBoxes(0).Concat(Enumerable.Range(1, Halvex.GUI.LayerCount - 1).SelectMany(Halvex.GUI.GetBoxes))
        .Single(b => GUIBox.IsActive(b) && !b.hidden && b.Content is DialogueContent && b.settings.name != "Notification");


    [Fact]
    public void TheEastGateTakesAriaToSpawnPointZeroOfTheFieldAndGivesTheControlsBack()
    {
        using HeadlessFixture fixture = Open();
        Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");
        List<string> reports = [];
        Halvex.Control.SceneChangeInfo += (old, beforeFade, type) => reports.Add((old ? "old " : "new ") + (beforeFade ? "before " : "after ") + type);

        HoldUntil(fixture, KeyCode.RightArrow, () => Aria().transform.position.x >= 6f, "Aria walks east");
        HoldUntil(fixture, KeyCode.UpArrow, () => Aria().transform.position.z >= -1.4f, "Aria walks north to the gap");
        HoldUntil(fixture, KeyCode.RightArrow, () => Halvex.Control.ChangingScene, "Aria reaches the gate");
        Until(fixture, () => SceneManager.GetActiveScene().name == "02_Field" && reports.Count == 4, "the field loads");

        Assert.Equal(["old before SceneChange", "old after SceneChange", "new before SceneChange", "new after SceneChange"], reports);
        Until(fixture, () => GameObject.Find("East Gate") == null, "the changer is gone");
        Vector3 at = Aria().transform.position;
        Assert.True((at - FieldSpawn).magnitude < 0.05f, "Aria stands at " + at);
        Assert.Equal(90f, Aria().transform.eulerAngles.y, 0);
        Assert.False(Halvex.Control.ChangingScene);
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        Assert.True(Halvex.Control.CanInteract);
        // The field's interactions now (the catch below its ground, its two battles, its spawner, the retry point and the
        // gate back); the village's are gone with their scene.
        Assert.Equal(["Fall Catch", "Field Battle", "Grass Battle", "Meadow Spawner", "Retry Point", "West Gate"], Halvex.Game.Interactions.GetAll().Select(i => i.gameObject.name).Order());
    }
}
