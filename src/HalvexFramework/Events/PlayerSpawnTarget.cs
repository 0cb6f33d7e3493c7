namespace HalvexFramework.Events;

/// <summary>Where a spawn step places the player or a member.</summary>
public enum PlayerSpawnTarget
{
    SpawnPoint = 0,
    Position = 1,
    Object = 2,
}
