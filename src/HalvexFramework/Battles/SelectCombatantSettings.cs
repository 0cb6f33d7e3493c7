using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Collects combatants related to one combatant: itself, selected targets, last targets, attackers or its killer.</summary>
public class SelectCombatantSettings : BaseData
{
    public SelectCombatantType origin = SelectCombatantType.Combatant;

    /// <summary>The slot of the selected targets; -1 for every slot.</summary>
    public int targetIndex = -1;

    /// <summary>Adds the combatants to the list, none twice.</summary>
    public void Get(Combatant? combatant, List<Combatant> list)
    {
        if (combatant == null)
        {
            return;
        }
        switch (origin)
        {
            case SelectCombatantType.Combatant:
                AddOnce(list, combatant);
                break;
            case SelectCombatantType.GroupTarget:
                GetSelectedTargets(combatant.Group.SelectedTargets, list);
                break;
            case SelectCombatantType.IndividualTarget:
                GetSelectedTargets(combatant.SelectedTargets, list);
                break;
            case SelectCombatantType.LastTarget:
                AddAll(list, combatant.Battle.LastTargets);
                break;
            case SelectCombatantType.AttackedBy:
                AddAll(list, combatant.Battle.AttackedBy);
                break;
            case SelectCombatantType.KilledBy:
                AddOnce(list, combatant.Battle.KilledBy);
                break;
        }
    }

    /// <summary>The target of the chosen slot, or of every slot, that is not in the list yet.</summary>
    public void GetSelectedTargets(SelectedTargets selectedTargets, List<Combatant> list)
    {
        if (targetIndex == -1)
        {
            for (int i = 0; i < selectedTargets.Count; i++)
            {
                AddOnce(list, selectedTargets[i]);
            }
        }
        else if (targetIndex >= 0 && targetIndex < selectedTargets.Count)
        {
            AddOnce(list, selectedTargets[targetIndex]);
        }
    }

    private static void AddAll(List<Combatant> list, List<Combatant> from)
    {
        foreach (Combatant entry in from)
        {
            AddOnce(list, entry);
        }
    }

    private static void AddOnce(List<Combatant> list, Combatant? entry)
    {
        if (entry != null && !list.Contains(entry))
        {
            list.Add(entry);
        }
    }
}
