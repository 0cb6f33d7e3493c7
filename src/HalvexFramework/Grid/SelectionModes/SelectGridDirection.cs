namespace HalvexFramework.Grid;

/// <summary>Chooses a grid direction in which no neighbour cell exists.</summary>
public delegate void SelectGridDirection(int direction);
