using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

// Who holds which position: filling free positions, trading places and choosing a new leader.
public partial class GroupGridFormation
{
    /// <summary>The owner's living battle members in member order that neither lead nor hold a position.</summary>
    public List<Combatant> GetUnpositionedCombatants()
    {
        var list = new List<Combatant>();
        FillUnpositioned(list);
        return list;
    }

    private void FillUnpositioned(List<Combatant> list)
    {
        list.Clear();
        foreach (Combatant member in owner.GetBattle())
        {
            if (member != null && member != leader && !member.Status.IsDead && member.Battle.InBattle && PositionOf(member) == null)
            {
                list.Add(member);
            }
        }
    }

    /// <summary>
    /// Rearranges members standing on other positions' cells (when the definition allows it), then fills the free
    /// positions in order: a free member on the position's cell, the first fitting free member, a fitting member of
    /// a lower position, and as the last resorts members taken without the requirement test.
    /// </summary>
    public void FindPositionCombatants()
    {
        if (formation == null)
        {
            return;
        }
        if (formation.allowRearranging)
        {
            foreach (GroupGridFormationPosition place in position)
            {
                if (place.Cell?.Combatant is not { } standing || standing.Status.IsDead || standing == place.combatant
                    || !owner.IsBattleMember(standing) || standing == leader)
                {
                    continue;
                }
                if (place.settings.CheckRequirements(standing) && CanRearrange(standing, true))
                {
                    place.combatant = standing;
                }
            }
        }
        FillUnpositioned(unpositioned);
        foreach (GroupGridFormationPosition place in position)
        {
            if (place.combatant == null && place.Cell?.Combatant is { } standing && !standing.Status.IsDead
                && unpositioned.Contains(standing) && place.settings.CheckRequirements(standing))
            {
                Take(place, standing);
            }
        }
        for (int i = 0; i < position.Count; i++)
        {
            GroupGridFormationPosition place = position[i];
            if (place.combatant == null)
            {
                Fill(place, i + 1);
            }
        }
        unpositioned.Clear();
    }

    // The fill rules for one free position from the free members listed in unpositioned; later positions give theirs from 'after' on.
    private void Fill(GroupGridFormationPosition place, int after)
    {
        BattleGridFormationPosition settings = place.settings;
        if (FirstFitting(settings) is { } free)
        {
            Take(place, free);
        }
        else if (settings.fromPositions && LowerHolder(settings, after, true) is { } fitting)
        {
            Move(fitting, place);
        }
        else if (settings.useRequirements && settings.ignoreRequirements && unpositioned.Count > 0)
        {
            Take(place, unpositioned[0]);
        }
        else if (settings.fromPositions && settings.ignoreRequirements && LowerHolder(settings, after, false) is { } any)
        {
            Move(any, place);
        }
    }

    private Combatant? FirstFitting(BattleGridFormationPosition settings)
    {
        foreach (Combatant free in unpositioned)
        {
            if (settings.CheckRequirements(free))
            {
                return free;
            }
        }
        return null;
    }

    // The first position from 'after' on whose member exists, stands lower than the settings and (when tested) fits them.
    private GroupGridFormationPosition? LowerHolder(BattleGridFormationPosition settings, int after, bool test)
    {
        for (int i = after; i < position.Count; i++)
        {
            GroupGridFormationPosition other = position[i];
            if (other.combatant != null && other.settings.priority < settings.priority && (!test || settings.CheckRequirements(other.combatant)))
            {
                return other;
            }
        }
        return null;
    }

    private void Take(GroupGridFormationPosition place, Combatant combatant)
    {
        place.combatant = combatant;
        unpositioned.Remove(combatant);
    }

    private static void Move(GroupGridFormationPosition from, GroupGridFormationPosition to)
    {
        to.combatant = from.combatant;
        from.combatant = null;
    }

    /// <summary>Whether the combatant may leave its position for another; with <paramref name="free"/> the position is freed.</summary>
    public bool CanRearrange(Combatant combatant, bool free)
    {
        if (formation == null || PositionOf(combatant) is not { } held)
        {
            return true;
        }
        if (!formation.rearrangeUseRequired && held.settings.useRequirements)
        {
            return false;
        }
        if (free)
        {
            held.combatant = null;
        }
        return true;
    }

    /// <summary>Gives the combatant, which neither leads nor holds a position, the first free position it fits.</summary>
    public void AssignToFreePosition(Combatant? combatant)
    {
        if (formation == null || combatant == null || combatant == leader || PositionOf(combatant) != null)
        {
            return;
        }
        foreach (GroupGridFormationPosition place in position)
        {
            if (place.combatant == null && (place.settings.CheckRequirements(combatant) || place.settings is { useRequirements: true, ignoreRequirements: true }))
            {
                place.combatant = combatant;
                return;
            }
        }
    }

    /// <summary>Hands the combatant's position to another member (the one standing on it first), or frees it.</summary>
    public void ReassignPosition(Combatant? combatant)
    {
        if (formation == null || combatant == null)
        {
            return;
        }
        int index = position.FindIndex(p => p.combatant == combatant);
        if (index < 0)
        {
            return;
        }
        GroupGridFormationPosition place = position[index];
        BattleGridFormationPosition settings = place.settings;
        place.combatant = null;
        Combatant? standing = place.Cell?.Combatant;
        bool standingFits = standing != null && standing != combatant && !standing.Status.IsDead && settings.CheckRequirements(standing);
        if (formation.allowRearranging && standingFits && owner.IsBattleMember(standing) && standing != leader && CanRearrange(standing!, true))
        {
            place.combatant = standing;
            return;
        }
        FillUnpositioned(unpositioned);
        // The combatant gives the position away, so it is no candidate for it.
        unpositioned.Remove(combatant);
        if (standingFits && unpositioned.Contains(standing!))
        {
            Take(place, standing!);
        }
        else
        {
            Fill(place, index + 1);
        }
        unpositioned.Clear();
    }

    /// <summary>With the Select rule: a free member meeting the requirement, then a positioned one, then anybody as the rules allow; none ends the formation.</summary>
    private void FindNewLeader()
    {
        if (formation is not { leader: { onDeath: BattleGridFormationLeaderDeath.Select } rules })
        {
            return;
        }
        FillUnpositioned(unpositioned);
        Combatant? found = null;
        foreach (Combatant candidate in unpositioned)
        {
            if (rules.CheckNewLeader(candidate))
            {
                found = candidate;
                break;
            }
        }
        if (found == null && rules.fromPositions)
        {
            found = TakeFromPositions(c => rules.CheckNewLeader(c));
        }
        if (found == null && rules.ignoreRequirements && unpositioned.Count > 0)
        {
            found = unpositioned[0];
        }
        if (found == null && rules.fromPositions && rules.ignoreRequirements)
        {
            found = TakeFromPositions(static _ => true);
        }
        unpositioned.Clear();
        if (found == null)
        {
            EndFormation(-1);
            return;
        }
        leader = found;
        UpdatePositionCoords();
        FindPositionCombatants();
    }

    // The member of the first position whose member passes, its position freed.
    private Combatant? TakeFromPositions(Func<Combatant, bool> check)
    {
        foreach (GroupGridFormationPosition place in position)
        {
            if (place.combatant is { } member && !member.Status.IsDead && check(member))
            {
                place.combatant = null;
                return member;
            }
        }
        return null;
    }
}
