/*
 * Fills a SceneRenderer from a camera's visible renderers. Particle systems and lines are handed
 * over as they are, while TryMake turns meshes and sprites into DrawItems in the window library's
 * conventions. Build clears the scene first, so one camera's items must be rendered before the
 * next Build on the same scene. The two mesh caches outlive a frame and hold GPU meshes until
 * Sweep or Dispose frees them.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Raylib.Content;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Turns the renderers a camera sees (the engine culled them) into draw items for it.</summary>
public sealed class SceneDrawList(RaylibAssetBackend textures) : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly SpriteMeshCache sprites = new();

    public void Build(Camera camera, IReadOnlyList<Renderer> visible, SceneRenderer scene)
    {
        scene.Clear();
        Vector3 eye = camera.transform.position;
        for (int i = 0; i < visible.Count; i++)
        {
            Renderer renderer = visible[i];
            if (renderer is Particles.ParticleSystem particles)
            {
                if (particles.particleCount > 0)
                    scene.AddParticles(particles);
                continue;
            }
            if (renderer is LineRenderer line)
            {
                scene.AddLine(line);
                continue;
            }
            if (TryMake(renderer, out DrawItem item))
            {
                // The squared distance orders items just as the true one does, without a square
                // root: 3 and 4 units give 9 and 16. SceneRenderer sorts its transparent items by
                // it, farthest first.
                item.SortDistance = (renderer.bounds.center - eye).sqrMagnitude;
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
        // Clearing the item lets the caches write straight into its fields and leaves the texture
        // id at 0, which SceneRenderer draws as plain white.
        item = default;
        // The shared material: reading 'material' would give every renderer a copy of its own.
        Engine.Content.Material material = renderer.sharedMaterial ?? Renderer.DefaultMaterial;
        Mathematics.Color color = material.color;
        Texture? texture = material.mainTexture;
        Matrix4x4 world = renderer.transform.localToWorldMatrix;
        switch (renderer)
        {
            case MeshRenderer meshRenderer:
                // A renderer without a mesh, or whose mesh the cache cannot supply, yields no item
                // and Build skips it.
                if (meshRenderer.mesh is not { } mesh || !meshes.TryGet(mesh, out item.Mesh, out item.FlatNormals))
                    return false;
                break;
            case SpriteRenderer spriteRenderer:
                Vector2 size = spriteRenderer.size;
                // Multiplied on the right, so the size applies in the sprite's own space before
                // its transform. A 2 by 1 sprite with flipX scales by (-2, 1, 1), which mirrors it
                // about its pivot because the cached quad is built around that point.
                world *= Matrix4x4.Scale(new Vector3(
                    spriteRenderer.flipX ? -size.x : size.x, spriteRenderer.flipY ? -size.y : size.y, 1f));
                if (spriteRenderer.sprite is { } sprite)
                {
                    item.Mesh = sprites.Get(sprite);
                    texture = sprite.texture;
                }
                else if (!meshes.TryGet(PrimitiveMeshes.Get(PrimitiveType.Quad), out item.Mesh, out item.FlatNormals))
                {
                    return false;
                }
                color *= spriteRenderer.color;
                // A single flip reverses the quad's winding, so back-face culling would hide it.
                item.DoubleSided = true;
                break;
            default:
                return false;
        }
        item.World = Handedness.Matrix(world);
        item.Color = Handedness.Color(color);
        if (textures.TryGetTexture(texture, out Raylib_cs.Texture2D gpu))
            item.Texture = gpu;
        // Sprites are double-sided and so join the sorted transparent items even at alpha 1.
        item.Transparent = color.a < 1f || item.DoubleSided;
        return true;
    }
}
