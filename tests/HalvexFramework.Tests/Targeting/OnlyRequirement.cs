/*
 * Lets tests decide by membership in a fixed list, whatever the status values, who passes a
 * requirement.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Targeting;

/// <summary>A status requirement met by the named combatants only.</summary>
internal sealed class OnlyRequirement(params Combatant[] passing) : BaseStatusRequirement
{
    /// <summary>
    /// A null combatant fails, whatever the list holds.
    /// </summary>
    public override bool CheckRequirement(Combatant? combatant) => combatant != null && passing.Contains(combatant);

    /// <summary>
    /// Wraps the check for code that takes a combatant requirement.
    /// </summary>
    public static SimpleCombatantRequirement Of(params Combatant[] passing) =>
        new() { req = [new StatusRequirement { status = new OnlyRequirement(passing) }], useObjectVariable = true };
}
