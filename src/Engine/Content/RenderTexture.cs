namespace Engine.Content;

/// <summary>
/// A texture cameras render into. Its device memory exists between <see cref="Create"/> and <see cref="Release"/>,
/// so a released texture can be created again for the next user; headless runs carry only its size.
/// </summary>
public sealed class RenderTexture : Texture
{
    private bool created;

    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width}x{height}.");
        }
        this.width = width;
        this.height = height;
        this.depth = depth;
        name = "RenderTexture";
    }

    /// <summary>A new texture with the template's size and depth.</summary>
    public RenderTexture(RenderTexture template)
        : this(template.width, template.height, template.depth)
    {
    }

    /// <summary>Bits of the depth buffer.</summary>
    public int depth { get; }

    public bool IsCreated() => created;

    /// <summary>Allocates the device memory; nothing when it exists.</summary>
    public bool Create()
    {
        if (!created)
        {
            created = true;
            Assets.Backend.CreateRenderTexture(this);
        }
        return true;
    }

    /// <summary>Frees the device memory; the texture can be created again.</summary>
    public void Release()
    {
        if (created)
        {
            created = false;
            Assets.Backend.Release(this);
            NativeHandle = null;
        }
    }

    internal override void DestroyNow()
    {
        created = false;
        base.DestroyNow();
    }
}
