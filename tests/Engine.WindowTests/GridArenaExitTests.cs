using Engine.InputSystem;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests;

// The ways out of the Grid Arena by keys: Escape in the placement asks whether to leave, and whichever way the arena
// is left, the main menu that follows does not start it again by itself.
[Collection(EngineStateCollection.Name)]
public sealed class GridArenaExitTests
{
    private const string LeaveQuestion = "Leave the Grid Arena for the main menu?";

    [Fact]
    public void EscapeInThePlacementAsksNoGoesOnPlacingAndYesLeavesForTheMainMenu()
    {
        using HeadlessFixture fixture = FromTheMainMenu();
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        GridCombatantPlacementSettings placement = grid.combatantPlacement;
        // Aria placed and turned; Bren's turn to be placed.
        GridArenaSceneTests.Tap(fixture, KeyCode.Return);
        GridArenaSceneTests.Tap(fixture, KeyCode.Return);
        Combatant aria = Halvex.Game.ActiveGroup.GetBattle().Single(c => c.GetName() == "Aria");
        BattleGridCellComponent ariasCell = aria.Grid.Cell!;
        Assert.Equal("Bren", placement.SelectedCombatant!.GetName());

        // The same Escape only asks: the question waits with No chosen, and No places Bren again, Aria where she was.
        GridArenaSceneTests.Tap(fixture, KeyCode.Escape);
        Assert.Equal(LeaveQuestion, FocusText());
        Assert.Equal(GridSelectionType.None, grid.SelectionType);
        GridArenaSceneTests.Tap(fixture, KeyCode.Return);
        Until(fixture, () => grid.SelectionType == GridSelectionType.Placement, "the placement again");
        Assert.Equal("Bren", placement.SelectedCombatant!.GetName());
        Assert.Same(ariasCell, aria.Grid.Cell);

        // Escape in the question is a No as well.
        GridArenaSceneTests.Tap(fixture, KeyCode.Escape);
        Assert.Equal(LeaveQuestion, FocusText());
        GridArenaSceneTests.Tap(fixture, KeyCode.Escape);
        Until(fixture, () => grid.SelectionType == GridSelectionType.Placement, "the placement after Escape in the question");

        // Yes leaves: the main menu, no battle, and the arena does not start again.
        GridArenaSceneTests.Tap(fixture, KeyCode.Escape);
        GridArenaSceneTests.Tap(fixture, KeyCode.UpArrow);
        GridArenaSceneTests.Tap(fixture, KeyCode.Return);
        StaysAtTheMainMenu(fixture);
        Assert.DoesNotContain(fixture.Logged.Infos, line => line.StartsWith("Battle over at ", StringComparison.Ordinal));

        // The menu's cursor kept its entry: Enter opens the arena anew, every hero to be placed again.
        GridArenaSceneTests.Tap(fixture, KeyCode.Return);
        LoadingScreenPass.To(fixture, "04_GridArena");
        Until(fixture, () => placement.IsRunning && grid.SelectionType == GridSelectionType.Placement, "the placement of the second visit", 600);
        Assert.Equal("Aria", placement.SelectedCombatant!.GetName());
        Assert.All(Halvex.Game.ActiveGroup.GetBattle(), hero => Assert.Null(hero.Grid.Cell));
    }

    [Fact]
    public void TheArenasEndReachesTheMainMenuWhichTakesNoKeyHeldFromTheArena()
    {
        using HeadlessFixture fixture = FromTheMainMenu();
        GridArenaSceneTests.PlaceHeroes(fixture);
        List<Combatant> firstParty = [.. Halvex.Game.ActiveGroup.GetGroup()];
        // As the Battle Arena leaves its heroes: under the AI.
        firstParty.ForEach(hero => hero.AI.AIControlled = true);
        Halvex.Battle.EndBattle(BattleOutcome.Victory);

        // Each box of the arena's end is answered by Return, the last press held on, as a slow hand holds it, until the
        // main menu has opened with its cursor on "Grid Arena".
        GUIBox? answered = null;
        int opened = 0;
        for (int i = 0; i < GridArenaSceneTests.FrameBound && opened < 60; i++)
        {
            if (SceneManager.GetActiveScene().name == "04_GridArena" && Halvex.GUI.Focus is { Content: DialogueContent } box && box != answered)
            {
                fixture.Backend.ScriptedInput.Release(KeyCode.Return);
                fixture.Frames(1);
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
                answered = box;
            }
            fixture.Frames(1);
            if (SceneManager.GetActiveScene().name == "00_MainMenu" && Halvex.MainMenu!.menu.Box is { IsOpened: true })
                opened++;
        }
        Assert.True(opened == 60, "the main menu did not open");
        Assert.Equal("Grid Arena", ((DialogueContent)Halvex.MainMenu!.menu.Box!.Content!).Choices![Halvex.MainMenu.menu.Box.Content!.Selection].Content.text);
        fixture.Backend.ScriptedInput.Release(KeyCode.Return);
        StaysAtTheMainMenu(fixture);

        // The arena's game ended with it: a press of its own opens the arena with a fresh party, played by the keys.
        Assert.Empty(Halvex.Game.ActiveGroup.GetGroup());
        GridArenaSceneTests.Tap(fixture, KeyCode.Return);
        LoadingScreenPass.To(fixture, "04_GridArena");
        List<Combatant> party = Halvex.Game.ActiveGroup.GetGroup();
        Assert.Equal(3, party.Count);
        Assert.All(party, hero =>
        {
            Assert.DoesNotContain(hero, firstParty);
            Assert.False(hero.IsAIControlled, hero.GetName() + " is left to the AI");
        });
    }

    // The main menu is there with the keys, nothing of the battle holds on, and no arena loads for a while.
    private static void StaysAtTheMainMenu(HeadlessFixture fixture)
    {
        Until(fixture, () => SceneManager.GetActiveScene().name == "00_MainMenu" && Halvex.MainMenu!.menu.Box != null, "the main menu", GridArenaSceneTests.FrameBound);
        for (int i = 0; i < 300; i++)
        {
            fixture.Frames(1);
            Assert.Equal("00_MainMenu", SceneManager.GetActiveScene().name);
        }
        Assert.False(Halvex.Battle.InBattle);
        Assert.False(Halvex.Control.InBattle);
        Assert.False(Halvex.Control.Blocked);
        Assert.True(Halvex.GUI.Focus is { controlable: true, Content: DialogueContent { Choices.Count: 6 } }, "the main menu's box has no focus");
    }

    // The menu's Grid Arena by keys, through the loading screen, to the placement's first hero.
    private static HeadlessFixture FromTheMainMenu()
    {
        HeadlessFixture fixture = GridArenaSceneTests.Start();
        SceneManager.LoadScene("00_MainMenu");
        fixture.Frames(40);
        foreach (KeyCode key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return })
            GridArenaSceneTests.Tap(fixture, key);
        LoadingScreenPass.To(fixture, "04_GridArena");
        GridCombatantPlacementSettings placement = Halvex.BattleSystem!.gridSettings.combatantPlacement;
        Until(fixture, () => placement.IsRunning && Halvex.BattleSystem.gridSettings.SelectionType == GridSelectionType.Placement, "the placement", 600);
        fixture.Frames(20);
        return fixture;
    }

    private static string? FocusText() => Halvex.GUI.Focus?.Content is DialogueContent { Text: { } text } ? text : null;

    private static void Until(HeadlessFixture fixture, Func<bool> done, string what, int limit = 900)
    {
        for (int i = 0; i < limit && !done(); i++)
            fixture.Frames(1);
        Assert.True(done(), what);
    }
}
