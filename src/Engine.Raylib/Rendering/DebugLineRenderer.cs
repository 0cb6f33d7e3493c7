using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineVector3 = Engine.Mathematics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>Draws a frame's debug lines over one camera's view of the scene, depth-tested against it.</summary>
public static class DebugLineRenderer
{
    public static void Render(Camera camera, IReadOnlyList<DebugLine> lines, int targetWidth, int targetHeight)
    {
        if (lines.Count == 0)
            return;
        Rect pixels = camera.pixelRect;
        int x = (int)MathF.Round(pixels.x);
        int y = (int)MathF.Round(pixels.y);
        int width = (int)MathF.Round(pixels.width);
        int height = (int)MathF.Round(pixels.height);
        if (width <= 0 || height <= 0)
            return;

        EngineVector3 position = camera.transform.position;
        Quaternion rotation = camera.transform.rotation;
        var view = new Camera3D(
            Handedness.Point(position),
            Handedness.Point(position + rotation * EngineVector3.forward),
            Handedness.Point(rotation * EngineVector3.up),
            camera.fieldOfView,
            CameraProjection.Perspective);
        BeginMode3D(view);
        Rlgl.SetMatrixProjection(Handedness.MirroredProjection(camera.projectionMatrix));
        Rlgl.Viewport(x, y, width, height);
        // Indexed: enumerating the read-only list interface would allocate every frame.
        for (int i = 0; i < lines.Count; i++)
        {
            DebugLine line = lines[i];
            DrawLine3D(Handedness.Point(line.start), Handedness.Point(line.end), Handedness.Color(line.color));
        }

        EndMode3D();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }
}
