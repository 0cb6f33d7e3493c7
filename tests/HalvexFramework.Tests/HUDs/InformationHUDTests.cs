/*
 * Runs information HUDs with text elements and checks when they rebuild, which labels they keep
 * and which element takes a click. Show installs one HUD as the only definition, has it recreated
 * and steps frames until its box has content. The tests then change the game variable the text
 * reads, step frames and compare what Shown collects from the labels. The last test uses the
 * content without a running HUD, in a box of its own, as a menu page does.
 */
using Engine.Mathematics;
using HalvexFramework.Game;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.HUDs;

public sealed class InformationHUDTests : HeadlessFixture
{
    public InformationHUDTests()
    {
        Combatants.FactionProject.Start();
        Halvex.Game.Running = true;
    }

    private HUDInstance Show(InformationHUDSetting settings)
    {
        // Replaces any game state condition the caller gave, so the HUD is not closed by the state
        // of the game, such as the pause in one of the tests.
        settings.gameState = new GameRunningState(Consider.Ignore);
        Halvex.HUDs!.data = [new HUDSetting { name = "Info", type = HUDType.Information, settings = settings }];
        Halvex.HUDs.SetRealIDs();
        Halvex.GUI.RecreateHUDs();
        Frames(2);
        return Assert.Single(Halvex.GUI.HUDs);
    }

    /// <summary>
    /// Percent width is off, so 200 is a plain width. Elements made without a position lie on top
    /// of each other.
    /// </summary>
    private static HUDText Text(string text, Vector2 position = default) =>
        new() { text = LanguageTexts.Of(text), bounds = new HUDElementBounds { position = position, width = 200, isPercentWidth = false } };

    /// <summary>
    /// Elements without labels count as empty text, so hidden ones leave no trace in the result.
    /// </summary>
    private static string Shown(HUDInstance hud) =>
        string.Concat(((InformationHUDContent)hud.Box!.Content!).Elements.SelectMany(e => e?.label ?? []).OfType<TextLabel>().Select(l => l.text));

    [Theory]
    [InlineData(1f, false, "b")]
    [InlineData(1f, true, "b")]
    [InlineData(0f, false, "a")]
    public void TimedRebuildsFollowGUITimeAlsoWhilePausedAndNeverWithoutAnInterval(float interval, bool paused, string after)
    {
        Halvex.Game.Variables.Set("word", "a");
        HUDInstance hud = Show(new InformationHUDSetting { autoUpdate = true, updateInterval = interval, element = [Text("#varstring" + "word#")] });
        Assert.True(hud.Displaying);
        Assert.Equal("a", Shown(hud));
        if (paused)
        {
            Halvex.Game.PauseGame(true, false, false);
        }
        Halvex.Game.Variables.Set("word", "b");
        // A frame is a tenth of a second.
        Frames(5);
        // After 5 frames, 0.5 seconds, the one second interval has not passed and the old text
        // stays. The 7 further frames bring it to 1.2 seconds, past one rebuild; with an interval
        // of 0 none comes.
        Assert.Equal("a", Shown(hud));
        Frames(7);
        Assert.Equal(after, Shown(hud));
    }

    [Fact]
    public void ATimedRebuildWhoseTextsReadAsBeforeKeepsTheLabelsItLaidOut()
    {
        Halvex.Game.Variables.Set("word", "a");
        HUDInstance hud = Show(new InformationHUDSetting { autoUpdate = true, updateInterval = 1, element = [Text("#varstring" + "word#"), Text("same", new Vector2(0, 40))] });
        var content = (InformationHUDContent)hud.Box!.Content!;
        // Holds the label lists themselves, so the checks below can tell lists that were kept from
        // lists that were laid out again.
        List<BaseLabel>[] laid = [.. content.Elements.Select(e => e!.label!)];

        // Past three intervals with nothing changed.
        Frames(32);
        Assert.Equal(laid, content.Elements.Select(e => e!.label!));

        Halvex.Game.Variables.Set("word", "b");
        // 12 frames are 1.2 seconds, enough for one more interval, and the changed word now has to
        // give the first element a new list.
        Frames(12);
        Assert.Equal("bsame", Shown(hud));
        Assert.NotSame(laid[0], content.Elements[0]!.label);
    }

    [Fact]
    public void TheLastOverlappingElementThatShowsSomethingTakesTheClick()
    {
        List<string> clicked = [];
        RecordingText first = Recording("first", clicked);
        RecordingText second = Recording("second", clicked);
        RecordingText hidden = Recording("hidden", clicked);
        // No labels: its requirement fails, so it cannot be clicked although empty elements are shown.
        hidden.useRequirements = true;
        hidden.variableCondition = new VariableCondition { gameVariable = [null] };
        HUDInstance hud = Show(new InformationHUDSetting { emptyElements = true, element = [first, second, hidden] });
        var content = (InformationHUDContent)hud.Box!.Content!;
        // Two units inside the padding, a point that all three elements cover since they share the
        // same bounds.
        Vector2 point = hud.Box.windowRect.position + new Vector2(hud.Box.boxPadding.x + 2, hud.Box.boxPadding.y + 2);

        Assert.Equal(GUISystem.ClickOutcome.Taken, content.CheckClick(point, 0));
        Assert.Equal(["second"], clicked);
    }

    private static RecordingText Recording(string name, List<string> clicked) =>
        new(name, clicked) { text = LanguageTexts.Of(name), bounds = new HUDElementBounds { width = 200, isPercentWidth = false } };

    /// <summary>
    /// Takes any click it is asked about and notes its name, so the recorded names show which
    /// elements were asked and in what order.
    /// </summary>
    private sealed class RecordingText(string name, List<string> clicked) : HUDText
    {
        public override GUISystem.ClickOutcome CheckClick(HalvexFramework.Combatants.Combatant? combatant, Vector2 position, float releasedAfter)
        {
            clicked.Add(name);
            return GUISystem.ClickOutcome.Taken;
        }
    }

    [Fact]
    public void AMenuPageShowsNoTitleOrImagesAndIsNeverHiddenForBeingEmpty()
    {
        // An empty text lays out no labels, so the content is empty, yet the box stays visible.
        // The name is set before Init to show that Init does not overwrite it.
        var content = new InformationHUDContent([Text("")]);
        var box = new GUISystem.GUIBox(new GUISystem.GUIBoxSetting()) { Content = content };
        content.SetName("kept");
        content.Init(box);
        Assert.True(content.IsEmpty);
        Assert.False(box.hidden);
        Assert.Equal("kept", content.Name);
        Assert.Equal(0, content.UpdateTime);
    }
}
