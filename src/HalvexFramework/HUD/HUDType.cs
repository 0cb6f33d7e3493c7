namespace HalvexFramework.HUD;

/// <summary>The kind of a HUD definition; stored as its number.</summary>
public enum HUDType
{
    Information = 0,
    Interaction = 1,
    Combatant = 2,
    Control = 3,
    Navigation = 4,
    Tooltip = 5,
    Console = 6,
    TurnOrder = 7,
    Quest = 8,
    LatestTurn = 9,
    Timebar = 10,
}
