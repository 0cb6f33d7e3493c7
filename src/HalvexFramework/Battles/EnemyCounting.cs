namespace HalvexFramework.Battles;

/// <summary>The counter text added to the names of enemies that share a definition.</summary>
public enum EnemyCounting
{
    None = 0,
    Letters = 1,
    Numbers = 2,
}
