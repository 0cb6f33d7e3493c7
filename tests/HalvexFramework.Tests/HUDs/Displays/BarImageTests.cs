/*
 * Checks the image label that a bar layer makes for a span of a bar, with the span given as shares
 * from 0 to 1 in the direction of filling. Create turns the span into bounds within the bar and,
 * for a cropped image, into the matching part of the texture. It gives null when there is nothing
 * to draw, which ValueBar has to cope with when it stacks its layers.
 */
using Engine.Content;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs.Displays;

public sealed class BarImageTests : HeadlessFixture
{
    public BarImageTests()
    {
        StartFramework();
    }

    // A horizontal bar 100 x 10 at (0, 0), a vertical one 10 x 100.
    [Theory]
    [InlineData(HUDBarFilling.LeftToRight, 0.25f, 0.5f, 25, 0, 25, 10, 0.25f, 0, 0.25f, 1)]
    [InlineData(HUDBarFilling.RightToLeft, 0, 0.25f, 75, 0, 25, 10, 0.75f, 0, 0.25f, 1)]
    [InlineData(HUDBarFilling.TopToBottom, 0, 0.25f, 0, 0, 10, 25, 0, 0.75f, 1, 0.25f)]
    [InlineData(HUDBarFilling.BottomToTop, 0, 0.25f, 0, 75, 10, 25, 0, 0, 1, 0.25f)]
    [InlineData((HUDBarFilling)9, 0.2f, 0.4f, 0, 0, 100, 10, 0, 0, 1, 1)]
    public void ACroppedImageShowsTheSpanOfTheImageWhereTheSpanIsDrawn(HUDBarFilling filling, float start, float end,
        float x, float y, float width, float height, float u, float v, float uWidth, float vHeight)
    {
        // An undefined filling such as 9 gets the horizontal bar, and the test expects all of the
        // bar and the image for it, whatever the span.
        bool vertical = filling is HUDBarFilling.TopToBottom or HUDBarFilling.BottomToTop;
        var layer = new BarImage { useImage = true, image = new Texture2D(8, 8), cropImage = true };

        ImageLabel label = layer.Create(vertical ? new Rect(0, 0, 10, 100) : new Rect(0, 0, 100, 10), filling, start, end, -1, 1)!;

        Assert.Equal(new Rect(x, y, width, height), label.bounds);
        Assert.True(label.useTexCoords);
        // Texture coordinates count v from the bottom while bounds count y from the top. The upper
        // quarter of a vertical bar thus has y = 0 but v = 0.75; filled from the bottom, the lower
        // quarter has y = 75 and v = 0.
        Assert.Equal(new Rect(u, v, uWidth, vHeight), label.texCoords);
    }

    [Fact]
    public void AnUncroppedImageFitsTheWholeImageAndAColourStretchesItsTexture()
    {
        var texture = new Texture2D(8, 8);
        ImageLabel image = new BarImage { useImage = true, image = texture, scaleMode = Engine.ImmediateGUI.ScaleMode.ScaleToFit }
            .Create(new Rect(0, 0, 100, 10), HUDBarFilling.LeftToRight, 0, 0.5f, -1, 1)!;
        // The span 0 to 0.5 only narrows the label to 50; the whole image is then fitted into it,
        // without texture coordinates.
        Assert.Equal((false, Engine.ImmediateGUI.ScaleMode.ScaleToFit, new Rect(0, 0, 50, 10)), (image.useTexCoords, image.scaleMode, image.bounds));

        ImageLabel colour = new BarImage { color = 1 }.Create(new Rect(0, 0, 30, 30), 0, 0)!;
        // The very same texture object is expected, so a colour's texture is shared and not made
        // anew for each label.
        Assert.Same(Halvex.Colors!.Get(0)!.GetTexture(), colour.image);
        Assert.Equal(new Rect(0, 0, 30, 30), colour.bounds);
    }

    [Fact]
    public void AnImageLayerWithoutItsImageYieldsNothingAndTheBarGoesOn()
    {
        Assert.Null(new BarImage { useImage = true }.Create(new Rect(0, 0, 100, 10), HUDBarFilling.LeftToRight, 0, 1, -1, 1));

        var bar = new ValueBar { image = [new ValueBarImage { image = new BarImage { useImage = true }, useEmpty = true, emptyImage = new BarImage() }] };
        var labels = new List<BaseLabel>();
        // The value 50 of 0 to 100 splits the bar in the middle. The filled half has no image and
        // adds no label, yet the empty half from 50 to 100 must still come.
        bar.Create(labels, new Rect(0, 0, 100, 10), 50, 50, 0, 100);
        Assert.Equal(new Rect(50, 0, 50, 10), Assert.Single(labels).bounds);
    }

    [Fact]
    public void AMaskedLayerCopiesTheMaskMaterialOnceForItsLifetime()
    {
        Halvex.GUI.Settings.defaultMaskMaterial = new Material("mask");
        var layer = new BarImage { useImage = true, image = new Texture2D(8, 8), useAlphaMask = true, cropImage = true };

        ImageLabel first = layer.Create(new Rect(0, 0, 100, 10), HUDBarFilling.LeftToRight, 0, 0.5f, -1, 1)!;
        ImageLabel second = layer.Create(new Rect(0, 0, 100, 10), HUDBarFilling.LeftToRight, 0, 0.7f, -1, 1)!;

        Assert.NotNull(first.material);
        // The layer works on a copy, so whatever it sets on the material does not reach the shared
        // default.
        Assert.NotSame(Halvex.GUI.Settings.defaultMaskMaterial, first.material);
        // Labels are created again and again, and a new copy each time would pile up materials.
        // Only the texture coordinates follow the new span.
        Assert.Same(first.material, second.material);
        Assert.Equal(new Rect(0, 0, 0.7f, 1), second.texCoords);
    }
}
