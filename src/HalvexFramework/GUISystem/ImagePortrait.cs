using Engine.Content;

namespace HalvexFramework.GUISystem;

/// <summary>A portrait that shows one image.</summary>
public class ImagePortrait : BasePortrait
{
    public Texture? image;

    public override Texture? Image => image;
}
