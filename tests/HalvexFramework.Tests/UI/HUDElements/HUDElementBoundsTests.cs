/*
 * Checks how HUDElementBounds turns a position, size, anchor and reference point into a final
 * rectangle, and that SetBounds finds the settings that lead back to a wanted rectangle.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.UI.HUDElements;

public sealed class HUDElementBoundsTests
{
    private static readonly Rect Content = new(10, 20, 400, 300);

    [Fact]
    public void DefaultsSpanTheContentWidthAndAHundredHighAtItsUpperLeft() =>
        Assert.Equal(new Rect(10, 20, 400, 100), new HUDElementBounds().GetBoundsFinal(Content, default));

    [Fact]
    public void AfterTheLastElementPercentagesStillReferToTheContent()
    {
        var bounds = new HUDElementBounds { useLastElement = true, relativeTo = TextAnchor.LowerLeft, position = new Vector2(0, 5), width = 50 };
        // The lower left of the last element is (30, 90), and the offset of 5 makes y 95. The
        // width is 50 percent of the content's 400, not of the last element's 80.
        Assert.Equal(new Rect(30, 95, 200, 100), bounds.GetBoundsFinal(Content, new Rect(30, 40, 80, 50)));
    }

    /// <summary>
    /// The anchor moves the rectangle back by none, half or all of its size. For the 200 by 50
    /// element at x 300, UpperCenter gives 300 - 100 = 200 and LowerRight gives 300 - 200 = 100 and
    /// y -50.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperCenter, 200, 0)]
    [InlineData(TextAnchor.LowerRight, 100, -50)]
    [InlineData(TextAnchor.MiddleLeft, 300, -25)]
    public void TheAnchorShiftsByItsShareOfTheSize(TextAnchor anchor, float x, float y)
    {
        var bounds = new HUDElementBounds { anchor = anchor, position = new Vector2(300, 0), width = 200, isPercentWidth = false, height = 50 };
        Rect final = bounds.GetBoundsFinal(new Rect(0, 0, 400, 300), default);
        Assert.Equal(new Rect(x, y, 200, 50), final);
    }

    [Fact]
    public void SetBoundsUndoesGetBoundsFinal()
    {
        // The fixed seed makes a failing case repeatable. Sizes start at 1, so no rectangle is
        // empty.
        var random = new Random(7);
        for (int i = 0; i < 200; i++)
        {
            var bounds = new HUDElementBounds
            {
                anchor = (TextAnchor)random.Next(9),
                relativeTo = (TextAnchor)random.Next(9),
                useLastElement = random.Next(2) == 0,
                isPercentWidth = random.Next(2) == 0,
                isPercentHeight = random.Next(2) == 0,
            };
            Rect previous = new(random.Next(0, 200), random.Next(0, 200), random.Next(1, 100), random.Next(1, 100));
            Rect wanted = new(random.Next(-100, 400), random.Next(-100, 300), random.Next(1, 400), random.Next(1, 300));
            bounds.SetBounds(wanted, Content, previous);
            Rect got = bounds.GetBoundsFinal(Content, previous);
            // Compared to three decimals because percentages do not convert back exactly in float.
            Assert.Equal(wanted.x, got.x, 3);
            Assert.Equal(wanted.y, got.y, 3);
            Assert.Equal(wanted.width, got.width, 3);
            Assert.Equal(wanted.height, got.height, 3);
        }
    }
}
