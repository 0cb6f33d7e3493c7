namespace HalvexFramework.HUD;

/// <summary>Whether a combatant HUD shows chosen combatants in boxes of its own place, or one box following each combatant.</summary>
public enum CombatantScope
{
    Group = 0,
    Individual = 1,
}
