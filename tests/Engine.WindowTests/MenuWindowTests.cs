using Game.Hosting;

namespace Engine.WindowTests;

// The pause menu in the village's window: M opens it over the village, Escape lets Aria walk again, and Quit to main
// menu leaves for the main menu.
public sealed class MenuWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("menu");

    public void Dispose() => folder.Dispose();

    // The party HUD's boxes, open beside the menu, are left out.
    private static string[] Boxes(string output) =>
        [.. output.Split('\n').Where(l => l.StartsWith("Box opened: ", StringComparison.Ordinal) && !HUDBoxLines.IsHUD(l)).Select(l => l.Trim())];

    [WindowFact]
    public void MShowsTheMenuAndItsDescriptionOverTheVillage()
    {
        string shot = folder.Combine("menu.png");
        string script = folder.Write("menu.txt", "150 tap M\n210 mark menu\n");
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--frames", "220", "--screenshot", shot,
            "--input-script", script]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        Assert.Equal(["Box opened: Menu: Items", "Box opened: Menu Info:", "Box opened: Description: Use, drop or assign what the party carries."], Boxes(result.Output));
        var picture = Screenshot.Load(GameHost.MarkShot(shot, "menu"));
        // The Menu box stands at 80, 120 and the Description box at 540, 120 of the 1920 by 1080 design: the names'
        // white in each.
        Assert.True(picture.Count(53, 80, 333, 150, p => p.R > 200 && p.G > 200 && p.B > 200) > 60, "no button name in the menu box");
        Assert.True(picture.Count(360, 80, 960, 160, p => p.R > 200 && p.G > 200 && p.B > 200) > 60, "no description in its box");
    }

    // The village with the menu opened by M at the mark "menu", once its boxes have moved in; the keys after it
    // come 20 frames apart, longer than the menus' cursor timeout, and a box's question 60 frames after its line.
    private GameProcess.Result WithMenu(string name, string keys, int frames)
    {
        string script = folder.Write(name + ".txt", "150 tap M\n210 mark menu\n" + keys);
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--log-state",
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input-script", script]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        int described = result.Output.IndexOf("Box opened: Description: Use, drop or assign what the party carries.", StringComparison.Ordinal);
        Assert.True(described >= 0 && described < result.Output.IndexOf("Mark menu at frame", StringComparison.Ordinal), result.Output);
        return result;
    }

    [WindowFact]
    public void EscapeClosesTheMenuWithoutTheQuitQuestionAndTheArrowsWalkAriaAgain()
    {
        GameProcess.Result result = WithMenu("escape", "+10 tap Escape\n+40 hold RightArrow 18\n", 300);

        Assert.DoesNotContain("Quit the game for the main menu?", result.Output, StringComparison.Ordinal);
        (float x, _, _) = VillageWindowTests.LoggedPosition(result.Output);
        Assert.True(x > -4.5f, $"Aria did not walk east after the menu closed: x = {x}");
    }

    [WindowFact]
    public void QuitToMainMenuAndYesLeaveForTheMainMenu()
    {
        var keys = new System.Text.StringBuilder();
        for (int i = 0; i < PauseMenuEntries.Index("Quit to main menu"); i++)
            keys.Append("+20 tap DownArrow\n");
        // The question opens on No: up to Yes.
        keys.Append("+20 tap Return\n+60 tap UpArrow\n+20 tap Return\n");
        GameProcess.Result result = WithMenu("quit", keys.ToString(), 700);

        int question = result.Output.IndexOf("Leave the game for the main menu?", StringComparison.Ordinal);
        Assert.True(question >= 0 && result.Output.IndexOf("Box opened: Main Menu: Welcome to the sample game.", question, StringComparison.Ordinal) > question, result.Output);
    }
}
