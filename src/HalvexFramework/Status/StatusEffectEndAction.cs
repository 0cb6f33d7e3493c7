namespace HalvexFramework.Status;

/// <summary>The battle actions that removed status effects queue their end actions through; none queues nothing.</summary>
public static class StatusEffectEndAction
{
    public static IStatusEffectEndAction? Current { get; set; }

    internal static void Reset() => Current = null;
}
