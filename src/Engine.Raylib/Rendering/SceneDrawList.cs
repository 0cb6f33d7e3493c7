using Engine.Raylib.Assets;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Turns a frame's renderers into draw items for one camera: culled by layer mask and view.</summary>
public sealed class SceneDrawList(RaylibAssetBackend textures)
{
    public void Build(Camera camera, RenderFrame frame, SceneRenderer scene)
    {
        scene.Clear();
        var frustum = ViewFrustum.From(camera);
        var mask = camera.cullingMask;
        var eye = camera.transform.position;
        var renderers = frame.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.isActiveAndEnabled || (mask & (1 << renderer.gameObject.layer)) == 0)
                continue;
            var bounds = renderer.bounds;
            if (!frustum.Intersects(bounds))
                continue;
            if (ItemFor(renderer) is { } item)
            {
                item.SortDistance = (bounds.center - eye).sqrMagnitude;
                scene.Add(item);
            }
        }
    }

    private DrawItem? ItemFor(Renderer renderer) => textures == null ? null : null;
}
