using Engine.Content;

namespace HalvexFramework.Tests.UI;

/// <summary>A texture with height but no width, as an unloaded render target reports.</summary>
internal sealed class NoAreaTexture : Texture
{
    public NoAreaTexture()
    {
        height = 16;
    }
}
