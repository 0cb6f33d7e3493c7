using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Game.Hosting;

namespace Engine.WindowTests;

[Collection(EngineStateCollection.Name)]
public sealed class MoverRowWindowTests : IDisposable
{
    private static readonly string[] Row = ["Row Cube", "Row Sphere", "Row Cylinder", "Row Capsule"];

    private readonly TestFolder folder = TestFolder.Create("mover-row");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void TheMenuRowStandsInTheWindowWhereAHeadlessRunOfTheSameFramesPutsIt()
    {
        const int early = 30;
        const int late = 80;
        (Vector2[] atEarly, Vector2[] atLate) = Headless(early, late);
        // Between the two frames each shape has gone some way up or down the screen.
        for (int i = 0; i < Row.Length; i++)
            Assert.True(Math.Abs(atEarly[i].y - atLate[i].y) > 10, $"{Row[i]} stays at {atEarly[i]}");

        Screenshot first = Shot(early);
        Screenshot second = Shot(late);

        for (int i = 0; i < Row.Length; i++)
        {
            Assert.True(IsRow(first, atEarly[i]), $"no {Row[i]} at {atEarly[i]} on frame {early}");
            Assert.True(IsRow(second, atLate[i]), $"no {Row[i]} at {atLate[i]} on frame {late}");
        }
        int changed = 0;
        for (int y = 400; y < 640; y++)
        {
            for (int x = 300; x < 980; x++)
            {
                if (IsRow(first[x, y]) != IsRow(second[x, y]))
                    changed++;
            }
        }
        Assert.True(changed > 500, $"only {changed} row pixels changed between the two frames");
    }

    private Screenshot Shot(int frames)
    {
        string shot = folder.Combine($"row-{frames}.png");
        GameProcess.Result result = GameProcess.Run(["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return Screenshot.Load(shot);
    }

    /// <summary>Where the camera shows each row shape after each number of headless frames of the main menu.</summary>
    private static (Vector2[] Early, Vector2[] Late) Headless(int early, int late)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        GameComponents.Register();
        SceneManager.LoadScene("00_MainMenu");
        Transform[] shapes = Row.Select(n => GameObject.Find(n)!.transform).ToArray();
        fixture.Frames(early);
        Vector2[] first = Pixels(shapes);
        fixture.Frames(late - early);
        return (first, Pixels(shapes));
    }

    private static Vector2[] Pixels(Transform[] shapes)
    {
        Camera camera = Camera.main!;
        // Screen pixels count from the bottom, screenshot rows from the top.
        return shapes.Select(s => camera.WorldToScreenPoint(s.position)).Select(p => new Vector2(p.x, 720f - p.y)).ToArray();
    }

    // The main menu's box in the middle of the window, over the Row Cylinder's upper half as it bobs.
    private const int BoxLeft = 507, BoxTop = 240, BoxRight = 773, BoxBottom = 498;

    // A shape whose middle the box hides is looked for just below the box, on its lower half.
    private static bool IsRow(Screenshot image, Vector2 pixel)
    {
        bool hidden = pixel.x >= BoxLeft && pixel.x < BoxRight && pixel.y >= BoxTop && pixel.y < BoxBottom + 5;
        return IsRow(image[(int)pixel.x, hidden ? BoxBottom + 5 : (int)pixel.y]);
    }

    private static bool IsRow((byte R, byte G, byte B) p) => p.R > p.G + 80 && p.B > p.G + 60;
}
