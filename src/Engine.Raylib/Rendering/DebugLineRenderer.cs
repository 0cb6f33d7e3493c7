using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Draws a frame's debug lines over one camera's view of the scene, depth-tested against it.</summary>
public static class DebugLineRenderer
{
    public static void Render(Camera camera, IReadOnlyList<DebugLine> lines, int targetWidth, int targetHeight)
    {
        if (lines.Count == 0)
            return;
        if (!CameraView.PixelArea(camera, out int x, out int y, out int width, out int height))
            return;

        CameraView.Begin(camera, x, y, width, height);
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
