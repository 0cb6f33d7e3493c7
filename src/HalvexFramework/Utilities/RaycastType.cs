namespace HalvexFramework.Utilities;

/// <summary>Which physics world a raycast uses; stored as int in the game settings.</summary>
public enum RaycastType
{
    Only3D = 0,
    Only2D = 1,
    First3D = 2,
    First2D = 3,
}
