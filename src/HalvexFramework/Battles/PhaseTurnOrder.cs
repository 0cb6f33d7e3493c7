using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The orders of a phase battle: the living battle combatants grouped into one phase per faction and the phases
/// ordered, and a phase's members ordered. Its lists and comparers are kept, so a turn allocates nothing once they
/// have grown; the member lists it hands out stay valid until the next <see cref="Gather"/>.
/// </summary>
public sealed class PhaseTurnOrder
{
    private readonly List<Combatant> live = [];
    private readonly List<List<Combatant>> memberLists = [];
    private int usedMemberLists;
    private readonly List<(int FactionID, List<Combatant> Members, float Value)> factions = [];
    private readonly TurnSorter[] turnSorters = [new(false), new(false, true)];
    private readonly IComparer<Combatant>[] combatantSorters =
        [new NameCombatantSorter(false), new NameCombatantSorter(true), new IDCombatantSorter(false), new IDCombatantSorter(true)];
    private readonly LeadersFirstSorter leadersFirst = new();
    private static readonly PhaseSorter ByValue = new();

    /// <summary>The factions gathered, in order once <see cref="OrderFactions"/> ran.</summary>
    public int Count => factions.Count;

    public int FactionID(int index) => factions[index].FactionID;

    public List<Combatant> Members(int index) => factions[index].Members;

    /// <summary>The living combatants in battle, the player's included, one entry a faction in the registry order of its first member.</summary>
    public void Gather()
    {
        live.Clear();
        Halvex.Game.Combatants?.Get(live, true, Consider.No, Consider.Yes);
        usedMemberLists = 0;
        factions.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            Combatant combatant = live[i];
            int factionID = combatant.HasGroup ? combatant.Group.FactionID : 0;
            int at = FactionIndex(factionID);
            if (at < 0)
            {
                at = factions.Count;
                factions.Add((factionID, NextMemberList(), 0));
            }
            factions[at].Members.Add(combatant);
        }
        live.Clear();
    }

    /// <summary>Forgets the factions; their member lists are kept for the next turn.</summary>
    public void Clear() => factions.Clear();

    private int FactionIndex(int factionID)
    {
        for (int i = 0; i < factions.Count; i++)
        {
            if (factions[i].FactionID == factionID)
            {
                return i;
            }
        }
        return -1;
    }

    private List<Combatant> NextMemberList()
    {
        if (usedMemberLists == memberLists.Count)
        {
            memberLists.Add([]);
        }
        List<Combatant> list = memberLists[usedMemberLists++];
        list.Clear();
        return list;
    }

    /// <summary>Factions by their value (<see cref="PhaseSorter"/>) when one is given; else by the sorter. Ties keep the order of the registry.</summary>
    public void OrderFactions(Func<List<Combatant>, float>? value, TypeSorter sorter)
    {
        if (value != null)
        {
            for (int i = 0; i < factions.Count; i++)
            {
                factions[i] = (factions[i].FactionID, factions[i].Members, value(factions[i].Members));
            }
            SortFactions(static (a, b) => ByValue.Compare((a.FactionID, a.Value), (b.FactionID, b.Value)));
            return;
        }
        switch (sorter.sorting)
        {
            case TypeSorting.Name:
                SortFactions(sorter.invert ? static (a, b) => CompareNames(b.FactionID, a.FactionID) : static (a, b) => CompareNames(a.FactionID, b.FactionID));
                break;
            case TypeSorting.ID:
                SortFactions(sorter.invert ? static (a, b) => b.FactionID.CompareTo(a.FactionID) : static (a, b) => a.FactionID.CompareTo(b.FactionID));
                break;
            default:
                if (sorter.invert)
                {
                    factions.Reverse();
                }
                break;
        }
    }

    private static int CompareNames(int a, int b) =>
        string.Compare(Halvex.Factions?.GetName(a), Halvex.Factions?.GetName(b), StringComparison.CurrentCulture);

    private void SortFactions(Func<(int FactionID, List<Combatant> Members, float Value), (int FactionID, List<Combatant> Members, float Value), int> compare)
    {
        for (int i = 1; i < factions.Count; i++)
        {
            (int FactionID, List<Combatant> Members, float Value) entry = factions[i];
            int j = i - 1;
            while (j >= 0 && compare(factions[j], entry) > 0)
            {
                factions[j + 1] = factions[j];
                j--;
            }
            factions[j + 1] = entry;
        }
    }

    /// <summary>
    /// Members by the turn values already given them, higher first, when <paramref name="byTurnValue"/> is set; else
    /// by the sorter. Leaders first when asked, in either order.
    /// </summary>
    public void OrderMembers(List<Combatant> members, bool byTurnValue, TypeSorter sorter, bool groupLeadersFirst)
    {
        if (byTurnValue)
        {
            TurnSorter.Sort(members, turnSorters[groupLeadersFirst ? 1 : 0]);
            return;
        }
        switch (sorter.sorting)
        {
            case TypeSorting.Name:
                TurnSorter.Sort(members, combatantSorters[sorter.invert ? 1 : 0]);
                break;
            case TypeSorting.ID:
                TurnSorter.Sort(members, combatantSorters[sorter.invert ? 3 : 2]);
                break;
            default:
                if (sorter.invert)
                {
                    members.Reverse();
                }
                break;
        }
        if (groupLeadersFirst)
        {
            TurnSorter.Sort(members, leadersFirst);
        }
    }
}
