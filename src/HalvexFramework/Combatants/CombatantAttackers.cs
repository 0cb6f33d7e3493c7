namespace HalvexFramework.Combatants;

/// <summary>Who attacked a combatant in its battle, each once, and the factions of their groups.</summary>
internal sealed class CombatantAttackers
{
    private readonly List<Combatant> attackedByCombatant = [];
    private readonly List<int> attackedByFaction = [];

    public List<Combatant> Combatants => attackedByCombatant;

    public IReadOnlyList<int> Factions => attackedByFaction;

    /// <summary>Remembers the attacker and, when asked, the faction of its group, each once.</summary>
    public void Add(Combatant attacker, bool addFaction)
    {
        if (!attackedByCombatant.Contains(attacker))
        {
            attackedByCombatant.Add(attacker);
        }
        if (addFaction && !attackedByFaction.Contains(attacker.Group.FactionID))
        {
            attackedByFaction.Add(attacker.Group.FactionID);
        }
    }

    /// <summary>Forgets the attacker; with <paramref name="removeFaction"/> a faction stays listed only while another attacker of it remains.</summary>
    public void Remove(Combatant attacker, bool removeFaction)
    {
        attackedByCombatant.Remove(attacker);
        if (removeFaction)
        {
            attackedByFaction.Clear();
            foreach (Combatant remaining in attackedByCombatant)
            {
                if (!attackedByFaction.Contains(remaining.Group.FactionID))
                {
                    attackedByFaction.Add(remaining.Group.FactionID);
                }
            }
        }
    }

    public bool HasFaction(int factionID) => attackedByFaction.Contains(factionID);

    public void Clear()
    {
        attackedByCombatant.Clear();
        attackedByFaction.Clear();
    }
}
