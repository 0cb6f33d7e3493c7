namespace HalvexFramework.Controls;

/// <summary>What walks the player to an interaction.</summary>
public enum MoveComponentType
{
    Default = 0,
    NavMeshAgent = 1,
    Custom = 2,
}
