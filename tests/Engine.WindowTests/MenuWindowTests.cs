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

    // The village in its window with the menu opened by M from outside; the village holds the controls for a moment
    // after loading, so the key is pressed until the menu answers.
    private static (GameProcess Game, string Window) OpenMenu()
    {
        var game = GameProcess.StartAlone(["--scene", "01_Village", "--camera", "none", "--log-state", "--frames", "5000"]);
        string window = Xdotool.WaitForWindow(game.Id);
        game.WaitForOutput("State after loading scene 01_Village");
        for (int i = 0; i < 20 && !game.OutputWithin("Box opened: Menu: ", 1, TimeSpan.FromMilliseconds(500)); i++)
        {
            Xdotool.Tap(window, "m");
        }
        game.WaitForOutput("Box opened: Description: Use, drop or assign what the party carries.");
        return (game, window);
    }

    [WindowFact]
    public void EscapeClosesTheMenuWithoutTheQuitQuestionAndTheArrowsWalkAriaAgain()
    {
        (GameProcess game, string window) = OpenMenu();
        using (game)
        {
            Xdotool.Tap(window, "Escape");
            Xdotool.Press(window, "Right");
            game.Interrupt();
            GameProcess.Result result = game.WaitForExit();

            Assert.DoesNotContain("Quit the game for the main menu?", result.Output, StringComparison.Ordinal);
            (float x, _, _) = VillageWindowTests.LoggedPosition(result.Output);
            Assert.True(x > -4.5f, $"Aria did not walk east after the menu closed: x = {x}");
        }
    }

    [WindowFact]
    public void QuitToMainMenuAndYesLeaveForTheMainMenu()
    {
        (GameProcess game, string window) = OpenMenu();
        using (game)
        {
            for (int i = 0; i < PauseMenuEntries.Index("Quit to main menu"); i++)
            {
                Xdotool.Tap(window, "Down");
            }
            Xdotool.Tap(window, "Return");
            game.WaitForOutput("Leave the game for the main menu?");
            Xdotool.Tap(window, "Return");
            game.WaitForOutput("Box opened: Choice: Welcome to the sample game.");
            game.Interrupt();
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }
    }
}
