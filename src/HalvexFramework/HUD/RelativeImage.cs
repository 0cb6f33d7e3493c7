using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>A HUD's background or foreground image, placed from a corner of the HUD's box when relative.</summary>
public class RelativeImage : DisplayImage
{
    public bool isRelative = true;

    public TextAnchor relativeTo = TextAnchor.UpperLeft;

    /// <summary>Legacy path: drawn at its bounds, from the window's corner when relative.</summary>
    public void ShowRelative(Rect windowRect)
    {
        if (isRelative)
        {
            Vector2 corner = GUIHelper.GetRectAnchor(windowRect, relativeTo);
            Show(corner.x, corner.y);
        }
        else
        {
            Show();
        }
    }

    /// <summary>
    /// Retained path: the image's object in the box's object, placed from the box's corner when relative, with the
    /// box's sibling index plus the offset (0 behind the content, 1 in front). None when no object was made.
    /// </summary>
    public GameObject? CreateRelative(GUIBox box, int siblingOffset)
    {
        if (box.uiComponent is not { } component)
        {
            return null;
        }
        var rect = new Rect(box.bounds.x + box.baseOffset.x, box.bounds.y + box.baseOffset.y, box.bounds.width, box.bounds.height);
        GUIHelper.GetRectAnchorReverse(ref rect, rect.width, rect.height, box.settings.boxAnchor);
        Vector2 point = isRelative ? GUIHelper.GetRectAnchor(rect, relativeTo) : Vector2.zero;
        if (Create(point.x - rect.x, point.y - rect.y) is not { } label)
        {
            return null;
        }
        // Kept until the box unregisters, as the box's own label objects are.
        Engine.UI.Image image = label.CreateObject(component.gameObject);
        component.AddImageLabelUnregister(image);
        image.transform.SetSiblingIndex(Math.Max(0, component.transform.GetSiblingIndex() + siblingOffset));
        return image.gameObject;
    }
}
