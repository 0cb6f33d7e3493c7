namespace HalvexFramework.GUISystem;

/// <summary>
/// A portrait image of content, counted by its users: each <see cref="Init"/> takes it into use once more and each
/// <see cref="Clear"/> gives one use back. Each kind of portrait gives its image, mask and position; the defaults show nothing.
/// </summary>
public interface IPortrait
{
    /// <summary>The image shown; none shows nothing.</summary>
    Engine.Content.Texture? Image => null;

    /// <summary>The image is drawn through a mask material.</summary>
    bool UseAlphaMask => false;

    /// <summary>The portrait's own position takes precedence over the box's and the menu's.</summary>
    bool OwnPortraitPosition => false;

    PortraitPosition? PortraitPosition => null;

    Engine.Content.Material? GetMaterial() => null;

    /// <summary>Takes the portrait into use; a portrait that holds nothing needs no count.</summary>
    void Init()
    {
    }

    /// <summary>Gives one use back.</summary>
    void Clear()
    {
    }
}
