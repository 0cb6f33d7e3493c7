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
        Assert.Contains(BoxOpenedOutput.Prefix + "Log Text: Status", result.Output, StringComparison.Ordinal);
        ReferencePicture.AssertMatches(Screenshot.Load(GameHost.MarkShot(shot, "status")), "bestiary-page-status-" + gui, PageBox, 80);
        ReferencePicture.AssertMatches(Screenshot.Load(GameHost.MarkShot(shot, "about")), "bestiary-page-about-" + gui, PageBox, 80);
    }
}
