using Engine.Content;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>The canvas and UI-object options of the retained-mode path.</summary>
public class NewUISettings : BaseData
{
    /// <summary>The font of UI texts whose text format names none.</summary>
    public Font? defaultFont;

    public int pixelDragThreshold = 5;

    /// <summary>The engine layer of every UI object the framework creates.</summary>
    public int layer;

    /// <summary>The pointer also counts as over the GUI when the UI reports it over any UI object.</summary>
    public bool usePointerOverGameObject;

    public bool pixelPerfect;

    /// <summary>The canvas renders in front of a camera instead of as an overlay.</summary>
    public bool useScreenSpaceCamera;

    public float planeDistance = 0.1f;

    /// <summary>The plane distance is added to the camera's near clip distance.</summary>
    public bool nearPlaneOffset = true;

    public bool useMainCamera = true;

    /// <summary>A searched camera that is not found falls back to the main camera.</summary>
    public bool mainCameraFallback = true;

    public FindObjectSetting? findCamera;
}
