using Engine.Mathematics;

namespace HalvexFramework.Combatants;

public partial class Group
{
    // Orderings.

    /// <summary>Puts the list's combatants that the visual sorting holds first, in that order; the others keep theirs behind them.</summary>
    public void SortVisual(List<Combatant>? list)
    {
        if (list == null || list.Count == 0 || visualSorting == null || visualSorting.Count == 0)
        {
            return;
        }
        int front = 0;
        foreach (Combatant combatant in visualSorting)
        {
            int index = list.IndexOf(combatant);
            if (index >= 0)
            {
                list.RemoveAt(index);
                list.Insert(front++, combatant);
            }
        }
    }

    /// <summary>Moves the combatant to the other's place in the visual sorting.</summary>
    public void ChangeVisualSorting(Combatant? combatant, Combatant? otherCombatant)
    {
        List<Combatant> sorting = visualSorting ??= [.. members];
        if (combatant == null || otherCombatant == null || !sorting.Contains(combatant) || !sorting.Contains(otherCombatant))
        {
            return;
        }
        int index = sorting.IndexOf(otherCombatant);
        sorting.Remove(combatant);
        sorting.Insert(index, combatant);
    }

    /// <summary>Moves the entry at the index to the new index, held within the list.</summary>
    public void ChangeVisualSorting(int index, int newIndex)
    {
        List<Combatant> sorting = visualSorting ??= [.. members];
        if (index < 0 || index >= sorting.Count)
        {
            return;
        }
        Combatant combatant = sorting[index];
        sorting.RemoveAt(index);
        sorting.Insert(Math.Clamp(newIndex, 0, sorting.Count), combatant);
    }

    /// <summary>Moves the battle member to the other's place in the battle order; whoever then stands at the battle leader's position leads.</summary>
    public void ChangeBattleSort(Combatant? combatant, Combatant? otherCombatant)
    {
        if (MoveTo(battleMembers, combatant, otherCombatant))
        {
            PlayerChangeCheck(otherCombatant!);
            abilities.FollowLeader(PeekBattleLeader());
        }
    }

    /// <summary>Moves the member to the other's place in the member order.</summary>
    public void ChangeMemberSort(Combatant? combatant, Combatant? otherCombatant)
    {
        if (MoveTo(members, combatant, otherCombatant))
        {
            PlayerChangeCheck(otherCombatant!);
            abilities.FollowLeader(PeekBattleLeader());
        }
    }

    /// <summary>
    /// The combatant <paramref name="offset"/> places on in the battle members or the members (one that is not
    /// listed counts as place -1); a step past either end lands on the opposite end. None for an empty list.
    /// </summary>
    public Combatant? GetOffset(Combatant? combatant, int offset, bool battleGroup)
    {
        List<Combatant> list = battleGroup ? battleMembers : members;
        if (list.Count == 0)
        {
            return null;
        }
        return list[Step(list, combatant, offset, out _)];
    }

    /// <summary>
    /// Steps on from the combatant until a member the player can control (and, with <paramref name="notDead"/>,
    /// that lives) is found; after passing an end of the list twice it gives up and answers the combatant.
    /// </summary>
    public Combatant? GetOffsetControllable(Combatant? combatant, int offset, bool battleGroup, bool notDead)
    {
        List<Combatant> list = battleGroup ? battleMembers : members;
        if (list.Count == 0 || offset == 0)
        {
            return combatant;
        }
        int passes = 0;
        Combatant? current = combatant;
        while (true)
        {
            Combatant candidate = list[Step(list, current, offset, out bool passed)];
            if (passed && ++passes >= 2)
            {
                return combatant;
            }
            if ((!notDead || !candidate.Status.IsDead) && (!candidate.IsAIControlled || !candidate.Setting.notControllable))
            {
                return candidate;
            }
            current = candidate;
        }
    }

    // Reshaping the battle group.

    /// <summary>
    /// Makes the list the battle group: left-out battle members leave the running battle and the live
    /// registry's locks, new ones take their place there. The battle leader keeps leading while it stays;
    /// otherwise the first entry leads. The group's own locks are left as they are.
    /// </summary>
    public void SetBattleGroup(List<Combatant?> list)
    {
        Combatant? leader = BattleLeader;
        List<Combatant> kept = [];
        bool unlocked = false;
        bool removedFromBattle = false;
        CombatantHandler? registry = Halvex.Game.Combatants;
        foreach (Combatant member in battleMembers.ToArray())
        {
            if (list.Contains(member))
            {
                kept.Add(member);
                continue;
            }
            PlayerChangeCheck(member);
            shortcuts.RemoveCombatant(member);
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
        battleMembers.Clear();
        foreach (Combatant? entry in list)
        {
            if (entry == null || battleMembers.Contains(entry))
            {
                continue;
            }
            if (kept.Contains(entry))
            {
                battleMembers.Add(entry);
                continue;
            }
            if (!members.Contains(entry))
            {
                inactiveMembers.Remove(entry);
                members.Add(entry);
                entry.SetGroup(this);
                if (visualSorting != null && !visualSorting.Contains(entry))
                {
                    visualSorting.Add(entry);
                }
            }
            battleMembers.Add(entry);
            if (unlocked)
            {
                registry!.Lock(entry);
            }
            if (removedFromBattle)
            {
                Halvex.Battle.Join(entry);
            }
        }
        battleLeaderIndex = leader != null && battleMembers.Contains(leader) ? battleMembers.IndexOf(leader) : 0;
        FireChanged();
    }

    /// <summary>
    /// Swaps a battle member for a member that does not fight: the new one takes the old one's place in the
    /// battle order and in the scene. Nothing for a locked or non-fighting old member or a new one that fights.
    /// </summary>
    public void ChangeBattle(Combatant? oldCombatant, Combatant? newCombatant)
    {
        if (oldCombatant == null || newCombatant == null || !battleMembers.Contains(oldCombatant)
            || lockedBattleMembers.Contains(oldCombatant) || battleMembers.Contains(newCombatant))
        {
            return;
        }
        battleMembers[battleMembers.IndexOf(oldCombatant)] = newCombatant;
        if (oldCombatant.GameObject is { } old && newCombatant.GameObject == null)
        {
            Vector3 position = old.transform.position;
            float yRotation = old.transform.eulerAngles.y;
            oldCombatant.Object.DestroyPrefab();
            newCombatant.Object.Spawn(position, true, yRotation, false, Vector3.one);
        }
        else
        {
            oldCombatant.Object.DestroyPrefab();
            if (Leader is { GameObject: not null } && (!IsPlayerControlled || SpawnsGroup))
            {
                SpawnGroup(true, true);
            }
        }
        PlayerChangeCheck(oldCombatant);
        gridFormation?.CombatantRemoved(oldCombatant);
        FireChanged();
    }

    /// <summary>Trims the player's battle group to the battle's current maximum, from the last battle member on; their objects go, their locks are released.</summary>
    public void CheckMaxBattleGroup()
    {
        int max = PlayerMaxBattleGroupSize;
        if (!IsPlayerControlled || battleMembers.Count < max)
        {
            return;
        }
        for (int i = battleMembers.Count - 1; i >= max; i--)
        {
            Combatant member = battleMembers[i];
            lockedBattleMembers.Remove(member);
            DoLeaveBattle(member, true);
        }
        if (ValidBattleIndex(battleLeaderIndex))
        {
            battleLeaderIndex = 0;
        }
        FireChanged();
    }
}
