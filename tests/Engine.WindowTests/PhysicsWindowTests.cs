/*
 * Drops three red balls in a small physics scene and checks that the game's window shows them
 * where an in-process headless run left them. The constructor writes the scene into a temporary
 * project that both runs load. Headless plays 600 frames and turns each ball's resting place into
 * a screenshot pixel; the test then starts the game on the same scene for 600 frames and looks for
 * red at those pixels. The comparison holds only while both runs use the same scene, frame count
 * and picture size of 1280 by 720.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Engine.Scenes;
using Game.Hosting;

namespace Engine.WindowTests;

[Collection(EngineStateCollection.Name)]
public sealed class PhysicsWindowTests : IDisposable
{
    // Red balls: one onto the floor, one onto a green pedestal, one onto a green ramp it rolls off.
    private const string Scene = """
        { "objects": [
          { "name": "Camera", "tag": "MainCamera", "position": [0, 6, -12], "rotation": [25, 0, 0],
            "components": [ { "type": "Camera", "fields": { "backgroundColor": [0, 0, 0, 1] } } ] },
          { "name": "Sun", "rotation": [50, -30, 0], "components": [ { "type": "Light" } ] },
          { "name": "Floor", "position": [0, -0.5, 0], "scale": [30, 1, 30],
            "components": [ { "type": "PrimitiveShape", "fields": { "shape": "Cube", "color": [0.3, 0.3, 0.35] } }, { "type": "BoxCollider" } ] },
          { "name": "Pedestal", "position": [0, 0.5, 0],
            "components": [ { "type": "PrimitiveShape", "fields": { "shape": "Cube", "color": [0.1, 0.8, 0.1] } }, { "type": "BoxCollider" } ] },
          { "name": "Ramp", "position": [3.5, 0.7, 2], "rotation": [0, 0, -20], "scale": [3, 0.2, 2],
            "components": [ { "type": "PrimitiveShape", "fields": { "shape": "Cube", "color": [0.1, 0.8, 0.1] } }, { "type": "BoxCollider" } ] },
          { "name": "Ball A", "position": [-3, 4, 0], "components": [
            { "type": "PrimitiveShape", "fields": { "shape": "Sphere", "color": [1, 0.1, 0.1] } }, { "type": "SphereCollider" },
            { "type": "Rigidbody", "fields": { "drag": 0.5, "angularDrag": 2 } } ] },
          { "name": "Ball B", "position": [0, 3, 0], "components": [
            { "type": "PrimitiveShape", "fields": { "shape": "Sphere", "color": [1, 0.1, 0.1] } }, { "type": "SphereCollider" },
            { "type": "Rigidbody", "fields": { "drag": 0.5, "angularDrag": 2 } } ] },
          { "name": "Ball C", "position": [2.8, 3, 2], "components": [
            { "type": "PrimitiveShape", "fields": { "shape": "Sphere", "color": [1, 0.1, 0.1] } }, { "type": "SphereCollider" },
            { "type": "Rigidbody", "fields": { "drag": 0.5, "angularDrag": 2 } } ] }
        ] }
        """;

    /// <summary>
    /// These names must match the scene's objects, since Headless looks each one up by name. The
    /// order counts too: index 2 is the ramp's ball in the test.
    /// </summary>
    private static readonly string[] Balls = ["Ball A", "Ball B", "Ball C"];

    private readonly TestFolder project = TestFolder.Create("physics-project");

    public PhysicsWindowTests() => project.Write("Scenes/Balls.scene.json", Scene);

    public void Dispose() => project.Dispose();

    [WindowFact]
    public void DroppedBallsRestInTheWindowWhereAHeadlessRunPutThem()
    {
        (Vector3 Start, Vector3 Resting, Vector2 Pixel)[] expected = Headless();
        // The ramp sends its ball away: resting places are the physics' doing, not the scene's.
        Assert.True(expected[2].Resting.x > expected[2].Start.x + 2f, $"ball C rests at {expected[2].Resting}");

        // The frame count must stay equal to the one Headless runs, or the two pictures show
        // different moments.
        string shot = project.Combine("balls.png");
        GameProcess.Result result = GameProcess.Run(["--project", project.Path, "--scene", "Balls", "--frames", "600", "--screenshot", shot]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Screenshot.Load(shot);

        // Each pixel is the projected centre of a ball, so a small shift still lands on red, while
        // a ball resting elsewhere leaves the floor's or pedestal's colour there.
        foreach ((_, Vector3 rest, Vector2 pixel) in expected)
        {
            (byte r, byte g, byte b) = image[(int)pixel.x, (int)pixel.y];
            Assert.True(IsBall((r, g, b)), $"no ball at {pixel} (resting at {rest}): ({r}, {g}, {b})");
        }
        // The samples prove one pixel a ball; this count over the whole picture, more than 1500,
        // also asks for balls of a visible size.
        int red = image.Count(IsBall);
        Assert.True(red > 3 * 500, $"{red} red pixels for three balls");
    }

    /// <summary>Where the balls rest after ten seconds of headless frames, and where the camera shows them.</summary>
    private (Vector3 Start, Vector3 Resting, Vector2 Pixel)[] Headless()
    {
        // The engine is started separately because it needs the temporary project's path. At 1/60
        // second a frame, 600 frames make ten seconds.
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(project.Path);
        GameComponents.Register();
        SceneManager.LoadScene("Balls");
        Rigidbody[] bodies = Balls.Select(n => GameObject.Find(n)!.GetComponent<Rigidbody>()!).ToArray();
        // ToArray reads the positions now; a lazy query would read them after the frames have run
        // and give the resting places instead.
        Vector3[] starts = bodies.Select(b => b.transform.position).ToArray();
        fixture.Frames(600);

        Camera camera = Camera.main!;
        // The closing ToArray runs this projection before the fixture is disposed, while the
        // camera and bodies still exist.
        return bodies.Select((b, i) =>
        {
            // A ball still moving would make the expected pixel depend on the exact frame, so only
            // sleeping bodies count.
            Assert.True(b.IsSleeping(), $"{b.name} still moves at {b.transform.position}");
            Vector3 screen = camera.WorldToScreenPoint(b.transform.position);
            // Screen pixels count from the bottom, screenshot rows from the top.
            return (starts[i], b.transform.position, new Vector2(screen.x, 720f - screen.y));
        }).ToArray();
    }

    /// <summary>
    /// Red must be bright and lead both other channels by more than 50: (200, 40, 40) passes, (100,
    /// 60, 20) fails because 100 is not above 110, and the grey floor fails because its channels
    /// lie close together. The sums are ints, so adding 50 to a byte cannot wrap.
    /// </summary>
    private static bool IsBall((byte R, byte G, byte B) p) => p.R > 90 && p.R > p.G + 50 && p.R > p.B + 50;
}
