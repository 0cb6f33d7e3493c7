using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;

namespace HalvexFramework.GUISystem;

/// <summary>Where a box shows a portrait: at a point of the screen or of the box, behind, inside or in front of it.</summary>
public class PortraitPosition : BaseRetainedData
{
    public Vector2 position;
    public TextAnchor anchor = TextAnchor.UpperLeft;
    public PortraitBoxPosition boxPosition = PortraitBoxPosition.Behind;
    public bool isRelative;
    public TextAnchor relativeTo = TextAnchor.UpperLeft;
    public PortraitScaleType scaleType = PortraitScaleType.None;
    public bool setSize;
    public Vector2 imageSize = new(100, 100);

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        ReadOlderScale(data, ref scaleType);
    }

    /// <summary>Older data gave the bool "verticalScale" instead of the scale type.</summary>
    public static void ReadOlderScale(DataObject data, ref PortraitScaleType scaleType)
    {
        if (data.Contains<bool>("verticalScale"))
        {
            bool vertical = false;
            data.Get("verticalScale", ref vertical);
            scaleType = vertical ? PortraitScaleType.Vertical : PortraitScaleType.Horizontal;
        }
    }

    /// <summary>Corrects the size for a screen whose aspect differs from the default screen's: the width, the height or neither.</summary>
    public static void CorrectAspect(ref Rect rect, PortraitScaleType scaleType)
    {
        if (scaleType == PortraitScaleType.None)
        {
            return;
        }
        Vector2 screen = Halvex.GameSettings?.defaultScreen ?? new Vector2(1920, 1080);
        var factor = new Vector2(Screen.width / MathF.Max(1, screen.x), Screen.height / MathF.Max(1, screen.y));
        if (scaleType == PortraitScaleType.Horizontal && factor.x > 0)
        {
            rect.width = rect.width / factor.x * factor.y;
        }
        else if (scaleType == PortraitScaleType.Vertical && factor.y > 0)
        {
            rect.height = rect.height / factor.y * factor.x;
        }
    }

    /// <summary>The portrait's rectangle for a box; inside the box for Within, on the screen otherwise.</summary>
    public Rect GetBounds(Texture image, Rect boxBounds)
    {
        var rect = new Rect(position, setSize ? imageSize : new Vector2(image.width, image.height));
        CorrectAspect(ref rect, scaleType);
        if (boxPosition == PortraitBoxPosition.Within)
        {
            rect.position += GUIHelper.GetRectAnchor(new Rect(0, 0, boxBounds.width, boxBounds.height), relativeTo);
        }
        else if (isRelative)
        {
            rect.position += GUIHelper.GetRectAnchor(boxBounds, relativeTo);
        }
        GUIHelper.GetRectAnchorReverse(ref rect, rect.width, rect.height, anchor);
        return rect;
    }

    /// <summary>Legacy path: draws the portrait for the box's window rectangle.</summary>
    public void Show(IPortrait portrait, Rect boxBounds)
    {
        if (portrait.Image is not { } image)
        {
            return;
        }
        Rect rect = GetBounds(image, boxBounds);
        if (portrait.UseAlphaMask && portrait.GetMaterial() is { } material)
        {
            GUI.DrawTexture(rect, image, material);
        }
        else
        {
            GUI.DrawTexture(rect, image);
        }
    }

    /// <summary>Retained path: the portrait's image object under the parent, placed for the box's rectangle.</summary>
    public Image? CreateObject(IPortrait portrait, Rect boxBounds, GameObject? parent)
    {
        if (portrait.Image is not { } image)
        {
            return null;
        }
        Rect rect = GetBounds(image, boxBounds);
        if (boxPosition != PortraitBoxPosition.Within)
        {
            rect.x -= boxBounds.x;
            rect.y -= boxBounds.y;
        }
        return UIHelper.CreateImage(image, portrait.UseAlphaMask ? portrait.GetMaterial() : null, rect, parent);
    }
}
