namespace HalvexFramework.Combatants;

/// <summary>
/// Collects combatants related to one combatant: itself, its last targets, its attackers or its killer. The group's
/// and own selected targets come with target selection; until then they add nobody.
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
