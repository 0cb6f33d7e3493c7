using Engine.Mathematics;
using Engine.Raylib.Content;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Turns a frame's renderers into draw items for one camera: culled by layer mask and view.</summary>
public sealed class SceneDrawList(RaylibAssetBackend textures) : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly SpriteMeshCache sprites = new();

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

    /// <summary>Once per frame, after drawing: frees the GPU copies of destroyed meshes and sprites.</summary>
    public void Sweep()
    {
        meshes.Sweep();
        sprites.Sweep();
    }

    public void Dispose()
    {
        meshes.Dispose();
        sprites.Dispose();
    }

    private bool TryMake(Renderer renderer, out DrawItem item)
    {
        item = default;
        // The shared material: reading 'material' would give every renderer a copy of its own.
        var material = renderer.sharedMaterial ?? Renderer.DefaultMaterial;
        var color = material.color;
        var texture = material.mainTexture;
        var world = renderer.transform.localToWorldMatrix;
        switch (renderer)
        {
            case MeshRenderer meshRenderer:
                if (meshRenderer.mesh is not { } mesh || !meshes.TryGet(mesh, out item.Mesh))
                    return false;
                break;
            case SpriteRenderer spriteRenderer:
                var size = spriteRenderer.size;
                world *= Matrix4x4.Scale(new Vector3(
                    spriteRenderer.flipX ? -size.x : size.x, spriteRenderer.flipY ? -size.y : size.y, 1f));
                if (spriteRenderer.sprite is { } sprite)
                {
                    item.Mesh = sprites.Get(sprite);
                    texture = sprite.texture;
                }
                else if (!meshes.TryGet(PrimitiveMeshes.Get(PrimitiveType.Quad), out item.Mesh))
                {
                    return false;
                }
                color *= spriteRenderer.color;
                item.DoubleSided = true;
                break;
            default:
                return false;
        }
        item.World = Handedness.Matrix(world);
        item.Color = Handedness.Color(color);
        if (textures.TryGetTexture(texture, out var gpu))
            item.Texture = gpu;
        item.Transparent = color.a < 1f || item.DoubleSided;
        return true;
    }
}
