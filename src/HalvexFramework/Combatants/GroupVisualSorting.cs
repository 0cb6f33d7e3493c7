namespace HalvexFramework.Combatants;

/// <summary>
/// The order in which menus show a group's members: made from the member order on the first re-sort and kept
/// apart from it after that. A member that leaves keeps its place, for when it joins again.
/// </summary>
internal sealed class GroupVisualSorting
{
    private List<Combatant>? visualSorting;

    /// <summary>The order; none before the first re-sort.</summary>
    public List<Combatant>? Entries => visualSorting;

    /// <summary>Puts the list's combatants that the order holds first, in that order; the others keep theirs behind them.</summary>
    public void Sort(List<Combatant>? list)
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

    /// <summary>Moves the combatant to the other's place.</summary>
    public void Move(Combatant? combatant, Combatant? otherCombatant, List<Combatant> members) =>
        MemberLists.MoveTo(visualSorting ??= [.. members], combatant, otherCombatant);

    /// <summary>Moves the entry at the index to the new index, held within the list.</summary>
    public void Move(int index, int newIndex, List<Combatant> members)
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

    /// <summary>A new member goes to the end of an order that exists and lacks it.</summary>
    public void Add(Combatant combatant)
    {
        if (visualSorting != null && !visualSorting.Contains(combatant))
        {
            visualSorting.Add(combatant);
        }
    }

    public void Remove(Combatant combatant) => visualSorting?.Remove(combatant);

    /// <summary>A new order of the members at the saved places.</summary>
    public void Load(int[] positions, List<Combatant> members)
    {
        visualSorting = [];
        MemberLists.LoadPositions(positions, members, visualSorting);
    }
}
