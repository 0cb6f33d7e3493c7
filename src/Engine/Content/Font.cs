using Engine.Objects;

namespace Engine.Content;

/// <summary>A font file the backend rasterises; headless runs carry only its path.</summary>
public sealed class Font : EngineObject
{
    public Font(string name) => this.name = name;

    internal Font(string name, string fullPath)
    {
        this.name = name;
        sourcePath = fullPath;
    }

    /// <summary>The font file; null means the backend's built-in font.</summary>
    public string? sourcePath { get; }

    /// <summary>The backend's device object; null headless or before the backend made it.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>Destroying the asset frees its device object.</summary>
    internal override void DestroyNow()
    {
        Assets.Backend.Release(this);
        NativeHandle = null;
        base.DestroyNow();
    }
}
