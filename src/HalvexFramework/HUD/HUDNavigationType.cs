namespace HalvexFramework.HUD;

/// <summary>What a compass element shows; stored as its number.</summary>
public enum HUDNavigationType
{
    Separation = 0,
    North = 1,
    East = 2,
    South = 3,
    West = 4,
    Interaction = 5,
    Combatant = 6,
    NavigationMarker = 7,
}
