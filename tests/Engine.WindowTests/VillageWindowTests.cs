using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The village in its window: scripted keys and a click from outside walk Aria under the scene's camera, left where it stands.
public sealed partial class VillageWindowTests : IDisposable
{
    /// <summary>Where the fixed camera shows the spot behind the house, (0, 0, 7), in window pixels from the top left.</summary>
    private const int BehindTheHouseX = 640;
    private const int BehindTheHouseY = 225;

    private readonly TestFolder folder = TestFolder.Create("village");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void AHeldArrowKeyWalksAriaAcrossTheViewUntilSheStopsBeforeTheEastWall()
    {
        string start = folder.Combine("start.png");
        GameProcess.Result still = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "10", "--screenshot", start]);
        Assert.True(still.ExitCode == 0, $"exit {still.ExitCode}: {still.Error}");
        (float X, float Y, int Pixels) before = Red(Screenshot.Load(start));

        string end = folder.Combine("end.png");
        // Ten seconds, of which the key is held six, though she needs little more than two to reach the wall.
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "600", "--screenshot", end,
            "--input-script", folder.Write("east.txt", "30 hold RightArrow 360\n")]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        (float x, float y, float z) = LoggedPosition(result.Output);
        // The capsule's radius of 0.5 keeps her centre off the wall's face at x = 8.
        Assert.InRange(x, 7.45f, 7.5f);
        Assert.Equal(-4f, z, 1);
        Assert.Equal(0f, y, 1);
        var image = Screenshot.Load(end);
        (float X, float Y, int Pixels) after = Red(image);
        Assert.True(before.Pixels > 500 && after.Pixels > 500, $"no Aria: {before.Pixels} and {after.Pixels} pixels");
        Assert.True(after.X - before.X > 400, $"Aria's colour went from {before} to {after}");
        // She stands before the wall, not in it: across her middle, the wall's shaded inner face still shows between
        // her and its lit top.
        int row = (int)after.Y;
        int face = 0;
        for (int px = RightmostRed(image, row) + 1; px < image.Width && !WallTop(image[px, row]); px++)
        {
            if (WallFace(image[px, row])) face++;
        }
        Assert.True(face >= 3, $"only {face} pixels of the wall's face show right of Aria in row {row}");
    }

    [WindowFact]
    public void UnderTheMouseControllerAClickBehindTheHouseBringsAriaRoundItToTheSpot()
    {
        string end = folder.Combine("clicked.png");
        // Once the scene takes clicks; the script's rows count from the window's bottom.
        string click = folder.Write("behind.txt", string.Create(CultureInfo.InvariantCulture,
            $"140 point {BehindTheHouseX} {720 - BehindTheHouseY}\n150 hold Mouse0 12\n"));
        using var game = GameProcess.StartAtFullSpeed(["--scene", "01_Village", "--camera", "none", "--player-control", "mouse", "--log-state",
            "--frames", "640", "--screenshot", end, "--input-script", click]);
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        (float x, _, float z) = LoggedPosition(result.Output);
        Assert.True(MathF.Sqrt(x * x + (z - 7) * (z - 7)) < 0.3f, $"Aria stopped at {x}, {z}");
        (float X, float Y, int Pixels) aria = Red(Screenshot.Load(end));
        Assert.True(aria.Pixels > 100, $"no Aria: {aria.Pixels} pixels");
        Assert.InRange(aria.X, BehindTheHouseX - 30, BehindTheHouseX + 30);
        Assert.InRange(aria.Y, BehindTheHouseY - 80, BehindTheHouseY + 5);
    }

    [GeneratedRegex(@"Field over: Aria at (-?\d+\.\d\d), (-?\d+\.\d\d), (-?\d+\.\d\d)")]
    private static partial Regex FieldOver();

    internal static (float X, float Y, float Z) LoggedPosition(string output)
    {
        Match found = FieldOver().Match(output);
        Assert.True(found.Success, "no position logged: " + output);
        float Read(int group) => float.Parse(found.Groups[group].Value, CultureInfo.InvariantCulture);
        return (Read(1), Read(2), Read(3));
    }

    /// <summary>Aria's red: red well above green and blue.</summary>
    internal static bool IsRed((byte R, byte G, byte B) p) => p.R > 90 && p.R > 2.5 * p.G && p.R > 2.5 * p.B;

    private static bool Grey((byte R, byte G, byte B) p) => Math.Abs(p.R - p.G) < 12 && Math.Abs(p.B - p.G) < 16;

    private static bool WallFace((byte R, byte G, byte B) p) => Grey(p) && p.R < 100;

    private static bool WallTop((byte R, byte G, byte B) p) => Grey(p) && p.R >= 100;

    internal static (float X, float Y, int Pixels) Red(Screenshot image)
    {
        double x = 0, y = 0;
        int n = 0;
        for (int py = 0; py < image.Height; py++)
        {
            for (int px = 0; px < image.Width; px++)
            {
                if (!IsRed(image[px, py])) continue;
                x += px;
                y += py;
                n++;
            }
        }
        return n == 0 ? (0f, 0f, 0) : ((float)(x / n), (float)(y / n), n);
    }

    private static int RightmostRed(Screenshot image, int row)
    {
        for (int px = image.Width - 1; px >= 0; px--)
        {
            if (IsRed(image[px, row])) return px;
        }
        return -1;
    }
}
