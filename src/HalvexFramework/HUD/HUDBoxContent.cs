using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// A HUD's box content: the HUD's background and foreground images around the box on the legacy path, their
/// objects on the retained path (made once per box registration), and the choice interface told of the close.
/// </summary>
public abstract class HUDBoxContent : GUIBoxContent
{
    private GameObject?[]? bgObject;
    private GameObject?[]? fgObject;

    /// <summary>The HUD's images; none draws nothing around the box.</summary>
    protected abstract HUDImageSettings? Images { get; }

    public override void Clear()
    {
        base.Clear();
        bgObject = null;
        fgObject = null;
    }

    public override void ShowBefore()
    {
        if (box != null)
        {
            Images?.ShowBackground(box.windowRect);
        }
    }

    public override void ShowAfter()
    {
        if (box != null)
        {
            Images?.ShowForeground(box.windowRect);
        }
    }

    /// <summary>Tells the choice interface that the box closed.</summary>
    protected void CloseInterface()
    {
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
    }

    /// <summary>Retained path, last step of a content's objects: the images' objects, then the box's colours.</summary>
    protected void FinishNewUI()
    {
        if (box == null)
        {
            return;
        }
        Images?.CreateObjects(box, ref bgObject, ref fgObject);
        box.uiComponent?.UpdateColors();
    }
}
