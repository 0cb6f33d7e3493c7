using HalvexFramework.Combatants;

namespace Game.Components;

/// <summary>What the battle overlay shows of one combatant; its texts are made again only when a value changes.</summary>
internal sealed class BattleOverlayEntry
{
    public BattleOverlayEntry(Combatant combatant)
    {
        Combatant = combatant;
    }

    public Combatant Combatant { get; }

    public string Name { get; set; } = string.Empty;

    /// <summary>"HP 12/20", with "(down)" for a dead combatant.</summary>
    public string HPText { get; set; } = string.Empty;

    /// <summary>"MP 3/5"; empty for a combatant without MP.</summary>
    public string MPText { get; set; } = string.Empty;

    public (int HP, int MaxHP, int MP, int MaxMP, bool Dead, string Name) Shown { get; set; } = (-1, -1, -1, -1, false, string.Empty);

    /// <summary>The HP value the change notice is hooked on; none when the combatant has no such value.</summary>
    public HalvexFramework.Status.StatusValue? Watched { get; set; }
}
