using System.Collections;
using HalvexFramework.Combatants;
using HalvexFramework.Events.Steps;
using HalvexFramework.Status;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Stores combatants derived from the chosen ones (or from their groups' members): one alone, more as a list; none
/// found leaves the entry as it was. Requirements filter the combatants started from.
/// </summary>
public class SelectCombatantStep : BaseAISelectStep
{
    public bool useRandom;
    public SelectCombatantSettings selectCombatant = new();
    public bool useRequirements;
    public SimpleCombatantRequirement? requirement;

    // A requirement the data leaves out filters nobody.
    protected override void Select(BattleAICall call, string key, List<Combatant> chosen)
    {
        var output = new List<Combatant>();
        CombatantScopes.PickCombatants(chosen, allCombatants, combatantScope, useRandom, useRequirements ? requirement : null, selectCombatant, output);
        CombatantScopes.StoreCombatants(call.SelectedData, key, output, changeType);
    }

    protected override IList NewList() => new List<Combatant>();

    protected override void AddAll(BattleAICall call, Combatant combatant, IList list) => selectCombatant.Get(combatant, (List<Combatant>)list);

    protected override object? Content(BattleAICall call, Combatant combatant) => combatant;

    protected internal override string? DataFault() => useRequirements && requirement == null
        ? "\"requirement\" is missing from the data; no requirement filters the combatants"
        : null;

    public override string GetNodeDetails() => Details("Combatant");
}
