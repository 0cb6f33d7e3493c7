using HalvexFramework.Combatants;

namespace Game.Components;

/// <summary>What the battle overlay follows of one combatant: the values last seen, to say once when it falls.</summary>
internal sealed class BattleOverlayEntry
{
    public BattleOverlayEntry(Combatant combatant)
    {
        Combatant = combatant;
    }

    public Combatant Combatant { get; }

    public (int HP, int MaxHP, int MP, int MaxMP, bool Dead, string Name) Shown { get; set; } = (-1, -1, -1, -1, false, string.Empty);

    /// <summary>The HP value the change notice is hooked on; none when the combatant has no such value.</summary>
    public HalvexFramework.Status.StatusValue? Watched { get; set; }
}
