namespace HalvexFramework.Grid;

/// <summary>What a grid cell event does to the combatants on the cell.</summary>
public enum GridCellEventType
{
    Ability = 0,
    StatusEffect = 1,
    GameEvent = 2,
}
