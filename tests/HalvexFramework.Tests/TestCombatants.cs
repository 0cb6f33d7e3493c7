using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests;

// Combatants of a plain definition, made without a project.
internal static class TestCombatants
{
    /// <summary>A made combatant, a member of the group or of a new one.</summary>
    public static Combatant Make(Group? group = null, CombatantSetting? setting = null)
    {
        var combatant = new Combatant();
        combatant.BaseInit(setting ?? new CombatantSetting(), 0, group, false);
        return combatant;
    }

    /// <summary>A made combatant whose object in the scene is the given one.</summary>
    public static Combatant At(GameObject gameObject)
    {
        Combatant combatant = Make();
        combatant.GameObject = gameObject;
        return combatant;
    }
}
