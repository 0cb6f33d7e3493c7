namespace Engine.WindowTests;

public sealed class BattleWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("battle-window");

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData("turn")]
    [InlineData("active")]
    [InlineData("real")]
    public void TheBattleArenaShowsTheHeroesTheMonstersAndTheOverlayUnderEachSystem(string system)
    {
        string shot = folder.Combine(system + ".png");
        // The first frame: the battle has started, and nobody has acted yet (a real-time battle is over in a blink).

        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--battle-system", system, "--frames", "1", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        var image = Screenshot.Load(shot);
        // Shading changes brightness but not which channel leads: Aria red, Bren blue, Cato white, the Slime green, the Goblin orange.
        Assert.True(image.Count(p => p.R > 120 && p.G < p.R / 2 && p.B < p.R / 2) > 1500, "no red hero");
        Assert.True(image.Count(p => p.B > 120 && p.R < p.B / 2 && p.G < p.B * 3 / 4) > 1500, "no blue hero");
        Assert.True(image.Count(p => p.R > 170 && p.G > 170 && p.B > 150 && Math.Abs(p.R - p.B) < 40) > 1500, "no white hero");
        Assert.True(image.Count(p => p.G > 120 && p.R < p.G / 2 && p.B < p.G / 2) > 300, "no green slime");
        Assert.True(image.Count(p => p.R > 150 && p.G > 60 && p.G < p.R * 3 / 4 && p.B < p.R / 4) > 300, "no orange goblin");
        // The overlay: the system's line in the panel at the top left, and the yellow names over the combatants.
        int panelText = image.Count(12, 12, 468, 40, p => p.R > 180 && p.G > 180 && p.B > 180);
        Assert.InRange(panelText, 40, 2000);
        Assert.True(image.Count(p => p.R > 220 && p.G > 200 && p.B < 150 && p.B > 60) > 50, "no combatant names");
    }

    [WindowTheory]
    [InlineData("turn")]
    [InlineData("active")]
    [InlineData("real")]
    public void TheBattleArenaPlaysItsBattleToTheEndWithinTheFrameBoundAndSaysSo(string system)
    {
        string shot = folder.Combine(system + "-end.png");

        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--battle-system", system, "--frames", "1200", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Battle over: ", result.Output);
        var image = Screenshot.Load(shot);
        // The end text: large yellow letters in the box across the middle of the screen.
        Assert.True(image.Count(0, 280, 1280, 400, p => p.R > 220 && p.G > 200 && p.B < 150 && p.B > 60) > 200, "no end text");
        Assert.True(image.Count(p => p.R > 120 && p.G < p.R / 2 && p.B < p.R / 2) > 300
            || image.Count(p => p.G > 120 && p.R < p.G / 2 && p.B < p.G / 2) > 100, "neither a hero nor a monster stands");
    }
}
