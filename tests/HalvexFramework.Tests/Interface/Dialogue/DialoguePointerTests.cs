/*
 * Drives the pointer side of a dialogue: hovering, clicking on the legacy and the retained
 * interface, and the scrolling tab strip. Opened starts the framework, shows a box and runs frames
 * before the log is cleared, so a test hears only what its own pointer action causes. Over turns
 * laid-out button bounds into a layer point, which goes either straight into the content's methods
 * or through ClickAt as scripted mouse input. Results are read from the owner's log, the selection
 * and the scroll offset.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface.Dialogue;

public sealed class DialoguePointerTests : DialogueFixture
{
    // A point of the layer over a choice's button.
    private static Vector2 Over(GUIBox box, DialogueContent content, int index)
    {
        // Button bounds count from the content area and the content area counts from the window,
        // so both offsets are added. A centre of (50, 20) in content at (10, 10) of a window at
        // (100, 100) gives (160, 130).
        Rect b = content.Choices![index].buttonBounds;
        return new Vector2(box.windowRect.x + content.ContentBounds.x + b.center.x, box.windowRect.y + content.ContentBounds.y + b.center.y);
    }

    private (GUIBox Box, DialogueContent Content) Opened(int count, Action<GUIBoxSetting>? change = null, bool newUI = false)
    {
        Start(newUI);
        (GUIBox box, DialogueContent content) = Open("", Choices(count), 0, change);
        // The bounds used by Over come from layout, so the frames have to run before a test asks
        // for a point.
        Frames(8);
        owner.Log.Clear();
        return (box, content);
    }

    [Fact]
    public void HoverSelectsAnotherChoiceAndLeavesTheSelectedOneAlone()
    {
        (GUIBox box, DialogueContent content) = Opened(3);
        // Choice 0 is selected from the start, so the hover counts as a hit but reports no change.
        Assert.True(content.MouseOverSelection(Over(box, content, 0)));
        Assert.Empty(owner.Log);
        Assert.True(content.MouseOverSelection(Over(box, content, 2)));
        Assert.Equal(["changed 2"], owner.Log);
        Assert.False(content.MouseOverSelection(new Vector2(box.windowRect.xMax + 50, box.windowRect.y)));
        // With the block set, even a point over a choice is refused, and the selection stays at 2
        // from the hover before.
        Setting.choiceBlockMouseOver = true;
        Assert.False(content.MouseOverSelection(Over(box, content, 1)));
        Assert.Equal(2, content.Selection);
    }

    /// <summary>
    /// The change is reported in every row, even for the choice already selected. The accept
    /// follows in the same call only with a click count of 0, no choiceNoClickAccept, and either
    /// selectFirst off or the clicked choice already selected, as in the third row, where 0 is
    /// clicked and 0 was the start.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, 1, new[] { "changed 1", "selected 1" })]
    [InlineData(true, 0, false, 1, new[] { "changed 1" })]
    [InlineData(true, 0, false, 0, new[] { "changed 0", "selected 0" })]
    [InlineData(false, 2, false, 1, new[] { "changed 1" })]
    [InlineData(false, 0, true, 1, new[] { "changed 1" })]
    public void ARetainedClickAcceptsUnlessSelectFirstClickCountOrNoClickAcceptHoldItBack(bool selectFirst, int clickCount, bool noClickAccept,
        int clicked, string[] heard)
    {
        (_, DialogueContent content) = Opened(3, s =>
        {
            s.selectFirst = selectFirst;
            s.choiceNoClickAccept = noClickAccept;
        }, newUI: true);
        content.Choices![clicked].clickCount = clickCount;
        content.ChoiceClicked(clicked);
        Assert.Equal(heard, owner.Log);
    }

    [Fact]
    public void WithSelectFirstTheFirstLegacyClickSelectsAndTheSecondAccepts()
    {
        (GUIBox box, DialogueContent content) = Opened(3, s => s.selectFirst = true);
        // Choice 2 is not the starting selection, so the first click has something to select and
        // the second finds it selected.
        Vector2 target = Over(box, content, 2);
        ClickAt(target);
        Assert.Equal(2, content.Selection);
        Assert.DoesNotContain("selected 2", owner.Log);
        ClickAt(target);
        Assert.Contains("selected 2", owner.Log);
    }

    [Fact]
    public void ALegacyClickOnAChoiceThatCountsClicksOnlySelectsIt()
    {
        (GUIBox box, DialogueContent content) = Opened(3);
        content.Choices![1].clickCount = 2;
        ClickAt(Over(box, content, 1));
        // The second click reaches the count of 2, and still the owner hears no accept.
        ClickAt(Over(box, content, 1));
        Assert.Equal(1, content.Selection);
        Assert.DoesNotContain(owner.Log, l => l.StartsWith("selected", StringComparison.Ordinal));
    }

    private void ClickAt(Vector2 point)
    {
        // The matrix of layer 0 takes the layer point to the screen. The mouse counts y from the
        // bottom, so a y of 150 on a screen 600 high is sent as 450. Move, press and release get a
        // frame each, so that each is seen as a separate input state.
        Vector3 screen = Halvex.GUILayers!.Get(0)!.Matrix4x4.MultiplyPoint3x4(new Vector3(point.x, point.y, 0));
        Backend.ScriptedInput.MoveMouse(screen.x, Backend.ScreenHeight - screen.y);
        Frames(1);
        Backend.ScriptedInput.PressMouseButton(0);
        Frames(1);
        Backend.ScriptedInput.ReleaseMouseButton(0);
        Frames(1);
    }

    [Fact]
    public void ARetainedPointerClickOnAnInactiveChoiceSelectsItAndAcceptingItFails()
    {
        (GUIBox box, DialogueContent content) = Opened(3, newUI: true);
        content.Choices![2].Active = false;
        // An inactive choice still takes the click and the selection; the log below holds change
        // reports but no "selected 2".
        Assert.Equal(ClickOutcome.Taken, content.CheckClick(Over(box, content, 2), 0));
        Assert.Equal(2, content.Selection);
        content.OkPressed(false);
        Assert.Equal(["changed 2", "changed 2"], owner.Log);
    }

    [Fact]
    public void TabsSwitchOnAnActiveTabAndTheArrowsScrollTheStripAndBack()
    {
        Start(newUI: true);
        var tabs = new TabsOwner();
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        var content = new DialogueContent("", string.Empty, null, tabs);
        // Twelve long names make a strip to scroll. TabClicked takes a tab's index, or -1 to
        // scroll back and -2 to scroll on.
        content.SetTabs([.. Enumerable.Range(0, 12).Select(i => new ChoiceContent(new GUIContent("A long tab name " + i)))], 0);
        content.Tabs![3].Active = false;
        box.Content = content;
        box.InitIn();
        Frames(8);
        Assert.NotNull(content.TabsLeftArrow);

        content.TabClicked(3);
        content.TabClicked(2);
        content.TabClicked(2);
        // Three clicks give one report: tab 3 is inactive, and the second click on tab 2 finds it
        // already current.
        Assert.Equal([2], tabs.Changed);

        float start = content.TabsBounds.x;
        Assert.False(content.TabsLeftArrow!.Active);
        content.TabClicked(-1);
        Assert.Equal(0, content.TabsScrollOffset);
        content.TabClicked(-2);
        content.TabClicked(-2);
        Assert.Equal(2, content.TabsScrollOffset);
        Assert.True(content.TabsLeftArrow.Active);
        // One step moves the strip left by the width of the tab it passes, so after two steps it
        // lies the widths of tabs 0 and 1 from its start.
        Assert.Equal(start - content.Tabs[0].buttonBounds.width - content.Tabs[1].buttonBounds.width, content.TabsBounds.x, 2);
        content.TabClicked(-1);
        content.TabClicked(-1);
        Assert.Equal(start, content.TabsBounds.x, 2);
        Assert.False(content.TabsLeftArrow.Active);
        // Twenty steps are more than the strip has. The offset stops at 11, the index of the last
        // of twelve tabs, where the right arrow turns inactive.
        for (int i = 0; i < 20; i++)
        {
            content.TabClicked(-2);
        }
        Assert.Equal(11, content.TabsScrollOffset);
        Assert.False(content.TabsRightArrow!.Active);
    }

    /// <summary>
    /// Records tab changes only. The other members give fixed answers or do nothing, so the box can
    /// run its frames without the owner acting.
    /// </summary>
    private sealed class TabsOwner : IChoice, ITabChoice
    {
        public List<int> Changed { get; } = [];

        public void TabChanged(int index, GUIBox box) => Changed.Add(index);

        public bool ShowOKButton(GUIBox box) => false;

        public bool ShowCancelButton(GUIBox box) => false;

        public bool IsOKButtonActive(GUIBox box) => true;

        public bool IsCancelButtonActive(GUIBox box) => true;

        public bool Tick(GUIBox box) => false;

        public bool UnfocusedTick(GUIBox box) => false;

        public bool NotControlableTick(GUIBox box) => false;

        public void FocusGained(GUIBox box)
        {
        }

        public void FocusLost(GUIBox box)
        {
        }

        public void OutOfBoxClick(GUIBox box)
        {
        }

        public void Closed(GUIBox box)
        {
        }

        public void ChoiceSelected(int index, GUIBox box)
        {
        }

        public void SelectionChanged(int index, GUIBox box)
        {
        }

        public void Canceled(GUIBox box)
        {
        }
    }
}
