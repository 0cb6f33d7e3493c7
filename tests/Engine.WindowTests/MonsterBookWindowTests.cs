using System.Globalization;
using Game.Hosting;

namespace Engine.WindowTests;

// In the window, the field battle's keys defeat the seed's Slime pair; M and the pause menu's Monster Book then show
// the Slime in the entry list beside its page. Frames are game time, so the script plays as it does headless.
public sealed class MonsterBookWindowTests : IDisposable
{
    /// <summary>The frame in which Aria, walking east once the field's intro has walked her in, touches the Slime pair.</summary>
    private const int TouchFrame = 299;

    private readonly TestFolder folder = TestFolder.Create("monster-book");

    public void Dispose() => folder.Dispose();

    private static string Line(int frame, string action) => frame.ToString(CultureInfo.InvariantCulture) + " " + action;

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void AfterTheSlimeBattleKeysOpenTheMonsterBookWithTheSlimeListedBesideItsPage(string gui)
    {
        int back = TouchFrame + FieldBattleKeys.ControlBack;
        int entries = PauseMenuEntries.Index("Monster Book");
        int open = back + 40 + (21 * entries) + 20;
        var keys = new List<string>
        {
            Line(FieldIntro.Frames, "hold RightArrow " + (TouchFrame + 1 - FieldIntro.Frames).ToString(CultureInfo.InvariantCulture)),
        };
        keys.AddRange(FieldBattleKeys.Steps.Select(step => Line(TouchFrame + step.Frame, "tap " + step.Key)));
        keys.Add(Line(back, "tap M"));
        keys.AddRange(Enumerable.Range(0, entries).Select(i => Line(back + 40 + (21 * i), "tap DownArrow")));
        keys.Add(Line(open, "tap Return"));
        keys.Add(Line(open + 60, "tap Return"));
        keys.Add(Line(open + 120, "mark book"));
        string shot = folder.Combine("book.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "02_Field", "--camera", "none", "--seed", "13", "--gui", gui,
            "--input-script", folder.Write("book.txt", string.Join('\n', keys) + "\n"), "--screenshot", shot,
            "--frames", (open + 130).ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains(BoxOpenedOutput.Prefix + "Menu: Kinds: Monster", result.Output, StringComparison.Ordinal);
        Assert.Contains(BoxOpenedOutput.Prefix + "Item List: Monsters: Slime", result.Output, StringComparison.Ordinal);
        Assert.Contains(BoxOpenedOutput.Prefix + "Menu Button: By Place", result.Output, StringComparison.Ordinal);
        var picture = Screenshot.Load(GameHost.MarkShot(shot, "book"));
        // Of the 1920 by 1080 design the entry list stands at 540, 260 and the page at 980, 260: white in the list's
        // first line, in the page's first line (the Slime's name and level) and in its HP text, at the start of the
        // line below with the bar after it.
        static bool White((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 200;
        int[] white = [picture.Count(360, 178, 640, 210, White), picture.Count(653, 178, 900, 197, White), picture.Count(653, 195, 735, 215, White)];
        Assert.True(white.All(n => n > 40), "white in the list's first line, the page's first line and its HP text: " + string.Join(", ", white));
    }
}
