using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>What the casting checks share: whether a cast's content or its type falls under a scope, and their exit names.</summary>
internal static class CastingChecks
{
    /// <summary>All: any; Single: the ID; Type: the type; RootType: the topmost type of its type (-1 for a type the project lacks).</summary>
    public static bool InScope(UseBlockScope scope, int id, int typeID, int checkID, int checkTypeID, int rootTypeID) => scope switch
    {
        UseBlockScope.Single => id == checkID,
        UseBlockScope.Type => typeID == checkTypeID,
        UseBlockScope.RootType => rootTypeID != -1 && rootTypeID == checkTypeID,
        _ => true,
    };

    public static AbilityShortcut? CastAbility(Combatant combatant) => (combatant.Actions.GetCastingAction() as AbilityAction)?.Ability;

    public static ItemShortcut? CastItem(Combatant combatant) => (combatant.Actions.GetCastingAction() as ItemAction)?.Item;

    public static string ExitName(int index) => index switch
    {
        0 => "Casting",
        1 => "Not Casting",
        _ => string.Empty,
    };
}
