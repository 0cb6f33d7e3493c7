using Engine.InputSystem;
using Engine.WindowTests.PlayThrough;
using HalvexFramework;
using HalvexFramework.GUISystem;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests.Layout;

// Each pause-menu screen once the play-through has filled it, as it opens and one step in: items bought, found and
// brewed, abilities learnt, the quest handed in, the Slimes in the Monster Book, the log written.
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
        void Look(string place)
        {
            places.Add(place);
            faults.AddRange(ScreenLayout.Check(ScreenLayout.Take(1280, 720), place, ScreenLayoutTests.Over));
        }

        foreach (string entry in new[] { "Items", "Equipment", "Abilities", "Tactics", "Research", "Status", "Crafting", "Party", "Quests", "Monster Book", "Log", "Options" })
        {
            FocusKeys.OpenScreen(fixture, entry);
            // Screens of one hero first ask whose: the first.
            if (Enumerable.Range(0, Halvex.CombatantSelections!.Count).Any(i => GUIBox.IsActive(Halvex.CombatantSelections.Get(i)?.Box)))
                Key(fixture, KeyCode.Return);
            fixture.Frames(30);
            Look("filled " + entry);
            // In to the first type's or entry's list (the Items' types have kinds of their own); Research and Status
            // have none, and Return on Status's values accepts them.
            if (entry is not ("Research" or "Status" or "Options"))
            {
                for (int i = entry == "Items" ? 2 : 1; i > 0; i--)
                    Key(fixture, KeyCode.Return);
                Look("filled " + entry + ", in");
            }
            for (int i = 0; i < 8 && Halvex.Menu!.AnyMenu; i++)
                Key(fixture, KeyCode.Escape);
            Until(fixture, () => Halvex.Control.CanInteract, "the menu closes after " + entry);
        }

        ScreenLayoutTests.OnlyFaultsLeft(faults, places);
    }
}
