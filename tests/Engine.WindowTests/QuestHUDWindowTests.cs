using System.Globalization;
using Game.Hosting;

namespace Engine.WindowTests;

// In the window, keys take the Villager's offer in the field and then fight the seed's Slime pair to the victory:
// the Quests HUD at the top right counts both Slimes. Frames are game time, so the script plays as it does headless.
public sealed class QuestHUDWindowTests : IDisposable
{
    // Return on the welcome, down to "Can I help?" (the eighth line), Return, and Return on Accept; back at his
    // choices, Escape and Return say goodbye before the walk.
    private const string Offer = """
        40 tap Return
        98 tap DownArrow
        118 tap DownArrow
        138 tap DownArrow
        158 tap DownArrow
        178 tap DownArrow
        198 tap DownArrow
        218 tap DownArrow
        238 tap Return
        300 tap Return
        340 tap Escape
        380 tap Return
        """;

    /// <summary>Past the offer's notices, when Aria walks east.</summary>
    private const int Walk = 400;

    /// <summary>The frame in which Aria, walking east from <see cref="Walk"/>, touches the Slime pair.</summary>
    private const int TouchFrame = 516;

    // The Quests HUD's place at 1280 x 720, top right below the notices: its quest and its task line.
    private static readonly (int Left, int Top, int Right, int Bottom) HUDBox = (1067, 287, 1267, 347);

    private readonly TestFolder folder = TestFolder.Create("quest-hud-window");

    public void Dispose() => folder.Dispose();

    private static string Line(int frame, string action) => frame.ToString(CultureInfo.InvariantCulture) + " " + action;

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void AfterTheSlimeBattleTheQuestHUDCountsTwoSlimes(string gui)
    {
        int back = TouchFrame + FieldBattleKeys.ControlBack;
        var keys = new List<string> { Offer, Line(Walk - 10, "mark before"), Line(Walk, "hold RightArrow " + (TouchFrame + 1 - Walk).ToString(CultureInfo.InvariantCulture)) };
        keys.AddRange(FieldBattleKeys.Steps.Select(step => Line(TouchFrame + step.Frame, "tap " + step.Key)));
        keys.Add(Line(back, "mark after"));
        string shot = folder.Combine("hud.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "02_Field", "--camera", "none", "--seed", "9", "--gui", gui, "--log-state",
            "--event", "Events/GameEvents/villager_talk.xml", "--input-script", folder.Write("hud.txt", string.Join('\n', keys) + "\n"),
            "--screenshot", shot, "--frames", (back + 10).ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Field battle started against Slime, Slime", result.Output, StringComparison.Ordinal);
        string[] lines = result.Output.Split('\n');
        Assert.Contains("quests Slime Trouble active (Defeat three Slimes active 0/3,", lines.First(l => l.StartsWith("State at mark before", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains("quests Slime Trouble active (Defeat three Slimes active 2/3,", lines.First(l => l.StartsWith("State at mark after", StringComparison.Ordinal)), StringComparison.Ordinal);

        // Light text in the HUD's box both times, and its count drawn anew.
        var before = Screenshot.Load(GameHost.MarkShot(shot, "before"));
        var after = Screenshot.Load(GameHost.MarkShot(shot, "after"));
        static bool Light((byte R, byte G, byte B) p) => p.R > 170 && p.G > 170 && p.B > 170;
        (int left, int top, int right, int bottom) = HUDBox;
        int[] text = [before.Count(left, top, right, bottom, Light), after.Count(left, top, right, bottom, Light)];
        Assert.True(text.All(n => n > 40), "light text in the Quests HUD before and after: " + string.Join(", ", text));
        int changed = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                if (Light(before[x, y]) != Light(after[x, y]))
                    changed++;
            }
        }
        Assert.True(changed > 5, $"only {changed} text pixels of the Quests HUD changed with its count");
    }
}
