namespace Engine.WindowTests;

// The party HUD in the village's window, on either drawing path: the three heroes' names and levels in the top left, each
// with its HP and MP bars and values (the seed fixes the rolled values).
public sealed class CombatantHUDWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("combatant-huds");

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheVillageShowsTheHeroesNamesAndBarsTopLeft(string gui)
    {
        string shot = folder.Combine("village-" + gui + ".png");

        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--seed", "7", "--gui", gui, "--frames", "20", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        ReferencePicture.AssertMatches(Screenshot.Load(shot), "party-hud-" + gui, (X: 0, Y: 0, Width: 240, Height: 240), maxDiffering: 30);
    }
}
