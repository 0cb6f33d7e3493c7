using Game.Hosting;

namespace Engine.WindowTests;

// The village's chest in the window: scripted keys walk Aria to it and take its Potions; her hand holds her sword.
public sealed class ChestWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("chest");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void ScriptedKeysOpenTheChestShowItsPotionsAndThePotionNoticeWhileAriaHoldsHerBronzeSword()
    {
        string shot = folder.Combine("chest.png");
        // The introduction holds the controls for a moment; then west from the spawn point for a second and a half
        // until the chest by the west wall stops her, Return at the chest, Return on take all (the box's first
        // choice, a second after it moved in) and Return on the notice.
        string script = folder.Write("chest.txt", "150 hold LeftArrow 90\n258 hold Return 9\n330 hold Return 9\n400 hold Return 9\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "600", "--screenshot", shot,
            "--input-script", script]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        // The HUDs' boxes are not the chest's.
        string[] boxes = [.. result.Output.Split('\n').Where(l => l.StartsWith("Box opened: ", StringComparison.Ordinal) && !HUDBoxLines.IsHUD(l)).Select(l => l.Trim())];
        Assert.Equal(["Box opened: Dialogue: The Chest holds: Potion (2)", "Box opened: Notification: Potion (2) added"], boxes);
        // The blade's bronze, in the view's west half where Aria stands; nothing else there has its hue.
        var picture = Screenshot.Load(shot);
        int bronze = picture.Count(0, 0, picture.Width / 2, picture.Height,
            p => p.R > 100 && p.G >= p.R * 0.5f && p.G <= p.R * 0.75f && p.B < p.R * 0.36f);
        Assert.True(bronze > 30, $"only {bronze} bronze pixels: no sword in Aria's hand");
    }

    // West to the chest, open it, its Potion entry: the take's quantity box.
    private const string TakeScript = """
        10 down LeftArrow
        150 up LeftArrow
        180 tap Return
        240 tap DownArrow
        280 tap Return
        340 mark quantity
        """;

    [WindowFact]
    public void TheChestsPotionEntryOpensTheTakesOwnQuantityBox()
    {
        string script = folder.Write("take.txt", TakeScript);
        string shot = folder.Combine("take.png");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--input-script", script, "--frames", "360",
            "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Box opened: Choice: Take how many Potion?\nMark quantity at frame 340", result.Output, StringComparison.Ordinal);

        // The title's letters stand on one row in its name box, above the box's top edge (y 240).
        var picture = Screenshot.Load(GameHost.MarkShot(shot, "quantity"));
        int[] rows = [.. Enumerable.Range(180, 60).Where(y => picture.Count(773, y, 1040, y + 1, p => p.R > 200 && p.G > 200 && p.B > 200) > 0)];
        Assert.NotEmpty(rows);
        Assert.True(rows[^1] - rows[0] < 16, $"the title's letters run over rows {rows[0]} to {rows[^1]}");
    }
    [WindowFact]
    public void TheAcceptedPotionNoticeFadesOutOnceAndIsGone()
    {
        string shot = folder.Combine("notice.png");
        // The chest's keys as above, then a mark every second frame while the notice closes, four seconds on, and after.
        IEnumerable<int> frames = Enumerable.Range(0, 36).Select(i => 520 + i * 2);
        string script = folder.Write("notice.txt", "150 hold LeftArrow 90\n258 hold Return 9\n330 hold Return 9\n400 hold Return 9\n"
            + string.Concat(frames.Select(f => $"{f} mark f{f}\n")));
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "600", "--screenshot", shot,
            "--input-script", script]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        // The share of the notice's strip in the inventory's place at the left, below the party, darker than the sky
        // behind it.
        double[] cover = [.. frames.Select(f => Screenshot.Load(GameHost.MarkShot(shot, "f" + f)))
            .Select(p => p.Count(20, 372, 240, 392, c => c.R < 100) / (220.0 * 20))];
        string seen = string.Join(" ", cover.Select(c => c.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(cover[0] > 0.8, $"no notice at the first mark: {seen}");
        // Closing, it only grows fainter; closed, it draws nothing.
        for (int i = 1; i < cover.Length; i++)
            Assert.True(cover[i] <= cover[i - 1] + 0.02, $"the closing notice grew stronger at frame {520 + i * 2}: {seen}");
        Assert.True(cover[^1] == 0, $"a closed notice still draws: {seen}");
    }
}
