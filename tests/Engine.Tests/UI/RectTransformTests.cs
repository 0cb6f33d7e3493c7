/*
 * Checks how a rectangle follows from anchors, pivot, size and the parent's area, from a plain
 * parent up to canvases that cover the screen or a camera's part of it. The tests set layout
 * values and read rect directly, with no drawing involved. The expected rectangles are relative to
 * the element's own pivot, with y up.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : HeadlessFixture
{
    public RectTransformTests()
        : base(800, 600)
    {
    }

    [Theory]
    // anchorMin, anchorMax, pivot, position, sizeDelta -> rect (x, y, w, h) inside a 400 x 200 parent
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 30f, 40f, 0f, -40f, 30f, 40f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -200f, -100f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, -20f, -10f, 0f, 0f, 380f, 190f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 30f, -200f, 0f, 400f, 30f)]
    public void RectFollowsAnchorsPivotAndSize(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        Canvas canvas = UITestObjects.Canvas();
        RectTransform parent = UITestObjects.Place(canvas, "Parent", 0f, 0f, 400f, 200f);
        RectTransform rt = UITestObjects.Place(parent, "Child", 0f, 0f, 0f, 0f);
        // These five values replace whatever Place set, so the result depends only on the row and
        // the parent's size.
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(pivotX, pivotY);
        rt.anchoredPosition = new Vector2(posX, posY);
        rt.sizeDelta = new Vector2(sizeX, sizeY);

        // The size is the anchor span plus sizeDelta, and the corner is minus pivot times size. In
        // the fourth row, 400 - 20 = 380 and 200 - 10 = 190. In the second, the anchors span
        // nothing, so the size is 30 x 40 and y is -1 x 40 = -40; the position (10, -20) doesn't
        // show in the result.
        Assert.Equal(new Rect(x, y, w, h), rt.rect);
    }

    [Fact]
    public void CanvasCoversTheScreenAndFollowsResizes()
    {
        Canvas canvas = UITestObjects.Canvas();
        RectTransform stretched = new GameObject("Stretched").AddComponent<RectTransform>();
        stretched.transform.SetParent(canvas.transform, false);
        stretched.anchorMin = Vector2.zero;
        stretched.anchorMax = Vector2.one;
        // With anchors at both corners, zero means exactly the parent's size.
        stretched.sizeDelta = Vector2.zero;

        Assert.Equal(new Vector2(800f, 600f), canvas.rectTransform.rect.size);
        Assert.Equal(new Vector2(800f, 600f), stretched.rect.size);
        Resize(1024, 768);
        Assert.Equal(new Vector2(1024f, 768f), stretched.rect.size);
    }

    [Fact]
    public void RectOutsideACanvasIsItsSizeDelta()
    {
        var template = new GameObject("Template");
        RectTransform rt = template.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = new Vector2(240f, 32f);

        // The anchors are stretched, but there is no parent area to span, so only sizeDelta
        // counts.
        Assert.Equal(240f, rt.rect.width);
        // Axis 0 is the width.
        rt.SetSizeWithCurrentAnchors(0, 300f);
        Assert.Equal(300f, rt.rect.width);
    }

    [Fact]
    public void CameraCanvasCoversTheCameraRectangle()
    {
        Engine.Rendering.Camera camera = new GameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        camera.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Canvas canvas = UITestObjects.Canvas();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;

        // The camera's rectangle is in fractions of the 800 x 600 screen: x and width are 0.5 x
        // 800 = 400, height is 0.5 x 600 = 300.
        Assert.Equal(new Rect(400f, 0f, 400f, 300f), canvas.pixelRect);
        Assert.Equal(new Vector2(400f, 300f), canvas.rectTransform.rect.size);
    }
}
