/*
 * Checks where PortraitPosition.GetBounds puts a portrait and that both UI paths draw it there.
 * The first three theories call GetBounds directly and vary the anchor, the placement against the
 * box, and the scale or set size. The last opens a dialogue box in either UI and compares what is
 * drawn with the bounds computed for the same window.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface.Dialogue;

namespace HalvexFramework.Tests.Interface.Portraits;

// The fixture's screen is 800 x 600 against the default 1920 x 1080, so the scale factor is (5/12, 5/9).
public sealed class PortraitPlacementTests : DialogueFixture
{
    /// <summary>
    /// Width and height differ so that a mix-up of the two shows. The last theory also finds the
    /// drawn portrait by this very texture.
    /// </summary>
    private static readonly Texture2D Face = new(40, 20) { name = "face" };

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperCenter, -20, 0)]
    [InlineData(TextAnchor.UpperRight, -40, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, -10)]
    [InlineData(TextAnchor.MiddleCenter, -20, -10)]
    [InlineData(TextAnchor.MiddleRight, -40, -10)]
    [InlineData(TextAnchor.LowerLeft, 0, -20)]
    [InlineData(TextAnchor.LowerCenter, -20, -20)]
    [InlineData(TextAnchor.LowerRight, -40, -20)]
    public void TheAnchorPointOfTheImageLiesAtThePosition(TextAnchor anchor, float x, float y)
    {
        // The box rectangle plays no part in this placement. LowerRight, for example, puts the top
        // left corner at (60, 30), so that the lower right corner of the 40 x 20 image lies on
        // (100, 50).
        var position = new PortraitPosition { position = new Vector2(100, 50), anchor = anchor };
        Assert.Equal(new Rect(100 + x, 50 + y, 40, 20), position.GetBounds(Face, new Rect(300, 300, 200, 100)));
    }

    [Theory]
    [InlineData(PortraitBoxPosition.Behind, false, 10, 5)]
    [InlineData(PortraitBoxPosition.Behind, true, 510, 405)]
    [InlineData(PortraitBoxPosition.InFront, true, 510, 405)]
    [InlineData(PortraitBoxPosition.Within, false, 210, 105)]
    [InlineData(PortraitBoxPosition.Within, true, 210, 105)]
    public void TheBoxPointMovesARelativeOrInnerPortrait(PortraitBoxPosition at, bool relative, float x, float y)
    {
        var position = new PortraitPosition
        {
            position = new Vector2(10, 5),
            boxPosition = at,
            isRelative = relative,
            relativeTo = TextAnchor.LowerRight,
        };
        // The lower right of the box is (500, 400), so a relative portrait lands at (510, 405).
        // Within counts from the box's own corner, giving (200, 100) plus (10, 5), and does so
        // whether or not isRelative is set.
        Assert.Equal(new Vector2(x, y), position.GetBounds(Face, new Rect(300, 300, 200, 100)).position);
    }

    [Theory]
    [InlineData(PortraitScaleType.None, false, 40, 20)]
    [InlineData(PortraitScaleType.Horizontal, false, 40 / (5f / 12) * (5f / 9), 20)]
    [InlineData(PortraitScaleType.Vertical, false, 40, 20 / (5f / 9) * (5f / 12))]
    [InlineData(PortraitScaleType.Vertical, true, 90, 60 / (5f / 9) * (5f / 12))]
    public void TheScaleKeepsOneSideAndASetSizeReplacesTheImages(PortraitScaleType scale, bool setSize, float width, float height)
    {
        // The expected sizes depend on the screen's scale factor, so the framework is started
        // before the bounds are taken.
        StartFramework();
        var position = new PortraitPosition { scaleType = scale, setSize = setSize, imageSize = new Vector2(90, 60) };
        Rect rect = position.GetBounds(Face, new Rect(0, 0, 10, 10));
        // Horizontal turns the width 40 into about 53.333 and keeps the height. Vertical turns the
        // height 20 into 15, or a set height of 60 into 45, and keeps the width. Once the screen
        // scales both axes, the image has its own proportions again.
        Assert.Equal(width, rect.width, 3);
        Assert.Equal(height, rect.height, 3);
    }

    [Theory]
    [InlineData(PortraitBoxPosition.Behind, false)]
    [InlineData(PortraitBoxPosition.Within, false)]
    [InlineData(PortraitBoxPosition.InFront, false)]
    [InlineData(PortraitBoxPosition.Behind, true)]
    [InlineData(PortraitBoxPosition.Within, true)]
    [InlineData(PortraitBoxPosition.InFront, true)]
    public void BothPathsPlaceThePortraitAtTheSamePointOfTheBox(PortraitBoxPosition at, bool newUI)
    {
        var position = new PortraitPosition
        {
            position = new Vector2(-30, 12),
            boxPosition = at,
            isRelative = true,
            relativeTo = TextAnchor.UpperRight,
            anchor = TextAnchor.UpperRight,
            scaleType = PortraitScaleType.Horizontal,
        };
        var portrait = new ImagePortrait { image = Face, ownPortraitPosition = true, portraitPosition = position };
        Start(newUI);
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        var content = new DialogueContent("Hello", string.Empty, null, owner, 0, portrait);
        // The content is in place before the box opens, and a frame has to run before there are
        // draw commands or image components to inspect.
        box.Content = content;
        box.InitIn();
        content.Init(box);
        Frames(1);

        Rect window = box.windowRect;
        Rect expected = position.GetBounds(Face, window);
        if (!newUI)
        {
            // Single also fails when the portrait is drawn twice or not at all.
            GUICommand drawn = GUI.Commands.AsSpan().ToArray().Single(c => c.kind == GUICommandKind.Texture && c.texture == Face);
            Assert.Equal(expected, drawn.rect);
            return;
        }
        Image image = box.gameObject!.GetComponentsInChildren<Image>(true).Single(i => i.texture == Face);
        // An image's position is measured from its box, so the window's origin is taken off.
        // Bounds for Within are already relative to the box and stay as they are.
        Rect inBox = at == PortraitBoxPosition.Within ? expected : new Rect(expected.x - window.x, expected.y - window.y, expected.width, expected.height);
        // GUI rectangles count y downwards while the rect transform counts it upwards, hence the
        // changed sign.
        Assert.Equal((new Vector2(inBox.x, -inBox.y), new Vector2(inBox.width, inBox.height)),
            (image.rectTransform.anchoredPosition, image.rectTransform.sizeDelta));
    }
}
