/*
 * Tests the console box's content: which lines it shows, when it lays them out again, and how
 * scrolling, typing and tabs behave. Lines go into the game's console; the content listens to it,
 * notices them in Tick and rebuilds in the following Init. Most tests therefore open a box with
 * Open, add lines, run Frame and compare. Whether something was rebuilt is judged by object
 * identity: a new MultiContent means a new layout. The last test uses the retained GUI path, where
 * ticking the box does all the work.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Console;

public sealed class ConsoleHUDContentTests : HeadlessFixture
{
    /// <summary>
    /// Follows each line in the content's text, so an expected text is line, ending, line, ending.
    /// </summary>
    private const string Reset = "#!all\n";
    /// <summary>
    /// These three are indices into the types set in the constructor and must keep the same order.
    /// </summary>
    private const int Battle = 0;
    private const int Status = 1;
    private const int Items = 2;

    /// <summary>
    /// The width of 400 is the base for the scroll padding test, and the height is low enough for
    /// thirty lines to overflow. Tests may change the box and the HUD setting freely, since xUnit
    /// creates both anew for each test.
    /// </summary>
    private readonly GUIBoxSetting box = new("Console") { boxBounds = new Rect(10, 10, 400, 120), heightAdjustment = BoxHeightAdjustment.Scroll };
    private readonly ConsoleHUDSetting hud = new();

    public ConsoleHUDContentTests()
    {
        StartFramework();
        Halvex.ConsoleSettings!.useConsole = true;
        Halvex.ConsoleTypes!.data = [new ConsoleType("Battle"), new ConsoleType("Status"), new ConsoleType("Items")];
        // Called after the list of types is replaced, as the test with twelve types does too.
        Halvex.ConsoleTypes.SetRealIDs();
    }

    /// <summary>
    /// Looks the console up on each use, so it still fits after a test starts the framework again.
    /// </summary>
    private static ConsoleHandler Game => Halvex.Game.Console;

    /// <summary>
    /// Creates the content, hands it to the box and runs the first layout. Options for tabs and
    /// types must be set on the HUD setting before this, because a content has its types and tabs
    /// from its creation.
    /// </summary>
    private (GUIBox Box, ConsoleHUDContent Content) Open()
    {
        var opened = new GUIBox(box);
        ConsoleHUDContent content = hud.CreateContent();
        opened.Content = content;
        opened.InitIn();
        content.Init(opened);
        return (opened, content);
    }

    /// <summary>
    /// Numbering starts at 0 in each call, so repeated calls add the same texts again.
    /// </summary>
    private static void Lines(int count, int type = Battle, string word = "line")
    {
        for (int i = 0; i < count; i++)
        {
            Game.AddLine(word + " " + i, type);
        }
    }

    // A frame of the legacy path: the tick, then the draw's initialisation.
    private static void Frame(GUIBox opened, ConsoleHUDContent content)
    {
        // Tick has to come first: it notices added lines, and Init lays out only what has been
        // noticed. The other way round, a line would show one frame late.
        content.Tick();
        content.Init(opened);
    }

    [Fact]
    public void ManyLinesInOneFrameLayTheBoxOutOnceOnTheNextTick()
    {
        (GUIBox opened, ConsoleHUDContent content) = Open();
        MultiContent? first = content.Content;

        Lines(10);
        // Init without a tick must keep the old layout, however many lines have come in.
        content.Init(opened);
        Assert.Same(first, content.Content);

        Frame(opened, content);
        MultiContent? second = content.Content;
        Assert.NotSame(first, second);
        // Nothing was added since the last frame, so the same object must stay; ten lines cost one
        // layout, not ten.
        Frame(opened, content);
        Assert.Same(second, content.Content);
        Assert.Equal(Game.GetLines(false), content.Text);
    }

    [Fact]
    public void AViewAtTheEndFollowsNewLinesAndOneScrolledUpKeepsItsPlace()
    {
        // Set before the box opens, with enough lines to overflow it, so the view starts at the
        // end.
        hud.consoleAutoScrollDown = true;
        Lines(30);
        (GUIBox opened, ConsoleHUDContent content) = Open();
        // The furthest the view can scroll: the text's height less the visible height. A text 300
        // high in a view 120 high could scroll by 180.
        float end = content.ScrollRect.height - content.ContentBounds.height;
        Assert.True(end > 0);
        Assert.Equal(end, content.Scroll.y);

        Lines(3);
        Frame(opened, content);
        float later = content.ScrollRect.height - content.ContentBounds.height;
        Assert.True(later > end);
        Assert.Equal(later, content.Scroll.y);

        // Moves the view up from the end; new lines must now leave it at 5.
        content.Scroll = new Vector2(0, 5);
        Lines(3);
        Frame(opened, content);
        Assert.Equal(5, content.Scroll.y);

        // The view still stands at 5, so reaching the end shows that this option overrides the
        // kept place.
        hud.alwaysAutoScrollDown = true;
        Lines(1);
        Frame(opened, content);
        Assert.Equal(content.ScrollRect.height - content.ContentBounds.height, content.Scroll.y);
    }

    // A GUI pass that draws only the box; the texts it drew, in order.
    private static List<string> Drawn(GUIBox opened, ConsoleHUDContent content)
    {
        content.Tick();
        Engine.ImmediateGUI.GUI.BeginFrame(800, 600);
        opened.ShowGUI();
        // The texts are copied into strings, and ToList runs the query at once, so nothing reads
        // the frame's commands after EndFrame.
        var texts = Engine.ImmediateGUI.GUI.Commands.AsSpan().ToArray()
            .Where(c => c.kind == Engine.ImmediateGUI.GUICommandKind.Text).Select(c => c.TextSpan.ToString()).ToList();
        Engine.ImmediateGUI.GUI.EndFrame();
        return texts;
    }

    [Fact]
    public void TheBoxDrawsItsKeptCommandsUntilALineIsAddedOrATabChanges()
    {
        (hud.consoleTabs, hud.consoleAllTab, hud.allConsoleTypes, hud.consoleTypeID) = (true, true, false, [Battle, Status]);
        // The tabs are all, Battle and Status, at 0, 1 and 2. The all tab is open at first, so
        // both lines show.
        Game.AddLine("hit", Battle);
        Game.AddLine("poisoned", Status);
        (GUIBox opened, ConsoleHUDContent content) = Open();
        List<string> first = Drawn(opened, content);
        Assert.Contains("hit", first);

        // Unchanged, the box draws what it recorded: even labels emptied behind its back still show.
        List<BaseLabel> labels = content.Content!.label;
        // A copy, because clearing labels empties the very list the content holds.
        List<BaseLabel> kept = [.. labels];
        labels.Clear();
        // Drawing from the labels would now lose the lines, so an equal result proves that the
        // recorded commands were used.
        Assert.Equal(first, Drawn(opened, content));
        labels.AddRange(kept);

        // A new line must make the recording void, or the box would go on showing the old texts.
        Game.AddLine("potion", Battle);
        Assert.Contains("potion", Drawn(opened, content));

        content.TabClicked(2);
        List<string> tab = Drawn(opened, content);
        Assert.Contains("poisoned", tab);
        Assert.DoesNotContain("hit", tab);
    }

    [Fact]
    public void AScrollingTextTallerThanTheBoxIsLaidOutAgainNarrowerByTheScrollPadding()
    {
        box.scrollPadding = 7;
        Lines(2);
        (GUIBox opened, ConsoleHUDContent content) = Open();
        // Two lines fit, so the padding is not taken off yet.
        Assert.Equal(400, content.ScrollRect.width);

        Lines(30);
        Frame(opened, content);

        // The legacy skins draw no scroll bar, so only the padding narrows the second layout.
        Assert.Equal(400 - 7, content.ScrollRect.width);
    }

    [Fact]
    public void EveryRebuildRestartsTheTyping()
    {
        (box.useTextTyping, box.typingInterval, box.typingIncrease) = (true, 0, 2);
        // With an interval of 0, two ticks are enough to move the typing on, so the test needs no
        // waiting.
        Halvex.Game.TextSpeed = 1;
        Lines(1);
        (GUIBox opened, ConsoleHUDContent content) = Open();
        Assert.True(content.IsTyping);

        content.Tick();
        content.Tick();
        Assert.True(content.TypingIndex > 0);

        Lines(1);
        Frame(opened, content);
        // Typing begins again from the start of the whole text, not at the added line. IsTyping is
        // checked too, since an index of 0 alone could also mean that nothing is being typed.
        Assert.Equal(0, content.TypingIndex);
        Assert.True(content.IsTyping);
    }

    [Fact]
    public void ANewLineLeavesTheTabRowAsItStandsAndATabClickLaysItOutAgainInTheSamePlaces()
    {
        (hud.consoleTabs, hud.consoleAllTab, hud.allConsoleTypes, hud.consoleTypeID) = (true, true, false, [Battle, Status]);
        Game.AddLine("hit", Battle);
        (GUIBox opened, ConsoleHUDContent content) = Open();
        // The labels and bounds are copied into arrays, as a bare Select would read the tabs again
        // later and compare them with themselves.
        MultiContent?[] laid = [.. content.Tabs!.Select(tab => tab.contentLabel)];
        Rect[] buttons = [.. content.Tabs!.Select(tab => tab.buttonBounds)];
        Rect tabRow = content.TabsBounds;

        Game.AddLine("potion", Battle);
        Frame(opened, content);
        Assert.Contains("potion", content.Text);
        // The very same label objects mean that the row was left alone while the text below it was
        // rebuilt.
        Assert.Equal(laid, content.Tabs!.Select(tab => tab.contentLabel));
        Assert.Equal(buttons, content.Tabs!.Select(tab => tab.buttonBounds));
        Assert.Equal(tabRow, content.TabsBounds);

        // A click needs only Init to take effect; unlike an added line, it does not wait for a
        // tick.
        content.TabClicked(2);
        content.Init(opened);
        Assert.Equal(2, content.TabsSelection);
        // The labels are new objects, yet the bounds must match the old ones, so the row does not
        // jump on a click.
        Assert.NotSame(laid[0], content.Tabs![0].contentLabel);
        Assert.Equal(buttons, content.Tabs!.Select(tab => tab.buttonBounds));
        Assert.Equal(tabRow, content.TabsBounds);
    }

    [Fact]
    public void TheAllTabShowsEveryTypeAndATypeTabOnlyItsOwnLines()
    {
        (hud.consoleTabs, hud.consoleAllTab, hud.allConsoleTypes, hud.consoleTypeID) = (true, true, false, [Battle, Status]);
        Game.AddLine("hit", Battle);
        Game.AddLine("poisoned", Status);
        Game.AddLine("potion", Items);
        (GUIBox opened, ConsoleHUDContent content) = Open();

        // The all tab appears as -1 among the type indices.
        Assert.Equal([-1, Battle, Status], content.ConsoleTypes);
        // The all tab also shows the Items line, although the HUD setting lists only Battle and
        // Status.
        Assert.Equal("hit" + Reset + "poisoned" + Reset + "potion" + Reset, content.Text);

        // Position 2 in the tab row is Status, counted with the all tab at 0.
        content.TabClicked(2);
        content.Init(opened);
        Assert.Equal("poisoned" + Reset, content.Text);
        Assert.Equal(2, content.TabsSelection);

        // A click while choices are off is ignored.
        opened.disableChoice = true;
        // Position 1 is Battle, so a click that got through would show the "hit" line.
        content.TabClicked(1);
        content.Init(opened);
        Assert.Equal("poisoned" + Reset, content.Text);
    }

    [Fact]
    public void WithoutTabsTheListedTypesShowAndTheAllTabGoesLastWhenAsked()
    {
        (hud.allConsoleTypes, hud.consoleTypeID) = (false, [Items]);
        Game.AddLine("hit", Battle);
        Game.AddLine("potion", Items);
        (_, ConsoleHUDContent listed) = Open();
        Assert.Equal("potion" + Reset, listed.Text);

        (hud.allConsoleTypes, hud.consoleAllTab, hud.consoleAllTabFirst) = (true, true, false);
        // Without tabs the request for an all tab has no effect, so no -1 is listed.
        Assert.Equal([Battle, Status, Items], hud.CreateContent().ConsoleTypes);
        hud.consoleTabs = true;
        // A fresh content is created for each check, since the one before was made under other
        // options.
        Assert.Equal([Battle, Status, Items, -1], hud.CreateContent().ConsoleTypes);
        // One tab for each entry: three types and the all tab.
        Assert.Equal(4, hud.CreateContent().Tabs!.Count);
    }

    [Fact]
    public void TabsWiderThanTheBoxGetArrowsInactiveAtEitherEnd()
    {
        // Twelve long names, so that the row cannot fit into the width of 400.
        Halvex.ConsoleTypes!.data = [.. Enumerable.Range(0, 12).Select(i => new ConsoleType("Console type " + i))];
        Halvex.ConsoleTypes.SetRealIDs();
        hud.consoleTabs = true;
        (GUIBox opened, ConsoleHUDContent content) = Open();
        Assert.True(content.TabsScrollButtons);

        // Negative numbers are the arrows, -1 left and -2 right. At offset 0 there is nothing
        // further left, so the offset stays and the arrow is inactive.
        content.TabClicked(-1);
        Assert.Equal(0, content.TabsScrollOffset);
        Assert.False(content.TabsLeftArrow!.Active);
        // More clicks than there are steps: the offset must stop at 11, the index of the last of
        // twelve tabs, instead of running on to 20.
        for (int i = 0; i < 20; i++)
        {
            content.TabClicked(-2);
        }
        Assert.Equal(11, content.TabsScrollOffset);
        Assert.False(content.TabsRightArrow!.Active);
        Assert.True(content.TabsLeftArrow.Active);
        Assert.NotNull(opened);
    }

    [Fact]
    public void AClearedContentNoLongerHearsTheConsole()
    {
        (GUIBox opened, ConsoleHUDContent content) = Open();
        Assert.True(content.IsListening);

        // Taking the box through registering and unregistering is what clears its content and ends
        // the listening.
        opened.Register();
        opened.Unregister();
        Assert.False(content.IsListening);
        Lines(3);
        content.Tick();
        // The lines were added while nobody listened, so the tick finds nothing to report.
        Assert.False(content.NewContent);

        // Shown again, it listens again.
        content.NewContent = true;
        content.Init(opened);
        Assert.True(content.IsListening);
    }

    [Fact]
    public void ATypeTabCarriesItsTypeAsTooltip()
    {
        (hud.consoleTabs, hud.enableTypeTooltip) = (true, true);
        (_, ConsoleHUDContent content) = Open();

        // With no all tab in front, a tab's position equals its type's index, so Status can serve
        // as both.
        ChoiceContent tab = content.Tabs![Status];
        Assert.True(tab.isTooltip);
        Assert.Equal("Status", tab.Data!.GetTooltip(default)!.GetName());
    }

    [Fact]
    public void OnTheRetainedPathTheLinesAreObjectsInTheContentPanel()
    {
        // Chosen before the framework is started again, as the constructor has already started it
        // once. The console must then be switched on again too.
        GUISystemOverride.Path = GUISystemType.NewUI;
        StartFramework();
        Halvex.ConsoleSettings!.useConsole = true;
        hud.consoleTabs = true;
        Lines(2);
        var opened = new GUIBox(box);
        ConsoleHUDContent content = hud.CreateContent();
        opened.Content = content;
        opened.InitIn();
        // On this path the box's own tick builds and updates the content, so Frame and a separate
        // Init are not used.
        opened.Tick(0.1f);

        GameObject boxObject = opened.gameObject!;
        Assert.NotNull(boxObject.transform.Find("Tab Content"));
        Assert.Equal(Game.GetLines(false), content.Text);

        Lines(1);
        // The text is compared only after two ticks, so the test does not fix which of them brings
        // in the new line.
        opened.Tick(0.1f);
        opened.Tick(0.1f);
        Assert.Equal(Game.GetLines(false), content.Text);
        Assert.Contains("line 0", content.Text, StringComparison.Ordinal);
    }
}
