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

    /// <summary>Fills the list with the combatants that join, in registry order; it is emptied first.</summary>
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
            if (combatant.HasGroup && combatant.Group != player && !combatant.Status.IsDead && !combatant.Battle.InBattle
                && (!limited || range!.InRange(position, combatant)))
            {
                list.Add(combatant);
            }
        }
    }
}
