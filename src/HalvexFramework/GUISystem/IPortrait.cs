namespace HalvexFramework.GUISystem;

/// <summary>
/// A portrait image of content, counted by its users: each <see cref="Init"/> takes it into use once more and each
/// <see cref="Clear"/> gives one use back. Its image, mask and position come with the portraits.
/// </summary>
public interface IPortrait
{
    /// <summary>Takes the portrait into use; a portrait that holds nothing needs no count.</summary>
    void Init()
    {
    }

    /// <summary>Gives one use back.</summary>
    void Clear()
    {
    }
}
