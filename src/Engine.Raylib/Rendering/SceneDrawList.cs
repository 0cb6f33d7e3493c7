using Engine.Content;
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
        int mask = camera.cullingMask;
        Vector3 eye = camera.transform.position;
        IReadOnlyList<Renderer> renderers = frame.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            if (!renderer.isActiveAndEnabled || (mask & (1 << renderer.gameObject.layer)) == 0)
                continue;
            Bounds bounds = renderer.bounds;
            if (!frustum.Intersects(bounds))
                continue;
            if (TryMake(renderer, out DrawItem item))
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
        Engine.Content.Material material = renderer.sharedMaterial ?? Renderer.DefaultMaterial;
        Mathematics.Color color = material.color;
        Texture? texture = material.mainTexture;
        Matrix4x4 world = renderer.transform.localToWorldMatrix;
        switch (renderer)
        {
            case MeshRenderer meshRenderer:
                if (meshRenderer.mesh is not { } mesh || !meshes.TryGet(mesh, out item.Mesh))
                    return false;
                break;
            case SpriteRenderer spriteRenderer:
                Vector2 size = spriteRenderer.size;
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
        if (textures.TryGetTexture(texture, out Raylib_cs.Texture2D gpu))
            item.Texture = gpu;
        item.Transparent = color.a < 1f || item.DoubleSided;
        return true;
    }
}
