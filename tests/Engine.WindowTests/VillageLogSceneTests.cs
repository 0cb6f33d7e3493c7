/*
 * Checks that log texts learned by talking and reading reach the log book, the console, the state
 * description, the Log screen and a save. One theory does it all in a fixed order: scripted keys
 * walk Aria to the Villager and then to the sign, the menu is opened and closed again, and slot 0
 * is saved and loaded. Later steps rest on the two texts learned earlier. The helpers read the
 * static Halvex state, so they need the village running.
 */
using Engine.InputSystem;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Bestiary;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The village's Villager and the sign by the east gate teach "Village Notes", run headless through the game's tick.
[Collection(EngineStateCollection.Name)]
public sealed class VillageLogSceneTests
{
    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    /// <summary>
    /// Looked up on each use, so the asserts after the new game and the load ask the handler the
    /// game holds at that moment.
    /// </summary>
    private static LogHandler Book => Halvex.Game.Logs;

    private static string[] LogLines() =>
        [.. Halvex.Game.Console.Lines.Select(l => l.text).Where(t => t.Contains("Village Notes", StringComparison.Ordinal))];

    /// <summary>
    /// The choices joined by commas, as "Journal,Back". A null box, other content or no choices
    /// give an empty string, so a wrong box fails the compare and does not throw.
    /// </summary>
    private static string Choices(GUIBox? box) =>
        string.Join(",", (box?.Content as DialogueContent)?.Choices?.Select(c => c.Content.text) ?? []);

    /// <summary>
    /// The key is pressed once, after the walk has had 30 frames to settle. The event's start does
    /// not yet mean that its box takes keys, so 30 more frames pass before the caller's next one.
    /// </summary>
    private static void Interact(HeadlessFixture fixture, Func<bool> started, string what)
    {
        fixture.Frames(30);
        Key(fixture, KeyCode.Return);
        Until(fixture, started, what);
        fixture.Frames(30);
    }

    // The texts the frame drew, on the GUI path's own command list.
    private static string Drawn(GUISystemType gui)
    {
        // Each GUI path fills a list of its own, so the texts must be looked for in the one that
        // belongs to the path under test.
        Engine.ImmediateGUI.GUICommandList list = gui == GUISystemType.LegacyGUI ? Engine.Runtime.EngineHost.GUICommands : Engine.Runtime.EngineHost.UICommands;
        var texts = new List<string>();
        foreach (Engine.ImmediateGUI.GUICommand command in list.AsSpan())
        {
            if (command.kind == Engine.ImmediateGUI.GUICommandKind.Text)
            {
                texts.Add(command.TextSpan.ToString());
            }
        }
        return string.Join(" ", texts);
    }

    [Theory]
    [InlineData(GUISystemType.LegacyGUI)]
    [InlineData(GUISystemType.NewUI)]
    public void TalkingToTheVillagerAndReadingTheSignLearnBothTextsTheLogScreenShowsThemAndALoadKeepsThem(GUISystemType gui)
    {
        using HeadlessFixture fixture = OpenVillage(gui);
        GameObject aria = Aria();
        // The wall's face is at 8 and her capsule's radius is 0.5, so she stops near 7.5; 7 is
        // reached before that.
        HoldUntil(fixture, KeyCode.RightArrow, () => aria.transform.position.x >= 7f, "Aria walks east");
        HoldUntil(fixture, KeyCode.UpArrow, () => aria.transform.position.z >= 0.8f, "Aria walks north along the wall");
        Interact(fixture, () => Halvex.Control.InEvent, "the villager talks");
        Key(fixture, KeyCode.Return);
        Assert.True(Book.KnowsText(0));
        // Escape leaves his choices and Return closes his goodbye; only then can she walk again.
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.CanInteract, "the talk ends");

        HoldUntil(fixture, KeyCode.DownArrow, () => aria.transform.position.z <= -4.4f, "Aria walks south towards the sign");
        Interact(fixture, () => Halvex.Control.InEvent, "the sign is read");
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.CanInteract, "the sign's box closes");

        // Both texts are known; the Villager's thanks come only with the finished quest.
        Assert.True(Book.KnowsText(0) && Book.KnowsText(1));
        // One line for each text learned, both under the same log's name.
        Assert.Equal(["Village Notes updated.", "Village Notes updated."], LogLines());
        Assert.Contains("; logs Village Notes (The Villager's words, The sign's words)", Game.Hosting.GameStateLog.Describe(), StringComparison.Ordinal);

        // M, Log: the Journal, its Village Notes, and both texts joined under the log's title.
        PauseMenuScreensTests.OpenEntry(fixture, "Log");
        var part = (LogMenuPart)Halvex.MenuScreens!.Get(5)!.part[0]!;
        Assert.Equal(("Journal,Back", "Village Notes"), (Choices(part.TypeBox), Choices(part.ContentBox)));
        Assert.True(part.TypeBox!.Focused);
        var text = (DialogueContent)part.DetailBox!.Content!;
        // The two texts follow each other with no separator added.
        Assert.Equal((Halvex.LogTexts!.data[0].Text + Halvex.LogTexts.data[1].Text, "Village Notes"), (text.Text, text.Name));
        string drawn = Drawn(gui);
        Assert.True(new[] { "Journal", "Village Notes", "The Villager:", "The sign:" }.All(t => drawn.Contains(t, StringComparison.Ordinal)), drawn);
        // Each Return moves the focus one box on, from types to logs to text; the three Escapes go
        // back the same way and the last closes the part.
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.Return);
        Assert.True(part.DetailBox!.Focused);
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Escape);
        Assert.True(part.IsClosed);
        // Back in the pause menu, which Escape closes.
        Assert.Equal(MenuStatus.Opened, Halvex.MenuScreens.Get(0)!.Status);
        Key(fixture, KeyCode.Escape);
        Until(fixture, () => !Halvex.Menu!.AnyMenu && Halvex.Control.CanInteract, "the menu closes");

        Assert.True(Halvex.SaveGame!.Save(0));
        // The new game waits until the save no longer blocks control.
        Until(fixture, () => !Halvex.Control.Blocked, "the save ends");
        Halvex.Game.NewGame(false);
        // The book is empty here, so the texts found at the end can only come from the loaded
        // slot.
        Assert.False(Book.HasLogs);
        Assert.True(Halvex.SaveGame.Load(0));
        // At most 600 frames, with Return pressed at passes 29, 59 and so on and let go at the
        // start of the next pass, so each press lasts one frame. Running out of passes fails
        // nothing here; the assert below decides.
        for (int i = 0; i < 600 && (Halvex.SaveGame.IsLoading || !Book.HasLogs); i++)
        {
            fixture.Backend.ScriptedInput.ReleaseAll();
            if (i % 30 == 29)
            {
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
            }
            fixture.Frames(1);
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
        Assert.Equal([0, 1], Book.GetEntry(0)!.Texts);
    }
}
