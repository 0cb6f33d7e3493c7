namespace HalvexFramework.Status;

/// <summary>The kind of console line a status effect prints.</summary>
public enum StatusEffectConsoleLine
{
    Apply = 0,
    Reapply = 1,
    Miss = 2,
    Remove = 3,
}
