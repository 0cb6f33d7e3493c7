using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>A combatant's own HUDs come from the HUD definitions of individual scope.</summary>
internal sealed class CombatantHUDHook : ICombatantHUDs
{
    public List<ICombatantHUD> Create(int factionID) => Halvex.HUDs is { } huds ? [.. huds.CreateIndividualCombatantHUDs(factionID)] : [];
}
