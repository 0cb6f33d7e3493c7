using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>One coloured or textured layer of a value bar, clipped to a span of the bar in its fill direction.</summary>
public class BarImage : BaseImage
{
    /// <summary>The image is scaled to the whole bar and only the filled part shows.</summary>
    public bool cropImage;

    /// <summary>The drawn rectangle and the texture rectangle (v from the image's bottom) of a span; nothing is clamped.</summary>
    public static void CreateRects(Rect bounds, HUDBarFilling filling, float percentStart, float percentEnd, out Rect drawn, out Rect texture)
    {
        float span = percentEnd - percentStart;
        switch (filling)
        {
            case HUDBarFilling.LeftToRight:
                drawn = new Rect(bounds.x + percentStart * bounds.width, bounds.y, span * bounds.width, bounds.height);
                texture = new Rect(percentStart, 0, span, 1);
                break;
            case HUDBarFilling.RightToLeft:
                drawn = new Rect(bounds.x + (1 - percentEnd) * bounds.width, bounds.y, span * bounds.width, bounds.height);
                texture = new Rect(1 - percentEnd, 0, span, 1);
                break;
            case HUDBarFilling.TopToBottom:
                drawn = new Rect(bounds.x, bounds.y + percentStart * bounds.height, bounds.width, span * bounds.height);
                texture = new Rect(0, 1 - percentEnd, 1, span);
                break;
            case HUDBarFilling.BottomToTop:
                drawn = new Rect(bounds.x, bounds.y + (1 - percentEnd) * bounds.height, bounds.width, span * bounds.height);
                texture = new Rect(0, percentStart, 1, span);
                break;
            default:
                drawn = bounds;
                texture = new Rect(0, 0, 1, 1);
                break;
        }
    }

    /// <summary>The layer over the whole bounds (a bar icon); none for an image layer without its image.</summary>
    public ImageLabel? Create(Rect bounds, int interpolationColorID, float interpolate) =>
        CreateLabel(bounds, null, interpolationColorID, interpolate);

    /// <summary>The layer over the span of a bar filled in the direction; none for an image layer without its image.</summary>
    public ImageLabel? Create(Rect bounds, HUDBarFilling filling, float percentStart, float percentEnd, int interpolationColorID, float interpolate)
    {
        CreateRects(bounds, filling, percentStart, percentEnd, out Rect drawn, out Rect texture);
        return CreateLabel(drawn, texture, interpolationColorID, interpolate);
    }

    private ImageLabel? CreateLabel(Rect drawn, Rect? texture, int interpolationColorID, float interpolate)
    {
        Texture? shown = useImage ? image : ColorTexture(interpolationColorID, interpolate);
        if (shown == null)
        {
            return null;
        }
        // A label the laying out element no longer shows is filled again, as a new one would be.
        ImageLabel label = MultiContentStore.NewImageLabel();
        if (useAlphaMask)
        {
            CreateMaterial();
            if (cropImage && texture is { } maskPart)
            {
                label.Update(shown, drawn, maskPart, Material);
            }
            else
            {
                label.Update(shown, drawn, Material);
            }
        }
        else if (!useImage)
        {
            label.Update(shown, drawn, ScaleMode.StretchToFill, true, 0);
        }
        else if (cropImage && texture is { } part)
        {
            label.Update(shown, drawn, part, alphaBlend);
        }
        else
        {
            label.Update(shown, drawn, scaleMode, alphaBlend, imageAspect);
        }
        return label;
    }

    // The own colour at weight 1 or more (or without a pair), the pair's colour at 0 or less, else the kept blend.
    private Texture? ColorTexture(int interpolationColorID, float interpolate)
    {
        Utilities.ColorsSettings? colors = Halvex.Colors;
        if (colors == null)
        {
            return null;
        }
        if (interpolationColorID == -1 || interpolate >= 1)
        {
            return colors.Get(color)?.GetTexture();
        }
        if (interpolate <= 0)
        {
            return colors.Get(interpolationColorID)?.GetTexture();
        }
        return colors.GetBlendTexture(interpolationColorID, color, interpolate);
    }
}
