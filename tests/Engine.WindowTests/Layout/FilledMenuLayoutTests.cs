using Engine.InputSystem;
using Engine.WindowTests.PlayThrough;
using HalvexFramework;
using HalvexFramework.GUISystem;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests.Layout;

// Each pause-menu screen once the play-through has filled it: items bought, found and brewed, abilities learnt, the
// quest handed in, the Slimes in the Monster Book, the log written.
[Collection(EngineStateCollection.Name)]
public sealed class FilledMenuLayoutTests
{
    [Fact]
    public void EachPauseMenuScreenLaterInTheGameIsLaidOutWithoutFaults()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using PlayThroughRecorder run = PlayThroughReplay.To(fixture, "handed-in");
        var faults = new List<string>();
        var places = new List<string>();
        foreach (string entry in new[] { "Items", "Equipment", "Abilities", "Tactics", "Research", "Status", "Crafting", "Party", "Quests", "Monster Book", "Log", "Options" })
        {
            PauseMenuScreensTests.OpenEntry(fixture, entry);
            // Screens of one hero first ask whose: the first.
            if (Enumerable.Range(0, Halvex.CombatantSelections!.Count).Any(i => GUIBox.IsActive(Halvex.CombatantSelections.Get(i)?.Box)))
                Key(fixture, KeyCode.Return);
            fixture.Frames(30);
            places.Add("filled " + entry);
            faults.AddRange(ScreenLayout.Check(ScreenLayout.Take(1280, 720), "filled " + entry, ScreenLayoutTests.Over));
            for (int i = 0; i < 8 && Halvex.Menu!.AnyMenu; i++)
                Key(fixture, KeyCode.Escape);
            Until(fixture, () => Halvex.Control.CanInteract, "the menu closes after " + entry);
        }

        ScreenLayoutTests.OnlyFaultsLeft(faults, places);
    }
}
