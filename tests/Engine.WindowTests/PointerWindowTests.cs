namespace Engine.WindowTests;

// What the pointer and the GUI show around it in the window: the game's own pointer images, the villager's portrait,
// a talk box dragged by its top strip, and the arena fading in.
public sealed class PointerWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("pointer");

    public void Dispose() => folder.Dispose();

    private static bool Skin((byte R, byte G, byte B) p) => p.B is > 40 and < 62 && p.R < 34 && p.B - p.R > 15;

    // The portrait's plum ground.
    private static bool Plum((byte R, byte G, byte B) p) => Math.Abs(p.R - 150) < 25 && Math.Abs(p.G - 60) < 25 && Math.Abs(p.B - 130) < 25;

    // East to the wall, then north along it until the villager stands in her way, then Return: his greeting opens.
    private const string Greet = "150 down RightArrow\n330 up RightArrow\n330 down UpArrow\n480 up UpArrow\n498 hold Return 12\n";

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheVillagersPortraitStandsAboveTheRightCornerOfHisGreeting(string gui)
    {
        string shot = folder.Combine("portrait-" + gui + ".png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--frames", "700", "--screenshot", shot,
            "--input-script", folder.Write("greet-" + gui + ".txt", Greet)]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        var image = Screenshot.Load(shot);
        // The greeting box lies from (240, 480) to (1040, 680) in the window; the portrait's lower right corner a little
        // above its top right, clear of the name tab on its top left.
        int above = image.Count(920, 370, 1040, 480, Plum);
        int elsewhere = image.Count(0, 0, 1280, 720, Plum) - above;
        Assert.True(above > 1500, $"only {above} pixels of the portrait above the greeting ({gui})");
        Assert.True(elsewhere < 300, $"{elsewhere} portrait pixels elsewhere ({gui})");
    }

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheGamesArrowIsDrawnWithItsTipAtThePointer(string gui)
    {
        const int X = 700, Y = 420;
        string shot = folder.Combine("arrow-" + gui + ".png");
        using var game = GameProcess.StartAlone(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--frames", "3600", "--screenshot", shot]);
        // Frames to spare, ended by an interrupt once the pointer has been seen: a busy machine may run a short
        // run's frames before its window shows.
        string window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput("started project");
        // A pixel off and back, frames apart: a motion sent before the window takes the pointer's events is not seen.
        foreach (int x in new[] { X + 1, X })
        {
            Xdotool.Run("mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), Y.ToString(System.Globalization.CultureInfo.InvariantCulture));
            GameFrames.Pass(game);
        }
        GameFrames.Pass(game);
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        var image = Screenshot.Load(shot);
        int white = image.Count(X, Y, X + 16, Y + 24, p => p.R > 240 && p.G > 240 && p.B > 240);
        int black = image.Count(X, Y, X + 16, Y + 24, p => p.R < 20 && p.G < 20 && p.B < 20);
        Assert.True(white > 40 && black > 20, $"the arrow at the pointer: {white} white and {black} black pixels ({gui})");
        // Nothing of it left of or above its tip.
        Assert.Equal(0, image.Count(X - 12, Y - 12, X - 2, Y - 2, p => p.R > 240 && p.G > 240 && p.B > 240));
    }

    [WindowFact(Interrupts = true)]
    public void WhileAnActionRunsThePointerIsTheHourglass()
    {
        const int X = 640, Y = 200;
        string shot = folder.Combine("in-action.png");
        // The window draws the pointer's image where the X server's pointer is. Marks three frames apart, each with its
        // picture, and game time fixed a frame while they play: the action lasts as many frames however slow the machine.
        using var game = GameProcess.StartAlone(["--scene", "03_Battle", "--camera", "none", "--frames", "1800", "--screenshot", shot,
            "--input-script", FrameMarks.Write(folder, 3, 1800)]);
        string window = Xdotool.WaitForWindow(game.Id);
        // Moved there once the battle has started, a pixel off and back frames apart: a motion sent before the window
        // takes the pointer's events is not seen, and a busy machine may be long about it.
        game.WaitForOutput("Battle started at ");
        foreach (int x in new[] { X + 1, X })
        {
            Xdotool.Run("mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), Y.ToString(System.Globalization.CultureInfo.InvariantCulture));
            GameFrames.Pass(game);
        }
        // Some frames into the action, as a pointer resting there a moment after its line sees it.
        string mark = FrameMarks.WaitForMark(game, FrameMarks.FrameBefore(game, "Action: ") + 9);
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        shot = Game.Hosting.GameHost.MarkShot(shot, mark);

        // The hourglass's yellow, centred on the pointer by its hot spot.
        int yellow = Screenshot.Load(shot).Count(X - 12, Y - 12, X + 12, Y + 12, p => p.R > 220 && p.G is > 170 and < 230 && p.B < 70);
        Assert.True(yellow > 40, $"only {yellow} pixels of the hourglass at the pointer");
    }

    [WindowFact]
    public void TheArenaIsDarkAtFirstAndThenFadesIn()
    {
        string dark = folder.Combine("arena-dark.png");
        string lit = folder.Combine("arena-lit.png");
        GameProcess.Result first = GameProcess.Run(["--scene", "03_Battle", "--camera", "none", "--frames", "3", "--screenshot", dark]);
        GameProcess.Result later = GameProcess.Run(["--scene", "03_Battle", "--camera", "none", "--frames", "50", "--screenshot", lit]);
        Assert.True(first.ExitCode == 0 && later.ExitCode == 0, $"exit {first.ExitCode}, {later.ExitCode}: {first.Error}{later.Error}");

        static int Black(Screenshot image) => image.Count(0, 0, image.Width, image.Height, p => p.R + p.G + p.B < 30);
        int all = 1280 * 720;
        int before = Black(Screenshot.Load(dark));
        int after = Black(Screenshot.Load(lit));
        Assert.True(before > all * 8 / 10, $"only {before} of {all} pixels dark at the start");
        Assert.True(after < all / 10, $"{after} of {all} pixels still dark once faded in");
    }

    [WindowFact]
    public void DraggingTheGreetingByItsTopStripMovesTheBox()
    {
        string shot = folder.Combine("dragged.png");
        // The box has moved in from below; its strip is the top 32 rows of the window's box at (240, 480): pressed at its
        // row 492 from the top and dragged up 200 pixels, 20 every 4 frames (the script's rows count from the bottom).
        var script = new System.Text.StringBuilder(Greet);
        script.Append("600 point 640 228\n+10 down Mouse0\n");
        for (int y = 472; y >= 292; y -= 20)
            script.Append("+4 point 640 ").Append((720 - y).ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        script.Append("+10 up Mouse0\n");
        using var game = GameProcess.StartAtFullSpeed(["--scene", "01_Village", "--camera", "none", "--frames", "800", "--screenshot", shot,
            "--input-script", folder.Write("drag.txt", script.ToString())]);
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        var image = Screenshot.Load(shot);
        int moved = image.Count(300, 300, 980, 460, Skin);
        int left = image.Count(300, 560, 980, 660, Skin);
        Assert.True(moved > 40000, $"only {moved} pixels of the box where it was dragged to");
        Assert.True(left < 20000, $"{left} pixels of the box where it was");
    }
}
