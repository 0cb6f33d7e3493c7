namespace HalvexFramework.Grid;

/// <summary>The placement of combatants on their cells before a battle; its own keys come with it and go back out as they were read.</summary>
public class GridCombatantPlacementSettings : GridSelectionMode
{
    protected override GridSelectionType Type => GridSelectionType.Placement;
}
