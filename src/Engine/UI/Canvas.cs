using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The root of a retained UI: its layout rectangle covers the screen (overlay) or a camera's rectangle, and
/// everything below it is drawn, after the scene and under the immediate-mode GUI, in sibling order.
/// A canvas below another canvas is part of the outer one.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal static readonly List<Canvas> Live = new();

    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera whose rectangle a <see cref="RenderMode.ScreenSpaceCamera"/> canvas covers; without one it covers the screen.</summary>
    public Camera? worldCamera;

    /// <summary>How far in front of the camera the canvas lies; kept for the camera mode, drawing is flat either way.</summary>
    public float planeDistance = 100f;

    /// <summary>Snaps every drawn element to whole pixels.</summary>
    public bool pixelPerfect;

    /// <summary>Canvases draw in rising order, later ones on top and first to take the pointer.</summary>
    public int sortingOrder;

    /// <summary>True when no ancestor has a canvas.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (Transform? t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is not null) return false;
            }

            return true;
        }
    }

    /// <summary>The screen pixels the canvas covers (origin bottom left).</summary>
    public Rect pixelRect =>
        renderMode == RenderMode.ScreenSpaceCamera && worldCamera is { } camera && !IsMissing(camera)
            ? camera.pixelRect
            : new Rect(0f, 0f, Screen.width, Screen.height);

    /// <summary>The canvas's layout rectangle, added when missing.</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    protected override void Awake()
    {
        _ = rectTransform;
    }

    internal override void LiveChanged(bool isLive)
    {
        if (isLive) Live.Add(this);
        else Live.Remove(this);
    }
}
