namespace HalvexFramework.Combatants;

/// <summary>No HUDs follow combatants. The run's default until a subsystem installs its own.</summary>
internal sealed class NoCombatantHUDs : ICombatantHUDs
{
    internal static readonly NoCombatantHUDs Instance = new();

    public List<ICombatantHUD> Create(int factionID) => [];
}
