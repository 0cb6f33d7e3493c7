using System.Globalization;

namespace Engine.WindowTests;

// The Monster Book's notices in the window: the field battle's keys walk Aria into the seed's Slime pair and win.
public sealed class BestiaryWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("bestiary-window");

    // The bestiary notice's place at 1280 x 720, in the notices' column at the left below the party.
    private static readonly (int X, int Y, int Width, int Height) NoticeBox = (16, 410, 276, 28);

    /// <summary>The frame in which Aria, walking east once the field's intro has walked her in, touches the Slime pair.</summary>
    private const int TouchFrame = 299;

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void MeetingTheSlimesShowsTheirAddedNoticeAndDefeatingOneTheCompletedNotice()
    {
        string shot = folder.Combine("bestiary.png");
        string[] keys = [.. FieldBattleKeys.Steps.Select(step => (TouchFrame + step.Frame).ToString(CultureInfo.InvariantCulture) + " tap " + step.Key)];
        int bound = TouchFrame + FieldBattleKeys.ControlBack;
        string script = FrameMarks.Write(folder, 10, bound, [FieldIntro.Frames.ToString(CultureInfo.InvariantCulture) + " hold RightArrow " + (TouchFrame + 1 - FieldIntro.Frames).ToString(CultureInfo.InvariantCulture), .. keys]);
        using var game = GameProcess.StartAtFullSpeed(["--scene", "02_Field", "--camera", "none", "--seed", "13", "--screenshot", shot,
            "--frames", bound.ToString(CultureInfo.InvariantCulture), "--input-script", script]);
        // Each notice half a second after it opened, well within its two seconds.
        string added = FrameMarks.WaitForMark(game, FrameMarks.FrameBefore(game, "Box opened: Notification: Slime bestiary entry added.") + 30);
        string completed = FrameMarks.WaitForMark(game, FrameMarks.FrameBefore(game, "Box opened: Notification: Slime bestiary entry completed.") + 30);
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("Error: ", result.Error, StringComparison.Ordinal);
        // The pair shares one entry: one notice of each.
        Assert.Single(result.Output.Split('\n'), l => l.Contains("Notification: Slime bestiary entry added.", StringComparison.Ordinal));
        Assert.Single(result.Output.Split('\n'), l => l.Contains("Notification: Slime bestiary entry completed.", StringComparison.Ordinal));
        ReferencePicture.AssertMatches(Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, added)), "bestiary-added", NoticeBox, 60);
        ReferencePicture.AssertMatches(Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, completed)), "bestiary-completed", NoticeBox, 60);
    }
}
