using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The village's interaction HUD and compass in the window, on both GUI paths: "Talk" beside the villager once Aria
// stands by him, and his mark on the compass at his bearing from her.
public sealed partial class InteractionHUDWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("interaction-huds");

    public void Dispose() => folder.Dispose();

    // The compass box spans GUI x 680..1240 at the top; its content 540 units for 200 degrees: 2.7 units (1.8 pixels) a degree.
    private const float CentreX = 640;
    private const float PixelsPerDegree = 1.8f;

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void BesideTheVillagerTalkShowsByHimAndHisCompassMarkFollowsHisBearing(string gui)
    {
        string start = folder.Combine(gui + "-start.png");
        GameProcess.Result first = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--frames", "40", "--screenshot", start,
            "--log-state"]);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.Error}");
        (float startX, float startZ) = Aria(first.Output);
        var before = Screenshot.Load(start);

        string beside = folder.Combine(gui + "-beside.png");
        // East to the wall, then north along it until the villager stands in her way, within reach.
        string keys = folder.Write(gui + "-walk.txt", "150 down RightArrow\n330 up RightArrow\n330 down UpArrow\n480 up UpArrow\n");
        GameProcess.Result walked = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--frames", "560", "--screenshot", beside,
            "--input-script", keys, "--log-state"]);
        Assert.True(walked.ExitCode == 0, $"exit {walked.ExitCode}: {walked.Error}");
        (float x, float z) = Aria(walked.Output);
        var after = Screenshot.Load(beside);

        // The talk HUD's box skin above his head, where nothing showed while she stood far away.
        static bool Skin((byte R, byte G, byte B) p) => p.B is > 40 and < 100 && p.R < 45 && p.G < 60 && p.B - p.R > 15;
        Assert.True(before.Count(860, 190, 1000, 270, Skin) < 100, "a box beside the villager before Aria came near");
        int talk = after.Count(860, 190, 1000, 270, Skin);
        Assert.True(talk > 800, $"only {talk} pixels of the talk HUD's box beside the villager");

        // His mark, in the title colour, lies at his bearing from Aria, for the still camera faces north.
        float Bearing(float fromX, float fromZ) => MathF.Atan2(7.2f - fromX, 3f - fromZ) * 180 / MathF.PI;
        float seenBefore = Mark(before);
        float seenAfter = Mark(after);
        Assert.True(MathF.Abs(seenBefore - (CentreX + Bearing(startX, startZ) * PixelsPerDegree)) < 12,
            $"his mark at {seenBefore} from Aria at {startX}, {startZ}");
        Assert.True(MathF.Abs(seenAfter - (CentreX + Bearing(x, z) * PixelsPerDegree)) < 12, $"his mark at {seenAfter} from Aria at {x}, {z}");
        Assert.True(MathF.Abs(seenAfter - seenBefore) > 30, $"his mark stayed at {seenBefore}");
    }

    // The mean x of the title colour's pixels in the compass's strip.
    private static float Mark(Screenshot image)
    {
        long sum = 0;
        int count = 0;
        for (int py = 8; py < 70; py++)
        {
            for (int px = 440; px < 840; px++)
            {
                (byte r, byte g, byte b) = image[px, py];
                if (r > 220 && g is > 195 and < 250 && b is > 80 and < 170)
                {
                    sum += px;
                    count++;
                }
            }
        }
        Assert.True(count > 20, $"only {count} pixels of the villager's compass mark");
        return (float)sum / count;
    }

    private static (float X, float Z) Aria(string output)
    {
        Match last = Standing().Matches(output)[^1];
        return (float.Parse(last.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(last.Groups[3].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"Aria at (-?\d+\.\d\d), (-?\d+\.\d\d), (-?\d+\.\d\d)")]
    private static partial Regex Standing();
}
