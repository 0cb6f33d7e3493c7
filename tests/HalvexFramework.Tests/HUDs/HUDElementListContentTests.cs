/*
 * Checks how a list of HUD elements is placed inside a box and what that does to the box's height,
 * hiding and scrolling. Each test calls Lay, which builds a box from the shared setting and runs
 * the layout through Init, then reads the resulting bounds back from the box and its content. The
 * setting is a field, so a test that needs another height mode changes it before calling Lay. No
 * frames are stepped, since Init alone does the layout.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.HUDs;

/// <summary>The element-list layout of HUD box contents, with elements that show a label of a set size or nothing.</summary>
public sealed class HUDElementListContentTests : HeadlessFixture
{
    /// <summary>
    /// The padding takes 5 at the left and right and 10 at the top and bottom, so the 300 wide box
    /// leaves 290 for content, and 20 is added to the used height.
    /// </summary>
    private readonly GUIBoxSetting setting = new("HUD")
    {
        boxBounds = new Rect(0, 0, 300, 100),
        boxPadding = new Vector4(5, 10, 5, 10),
        heightAdjustment = BoxHeightAdjustment.Auto,
    };

    public HUDElementListContentTests()
    {
        StartFramework();
    }

    /// <summary>
    /// The box needs its content before Init runs, because Init lays out against that box and
    /// writes the box's height and hidden state.
    /// </summary>
    private (GUIBox Box, ListContent Content) Lay(bool emptyElements, bool hideEmpty, params HUDElement[] elements)
    {
        var box = new GUIBox(setting);
        var content = new ListContent(elements, emptyElements, hideEmpty);
        box.Content = content;
        content.Init(box);
        return (box, content);
    }

    /// <summary>
    /// Changes the given element and returns it, so it can wrap an initializer. The element then
    /// starts at the lower left corner of the previous one.
    /// </summary>
    private static TestHUDElement After(TestHUDElement element)
    {
        element.bounds.useLastElement = true;
        element.bounds.relativeTo = TextAnchor.LowerLeft;
        return element;
    }

    [Fact]
    public void AnElementRelativeToTheLastOneFollowsTheLastThatShowedSomething()
    {
        var first = new TestHUDElement { labelSize = new Vector2(50, 20) };
        TestHUDElement empty = After(new TestHUDElement { empty = true });
        TestHUDElement third = After(new TestHUDElement { labelSize = new Vector2(40, 15) });

        (GUIBox box, ListContent content) = Lay(false, false, first, empty, third);

        // The empty second element is passed over: the third starts at y 20, the bottom of the
        // first, and ends at 35.
        Assert.Equal(new Rect(0, 20, 40, 15), content.Elements[2]!.bounds);
        Assert.Null(content.Elements[1]!.label);
        // Auto height: the used height plus the top and bottom padding.
        Assert.Equal(35 + 20, box.bounds.height);
        Assert.Equal(new Rect(5, 10, 290, 35), content.ContentBounds);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ElementsThatShowNothingHideTheBoxUnlessEmptyElementsCount(bool emptyElements, bool hidden)
    {
        var first = new TestHUDElement { empty = true, labelSize = new Vector2(50, 20) };
        TestHUDElement second = After(new TestHUDElement { empty = true });

        (GUIBox box, ListContent content) = Lay(emptyElements, true, first, second);

        Assert.Equal((hidden, hidden), (box.hidden, content.IsEmpty));
        if (emptyElements)
        {
            // A counting element without labels shrinks to nothing, and the next one follows it.
            Assert.Equal(new Rect(0, 0, 0, 0), content.Elements[1]!.bounds);
        }
    }

    [Fact]
    public void AnAutoHeightBoxKeepsItsSetHeightAsTheLeastWhenAsked()
    {
        setting.useAutoMinHeight = true;

        (GUIBox box, _) = Lay(false, false, new TestHUDElement());

        Assert.Equal(100, box.bounds.height);
    }

    /// <summary>
    /// The label's 200 exceeds the box's 100, so a second pass gives up 12 of the 290 width for the
    /// scroll padding. The full-width element shrinks to 278 with it, while the box keeps its set
    /// height.
    /// </summary>
    [Fact]
    public void AScrollingLayoutTallerThanTheBoxIsLaidOutAgainNarrowerAndScrollsItsUsedHeight()
    {
        setting.heightAdjustment = BoxHeightAdjustment.Scroll;
        setting.scrollPadding = 12;
        var wide = new TestHUDElement { labelSize = new Vector2(10, 200) };
        wide.bounds.isPercentWidth = true;
        wide.bounds.width = 100;
        wide.bounds.adjustWidth = false;

        (GUIBox box, ListContent content) = Lay(false, false, wide);

        Assert.Equal(290 - 12, content.Elements[0]!.bounds.width);
        Assert.Equal(new Rect(5, 10, 290 - 12, 200), content.ScrollRect);
        Assert.Equal(100, box.bounds.height);
    }

    private sealed class ListContent(HUDElement[] elements, bool emptyElements, bool hideEmpty)
        : HUDElementListContent(elements, emptyElements, hideEmpty, null)
    {
        protected override void UpdateElement(MultiHUDContent content, Rect contentBounds, Rect previousBounds) =>
            content.UpdateContent(Box!, contentBounds, previousBounds);
    }
}
