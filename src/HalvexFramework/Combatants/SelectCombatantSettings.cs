namespace HalvexFramework.Combatants;

/// <summary>
/// Collects combatants related to one combatant: itself, its group's or its own selected targets, its last
/// targets, its attackers or its killer.
/// </summary>
public class SelectCombatantSettings : BaseData
{
    public SelectCombatantType origin = SelectCombatantType.Combatant;

    /// <summary>The selected target slot; -1 for all.</summary>
    public int targetIndex = -1;

    /// <summary>Adds the combatants the origin picks that the list does not hold yet; nothing for no combatant.</summary>
    public void Get(Combatant? combatant, List<Combatant> list)
    {
        if (combatant == null)
        {
            return;
        }
        switch (origin)
        {
            case SelectCombatantType.Combatant:
                AddNew(list, combatant);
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
                AddNew(list, combatant.Battle.KilledBy);
                break;
        }
    }

    /// <summary>The target of the chosen slot, or of every slot, that the list does not hold yet.</summary>
    public void GetSelectedTargets(Battles.SelectedTargets selectedTargets, List<Combatant> list)
    {
        if (targetIndex == -1)
        {
            for (int i = 0; i < selectedTargets.Count; i++)
            {
                AddNew(list, selectedTargets[i]);
            }
        }
        else if (targetIndex >= 0 && targetIndex < selectedTargets.Count)
        {
            AddNew(list, selectedTargets[targetIndex]);
        }
    }

    public string GetInfoText() => origin.ToString();

    private static void AddAll(List<Combatant> list, List<Combatant> from)
    {
        foreach (Combatant? entry in from)
        {
            AddNew(list, entry);
        }
    }

    private static void AddNew(List<Combatant> list, Combatant? entry)
    {
        if (entry != null && !list.Contains(entry))
        {
            list.Add(entry);
        }
    }
}
