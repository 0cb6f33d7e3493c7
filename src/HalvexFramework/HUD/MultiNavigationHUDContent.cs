using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The labels a compass made for one scene object, kept so that they are made only once.</summary>
public class MultiNavigationHUDContent
{
    public List<BaseLabel>? label;
}
