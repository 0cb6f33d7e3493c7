using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A combatant's portrait of one type, placed in the element and corrected for the screen's aspect when asked.</summary>
public class PortraitHUD : BaseData
{
    public int portraitTypeID;

    public Vector2 position = Vector2.zero;

    /// <summary>The point of the image placed at <see cref="position"/>.</summary>
    public TextAnchor anchor = TextAnchor.UpperLeft;

    /// <summary>The point of the element that <see cref="position"/> counts from.</summary>
    public TextAnchor relativeTo = TextAnchor.UpperLeft;

    public PortraitScaleType scaleType = PortraitScaleType.None;

    public bool setSize;

    public Vector2 imageSize = new(100, 100);

    /// <summary>Reads the fields; older data gave the bool "verticalScale" instead of the scale type.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("verticalScale"))
        {
            bool vertical = false;
            data.Get("verticalScale", ref vertical);
            scaleType = vertical ? PortraitScaleType.Vertical : PortraitScaleType.Horizontal;
        }
    }

    /// <summary>One image label of the portrait; none when it has no image.</summary>
    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, IPortrait portrait, Rect bounds)
    {
        labels = [];
        if (portrait.Image is not { } image)
        {
            return;
        }
        var rect = new Rect(position.x, position.y, setSize ? imageSize.x : image.width, setSize ? imageSize.y : image.height);
        Vector2 screen = Halvex.GameSettings?.defaultScreen ?? new Vector2(Screen.width, Screen.height);
        float fx = screen.x > 0 ? Screen.width / screen.x : 1;
        float fy = screen.y > 0 ? Screen.height / screen.y : 1;
        if (scaleType == PortraitScaleType.Vertical && fy > 0)
        {
            rect.height = rect.height / fy * fx;
        }
        else if (scaleType == PortraitScaleType.Horizontal && fx > 0)
        {
            rect.width = rect.width / fx * fy;
        }
        Vector2 corner = GUIHelper.GetRectAnchor(bounds, relativeTo);
        rect.x += corner.x - bounds.x;
        rect.y += corner.y - bounds.y;
        GUIHelper.GetRectAnchorReverse(ref rect, rect.width, rect.height, anchor);
        labels.Add(portrait.UseAlphaMask
            ? new ImageLabel(image, rect, portrait.GetMaterial())
            : new ImageLabel(image, rect, ScaleMode.StretchToFill, true, 0));
    }
}
