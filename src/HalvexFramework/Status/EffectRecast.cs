namespace HalvexFramework.Status;

/// <summary>What re-applying a status effect does to its remaining duration: adds the duration, restarts it or keeps it.</summary>
public enum EffectRecast
{
    Add = 0,
    Reset = 1,
    None = 2,
}
