/*
 * Checks the tabs of a box: their widths, scroll arrows, scrolling, selection and tooltips, and
 * the object tree they build on the retained path. Open starts the framework, builds a box from
 * the setting field, opens it and then calls Init on the TabsContent, so a test has to change the
 * setting or the path before calling it. Changes to the tabs, the offset or the selection made
 * afterwards are followed by another Layout. Expected positions are derived from the measured
 * tabs, not from fixed text widths.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// Tabs on a 600 × 200 box with the template's tab padding of 10 on each side: 580 wide for the strip.
public sealed class GUIBoxTabsTests : HeadlessFixture
{
    private GUIBoxSetting setting = new("Tabs") { boxBounds = new Rect(100, 100, 600, 200), tabsSpacing = 5 };

    private (GUIBox Box, TabsContent Content) Open(params string[] names)
    {
        StartFramework();
        var box = new GUIBox(setting);
        var content = new TabsContent { Tabs = TabsContent.Named(names) };
        box.Content = content;
        box.InitIn();
        content.Init(box);
        return (box, content);
    }

    private static float Own(ChoiceContent tab, GUIBoxSetting setting) => tab.GetContentSize(setting.tabsButtonSettings.padding).width;

    [Fact]
    public void AdjustedTabsAllTakeTheWidestWidthAndTheStripCountsOneSpacingPerTab()
    {
        (_, TabsContent content) = Open("Items", "Equipment", "Key");
        float widest = content.Tabs.Max(t => t.buttonBounds.width);
        Assert.All(content.Tabs, t => Assert.Equal(widest, t.buttonBounds.width));
        Assert.Equal([0, widest + 5, 2 * (widest + 5)], content.Tabs.Select(t => t.buttonBounds.x));
        // The last tab is followed by a spacing too: three tabs give three times 5, not two. The
        // strip starts at 0 inside its panel, and the panel starts at the padding of 10.
        Assert.Equal(new Rect(0, 0, 3 * widest + 3 * 5, content.Tabs[0].buttonBounds.height), content.StripBounds);
        Assert.Equal(new Rect(10, 10, 3 * widest + 15, content.Tabs[0].buttonBounds.height), content.ContentBounds);
        Assert.Equal(content.ContentBounds.height + 20, content.Height);
        Assert.Equal(200 - content.ContentBounds.height, content.TextBounds.height);
        Assert.False(content.ScrollButtons);
    }

    [Fact]
    public void ASetWidthFixesEveryTabAndOtherwiseEachTabKeepsItsOwnWidth()
    {
        setting.tabsSetWidth = true;
        setting.tabsWidth = 90;
        (_, TabsContent set) = Open("Items", "Equipment");
        Assert.All(set.Tabs, t => Assert.Equal(90, t.buttonBounds.width));

        // A fresh setting drops both the fixed width and the spacing of 5, so the second tab
        // starts exactly where the first ends.
        setting = new GUIBoxSetting("Tabs") { boxBounds = new Rect(100, 100, 600, 200), tabsAdjustWidth = false };
        (_, TabsContent own) = Open("Items", "Equipment");
        Assert.True(own.Tabs[0].buttonBounds.width < own.Tabs[1].buttonBounds.width);
        Assert.Equal(own.Tabs[0].buttonBounds.width, own.Tabs[1].buttonBounds.x);
    }

    [Theory]
    [InlineData(ArrowButtonPosition.Left)]
    [InlineData(ArrowButtonPosition.LeftRight)]
    [InlineData(ArrowButtonPosition.Right)]
    public void AStripWiderThanTheBoxGetsScrollArrowsWhereTheTemplatePutsThem(ArrowButtonPosition position)
    {
        setting.tabsArrowPosition = position;
        (_, TabsContent content) = Open("Abilities", "Equipment", "Inventory", "Crafting", "Research", "Quests");
        Assert.True(content.ScrollButtons);
        float left = content.LeftArrow!.buttonBounds.width;
        float right = content.RightArrow!.buttonBounds.width;
        // Both arrows take their width out of the 580 whichever side they are on, and the gaps of
        // 5 are not deducted. With Left, both arrows come first, so the panel starts at 10 + left
        // + 5 + right + 5.
        float panel = 580 - (left + right);
        Assert.Equal(panel, content.ContentBounds.width);
        (float panelX, float leftX, float rightX) = position switch
        {
            ArrowButtonPosition.Left => (10 + left + right + 10, 10, 10 + left + 5),
            ArrowButtonPosition.LeftRight => (10 + left + 5, 10, 10 + left + panel + 5),
            _ => (10f, 10 + panel + 5, 10 + left + panel + 10),
        };
        Assert.Equal((panelX, leftX, rightX), (content.ContentBounds.x, content.LeftArrow.buttonBounds.x, content.RightArrow.buttonBounds.x));
        Assert.Equal(10, content.LeftArrow.buttonBounds.y);
        Assert.Equal(content.Tabs[0].buttonBounds.height, content.RightArrow.buttonBounds.height);
    }

    [Fact]
    public void TheScrollOffsetMovesTheStripIsClampedToTheTabsAndResetWhenTheStripFits()
    {
        (GUIBox box, TabsContent content) = Open("Abilities", "Equipment", "Inventory", "Crafting", "Research", "Quests");
        float first = content.Tabs[0].buttonBounds.width;
        // The offset counts whole tabs, not pixels: 1 moves the strip left by the width of the
        // first tab, and the spacing does not enter.
        content.ScrollOffset = 1;
        content.Layout();
        Assert.Equal(-first, content.StripBounds.x);

        // Three tabs were removed since the offset of 7 was set: it stops at the last tab.
        content.Tabs = content.Tabs[..3];
        // The long texts keep three tabs wider than the box. If the strip fitted, the offset would
        // be reset to 0 instead of stopping at the last index, 2.
        content.Tabs[0].Content.text = content.Tabs[1].Content.text = content.Tabs[2].Content.text = new string('W', 40);
        content.ScrollOffset = 7;
        content.Layout();
        Assert.Equal(2, content.ScrollOffset);
        Assert.Equal(-(content.Tabs[0].buttonBounds.width + content.Tabs[1].buttonBounds.width), content.StripBounds.x);

        content.Tabs = TabsContent.Named("A", "B");
        content.Layout();
        Assert.Equal(0, content.ScrollOffset);
        Assert.False(content.ScrollButtons);
        Assert.NotNull(box);
    }

    /// <summary>
    /// TabSelection is what was asked for and TabsSelection is what Layout makes of it: with three
    /// tabs 7 becomes 2 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void TheSelectedTabIsClampedToTheTabs(int selection, int expected)
    {
        (_, TabsContent content) = Open("A", "B", "C");
        content.TabSelection = selection;
        content.Layout();
        Assert.Equal(expected, content.TabsSelection);
    }

    [Fact]
    public void TheTooltipSearchFindsTheTabUnderThePointAndSkipsTabsScrolledOutToTheLeft()
    {
        (GUIBox box, TabsContent content) = Open("Abilities", "Equipment", "Inventory", "Crafting", "Research", "Quests");
        foreach (ChoiceContent tab in content.Tabs)
        {
            tab.isTooltip = true;
            tab.Data = new TooltipData(tab.Content.text);
        }
        content.Tabs[2].isTooltip = false;
        // The window is placed first because the point below is built from windowRect.
        box.PlaceWindowForDrawing();
        // Five pixels into the panel: the first tab, or the one after the scrolled ones.
        var point = new Vector2(box.windowRect.x + content.ContentBounds.x + 5, box.windowRect.y + content.ContentBounds.y + 5);
        Assert.Equal("Abilities", content.GetTooltip(point)!.GetName());
        content.ScrollOffset = 1;
        content.Layout();
        Assert.Equal("Equipment", content.GetTooltip(point)!.GetName());
        // The first two tabs are scrolled away and the third has its flag cleared, so no tab may
        // answer at this point; the search must not fall back to a neighbour.
        content.ScrollOffset = 2;
        content.Layout();
        Assert.Null(content.GetTooltip(point));
        Assert.Null(content.GetTooltip(new Vector2(0, 0)));
    }

    [Fact]
    public void OnTheRetainedPathTheTabsBuildTheirPanelStripAndArrowsWhichAnswerWithTheirIndexes()
    {
        // The path has to be set before Open, which builds the box and its objects.
        GUISystemOverride.Path = GUISystemType.NewUI;
        (GUIBox box, TabsContent content) = Open("Abilities", "Equipment", "Inventory", "Crafting", "Research", "Quests");
        GameObject contentBox = box.gameObject!;
        Transform panel = contentBox.transform.Find("Tab Content")!;
        Transform strip = panel.Find("Tabs")!;
        Assert.Equal(6, strip.childCount);
        Assert.Equal("Tab0", strip.GetChild(0).gameObject.name);
        // The arrows hang directly under the box, beside the panel, while the tabs lie deeper, in
        // the strip inside it.
        Engine.UI.Button left = contentBox.transform.Find("Tab Left-1")!.GetComponent<Engine.UI.Button>()!;
        Engine.UI.Button right = contentBox.transform.Find("Tab Right-2")!.GetComponent<Engine.UI.Button>()!;
        // Nothing is scrolled yet: only the right arrow can be used.
        Assert.False(left.interactable);
        Assert.True(right.interactable);
        right.onClick.Invoke();
        // Tabs report their index from 0 and the right arrow reports -2, the number in its object
        // name, so one click handler can tell them apart.
        strip.GetChild(3).GetComponent<Engine.UI.Button>()!.onClick.Invoke();
        Assert.Equal([-2, 3], content.Clicks);
    }
}
