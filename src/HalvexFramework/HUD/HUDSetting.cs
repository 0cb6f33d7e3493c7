namespace HalvexFramework.HUD;

/// <summary>One entry of the huds list.</summary>
public class HUDSetting : BaseIndexData
{
}
