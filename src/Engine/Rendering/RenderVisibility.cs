using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Culls once per frame for every camera: fills each camera's visible list and sets
/// <see cref="Renderer.isVisible"/> when any camera sees the renderer. A renderer whose bounds and layer are
/// those of its last test, under the same views, keeps that test's answer.
/// </summary>
internal static class RenderVisibility
{
    // Cameras past this many are tested every frame: the kept answer is one bit per camera slot.
    private const int KeptSlots = 64;

    private static long stampClock;

    /// <summary>A stamp no set of views had before, so no renderer's kept answer can match it.</summary>
    internal static long NewStamp() => ++stampClock;

    public static void Update(RenderFrame frame)
    {
        List<Renderer> renderers = frame.renderers;
        List<Bounds> bounds = frame.bounds;
        List<Camera> cameras = frame.cameras;
        bounds.Clear();
        List<List<Renderer>> visible = frame.visible;
        while (visible.Count < cameras.Count) visible.Add(new List<Renderer>());
        if (cameras.Count == 0)
        {
            for (int r = 0; r < renderers.Count; r++)
            {
                bounds.Add(renderers[r].bounds);
                renderers[r].isVisible = false;
            }
            return;
        }

        // Bounds and views are pure reads of poses and settings, so one pass over the renderers serves them all.
        KeepViews(frame);
        for (int c = 0; c < cameras.Count; c++) visible[c].Clear();
        ViewVolume[] volumes = frame.volumes;
        long stamp = frame.viewsStamp;
        int keptCount = Math.Min(cameras.Count, KeptSlots);
        for (int r = 0; r < renderers.Count; r++)
        {
            Renderer renderer = renderers[r];
            Bounds b = renderer.bounds;
            bounds.Add(b);
            int layer = renderer.gameObject.layer;
            if (renderer.keptViews != stamp || renderer.keptLayer != layer || !renderer.keptBounds.Equals(b))
            {
                ulong seenBy = 0;
                for (int c = 0; c < keptCount; c++)
                    if (Sees(cameras[c].cullingMask, in volumes[c], layer, in b)) seenBy |= 1UL << c;
                renderer.keptViews = stamp;
                renderer.keptLayer = layer;
                renderer.keptBounds = b;
                renderer.keptSeenBy = seenBy;
            }
            ulong seen = renderer.keptSeenBy;
            renderer.isVisible = seen != 0;
            for (; seen != 0; seen &= seen - 1) visible[System.Numerics.BitOperations.TrailingZeroCount(seen)].Add(renderer);
        }

        for (int c = KeptSlots; c < cameras.Count; c++)
        {
            List<Renderer> seen = visible[c];
            int mask = cameras[c].cullingMask;
            for (int r = 0; r < renderers.Count; r++)
            {
                Renderer renderer = renderers[r];
                if (!Sees(mask, in volumes[c], renderer.keptLayer, bounds[r])) continue;
                seen.Add(renderer);
                renderer.isVisible = true;
            }
        }
    }

    private static bool Sees(int mask, in ViewVolume volume, int layer, in Bounds bounds) =>
        (mask & (1 << layer)) != 0 && volume.Intersects(bounds);

    /// <summary>Makes each camera's volume; a camera, view or mask not as last tested takes a new stamp.</summary>
    private static void KeepViews(RenderFrame frame)
    {
        List<Camera> cameras = frame.cameras;
        if (frame.volumes.Length < cameras.Count)
        {
            int size = Math.Max(cameras.Count, frame.volumes.Length * 2);
            Array.Resize(ref frame.volumes, size);
            Array.Resize(ref frame.viewProjections, size);
        }
        bool same = frame.keptCameras.Count == cameras.Count;
        for (int c = 0; c < cameras.Count; c++)
        {
            Camera camera = cameras[c];
            Matrix4x4 viewProjection = camera.projectionMatrix * camera.worldToCameraMatrix;
            frame.viewProjections[c] = viewProjection;
            frame.volumes[c] = new ViewVolume(viewProjection);
            same = same && ReferenceEquals(frame.keptCameras[c], camera) && frame.keptMasks[c] == camera.cullingMask
                && frame.keptViewProjections[c].Equals(viewProjection);
        }
        if (same) return;
        frame.viewsStamp = NewStamp();
        frame.keptCameras.Clear();
        frame.keptViewProjections.Clear();
        frame.keptMasks.Clear();
        for (int c = 0; c < cameras.Count; c++)
        {
            frame.keptCameras.Add(cameras[c]);
            frame.keptViewProjections.Add(frame.viewProjections[c]);
            frame.keptMasks.Add(cameras[c].cullingMask);
        }
    }
}
