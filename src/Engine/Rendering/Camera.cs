using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.Rendering;

/// <summary>
/// A view into the scene along the object's +z. Viewport coordinates run 0..1 from the bottom
/// left of the camera's rect; screen points are pixels from the bottom left; z is the distance
/// in front of the camera in world units.
/// </summary>
public class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    internal static readonly List<Camera> Live = new();

    private float? aspectOverride;

    public float fieldOfView { get; set; } = 60f;

    public bool orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float orthographicSize { get; set; } = 5f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Cameras draw from low to high depth.</summary>
    public float depth { get; set; }

    public int cullingMask { get; set; } = -1;

    /// <summary>The layers the camera's pointer events reach; kept for the game, the backend draws without it.</summary>
    public int eventMask { get; set; } = -1;

    /// <summary>The depth textures the camera would make; kept as a value, the backend makes none.</summary>
    public DepthTextureMode depthTextureMode { get; set; } = DepthTextureMode.None;

    /// <summary>The rendering path asked for; kept as a value, the backend has one path.</summary>
    public RenderingPath renderingPath { get; set; } = RenderingPath.UsePlayerSettings;

    /// <summary>How transparent objects would be sorted; kept as a value.</summary>
    public TransparencySortMode transparencySortMode { get; set; } = TransparencySortMode.Default;

    /// <summary>The part of the screen drawn to, normalised 0..1 from the bottom left.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The texture the camera renders into instead of the screen; none renders to the screen.</summary>
    public Content.RenderTexture? targetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            for (int i = 0; i < Live.Count; i++)
            {
                if (Live[i].CompareTag(MainCameraTag)) return Live[i];
            }

            return null;
        }
    }

    public static int allCamerasCount => Live.Count;

    public static Camera[] allCameras => Live.ToArray();

    public Rect pixelRect
    {
        get
        {
            Rect r = rect;
            // A camera that renders into a texture measures its pixels on that texture.
            float w = targetTexture is { } target ? target.width : Screen.width;
            float h = targetTexture is { } texture ? texture.height : Screen.height;
            float x0 = Mathf.Clamp01(r.xMin) * w;
            float y0 = Mathf.Clamp01(r.yMin) * h;
            float x1 = Mathf.Clamp01(r.xMax) * w;
            float y1 = Mathf.Clamp01(r.yMax) * h;
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height of the pixel rect, unless set.</summary>
    public float aspect
    {
        get
        {
            if (aspectOverride is { } a) return a;
            Rect p = pixelRect;
            return p.height > 0f ? p.width / p.height : 1f;
        }

        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>World to the camera's own space (+z forward, no scale).</summary>
    public Matrix4x4 worldToCameraMatrix => cameraToWorldMatrix.inverse;

    public Matrix4x4 cameraToWorldMatrix => Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one);

    /// <summary>Camera space to clip space; depth in near..far maps to -1..1.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (!orthographic) return Matrix4x4.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);
            float halfWidth = orthographicSize * aspect;
            return Matrix4x4.Ortho(-halfWidth, halfWidth, -orthographicSize, orthographicSize, nearClipPlane, farClipPlane);
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector3 view = worldToCameraMatrix.MultiplyPoint3x4(position);
        Vector4 clip = projectionMatrix * new Vector4(view.x, view.y, view.z, 1f);
        float w = MathF.Abs(clip.w) < 1e-12f ? 1e-12f : clip.w;
        return new Vector3((clip.x / w + 1f) * 0.5f, (clip.y / w + 1f) * 0.5f, view.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        Rect p = pixelRect;
        return new Vector3(p.x + position.x * p.width, p.y + position.y * p.height, position.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        Rect p = pixelRect;
        return new Vector3(p.width > 0f ? (position.x - p.x) / p.width : 0f, p.height > 0f ? (position.y - p.y) / p.height : 0f, position.z);
    }

    /// <summary>The world point at the viewport position, position.z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        float nx = position.x * 2f - 1f;
        float ny = position.y * 2f - 1f;
        float z = position.z;
        Vector3 view;
        if (orthographic)
        {
            view = new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, z);
        }
        else
        {
            float tan = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
            view = new Vector3(nx * z * tan * aspect, ny * z * tan, z);
        }

        return cameraToWorldMatrix.MultiplyPoint3x4(view);
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Ray ViewportPointToRay(Vector3 position)
    {
        Vector3 origin = ViewportToWorldPoint(new Vector3(position.x, position.y, nearClipPlane));
        Vector3 direction = orthographic
            ? transform.forward
            : ViewportToWorldPoint(new Vector3(position.x, position.y, 1f)) - transform.position;
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    internal override void LiveChanged(bool isLive)
    {
        if (isLive) Live.Add(this);
        else Live.Remove(this);
    }
}
