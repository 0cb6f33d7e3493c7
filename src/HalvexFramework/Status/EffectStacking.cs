namespace HalvexFramework.Status;

/// <summary>How many instances of a status effect a combatant may carry.</summary>
public enum EffectStacking
{
    /// <summary>One instance per combatant.</summary>
    None = 0,

    /// <summary>Several instances, one per adding object.</summary>
    Enabled = 1,

    /// <summary>One instance per user and per adding object.</summary>
    OncePerCombatant = 2,
}
