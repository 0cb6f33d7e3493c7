using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>The OK and Cancel buttons of a box: the menu settings' default set, or a template's own.</summary>
public class GUIBoxButtons : BaseData
{
    /// <summary>Legacy path: the alpha of an inactive button.</summary>
    public float inactiveAlpha = 0.5f;
    public bool useOk = true;
    public GUIBoxButton ok = new(new Rect(-150, -30, 150, 30), "Ok");
    public bool useCancel = true;
    public GUIBoxButton cancel = new(new Rect(-300, -30, 150, 30), "Cancel");
}
