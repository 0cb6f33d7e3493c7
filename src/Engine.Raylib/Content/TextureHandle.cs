namespace Engine.Raylib.Content;

/// <summary>The GPU texture behind an engine texture, kept in the asset's native handle.</summary>
public sealed class TextureHandle(Raylib_cs.Texture2D texture)
{
    public Raylib_cs.Texture2D Texture { get; set; } = texture;

    /// <summary>Whether every pixel last sent holds the same colour; unknown (false) for an image file's.</summary>
    public bool OneColour { get; set; }
}
