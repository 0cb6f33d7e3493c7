using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The field battle's HP bars in the window, on either GUI path: the heroes' in the Hero HUD at the top right, one box
// under the other, and each monster's in the Monster HUD over it, measured as the longest run of a bar stage's colour
// in a pixel row. The seed's Slimes never strike Aria, so the first hero the state log sees lose HP is the one checked.
public sealed partial class HUDBarWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("hud-bars-window");

    // The Hero HUD's boxes at 1280 x 720: their left edge, the first one's top and the step to the next; the HP bar
    // lies in the second row of a box.
    private const int HeroLeft = 1060;
    private const float HeroTop = 13, HeroStep = 124 * 2 / 3f, BarTop = 20, BarBottom = 36;

    /// <summary>As in the field battle's window test: Aria touches the seed's Slime pair in this frame.</summary>
    private const int TouchFrame = 299;

    public void Dispose() => folder.Dispose();

    // The HP bar's three stage colours: green, yellow and red.
    private static bool BarColour((byte R, byte G, byte B) p) =>
        Near(p, 64, 204, 77) || Near(p, 242, 204, 51) || Near(p, 230, 51, 38);

    private static bool Near((byte R, byte G, byte B) p, int r, int g, int b) => Math.Abs(p.R - r) < 14 && Math.Abs(p.G - g) < 14 && Math.Abs(p.B - b) < 14;

    // The longest run of bar pixels in any row of the hero's HP bar.
    private static int HeroBar(Screenshot image, int hero)
    {
        int top = (int)(HeroTop + hero * HeroStep + BarTop);
        int longest = 0;
        for (int y = top; y < top + BarBottom - BarTop; y++)
        {
            for (int x = HeroLeft, run = 0; x < image.Width; x++)
            {
                run = BarColour(image[x, y]) ? run + 1 : 0;
                longest = Math.Max(longest, run);
            }
        }
        return longest;
    }

    // The runs of at least 20 bar pixels outside the Hero HUD, one per bar (the rows of one bar counted once).
    private static List<int> MonsterBars(Screenshot image)
    {
        var bars = new List<int>();
        int lastRow = -10;
        for (int y = 0; y < image.Height; y++)
        {
            int row = 0;
            for (int x = 0, run = 0; x < image.Width && !(x >= HeroLeft && y < 280); x++)
            {
                run = BarColour(image[x, y]) ? run + 1 : 0;
                row = Math.Max(row, run);
            }
            if (row >= 20)
            {
                if (y - lastRow > 1)
                    bars.Add(row);
                else
                    bars[^1] = Math.Max(bars[^1], row);
                lastRow = y;
            }
        }
        return bars;
    }

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheHeroesAndTheSlimesHPBarsShortenAsTheyAreHit(string gui)
    {
        string shot = folder.Combine("bars-" + gui + ".png");
        string[] keys = [.. FieldBattleKeys.Steps.Select(step => (TouchFrame + step.Frame).ToString(CultureInfo.InvariantCulture) + " tap " + step.Key)];
        int bound = TouchFrame + FieldBattleKeys.ControlBack;
        string script = FrameMarks.Write(folder, 10, bound, [FieldIntro.Frames.ToString(CultureInfo.InvariantCulture) + " hold RightArrow " + (TouchFrame + 1 - FieldIntro.Frames).ToString(CultureInfo.InvariantCulture), .. keys]);
        using var game = GameProcess.StartAtFullSpeed(["--scene", "02_Field", "--camera", "none", "--seed", "13", "--gui", gui, "--screenshot", shot,
            "--frames", bound.ToString(CultureInfo.InvariantCulture), "--input-script", script, "--log-state"]);
        // Aria's attack on Slime A lies between its info line and Bren's.
        int attack = FrameMarks.FrameBefore(game, "Box opened: Battle Info: Turn 1: Aria attacks");
        int attacked = FrameMarks.FrameBefore(game, "Box opened: Battle Info: Bren uses Fire");
        (int hero, string name, string before, int frame) = WaitForFirstHit(game);
        string heroAfter = FrameMarks.WaitForMark(game, frame + 20);
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Screenshot Mark(string mark) => Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, mark));

        int full = HeroBar(Mark(before), hero);
        int shorter = HeroBar(Mark(heroAfter), hero);
        Assert.True(full > 40 && shorter < full, $"{name}'s HP bar: {full} pixels at {before}, {shorter} at {heroAfter} after the hit");

        List<int> slimesBefore = MonsterBars(Mark("f" + attack.ToString(CultureInfo.InvariantCulture)));
        List<int> slimesAfter = MonsterBars(Mark("f" + attacked.ToString(CultureInfo.InvariantCulture)));
        Assert.True(slimesBefore.Count > 0 && slimesAfter.Count > 0 && slimesAfter.Min() < slimesBefore.Min(),
            $"the monsters' HP bars: [{string.Join(", ", slimesBefore)}] before Aria's attack, [{string.Join(", ", slimesAfter)}] after");
    }

    // The first mark whose state line shows a hero's HP lower than the line before did: that hero, the mark before and the frame.
    private static (int Hero, string Name, string Before, int Frame) WaitForFirstHit(GameProcess game)
    {
        while (true)
        {
            MatchCollection states = States().Matches(game.Output);
            for (int i = 1; i < states.Count; i++)
            {
                CaptureCollection was = states[i - 1].Groups["hp"].Captures, now = states[i].Groups["hp"].Captures;
                for (int hero = 0; hero < Math.Min(was.Count, now.Count); hero++)
                {
                    if (int.Parse(now[hero].Value, CultureInfo.InvariantCulture) < int.Parse(was[hero].Value, CultureInfo.InvariantCulture))
                    {
                        return (hero, states[i].Groups["name"].Captures[hero].Value, states[i - 1].Groups["mark"].Value,
                            int.Parse(states[i].Groups["frame"].Value, CultureInfo.InvariantCulture));
                    }
                }
            }
            game.WaitForMoreOutput();
        }
    }

    [GeneratedRegex(@"(?m)^State at mark (?<mark>f\d+) \(frame (?<frame>\d+)\):.*?; party(?:,? (?<name>\w+) \(level \d+, HP (?<hp>\d+)[^)]*\))+")]
    private static partial Regex States();
}
