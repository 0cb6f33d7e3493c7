/*
 * Decides whether a renderer counts as visible, by one of three tests chosen through an enum
 * value: the renderer's own flag, its position in the current camera's viewport, or its bounds
 * against that camera's frustum. The static method picks the configured instance, or a shared
 * default, and hands the renderer to the instance method. A missing renderer, a missing camera
 * where one is needed and an unlisted enum value all give false.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;

namespace HalvexFramework.Utilities;

public class VisibilityCheck : BaseData
{
    public VisibilityCheckType type = VisibilityCheckType.RendererIsVisible;

    // Widens the viewport test per axis.
    public Vector3 viewportPadding = Vector3.zero;

    private static readonly VisibilityCheck DefaultCheck = new();

    // The project-wide check of the game settings, read at each call so that reloaded
    // settings take effect; before they are loaded, the renderer's own flag.
    public static bool IsVisible(Renderer? renderer)
    {
        return (Halvex.GameSettings?.visibilityCheck ?? DefaultCheck).CheckVisibility(renderer);
    }

    public bool CheckVisibility(Renderer? renderer)
    {
        if (EngineObject.IsMissing(renderer))
        {
            return false;
        }
        switch (type)
        {
            case VisibilityCheckType.RendererIsVisible:
                return renderer.isVisible;
            case VisibilityCheckType.CameraViewport:
                {
                    Camera? camera = GameCamera.Current;
                    if (EngineObject.IsMissing(camera))
                    {
                        return false;
                    }
                    // Only the transform's position is tested, not the extent of the renderer. On
                    // screen, x and y run from 0 to 1, and z is the distance in front of the
                    // camera.
                    Vector3 v = camera.WorldToViewportPoint(renderer.transform.position);
                    Vector3 p = viewportPadding;
                    // Padding x of 0.1 accepts -0.1 to 1.1, and a negative padding shrinks the
                    // area. Padding z lets points that far behind the camera pass.
                    return -p.x <= v.x && v.x <= 1 + p.x && -p.y <= v.y && v.y <= 1 + p.y && v.z >= -p.z;
                }
            case VisibilityCheckType.FrustumPlanes:
                {
                    Camera? camera = GameCamera.Current;
                    return !EngineObject.IsMissing(camera) && TouchesFrustum(camera, renderer.bounds);
                }
            default:
                return false;
        }
    }

    // The six planes against the box in clip space: outside only when all eight corners lie
    // beyond the same plane.
    private static bool TouchesFrustum(Camera camera, Bounds bounds)
    {
        Matrix4x4 viewProjection = camera.projectionMatrix * camera.worldToCameraMatrix;
        Vector3 min = bounds.min;
        Vector3 max = bounds.max;
        int left = 0, right = 0, bottom = 0, top = 0, near = 0, far = 0;
        for (int i = 0; i < 8; i++)
        {
            // The bits of i choose min or max per axis: i = 5 (binary 101) gives max.x, min.y,
            // max.z. The w of 1 makes the matrix's translation apply.
            var corner = new Vector4((i & 1) == 0 ? min.x : max.x, (i & 2) == 0 ? min.y : max.y, (i & 4) == 0 ? min.z : max.z, 1);
            Vector4 clip = viewProjection * corner;
            // Comparing with w instead of dividing by it keeps the test usable for corners behind
            // the camera, where w is not positive.
            left += clip.x < -clip.w ? 1 : 0;
            right += clip.x > clip.w ? 1 : 0;
            bottom += clip.y < -clip.w ? 1 : 0;
            top += clip.y > clip.w ? 1 : 0;
            near += clip.z < -clip.w ? 1 : 0;
            far += clip.z > clip.w ? 1 : 0;
        }
        return left < 8 && right < 8 && bottom < 8 && top < 8 && near < 8 && far < 8;
    }
}
