using System.Globalization;

namespace Engine.WindowTests;

public sealed class InfoBoxWindowTests : IDisposable
{
    private const int FrameBound = 1800;

    private readonly TestFolder folder = TestFolder.Create("info-box-window");

    public void Dispose() => folder.Dispose();

    // The "Info" template: 900 × 320 about the centre of the 1920 × 1080 design screen, so (340, 267) to (940, 480) in the window,
    // with its name box above its upper left corner.
    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void AtTheArenasEndTheInfoBoxStandsInItsRectangleInItsSkinWithTheOutcomeOnEachDrawingPath(string gui)
    {
        string shot = folder.Combine(gui + ".png");
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--battle-system", "real", "--gui", gui,
            "--frames", FrameBound.ToString(CultureInfo.InvariantCulture), "--screenshot", shot]);
        game.WaitForOutput("Battle over at ");
        // The box fades and moves in over 0.3 s of real time.
        Thread.Sleep(1000);
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Screenshot.Load(shot);
        // The skin's dark blue between the gains line and the combatants' names.
        int background = image.Count(360, 330, 920, 370, p => p.B is > 45 and < 62 && p.R < 34 && p.B - p.R > 20);
        Assert.True(background > 560 * 40 * 8 / 10, $"only {background} pixels of the box's skin");
        // The colour stops at the box's right edge; the scene's blue behind it is darker.
        Assert.True(image.Count(945, 330, 1000, 370, p => p.B is > 45 and < 62 && p.R < 34 && p.B - p.R > 20) < 200, "the box reaches past its right edge");
        // The name box's brown, and the outcome's yellow letters in the top of the box.
        Assert.True(image.Count(345, 236, 435, 262, p => p.R is > 50 and < 95 && p.G is > 30 and < 70 && p.B < 40) > 1000, "no name box");
        Assert.True(image.Count(340, 267, 940, 300, p => p.R > 220 && p.G > 200 && p.B < 150 && p.B > 60) > 100, "no outcome text");
    }
}
