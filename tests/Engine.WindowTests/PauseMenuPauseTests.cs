using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// Every screen the pause menu opens holds the game as the pause menu itself does: the play time and the scaled game
// time stand still while it shows.
[Collection(EngineStateCollection.Name)]
public sealed class PauseMenuPauseTests
{
    public static TheoryData<string> Entries()
    {
        var entries = new TheoryData<string>();
        // Quit leaves the game, which has nothing left to pause.
        foreach (string name in TestSupport.SampleProject.PauseEntries().Where(n => n != "Quit to main menu"))
        {
            entries.Add(name);
        }
        return entries;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void TheScreenOpenedFromThePauseMenuStopsThePlayTimeAndTheGameTime(string entry)
    {
        using HeadlessFixture fixture = OpenVillage();
        MenuScreen pause = Halvex.MenuScreens!.Get(0)!;

        PauseMenuScreensTests.OpenEntry(fixture, entry);
        // A screen for one hero asks for whom first.
        for (int i = 0; i < 3 && Halvex.CombatantSelections!.data.Any(s => GUIBox.IsActive(s.Box)); i++)
        {
            Key(fixture, KeyCode.Return);
        }
        Until(fixture, () => Halvex.Menu!.OpenScreens.Any(s => s != pause && s.Status == MenuStatus.Opened), entry + " opens");

        float played = Halvex.Game.GameTime;
        float scaled = Engine.Timing.Time.time;
        fixture.Frames(120);

        Assert.True(Halvex.Game.Paused, entry + " leaves the game running");
        Assert.Equal((played, scaled), (Halvex.Game.GameTime, Engine.Timing.Time.time));
    }
}
