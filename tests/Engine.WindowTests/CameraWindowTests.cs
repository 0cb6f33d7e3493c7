namespace Engine.WindowTests;

// The sample's cameras in their window: the follow camera in the village with its collision camera and the well's
// camera zone, the top-down camera at the village border, and the battle camera with its toggle key.
public sealed class CameraWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly TestFolder folder = TestFolder.Create("cameras");

    public void Dispose() => folder.Dispose();

    /// <summary>The village's sky: the camera's background.</summary>
    private static bool IsSky((byte R, byte G, byte B) p) => Math.Abs(p.R - 128) < 12 && Math.Abs(p.G - 173) < 12 && Math.Abs(p.B - 219) < 12;

    private static (float X, float Y, int Pixels) Red(Screenshot image) => VillageWindowTests.Red(image);

    private Screenshot Walk(string name, string[] args, string key, int holdFrames, int frames) => WalkTo(name, args, key, holdFrames, frames).Shot;

    /// <summary>Holds a key from the first frame on for some frames, then the last frame's picture and where the game logged Aria standing.</summary>
    private (Screenshot Shot, (float X, float Y, float Z) At) WalkTo(string name, string[] args, string key, int holdFrames, int frames)
    {
        string shot = folder.Combine(name + ".png");
        string[] run = ["--scene", "01_Village", .. args, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot];
        if (holdFrames > 0)
            run = [.. run, "--input-script", folder.Write(name + ".txt", "1 hold " + key + " " + holdFrames.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n")];
        GameProcess.Result result = GameProcess.Run(run);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return (Screenshot.Load(shot), VillageWindowTests.LoggedPosition(result.Output));
    }

    [WindowFact]
    public void InTheVillagesFirstFramesAriaStandsWholeInTheMiddleOfTheView()
    {
        // The follow camera takes its place at once, pulled in by the tall wall only to the wall: the first frame and
        // the ones a second and a half on show her alike.
        (int Left, int Top, int Right, int Bottom, int Pixels) first = RedBox(Walk("first", [], "UpArrow", 0, 2));
        (int Left, int Top, int Right, int Bottom, int Pixels) later = RedBox(Walk("later", [], "UpArrow", 0, 90));
        foreach ((int Left, int Top, int Right, int Bottom, int Pixels) box in new[] { first, later })
        {
            Assert.True(box.Pixels is > 1500 and < 40000, $"Aria shows with {box.Pixels} pixels");
            Assert.True(box.Left > Width / 2 - 150 && box.Right < Width / 2 + 150 && box.Top > 100 && box.Bottom < Height / 2 + 40,
                $"Aria's figure spans {box}: cut off or not at the middle");
        }
        Assert.True(Math.Abs(first.Top - later.Top) <= 4 && Math.Abs(first.Bottom - later.Bottom) <= 4, $"the view moved from {first} to {later}");
    }

    private static (int Left, int Top, int Right, int Bottom, int Pixels) RedBox(Screenshot image)
    {
        int left = image.Width, top = image.Height, right = -1, bottom = -1, n = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (!VillageWindowTests.IsRed(image[x, y])) continue;
                (left, right, top, bottom, n) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y), n + 1);
            }
        }
        return (left, top, right, bottom, n);
    }

    [WindowFact]
    public void TheFollowCameraKeepsAriaNearTheCentreInFrontOfTheTallWallTheWellTakesTheViewAndSheIsBackPastIt()
    {
        Screenshot start = Walk("start", [], "UpArrow", 0, 150);
        (float X, float Y, int Pixels) aria = Red(start);
        Assert.True(aria.Pixels > 2000, $"Aria shows with {aria.Pixels} pixels");
        Assert.InRange(aria.X, Width / 2 - 120, Width / 2 + 120);

        // Stopped inside the well's zone: its camera, placed once as she came in, looks down on her from her right, turned
        // from the road, so the village's far edge runs across the view: the sky shows in the top left corner only.
        (Screenshot well, (float X, float Y, float Z) at) = WalkTo("well", [], "UpArrow", 42, 200);
        Assert.True(at.X is > -6.5f and < -3.5f && at.Z is > -2.5f and < 1.5f, $"Aria stopped at {at}, outside the well's zone");
        int left = well.Count(0, 0, 200, 60, IsSky);
        int right = well.Count(Width - 200, 0, Width, 60, IsSky);
        Assert.True(left > 2000 && right < 100, $"the well's camera did not take the view: {left} sky pixels top left, {right} top right");
        Assert.True(Red(well).Pixels > 500, "no Aria under the well's camera");

        // Walked on past the well: the follow camera is back behind her, the sky over the village again.
        Screenshot after = Walk("after", [], "UpArrow", 96, 260);
        (float X, float Y, int Pixels) on = Red(after);
        Assert.True(after.Count(0, 0, Width, 60, IsSky) > 1000, "the follow camera did not come back");
        Assert.True(on.Pixels > 2000, $"Aria shows with {on.Pixels} pixels");
        Assert.InRange(on.X, Width / 2 - 120, Width / 2 + 120);
    }

    [WindowFact]
    public void TheTopDownCameraStopsAtTheBorderWhileAriaWalksOnToTheWall()
    {
        Screenshot still = Walk("top-still", ["--camera", "topdown"], "RightArrow", 0, 150);
        Screenshot walked = Walk("top-walked", ["--camera", "topdown"], "RightArrow", 180, 300);
        (float X, float Y, int Pixels) before = Red(still);
        (float X, float Y, int Pixels) after = Red(walked);
        Assert.True(before.Pixels > 200 && after.Pixels > 200, $"no Aria: {before.Pixels} and {after.Pixels} pixels");
        Assert.InRange(before.X, Width / 2 - 60, Width / 2 + 60);
        // Looked at from above, not from beside her: the tall wall behind her does not pull the camera onto her.
        (int Left, int Top, int Right, int Bottom, int Pixels) whole = RedBox(still);
        Assert.True(whole.Pixels < 12000 && whole.Top > 100 && whole.Bottom < Height - 100, $"Aria's figure spans {whole} from above");
        // The look-at point stops 1.45 units short of where she stands at the wall.
        Assert.True(after.X - before.X > 40, $"Aria's colour went from {before} to {after}");
    }

    private static double Difference(Screenshot a, Screenshot b)
    {
        long sum = 0;
        for (int y = 0; y < a.Height; y += 4)
        {
            for (int x = 0; x < a.Width; x += 4)
            {
                (byte R, byte G, byte B) p = a[x, y];
                (byte R, byte G, byte B) q = b[x, y];
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
            }
        }
        return sum / (double)(a.Width / 4 * (a.Height / 4));
    }

    private Screenshot Arena(string name, bool toggleOff)
    {
        string shot = folder.Combine(name + ".png");
        // C just after the battle's start (frame 61).
        string script = toggleOff ? FrameMarks.Write(folder, 12, 1800, "70 tap C") : FrameMarks.Write(folder, 12, 1800);
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--frames", "1800", "--screenshot", shot, "--input-script", script]);
        // The battle camera looks at the first actor until its attack event ends, soon after the hit: the view is read
        // at the first mark past the hit, whenever the action comes.
        string mark = FrameMarks.WaitForMark(game, FrameMarks.FrameBefore(game, "Action: ") + 12);
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, mark));
    }

    [WindowFact]
    public void TheArenaViewChangesWhenTheFirstHeroActsAndStaysAfterCSwitchesTheBattleCameraOff()
    {
        // The same moment of the battle with the battle camera on and switched off: its look over the acting hero's
        // shoulder moves the whole view, which the overlays alone (drawn alike in both) do not.
        Screenshot looking = Arena("arena-look", toggleOff: false);
        Screenshot stayed = Arena("arena-off", toggleOff: true);
        double moved = Difference(looking, stayed);
        Assert.True(moved > 30, $"the views with and without the battle camera differ by only {moved:F1}");
    }
}
