using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Sets each renderer's visible flag: some camera's view volume holds part of its bounds.</summary>
internal static class RenderVisibility
{
    public static void Update(RenderFrame frame)
    {
        List<Renderer> renderers = frame.renderers;
        for (int r = 0; r < renderers.Count; r++) renderers[r].isVisible = false;
        for (int c = 0; c < frame.cameras.Count; c++)
        {
            Camera camera = frame.cameras[c];
            Matrix4x4 viewProjection = camera.projectionMatrix * camera.worldToCameraMatrix;
            for (int r = 0; r < renderers.Count; r++)
            {
                Renderer renderer = renderers[r];
                if (renderer.isVisible) continue;
                if ((camera.cullingMask & (1 << renderer.gameObject.layer)) == 0) continue;
                renderer.isVisible = Intersects(viewProjection, renderer.bounds);
            }
        }
    }

    /// <summary>False only when all eight corners lie beyond the same clip plane.</summary>
    private static bool Intersects(in Matrix4x4 viewProjection, Bounds bounds)
    {
        Vector3 min = bounds.min;
        Vector3 max = bounds.max;
        int outsideLeft = 0, outsideRight = 0, outsideBottom = 0, outsideTop = 0, outsideNear = 0, outsideFar = 0;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector4((i & 1) == 0 ? min.x : max.x, (i & 2) == 0 ? min.y : max.y, (i & 4) == 0 ? min.z : max.z, 1f);
            Vector4 clip = viewProjection * corner;
            if (clip.x < -clip.w) outsideLeft++;
            if (clip.x > clip.w) outsideRight++;
            if (clip.y < -clip.w) outsideBottom++;
            if (clip.y > clip.w) outsideTop++;
            if (clip.z < -clip.w) outsideNear++;
            if (clip.z > clip.w) outsideFar++;
        }

        return outsideLeft < 8 && outsideRight < 8 && outsideBottom < 8 && outsideTop < 8 && outsideNear < 8 && outsideFar < 8;
    }
}
