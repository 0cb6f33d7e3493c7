namespace Engine.WindowTests;

// The party HUD in the village's window, on either drawing path: the three heroes' names and levels in the top left.
public sealed class CombatantHUDWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("combatant-huds");

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheVillageShowsTheHeroesNamesTopLeft(string gui)
    {
        string shot = folder.Combine("village-" + gui + ".png");

        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--frames", "20", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        ReferencePicture.AssertMatches(Screenshot.Load(shot), "party-hud-" + gui, (X: 0, Y: 0, Width: 240, Height: 120), maxDiffering: 30);
    }
}
