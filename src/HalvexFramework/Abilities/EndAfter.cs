namespace HalvexFramework.Abilities;

/// <summary>What a reuse block or a timed removal counts: nothing, turns or seconds.</summary>
public enum EndAfter
{
    None = 0,
    Turn = 1,
    Time = 2,
}
