using Engine.ImmediateGUI;
using Engine.Mathematics;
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
        PortraitPosition.ReadOlderScale(data, ref scaleType);
    }

    /// <summary>One image label of the portrait; none when it has no image.</summary>
    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, IPortrait portrait, Rect bounds)
    {
        labels = MultiContentStore.NewLabels();
        if (portrait.Image is not { } image)
        {
            return;
        }
        var rect = new Rect(position.x, position.y, setSize ? imageSize.x : image.width, setSize ? imageSize.y : image.height);
        PortraitPosition.CorrectAspect(ref rect, scaleType);
        Vector2 corner = GUIHelper.GetRectAnchor(bounds, relativeTo);
        rect.x += corner.x - bounds.x;
        rect.y += corner.y - bounds.y;
        GUIHelper.GetRectAnchorReverse(ref rect, rect.width, rect.height, anchor);
        labels.Add(portrait.UseAlphaMask
            ? new ImageLabel(image, rect, portrait.GetMaterial())
            : new ImageLabel(image, rect, ScaleMode.StretchToFill, true, 0));
    }
}
