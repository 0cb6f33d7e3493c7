using HalvexFramework.Combatants;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// The element layouts of a combatant box, kept per combatant it showed: a box that shows one combatant after another
/// (a turn order's) lays a combatant out again from what it kept of that one, so an unchanged name or bar makes nothing
/// new. The combatants shown last are kept, a few at most.
/// </summary>
internal sealed class CombatantLayouts
{
    private const int Kept = 16;

    // Least recently shown first.
    private readonly List<(Combatant Shown, MultiContentStore?[] Layouts)> kept = [];
    private readonly MultiContentStore?[] entered;

    public CombatantLayouts(int elements)
    {
        entered = new MultiContentStore?[elements];
    }

    /// <summary>The store the slot's element lays out through for the combatant (none: the slot's own).</summary>
    public MultiContentStore For(Combatant? combatant, int index, MultiHUDContent slot)
    {
        MultiContentStore store = combatant == null ? slot.layouts : (Layouts(combatant)[index] ??= new MultiContentStore());
        MultiContentStore last = entered[index] ?? slot.layouts;
        if (!ReferenceEquals(last, store))
        {
            store.Follow(last);
        }
        entered[index] = store;
        return store;
    }

    private MultiContentStore?[] Layouts(Combatant combatant)
    {
        int last = kept.Count - 1;
        if (last >= 0 && ReferenceEquals(kept[last].Shown, combatant))
        {
            return kept[last].Layouts;
        }
        for (int i = last - 1; i >= 0; i--)
        {
            if (ReferenceEquals(kept[i].Shown, combatant))
            {
                (Combatant Shown, MultiContentStore?[] Layouts) found = kept[i];
                kept.RemoveAt(i);
                kept.Add(found);
                return found.Layouts;
            }
        }
        if (kept.Count >= Kept)
        {
            kept.RemoveAt(0);
        }
        var made = new MultiContentStore?[entered.Length];
        kept.Add((combatant, made));
        return made;
    }
}
