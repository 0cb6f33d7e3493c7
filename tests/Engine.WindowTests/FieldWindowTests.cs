using System.Globalization;

namespace Engine.WindowTests;

// The field in the window: scripted keys walk Aria east from her spawn point into the Slime on her way.
public sealed class FieldWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("field-window");

    // Where the Slime pair stands in the battle east of the heroes, under the still camera, at 1280 x 720.
    internal const int FoesLeft = 640, FoesTop = 300, FoesRight = 1040, FoesBottom = 470;

    internal static bool Slime((byte R, byte G, byte B) p) => p.G > 120 && p.R < p.G / 2 && p.B < p.G / 2;

    internal static bool Aria((byte R, byte G, byte B) p) => p.R > 120 && p.G < p.R / 2 && p.B < p.R / 2;

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void WalkingIntoASlimeStartsABattleInTheFieldWithAriasCommandMenu()
    {
        string shot = folder.Combine("menu.png");
        // With this seed a Slime of the meadow stands on the line east of her spawn point: Right held once the
        // field's intro has walked her in walks her into it within two seconds.
        string script = FrameMarks.Write(folder, 10, 900, FieldIntro.Frames.ToString(CultureInfo.InvariantCulture) + " hold RightArrow 110");
        using var game = GameProcess.StartAtFullSpeed(["--scene", "02_Field", "--camera", "none", "--seed", "3", "--screenshot", shot,
            "--frames", "900", "--input-script", script]);
        // The box fades in: the picture a second after the menu opened.
        string mark = FrameMarks.WaitForMark(game, FrameMarks.FrameBefore(game, "Field battle menu: ") + 60);
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        shot = Game.Hosting.GameHost.MarkShot(shot, mark);

        Assert.Contains("Field battle started against Slime", result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Action: ", result.Output, StringComparison.Ordinal);
        var image = Screenshot.Load(shot);
        // The command buttons' blue down the right of the menu box at the lower right, left of its scrollbar, one band
        // a command, below the description box and the name.
        int x = image.Width * 1200 / 1280;
        int bands = 0;
        bool inside = false;
        for (int y = image.Height * 440 / 720; y < image.Height; y++)
        {
            (byte r, byte g, byte b) = image[x, y];
            // Blue, or the selected entry's gold.
            bool button = (b > 100 && b > r + 50 && g < b) || MainMenuWindowTests.IsGold((r, g, b));
            if (button && !inside)
                bands++;
            inside = button;
        }
        Assert.Equal(6, bands);
        Assert.True(image.Count(FoesLeft, FoesTop, FoesRight, FoesBottom, Slime) > 300, "no Slimes where the pair fights");
    }
}
