using Engine.Mathematics;
using Engine.Raylib.Assets;
using Engine.Rendering;
using EngineMaterial = Engine.Assets.Material;

namespace Engine.Raylib.Rendering;

/// <summary>Turns a frame's renderers into draw items for one camera: culled by layer mask and view.</summary>
public sealed class SceneDrawList(RaylibAssetBackend textures) : IDisposable
{
    private readonly MeshCache meshes = new();

    /// <summary>Where a renderer's surface comes from; null draws it white and untextured.</summary>
    public Func<Renderer, EngineMaterial?>? MaterialSource { get; set; }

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
            if (TryMake(renderer, out var item))
            {
                item.SortDistance = (bounds.center - eye).sqrMagnitude;
                scene.Add(item);
            }
        }
    }

    /// <summary>Once per frame, after drawing: frees the GPU copies of destroyed meshes.</summary>
    public void Sweep() => meshes.Sweep();

    public void Dispose() => meshes.Dispose();

    private bool TryMake(Renderer renderer, out DrawItem item)
    {
        item = default;
        var material = MaterialSource?.Invoke(renderer);
        var color = material?.color ?? Color.white;
        var world = renderer.transform.localToWorldMatrix;
        Mesh? mesh;
        switch (renderer)
        {
            case MeshRenderer meshRenderer:
                mesh = meshRenderer.mesh;
                break;
            case SpriteRenderer sprite:
                mesh = PrimitiveMeshes.Get(PrimitiveType.Quad);
                var size = sprite.size;
                world *= Matrix4x4.Scale(new Vector3(sprite.flipX ? -size.x : size.x, sprite.flipY ? -size.y : size.y, 1f));
                color *= sprite.color;
                item.DoubleSided = true;
                break;
            default:
                return false;
        }
        if (mesh == null || !meshes.TryGet(mesh, out item.Mesh))
            return false;
        item.World = Handedness.Matrix(world);
        item.Color = Handedness.Color(color);
        if (textures.TryGetTexture(material?.mainTexture, out var gpu))
            item.Texture = gpu;
        item.Transparent = color.a < 1f || item.DoubleSided;
        return true;
    }
}
