namespace HalvexFramework.HUD;

/// <summary>The compass element setting of a navigation HUD; its fields come with the navigation HUD.</summary>
public abstract class HUDNavigation : HUDElement
{
}
