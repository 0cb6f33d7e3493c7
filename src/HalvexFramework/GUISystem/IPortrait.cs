using Engine.Content;

namespace HalvexFramework.GUISystem;

/// <summary>A portrait image of content: its image, mask and own position; contents initialise it when shown and clear it after.</summary>
public interface IPortrait
{
    Texture? Image => null;

    bool UseAlphaMask => false;

    bool OwnPortraitPosition => false;

    PortraitPosition? PortraitPosition => null;

    Material? GetMaterial() => null;

    void Init()
    {
    }

    void Clear()
    {
    }
}
