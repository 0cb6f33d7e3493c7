using Game.Hosting;

namespace Engine.WindowTests;

// The Villager's news in the window: the Goblin's bestiary page opens beside him, its values unknown, and E turns it.
public sealed class BestiaryPageWindowTests : IDisposable
{
    // Return on the welcome, down to "Any news?" (the seventh line) and Return, Return on his answer; E turns the page.
    private const string Keys = """
        40 tap Return
        98 tap DownArrow
        118 tap DownArrow
        138 tap DownArrow
        158 tap DownArrow
        178 tap DownArrow
        198 tap DownArrow
        238 tap Return
        300 tap Return
        360 mark status
        380 tap E
        440 mark about
        """;

    // The page's box at 1280 x 720, right of the Villager.
    private static readonly (int X, int Y, int Width, int Height) PageBox = (660, 140, 460, 233);

    private readonly TestFolder folder = TestFolder.Create("bestiary-page");

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheNewsOpensTheGoblinsPageWithItsValuesUnknownAndETurnsIt(string gui)
    {
        string shot = folder.Combine("page.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--event", "Events/GameEvents/villager_talk.xml",
            "--frames", "470", "--screenshot", shot, "--input-script", folder.Write("page.txt", Keys)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains(BoxOpenedOutput.Prefix + "Monster Page: Status", result.Output, StringComparison.Ordinal);
        ReferencePicture.AssertMatches(Screenshot.Load(GameHost.MarkShot(shot, "status")), "bestiary-page-status-" + gui, PageBox, 80);
        // No bars while the values are unknown.
        (int hp, int mp) = Bars(GameHost.MarkShot(shot, "status"));
        Assert.True(hp < 100 && mp < 100, $"bar pixels in the page: HP {hp}, MP {mp}");
        ReferencePicture.AssertMatches(Screenshot.Load(GameHost.MarkShot(shot, "about")), "bestiary-page-about-" + gui, PageBox, 80);
    }

    private static bool Near((byte R, byte G, byte B) p, int r, int g, int b) => Math.Abs(p.R - r) < 14 && Math.Abs(p.G - g) < 14 && Math.Abs(p.B - b) < 14;

    // The HP bar's green and the MP bar's blue inside the page's box.
    private static (int HP, int MP) Bars(string file)
    {
        var image = Screenshot.Load(file);
        (int x, int y, int w, int h) = PageBox;
        return (image.Count(x, y, x + w, y + h, p => Near(p, 64, 204, 77)), image.Count(x, y, x + w, y + h, p => Near(p, 64, 115, 242)));
    }

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void OnceTheGoblinIsKnownTheNewsShowsItsPageWithTheHPAndMPBars(string gui)
    {
        // The bundled project, its news adding the Goblin's entry complete, as a defeated Goblin leaves it.
        string project = folder.Combine("project");
        string bundled = Path.Combine(AppContext.BaseDirectory, "sample-project");
        foreach (string file in Directory.EnumerateFiles(bundled, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(project, Path.GetRelativePath(bundled, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        string talk = Path.Combine(project, "Events", "GameEvents", "villager_talk.xml");
        string blank = File.ReadAllText(talk);
        File.WriteAllText(talk, blank.Replace("<_bool currentArea=\"False\" />", "<_bool currentArea=\"False\" complete=\"True\" />", StringComparison.Ordinal));

        string shot = folder.Combine("known.png");
        string keys = Keys[..(Keys.IndexOf("360 mark status", StringComparison.Ordinal) + "360 mark status".Length)];
        GameProcess.Result result = GameProcess.Run(["--project", project, "--scene", "01_Village", "--camera", "none", "--gui", gui,
            "--event", "Events/GameEvents/villager_talk.xml", "--frames", "370", "--screenshot", shot, "--input-script", folder.Write("known.txt", keys)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains(BoxOpenedOutput.Prefix + "Monster Page: Status", result.Output, StringComparison.Ordinal);
        (int hp, int mp) = Bars(GameHost.MarkShot(shot, "status"));
        Assert.True(hp > 400 && mp > 400, $"bar pixels in the page: HP {hp}, MP {mp}");
    }
}
