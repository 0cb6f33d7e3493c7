/*
 * Runs the village's pause menu without a window: a test opens the village through OpenVillage,
 * sends scripted keys with Key, lets frames pass on the fixture and then reads the result from the
 * static state under Halvex. OpenBoxes and Texts reduce the boxes on screen to one string that can
 * be compared, while Drawn looks for a text among the GUI commands of the last frame. As that
 * state is static, the class belongs to EngineStateCollection, whose tests do not run in parallel
 * with one another.
 */
using System.Globalization;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The sample's pause menu in the village, run headless through the game's tick as the host runs it.
[Collection(EngineStateCollection.Name)]
public sealed class MenuSceneTests
{
    private static HeadlessFixture Open() => OpenVillage();

    /// <summary>
    /// Goes through the GUI layer by layer and keeps boxes that are active and not hidden, so an
    /// empty list means no box but a HUD is showing.
    /// </summary>
    private static List<GUIBox> OpenBoxes()
    {
        List<GUIBox> boxes = [];
        for (int layer = 0; layer < Halvex.GUI.LayerCount; layer++)
        {
            // The field's HUDs stand beside the menu.
            boxes.AddRange(Halvex.GUI.GetBoxes(layer).Where(b => GUIBox.IsActive(b) && !b.hidden && !HUDBoxLines.IsHUD(Game.Hosting.BoxOpenedOutput.Line(b))));
        }
        return boxes;
    }

    // Each open box as its template's name, text and choices, in the names' order.
    private static string Texts() => string.Join(" | ", OpenBoxes().Select(b => b.settings.name + ": "
        + (b.Content is DialogueContent d ? d.Text + string.Join(",", d.Choices?.Select(c => c.Content.text) ?? []) : "")).Order(StringComparer.Ordinal));

    [Fact]
    public void MPausesTheVillageInTheMenuAndEscapeClosesItGivingEverythingBackBeforeTheQuitQuestionCanAsk()
    {
        using HeadlessFixture fixture = Open();
        // Taken before the menu opens, so that the arrow held later can be shown to have moved
        // nobody.
        Vector3 start = Halvex.Game.ActiveGroup.FieldLeader!.GameObject!.transform.position;
        MenuScreen menu = Halvex.MenuScreens!.Get(0)!;
        Assert.Equal("Menu", menu.name);

        Key(fixture, KeyCode.M);
        Assert.Equal(MenuStatus.Opened, menu.Status);
        Assert.Equal("Description: Use, drop or assign what the party carries. | Menu Info:  | Menu: Items,Equipment,Abilities,Tactics,Research,Status,Crafting,Party,Quests,Monster Book,Log,Options,Quit to main menu", Texts());
        Assert.Same(Halvex.Game.ActiveGroup.FieldLeader, menu.Combatant);
        Assert.True(Halvex.Game.Paused && Halvex.Game.Frozen && Halvex.Control.InMenu);

        // RightArrow is held for 60 frames and released for 5. Time and position are then compared
        // exactly, without tolerance, because a frozen game must add nothing at all.
        float time = Halvex.Game.GameTime;
        fixture.Backend.ScriptedInput.Press(KeyCode.RightArrow);
        fixture.Frames(60);
        fixture.Backend.ScriptedInput.Release(KeyCode.RightArrow);
        fixture.Frames(5);
        Assert.Equal(time, Halvex.Game.GameTime);
        Assert.Equal(start, Halvex.Game.ActiveGroup.FieldLeader!.GameObject!.transform.position);

        Key(fixture, KeyCode.Escape);
        Assert.Equal(MenuStatus.Closed, menu.Status);
        Assert.False(Halvex.Menu!.AnyMenu);
        // What the open menu had taken must all be returned: the three flags false, the two
        // counters back at 0 and the time scale at 1. A counter left at 1 would mean a block or
        // time scale was taken and not given back.
        Assert.Equal((false, false, false, 0, 0, 1f), (Halvex.Game.Paused, Halvex.Game.Frozen, Halvex.Control.InMenu,
            Halvex.Control.ControlMapBlocks, Halvex.Game.EngineTimeScaleDepth, Engine.Timing.Time.timeScale));
        Assert.Empty(OpenBoxes());

        Key(fixture, KeyCode.Escape);
        Assert.Contains("Quit the game for the main menu?", Texts(), StringComparison.Ordinal);
    }

    [Fact]
    public void QuitToMainMenuAsksAndNoReturnsToTheMenuWhileYesLeavesForTheMainMenu()
    {
        using HeadlessFixture fixture = Open();
        MenuScreen menu = Halvex.MenuScreens!.Get(0)!;
        Key(fixture, KeyCode.M);
        // Quit to main menu is the last button.
        for (int i = 1; i < ((HalvexFramework.Menu.Parts.ButtonListMenuPart)menu.part[0]!).item.Length; i++)
        {
            // The cursor starts on the first button, so the loop counts from 1: thirteen buttons
            // need twelve presses.
            Key(fixture, KeyCode.DownArrow);
        }
        Key(fixture, KeyCode.Return);
        Assert.Contains("Leave the game for the main menu?", Texts(), StringComparison.Ordinal);

        // It opens on No, the second button, the answer that loses nothing.
        Key(fixture, KeyCode.Return);
        Assert.Equal(MenuStatus.Opened, menu.Status);
        Assert.True(menu.IsFocused());

        // The cursor is still on the quit button, so one Return asks again; UpArrow then goes from
        // No to Yes.
        Key(fixture, KeyCode.Return);
        Key(fixture, KeyCode.UpArrow);
        Key(fixture, KeyCode.Return);
        // Either state passes, since the scene change may be under way or already done when the
        // key's frames end.
        Assert.True(Halvex.Game.LoadingMainMenuScene || SceneManager.GetActiveScene().name == "00_MainMenu");
        Assert.Equal(MenuStatus.Closed, menu.Status);
        Assert.Equal((false, false, false), (Halvex.Game.Paused, Halvex.Game.Frozen, Halvex.Control.InMenu));
    }

    // A text the frame drew on either GUI path.
    private static bool Drawn(string text)
    {
        foreach (GUICommandList list in (ReadOnlySpan<GUICommandList>)[EngineHost.GUICommands, EngineHost.UICommands])
        {
            foreach (GUICommand command in list.AsSpan())
            {
                // The whole text of a command must match, so "Gold: 10" is not found in "Gold:
                // 100".
                if (command.kind == GUICommandKind.Text && command.TextSpan.SequenceEqual(text))
                    return true;
            }
        }
        return false;
    }

    [Theory]
    [InlineData(GUISystemType.LegacyGUI)]
    [InlineData(GUISystemType.NewUI)]
    public void ThePauseMenusInformationBoxDrawsThePartysGoldAndFollowsAPurchase(GUISystemType path)
    {
        using HeadlessFixture fixture = OpenVillage(path);
        HalvexFramework.InventorySystem.Inventory held = Halvex.Game.ActiveGroup.Leader!.Inventory;
        // Both expected texts are worked from this amount, so the test does not depend on what the
        // party starts with.
        int gold = held.GetMoney(0);
        Key(fixture, KeyCode.M);
        Assert.True(Drawn("Gold: " + gold.ToString(CultureInfo.InvariantCulture)), "the party's Gold is not drawn");

        // Money spent while the menu is open shows in the box's next renewal.
        held.SubMoney(0, 20, false, false);
        fixture.Frames(70);
        Assert.True(Drawn("Gold: " + (gold - 20).ToString(CultureInfo.InvariantCulture)), "the box keeps the Gold it showed first");
        Key(fixture, KeyCode.Escape);
    }
}
