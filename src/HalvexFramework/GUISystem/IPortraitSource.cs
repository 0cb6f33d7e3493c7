namespace HalvexFramework.GUISystem;

/// <summary>Content that can show a portrait of a portrait type.</summary>
public interface IPortraitSource
{
    IPortrait? GetPortrait(int typeID);
}
