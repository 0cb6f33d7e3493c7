using System.Collections;
using HalvexFramework.Combatants;
using HalvexFramework.Menu;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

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

    protected override void Select(BattleAICall call, string key, List<Combatant> chosen)
    {
        // A requirement the data leaves out filters nobody.
        SimpleCombatantRequirement? filter = useRequirements ? requirement : null;
        var output = new List<Combatant>();
        if (!allCombatants)
        {
            foreach (Combatant? combatant in chosen)
            {
                if (combatant != null && (filter == null || filter.Check(combatant)))
                {
                    selectCombatant.Get(combatant, output);
                    break;
                }
            }
        }
        else
        {
            filter?.FilterList(chosen);
            if (useRandom && combatantScope != MenuCombatantScope.Current)
            {
                if (chosen.Count > 0)
                {
                    selectCombatant.Get(chosen[EngineWrapper.Range(0, chosen.Count)], output);
                }
            }
            else
            {
                foreach (Combatant combatant in chosen)
                {
                    selectCombatant.Get(combatant, output);
                }
            }
        }
        if (output.Count == 1)
        {
            call.SelectedData.Change(key, output[0], changeType);
        }
        else if (output.Count > 1)
        {
            call.SelectedData.Change(key, output, changeType);
        }
    }

    protected override IList NewList() => new List<Combatant>();

    protected override void AddAll(BattleAICall call, Combatant combatant, IList list) => selectCombatant.Get(combatant, (List<Combatant>)list);

    protected override object? Content(BattleAICall call, Combatant combatant) => combatant;

    protected internal override string? DataFault() => useRequirements && requirement == null
        ? "\"requirement\" is missing from the data; no requirement filters the combatants"
        : null;

    public override string GetNodeDetails() => Details("Combatant");
}
