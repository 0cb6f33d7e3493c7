namespace HalvexFramework.Combatants;

/// <summary>
/// What a group asks of each of its member lists: look-ups by combatant ID and place, steps along the order,
/// moves, averages, and the places of a list's entries among the members, which its save data stores.
/// </summary>
internal static class MemberLists
{
    /// <summary>The first entry of the combatant definition; none when no entry has it.</summary>
    public static Combatant? Find(List<Combatant> list, int id)
    {
        foreach (Combatant combatant in list)
        {
            if (combatant.RealID == id)
            {
                return combatant;
            }
        }
        return null;
    }

    public static int Count(List<Combatant> list, int id)
    {
        int count = 0;
        foreach (Combatant combatant in list)
        {
            if (combatant.RealID == id)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The entry at the index; the first for an index outside the list, none for an empty list.</summary>
    public static Combatant? At(List<Combatant> list, int index) =>
        list.Count == 0 ? null : index >= 0 && index < list.Count ? list[index] : list[0];

    public static void AddMissing(List<Combatant> from, List<Combatant> to)
    {
        foreach (Combatant combatant in from)
        {
            if (!to.Contains(combatant))
            {
                to.Add(combatant);
            }
        }
    }

    /// <summary>Every entry is dead; false for an empty list.</summary>
    public static bool AllDead(List<Combatant> list)
    {
        if (list.Count == 0)
        {
            return false;
        }
        foreach (Combatant member in list)
        {
            if (!member.Status.IsDead)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The place of the first living entry that is in battle; -1 for none.</summary>
    public static int FirstAliveInBattle(List<Combatant> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].Status.IsDead && list[i].Battle.InBattle)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The mean of a battle figure; an empty list gives 0.</summary>
    public static float Mean(List<Combatant> list, Func<Combatant, float> figure)
    {
        if (list.Count == 0)
        {
            return 0;
        }
        double sum = 0;
        foreach (Combatant combatant in list)
        {
            sum += figure(combatant);
        }
        return (float)(sum / list.Count);
    }

    /// <summary>Whole numbers, the division truncating; an empty list gives 1.</summary>
    public static int Average(List<Combatant> list, Func<Combatant, int> level)
    {
        if (list.Count == 0)
        {
            return 1;
        }
        long sum = 0;
        foreach (Combatant combatant in list)
        {
            sum += level(combatant);
        }
        return (int)(sum / list.Count);
    }

    /// <summary>Moves the combatant to the other's place; false, and nothing moved, unless the list holds both.</summary>
    public static bool MoveTo(List<Combatant> list, Combatant? combatant, Combatant? otherCombatant)
    {
        if (combatant == null || otherCombatant == null || !list.Contains(combatant) || !list.Contains(otherCombatant))
        {
            return false;
        }
        int index = list.IndexOf(otherCombatant);
        list.Remove(combatant);
        list.Insert(index, combatant);
        return true;
    }

    /// <summary>
    /// The entry <paramref name="offset"/> places on from the combatant (one that is not listed counts as place
    /// -1); a step past either end lands on the opposite end. None for an empty list.
    /// </summary>
    public static Combatant? Offset(List<Combatant> list, Combatant? combatant, int offset) =>
        list.Count == 0 ? null : list[Step(list, combatant, offset, out _)];

    /// <summary>
    /// Steps on from the combatant until an entry the player can control (and, with <paramref name="notDead"/>,
    /// that lives) is found; after passing an end of the list twice it gives up and answers the combatant.
    /// </summary>
    public static Combatant? OffsetControllable(List<Combatant> list, Combatant? combatant, int offset, bool notDead)
    {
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

    public static DataObject?[] SaveAll(List<Combatant> list)
    {
        var saved = new DataObject?[list.Count];
        for (int i = 0; i < saved.Length; i++)
        {
            saved[i] = list[i].SaveGame();
        }
        return saved;
    }

    /// <summary>The place of each entry among the members; -1 for one that is no member.</summary>
    public static int[] Positions(List<Combatant> members, List<Combatant> list)
    {
        int[] positions = new int[list.Count];
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = members.IndexOf(list[i]);
        }
        return positions;
    }

    public static void LoadPositions(DataObject data, string key, List<Combatant> members, List<Combatant> list)
    {
        if (data.Get(key, out int[] positions))
        {
            LoadPositions(positions, members, list);
        }
    }

    /// <summary>Appends the members at the places; places outside the members and repeated ones are skipped.</summary>
    public static void LoadPositions(int[] positions, List<Combatant> members, List<Combatant> list)
    {
        foreach (int position in positions)
        {
            if (position >= 0 && position < members.Count && !list.Contains(members[position]))
            {
                list.Add(members[position]);
            }
        }
    }

    // The place `offset` steps on from the combatant's place (-1 when it is not listed); past an end, the other end.
    private static int Step(List<Combatant> list, Combatant? from, int offset, out bool passedEnd)
    {
        long index = (from != null ? list.IndexOf(from) : -1) + (long)offset;
        passedEnd = index < 0 || index >= list.Count;
        return index < 0 ? list.Count - 1 : index >= list.Count ? 0 : (int)index;
    }
}
