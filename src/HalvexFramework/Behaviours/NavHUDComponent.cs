using Engine.Objects;
using HalvexFramework.HUD;

namespace HalvexFramework.Behaviours;

/// <summary>Sits on an object a compass shows and keeps, per compass, the labels made for it.</summary>
public class NavHUDComponent : Behaviour
{
    private readonly Dictionary<NavigationHUDContent, MultiNavigationHUDContent> hudContent = [];

    public bool HasHUDContent(NavigationHUDContent compass) => hudContent.ContainsKey(compass);

    /// <summary>Stores the labels for the compass, replacing earlier ones.</summary>
    public void SetHUDContent(NavigationHUDContent compass, MultiNavigationHUDContent labels) => hudContent[compass] = labels;

    public MultiNavigationHUDContent? GetHUDContent(NavigationHUDContent compass) => hudContent.GetValueOrDefault(compass);
}
