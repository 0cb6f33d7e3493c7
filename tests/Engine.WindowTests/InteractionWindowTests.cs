using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The village's interactions in the window: scripted keys walk Aria through the east gate into the field and up to
// the villager; a click on him talks to him.
public sealed partial class InteractionWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("interactions");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void WalkingThroughTheEastGateLoadsTheFieldWithAriaAtItsSpawnPoint()
    {
        string village = folder.Combine("village.png");
        GameProcess.Result still = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "10", "--screenshot", village]);
        Assert.True(still.ExitCode == 0, $"exit {still.ExitCode}: {still.Error}");

        string field = folder.Combine("field.png");
        // Past the introduction's hold on the controls: east to the wall, then along it to the north until the gap lets
        // her through into the gate, the keys let go as the field loads.
        string gate = folder.Write("gate.txt", "150 down RightArrow\n360 down UpArrow\n430 up UpArrow\n430 up RightArrow\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "720", "--screenshot", field,
            "--input-script", gate]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        MatchCollection over = FieldOver().Matches(result.Output);
        Assert.True(over.Count >= 2, "the village was never left: " + result.Output);
        // The last line is the field's, at the game's end: from where its spawn point put her, the field's intro has
        // walked her in on this first entry.
        Match last = over[^1];
        float Read(int group) => float.Parse(last.Groups[group].Value, CultureInfo.InvariantCulture);
        (float x, float z) = (Read(1), Read(3));
        Assert.True(MathF.Abs(z + 0.75f) < 0.6f && x >= -6.4f && x < -5.9f, $"Aria stands at {x}, {z}");
        // The field's sky, not the village's.
        Assert.Equal(Sky(0.62f, 0.78f, 0.9f), Screenshot.Load(field)[640, 8]);
        Assert.Equal(Sky(0.5f, 0.68f, 0.86f), Screenshot.Load(village)[640, 8]);
    }

    [WindowFact]
    public void ReturnBesideTheVillagerOpensHisTalk()
    {
        string talk = folder.Combine("talk.png");
        // East to the wall, then north along it until the villager stands in her way, within reach; then Return.
        string keys = folder.Write("talk.txt", "150 down RightArrow\n330 up RightArrow\n330 down UpArrow\n480 up UpArrow\n498 hold Return 12\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "900", "--screenshot", talk,
            "--input-script", keys]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        Match last = FieldOver().Matches(result.Output)[^1];
        float Read(int group) => float.Parse(last.Groups[group].Value, CultureInfo.InvariantCulture);
        Assert.True(Read(3) > 0.5f && Read(3) < 2.2f && Read(1) > 6.5f, $"Aria stopped at {Read(1)}, {Read(3)}");
        // The talk box's dark blue skin, which the village shows nowhere.
        int skin = Screenshot.Load(talk).Count(0, 0, 1280, 720, p => p.B is > 40 and < 62 && p.R < 34 && p.B - p.R > 15);
        Assert.True(skin > 20000, $"only {skin} pixels of a box's skin: no talk box");
    }

    [WindowFact]
    public void AClickOnTheVillagerBesideHimOpensHisTalk()
    {
        // Where the still camera shows him: the upper part of his orange body, above Aria's head once she is beside him.
        string still = folder.Combine("still.png");
        GameProcess.Result first = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "10", "--screenshot", still]);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.Error}");
        (int x, int top, int bottom) = Villager(Screenshot.Load(still));
        int y = top + ((bottom - top) / 5);

        string talk = folder.Combine("clicked-talk.png");
        // East to the wall and north along it as Return's walk does, then a click on him (the script's rows count from the bottom).
        string keys = folder.Write("click.txt", "150 down RightArrow\n330 up RightArrow\n330 down UpArrow\n480 up UpArrow\n"
            + "490 point " + x.ToString(CultureInfo.InvariantCulture) + " " + (720 - y).ToString(CultureInfo.InvariantCulture) + "\n+8 hold Mouse0 12\n");
        using var game = GameProcess.StartAtFullSpeed(["--scene", "01_Village", "--camera", "none", "--frames", "700", "--screenshot", talk,
            "--input-script", keys]);
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        int skin = Screenshot.Load(talk).Count(0, 0, 1280, 720, p => p.B is > 40 and < 62 && p.R < 34 && p.B - p.R > 15);
        Assert.True(skin > 20000, $"only {skin} pixels of a box's skin after the click at {x}, {y}: no talk box");
    }

    // Where the still camera shows the villager: the middle of his orange body.
    private (int X, int Y) OnTheVillager()
    {
        string still = folder.Combine("still-villager.png");
        GameProcess.Result first = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "10", "--screenshot", still]);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.Error}");
        (int x, int top, int bottom) = Villager(Screenshot.Load(still));
        return (x, (top + bottom) / 2);
    }

    // The village under the mouse controller with the pointer of the script: once the scene has faded in and takes
    // clicks, the pointer rests on the place and the button goes down for 12 frames; the pointer then leaves.
    private GameProcess.Result MouseVillage(int frames, string shot, int x, int y)
    {
        string at = x.ToString(CultureInfo.InvariantCulture) + " " + (720 - y).ToString(CultureInfo.InvariantCulture);
        string script = folder.Write("mouse.txt", "140 point " + at + "\n150 hold Mouse0 12\n+30 point 1279 0\n");
        return GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--player-control", "mouse", "--log-state",
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--input-script", script]);
    }

    // The walk marker's yellow (the action pointer's is darker in green).
    private static bool Marker((byte R, byte G, byte B) p) => p.R > 235 && p.G is > 225 and < 245 && p.B < 40;

    [WindowFact]
    public void UnderTheMouseControllerOneClickOnTheVillagerWalksAriaUpToHimWithoutAMarkerAndHeTalks()
    {
        (int x, int y) = OnTheVillager();
        string shot = folder.Combine("mouse-talk.png");
        GameProcess.Result result = MouseVillage(2400, shot, x, y);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains(BoxOpened("Dialogue", "Villager: "), result.Output, StringComparison.Ordinal);

        var image = Screenshot.Load(shot);
        int marker = image.Count(0, 0, 1280, 720, Marker);
        Assert.True(marker < 20, $"{marker} pixels of the walk marker after the click on the villager");
        int skin = image.Count(0, 0, 1280, 720, p => p.B is > 40 and < 62 && p.R < 34 && p.B - p.R > 15);
        Assert.True(skin > 20000, $"only {skin} pixels of a box's skin: no talk box");
    }

    [WindowFact]
    public void ThePointerOverTheVillagerIsTheActionImage()
    {
        (int x, int y) = OnTheVillager();
        string shot = folder.Combine("mouse-hover.png");
        // The window draws the pointer's image where the X server's pointer is: the pointer rests on him.
        using var game = GameProcess.StartAlone(["--scene", "01_Village", "--camera", "none", "--player-control", "mouse", "--log-state",
            "--frames", "240", "--screenshot", shot]);
        string window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput("State after loading scene 01_Village");
        RestOn(game, window, x, y);
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        // The action image's yellow, centred on the pointer by its hot spot; the arrow has none.
        int yellow = Screenshot.Load(shot).Count(x - 12, y - 12, x + 12, y + 12, p => p.R > 220 && p.G is > 170 and < 230 && p.B < 70);
        Assert.True(yellow > 40, $"only {yellow} pixels of the action image at the pointer over the villager");
    }

    // Moved on by a pixel and back a few times, frames apart, so a motion comes after the window takes the pointer's
    // events, which on a busy machine can be well after its first frame.
    private static void RestOn(GameProcess game, string window, int x, int y)
    {
        for (int i = 0; i < 4; i++)
        {
            foreach (int dx in new[] { 1, 0 })
            {
                Xdotool.TryRun("mousemove", "--window", window, (x + dx).ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
                GameFrames.Pass(game, 4);
            }
        }
    }

    private static string BoxOpened(string box, string text) => Game.Hosting.BoxOpenedOutput.Prefix + box + ": " + text;

    // The villager's orange: red well above blue, green between.
    private static (int X, int Top, int Bottom) Villager(Screenshot image)
    {
        long sumX = 0;
        int count = 0, top = int.MaxValue, bottom = 0;
        // Only where the still camera shows him, beside the east wall's north part: other orange things stand elsewhere.
        for (int py = 200; py < 340; py++)
        {
            for (int px = 860; px < 960; px++)
            {
                (byte r, byte g, byte b) = image[px, py];
                if (r > 120 && r > 2 * b && g > b + 20 && r > g + 30)
                {
                    sumX += px;
                    count++;
                    top = Math.Min(top, py);
                    bottom = Math.Max(bottom, py);
                }
            }
        }
        Assert.True(count > 50, $"only {count} pixels of the villager");
        return ((int)(sumX / count), top, bottom);
    }

    private static (byte R, byte G, byte B) Sky(float r, float g, float b) =>
        ((byte)MathF.Round(r * 255), (byte)MathF.Round(g * 255), (byte)MathF.Round(b * 255));

    [GeneratedRegex(@"Field over: Aria at (-?\d+\.\d\d), (-?\d+\.\d\d), (-?\d+\.\d\d)")]
    private static partial Regex FieldOver();
}
