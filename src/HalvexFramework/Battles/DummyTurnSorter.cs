using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Orders combatants as <see cref="TurnSorter"/> does, by the forecast's scratch turn values.</summary>
public class DummyTurnSorter : IComparer<Combatant>
{
    private readonly bool inverse;
    private readonly bool leadersFirst;

    public DummyTurnSorter(bool inverse)
    {
        this.inverse = inverse;
    }

    public DummyTurnSorter(bool inverse, bool leadersFirst)
    {
        this.inverse = inverse;
        this.leadersFirst = leadersFirst;
    }

    public int Compare(Combatant? x, Combatant? y) => TurnSorter.Compare(x, y, inverse, leadersFirst, true);
}
