namespace HalvexFramework.Grid;

/// <summary>Who may be deployed on a cell at battle start.</summary>
public enum GridDeploymentType
{
    None = 0,
    Player = 1,
    Ally = 2,
    Enemy = 3,
    All = 4,
    Faction = 5,
}
