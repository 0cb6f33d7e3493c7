using Raylib_cs;

namespace Engine.Raylib.Content;

/// <summary>The device object of a render texture: the render target whose colour texture the GUI samples.</summary>
public sealed class RenderTargetHandle(RenderTexture2D target)
{
    public RenderTexture2D Target { get; } = target;
}
