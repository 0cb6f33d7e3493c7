namespace HalvexFramework.GUISystem;

/// <summary>A portrait image of content; its image, mask and position come with the portraits.</summary>
public interface IPortrait
{
}
