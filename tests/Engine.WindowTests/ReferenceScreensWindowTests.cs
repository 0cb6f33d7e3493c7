using System.Globalization;
using Engine.WindowTests.PlayThrough;
using Game.Hosting;

namespace Engine.WindowTests;

// Whole screens of the sample against their reference pictures: the Merchant's quantity box and Aria's Status page as
// the play-through reaches them, and the Battle Arena's victory box and command menu.
public sealed class ReferenceScreensWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("reference-screens");

    // Pixels of a whole window that may differ: a text's rounding, not a box or a figure.
    private const int Slack = 1500;

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void TheShopChoosingAQuantityAndTheStatusPageLookAsTheirReferencePictures()
    {
        string shot = folder.Combine("play.png");
        int status = InputScript.Load(PlayThroughScript.Path).Events.First(e => e is { Action: InputScriptAction.Mark, Name: "status" }).Frame;

        GameProcess.Result result = GameProcess.Run(["--seed", PlayThroughScript.Seed.ToString(CultureInfo.InvariantCulture),
            "--input-script", PlayThroughScript.Path, "--screenshot", shot, "--frames", (status + 1).ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        ReferencePicture.AssertMatches(Screenshot.Load(GameHost.MarkShot(shot, "shop-herbs")), "shop-quantity", (0, 0, 1280, 720), Slack);
        ReferencePicture.AssertMatches(Screenshot.Load(GameHost.MarkShot(shot, "status")), "pause-status", (0, 0, 1280, 720), Slack);
    }

    // The heroes' own fight up to its victory box; and, in the player's hands, Aria's first command menu.
    [WindowTheory]
    [InlineData("ai", "Box opened: Dialogue: Victory gains:", "arena-victory")]
    [InlineData("player", "Box opened: Battle Menu: Aria", "arena-command-menu")]
    public void TheArenaLooksAsItsReferencePicture(string heroes, string opened, string picture)
    {
        string[] arena = ["--seed", "7", "--scene", "03_Battle", "--heroes", heroes];
        // Where the box opens, from a headless run of the same seed, which plays the same frames.
        GameProcess.Result headless = GameProcess.Run([.. arena, "--headless", "--frames", "1500", "--input-script", FrameMarks.Write(folder, 5, 1500)]);
        Assert.True(headless.ExitCode == 0, $"exit {headless.ExitCode}: {headless.Error}");
        string log = headless.Output;
        int line = log.IndexOf(opened, StringComparison.Ordinal);
        Assert.True(line > 0, "no \"" + opened + "\" in: " + log);
        // Half a second into the box, its fade long over.
        int at = FrameMarks.FrameOf(log[log.LastIndexOf("Mark ", line, StringComparison.Ordinal)..], "Mark ") + 30;
        string shot = folder.Combine("arena.png");
        string script = folder.Write("at.txt", at.ToString(CultureInfo.InvariantCulture) + " mark at\n");

        GameProcess.Result result = GameProcess.Run([.. arena, "--input-script", script, "--screenshot", shot, "--frames", (at + 1).ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        ReferencePicture.AssertMatches(Screenshot.Load(GameHost.MarkShot(shot, "at")), picture, (0, 0, 1280, 720), Slack);
    }
}
