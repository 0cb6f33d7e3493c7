using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Culls once per frame for every camera: fills each camera's visible list and sets
/// <see cref="Renderer.isVisible"/> when any camera sees the renderer.
/// </summary>
internal static class RenderVisibility
{
    public static void Update(RenderFrame frame)
    {
        List<Renderer> renderers = frame.renderers;
        List<Bounds> bounds = frame.bounds;
        bounds.Clear();
        for (int r = 0; r < renderers.Count; r++)
        {
            renderers[r].isVisible = false;
            bounds.Add(renderers[r].bounds);
        }

        List<List<Renderer>> visible = frame.visible;
        while (visible.Count < frame.cameras.Count) visible.Add(new List<Renderer>());
        for (int c = 0; c < frame.cameras.Count; c++)
        {
            Camera camera = frame.cameras[c];
            List<Renderer> seen = visible[c];
            seen.Clear();
            var volume = new ViewVolume(camera.projectionMatrix * camera.worldToCameraMatrix);
            int mask = camera.cullingMask;
            for (int r = 0; r < renderers.Count; r++)
            {
                Renderer renderer = renderers[r];
                if ((mask & (1 << renderer.gameObject.layer)) == 0) continue;
                if (!volume.Intersects(bounds[r])) continue;
                seen.Add(renderer);
                renderer.isVisible = true;
            }
        }
    }
}
