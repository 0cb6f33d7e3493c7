namespace HalvexFramework.GUISystem;

/// <summary>One entry of the portraitTypes list.</summary>
public class PortraitType : BaseIndexData
{
}
