namespace HalvexFramework.Combatants;

/// <summary>
/// Hands the places of battle members a new battle group leaves out to those that join it: when a left-out
/// member held a lock in the live registry, or fought in the running battle, each new member takes that on.
/// </summary>
public sealed class GroupBattleHandover
{
    private readonly CombatantHandler? registry = Halvex.Game.Combatants;
    private bool unlocked;
    private bool removedFromBattle;

    /// <summary>The member leaves the registry's locks and the running battle.</summary>
    public void Release(Combatant member)
    {
        if (registry != null && registry.Unlock(member))
        {
            unlocked = true;
        }
        if (member.Battle.InBattle)
        {
            Halvex.Battle.RemoveCombatant(member, false);
            removedFromBattle = true;
        }
    }

    /// <summary>The new battle member takes a lock and joins the battle where a left-out one held them.</summary>
    public void TakeOver(Combatant entry)
    {
        if (unlocked)
        {
            registry!.Lock(entry);
        }
        if (removedFromBattle)
        {
            Halvex.Battle.Join(entry);
        }
    }
}
