namespace Engine.WindowTests;

// The village's chest in the window: keys from outside walk Aria to it and take its Potions; her hand holds her sword.
public sealed class ChestWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("chest");

    public void Dispose() => folder.Dispose();

    private static void Press(string key)
    {
        Xdotool.Run("keydown", key);
        Thread.Sleep(150);
        Xdotool.Run("keyup", key);
    }

    [WindowFact]
    public void ScriptedKeysOpenTheChestShowItsPotionsAndThePotionNoticeWhileAriaHoldsHerBronzeSword()
    {
        string shot = folder.Combine("chest.png");
        using var game = GameProcess.StartAlone(["--scene", "01_Village", "--camera", "none", "--frames", "1500", "--screenshot", shot]);
        string window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput("started project");
        // The introduction holds the controls for a moment.
        Thread.Sleep(2500);
        Xdotool.Run("windowfocus", "--sync", window);
        // West from the spawn point until the chest by the west wall stops her.
        Xdotool.Run("keydown", "Left");
        Thread.Sleep(1500);
        Xdotool.Run("keyup", "Left");
        Thread.Sleep(300);
        Press("Return");
        game.WaitForOutput("Box opened: Dialogue: The Chest holds: Potion (2)");
        // The box moves in before it takes keys; take all is its first choice.
        Thread.Sleep(1000);
        Press("Return");
        game.WaitForOutput("Box opened: Notification: Potion (2) added");
        Thread.Sleep(1000);
        Press("Return");
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        string[] boxes = [.. result.Output.Split('\n').Where(l => l.StartsWith("Box opened: ", StringComparison.Ordinal)).Select(l => l.Trim())];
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
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--input-script", script, "--frames", "360"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Box opened: Choice: Take how many Potion?\nMark quantity at frame 340", result.Output, StringComparison.Ordinal);
    }
}
