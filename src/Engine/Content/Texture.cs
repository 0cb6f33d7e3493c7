using Engine.Objects;

namespace Engine.Content;

/// <summary>An image the GPU samples. Headless runs carry only its size.</summary>
public abstract class Texture : EngineObject
{
    public int width { get; protected set; }

    public int height { get; protected set; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>The backend's device object for this texture; null headless or before the backend made it.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>Destroying the asset frees its device object.</summary>
    internal override void DestroyNow()
    {
        Assets.Backend.Release(this);
        NativeHandle = null;
        base.DestroyNow();
    }
}
