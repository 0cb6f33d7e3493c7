using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Controls;

namespace Engine.WindowTests;

// The village's walls and the field's fences hold Aria wherever she runs and jumps at them, their ends and corners
// too; one who falls below the ground all the same is brought back.
[Collection(EngineStateCollection.Name)]
public sealed class SceneBoundsTests
{
    // Inside the walls' inner faces, less the capsule's radius, with a little play.
    private const float VillageInside = 7.6f;
    private const float FieldInside = 14.6f;

    private static HeadlessFixture Open(string scene)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        GameComponents.Register();
        // A still camera keeps the arrow keys' directions fixed: up is north.
        SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(CameraControlType.None);
        // No monster of the meadow walks into her on the way.
        SceneManager.sceneLoaded += (_, _) => GameObject.Find("Meadow Spawner")?.SetActive(false);
        FieldIntro.Skip();
        SceneManager.LoadScene(scene);
        fixture.Frames(3);
        SceneKeys.Until(fixture, () => Halvex.Control.CanInteract, "the player may act");
        return fixture;
    }

    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    private static void Place(HeadlessFixture fixture, float x, float z)
    {
        Aria().transform.position = new Vector3(x, 0, z);
        Physics.SyncTransforms();
        fixture.Frames(2);
    }

    // Runs at the wall by the keys, sprinting, with a jump every third of a second, for four seconds.
    private static float RunAndJump(HeadlessFixture fixture, KeyCode[] keys)
    {
        ScriptedInputSource input = fixture.Backend.ScriptedInput;
        foreach (KeyCode key in keys)
        {
            input.Press(key);
        }
        input.Press(KeyCode.LeftShift);
        float lowest = 0;
        for (int i = 0; i < 240 && !Halvex.Control.ChangingScene; i++)
        {
            if (i % 20 == 0)
                input.Press(KeyCode.Space);
            else if (i % 20 == 2)
                input.Release(KeyCode.Space);
            fixture.Frames(1);
            lowest = MathF.Min(lowest, Aria().transform.position.y);
        }
        input.ReleaseAll();
        fixture.Frames(30);
        return lowest;
    }

    [Theory]
    // The village: each wall at its middle and by its ends, each corner from inside, the South Wall by the Tall Wall.
    [InlineData("01_Village", "South Wall", -5f, -7f, new[] { KeyCode.DownArrow })]
    [InlineData("01_Village", "South Wall", 0f, -7f, new[] { KeyCode.DownArrow })]
    [InlineData("01_Village", "South Wall", 6f, -7f, new[] { KeyCode.DownArrow })]
    [InlineData("01_Village", "North Wall", -4f, 7f, new[] { KeyCode.UpArrow })]
    [InlineData("01_Village", "North Wall", 5f, 7f, new[] { KeyCode.UpArrow })]
    [InlineData("01_Village", "West Wall", -7f, -6f, new[] { KeyCode.LeftArrow })]
    [InlineData("01_Village", "West Wall", -7f, 3f, new[] { KeyCode.LeftArrow })]
    [InlineData("01_Village", "East Wall", 7f, -5f, new[] { KeyCode.RightArrow })]
    [InlineData("01_Village", "East Wall North", 7f, 5f, new[] { KeyCode.RightArrow })]
    [InlineData("01_Village", "south-west corner", -6.5f, -6.5f, new[] { KeyCode.DownArrow, KeyCode.LeftArrow })]
    [InlineData("01_Village", "south-east corner", 6.5f, -6.5f, new[] { KeyCode.DownArrow, KeyCode.RightArrow })]
    [InlineData("01_Village", "north-west corner", -6f, 6.5f, new[] { KeyCode.UpArrow, KeyCode.LeftArrow })]
    [InlineData("01_Village", "north-east corner", 6.5f, 7f, new[] { KeyCode.UpArrow, KeyCode.RightArrow })]
    // The field's fences, their middles, ends and corners.
    [InlineData("02_Field", "South Fence", -8f, -13f, new[] { KeyCode.DownArrow })]
    [InlineData("02_Field", "South Fence", 8f, -13f, new[] { KeyCode.DownArrow })]
    [InlineData("02_Field", "North Fence", 0f, 13f, new[] { KeyCode.UpArrow })]
    [InlineData("02_Field", "West Fence", -13f, 8f, new[] { KeyCode.LeftArrow })]
    [InlineData("02_Field", "West Fence", -13f, -8f, new[] { KeyCode.LeftArrow })]
    [InlineData("02_Field", "East Fence", 13f, 0f, new[] { KeyCode.RightArrow })]
    [InlineData("02_Field", "south-west corner", -13f, -13f, new[] { KeyCode.DownArrow, KeyCode.LeftArrow })]
    [InlineData("02_Field", "south-east corner", 13f, -13f, new[] { KeyCode.DownArrow, KeyCode.RightArrow })]
    [InlineData("02_Field", "north-west corner", -13f, 13f, new[] { KeyCode.UpArrow, KeyCode.LeftArrow })]
    [InlineData("02_Field", "north-east corner", 13f, 13f, new[] { KeyCode.UpArrow, KeyCode.RightArrow })]
    public void RunningAndJumpingAtTheWallKeepsAriaInside(string scene, string wall, float x, float z, KeyCode[] keys)
    {
        using HeadlessFixture fixture = Open(scene);
        float inside = scene == "01_Village" ? VillageInside : FieldInside;
        Place(fixture, x, z);

        float lowest = RunAndJump(fixture, keys);

        Vector3 at = Aria().transform.position;
        Assert.False(Halvex.Control.ChangingScene, "Aria left " + scene + " at the " + wall);
        Assert.True(MathF.Abs(at.x) < inside && MathF.Abs(at.z) < inside, "Aria passed the " + wall + " to " + at);
        Assert.True(lowest > -0.1f, "Aria fell to " + lowest + " at the " + wall);
    }

    // The way out, key by key: over the South Wall by the Tall Wall, then west past the West Wall's end.
    [Fact]
    public void TheVillagesSouthWallHoldsAriaWhereSheJumpedOverIt()
    {
        using HeadlessFixture fixture = Open("01_Village");
        Place(fixture, -5, -7);

        RunAndJump(fixture, [KeyCode.DownArrow]);
        RunAndJump(fixture, [KeyCode.LeftArrow]);
        RunAndJump(fixture, [KeyCode.DownArrow]);

        Vector3 at = Aria().transform.position;
        Assert.True(at.z > -VillageInside && at.x > -VillageInside && at.y > -0.1f, "Aria got out to " + at);
    }

    // Off the ground, wherever that may happen, she falls into the catch below it and comes back at the spawn point.
    [Theory]
    [InlineData("01_Village", 12f, 12f)]
    [InlineData("01_Village", -10.8f, -9.2f)]
    [InlineData("02_Field", -16.5f, 3f)]
    [InlineData("02_Field", 16f, -16f)]
    public void AriaFallingBelowTheGroundIsBroughtBackToTheSpawnPoint(string scene, float x, float z)
    {
        using HeadlessFixture fixture = Open(scene);
        Vector3 spawn = GameObject.Find("Spawn Point 0")!.transform.position;
        Place(fixture, x, z);

        SceneKeys.Until(fixture, () => Halvex.Control.ChangingScene, "the fall brings no change back", 600);
        SceneKeys.Until(fixture, () => !Halvex.Control.ChangingScene && Halvex.Control.CanInteract, "the scene comes back", 1200);

        Vector3 at = Aria().transform.position;
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.True(new Vector2(at.x - spawn.x, at.z - spawn.z).magnitude < 0.6f && MathF.Abs(at.y) < 0.1f, "Aria is back at " + at + ", not at the spawn point " + spawn);
    }
}
