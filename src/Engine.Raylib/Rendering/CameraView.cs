using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineVector3 = Engine.Mathematics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>A camera's part of the target and its 3D view, as the scene and its debug lines are drawn in.</summary>
internal static class CameraView
{
    /// <summary>The camera's pixel rect in whole pixels from the bottom left; false when it covers none.</summary>
    public static bool PixelArea(Camera camera, out int x, out int y, out int width, out int height)
    {
        Rect pixels = camera.pixelRect;
        x = (int)MathF.Round(pixels.x);
        y = (int)MathF.Round(pixels.y);
        width = (int)MathF.Round(pixels.width);
        height = (int)MathF.Round(pixels.height);
        return width > 0 && height > 0;
    }

    /// <summary>Starts 3D drawing through the camera into its pixel area; end with EndMode3D and reset the viewport.</summary>
    public static void Begin(Camera camera, int x, int y, int width, int height)
    {
        EngineVector3 position = camera.transform.position;
        Quaternion rotation = camera.transform.rotation;
        var view = new Camera3D(
            Handedness.Point(position),
            Handedness.Point(position + rotation * EngineVector3.forward),
            Handedness.Point(rotation * EngineVector3.up),
            camera.fieldOfView,
            CameraProjection.Perspective);
        BeginMode3D(view);
        // The engine's projection already has the camera's aspect and clip planes; the library's view
        // space is the engine's mirrored in z, so the projection takes that mirror on its right.
        Rlgl.SetMatrixProjection(Handedness.MirroredProjection(camera.projectionMatrix));
        // The viewport counts from the bottom left, as the engine's pixel rect does.
        Rlgl.Viewport(x, y, width, height);
    }
}
