using Engine.Mathematics;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Which combatants around an arena join its battle: living ones out of battle, outside the player's group, within range.</summary>
public class AutoJoinBattle : BaseData
{
    public bool autoJoin;

    /// <summary>Measures from the player's leader instead of the arena.</summary>
    public bool usePlayer;

    /// <summary>Combatants that come into range while the battle runs join too.</summary>
    public bool runningBattle;

    /// <summary>None until the data sets it; without one, or with an infinite one, distance does not limit.</summary>
    public Utilities.Range? range;

    /// <summary>Fills the list with the combatants that join, in registry order, each followed by the rest of its group's battle members; it is emptied first.</summary>
    public void GetCombatants(List<Combatant> list, Vector3 position)
    {
        list.Clear();
        if (!autoJoin || Halvex.Game.Combatants is not { } combatants)
        {
            return;
        }
        Group player = Halvex.Game.ActiveGroup;
        if (usePlayer && player.Leader?.GameObject is { } leader)
        {
            position = leader.transform.position;
        }
        bool limited = range != null && !float.IsPositiveInfinity(range.range);
        IReadOnlyList<Combatant> registered = combatants.Combatants;
        for (int i = 0; i < registered.Count; i++)
        {
            Combatant combatant = registered[i];
            if (Joins(combatant, player) && !list.Contains(combatant) && (!limited || range!.InRange(position, combatant)))
            {
                list.Add(combatant);
                AddGroup(list, combatant.Group, player);
            }
        }
    }

    private static bool Joins(Combatant combatant, Group player) =>
        combatant.HasGroup && combatant.Group != player && !combatant.Status.IsDead && !combatant.Battle.InBattle;

    // A group in the field shows only its leader's body: the members it has no body for join with it, as they do
    // when the group itself starts the battle, rather than staying behind alive and keeping the group from respawning.
    private static void AddGroup(List<Combatant> list, Group group, Group player)
    {
        List<Combatant> members = group.GetBattle();
        for (int i = 0; i < members.Count; i++)
        {
            Combatant member = members[i];
            if (Joins(member, player) && !list.Contains(member))
            {
                list.Add(member);
            }
        }
    }
}
