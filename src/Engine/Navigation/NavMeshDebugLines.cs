/*
 * Rebuilds the frame's debug line list from the current meshes and agents on each call of Fill,
 * which places outline corners through Point and reads agent paths through one shared static
 * buffer.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Navigation;

/// <summary>With debug drawing on, the frame's lines: every polygon's outline, then each agent's path.</summary>
internal static class NavMeshDebugLines
{
    private const float Lift = 0.03f;

    /// <summary>
    /// Overwritten for each agent in turn, so its contents hold only until the next one; 256
    /// corners limit a drawn path to 255 lines.
    /// </summary>
    private static readonly Vector3[] Corners = new Vector3[256];

    public static readonly Color EdgeColor = new(0f, 1f, 1f, 1f);
    public static readonly Color PathColor = new(1f, 0f, 1f, 1f);

    public static void Fill(RenderFrame frame)
    {
        List<DebugLine> lines = frame.debugLines;
        // Cleared before the switch is checked, so turning debug drawing off also removes the
        // previous lines.
        lines.Clear();
        if (!DebugDrawing.enabled) return;
        for (int m = 0; m < NavMesh.Meshes.Count; m++)
        {
            NavMeshData data = NavMesh.Meshes[m];
            for (int p = 0; p < data.polygonCount; p++)
            {
                // Heights come from this polygon's own plane, so neighbours' outlines may differ
                // slightly along a shared edge.
                Vector3 a = Point(data, p, data.minX[p], data.minZ[p]), b = Point(data, p, data.maxX[p], data.minZ[p]);
                Vector3 c = Point(data, p, data.maxX[p], data.maxZ[p]), d = Point(data, p, data.minX[p], data.maxZ[p]);
                lines.Add(new DebugLine(a, b, EdgeColor));
                lines.Add(new DebugLine(b, c, EdgeColor));
                lines.Add(new DebugLine(c, d, EdgeColor));
                lines.Add(new DebugLine(d, a, EdgeColor));
            }
        }

        Vector3 lift = new(0f, Lift, 0f);
        for (int i = 0; i < NavMesh.Agents.Count; i++)
        {
            int count = NavMesh.Agents[i].GetCorners(Corners);
            // Joins each corner to the one before: 4 corners give 3 lines, 0 or 1 give none.
            for (int k = 1; k < count; k++) lines.Add(new DebugLine(Corners[k - 1] + lift, Corners[k] + lift, PathColor));
        }
    }

    private static Vector3 Point(NavMeshData data, int p, float x, float z) => new(x, data.Height(p, x, z) + Lift, z);
}
