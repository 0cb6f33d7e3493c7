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

    /// <summary>"HP 12/20", with "(down)" for a dead combatant.</summary>
    public string HPText { get; set; } = string.Empty;

    /// <summary>"MP 3/5"; empty for a combatant without MP.</summary>
    public string MPText { get; set; } = string.Empty;

    public (int HP, int MaxHP, int MP, int MaxMP, bool Dead, string Name) Shown { get; set; } = (-1, -1, -1, -1, false, string.Empty);

    /// <summary>The width of the label's widest line in GUI pixels; below 0 until measured.</summary>
    public float LabelWidth { get; set; } = -1;

    /// <summary>The collider of the combatant's figure, whose top its label stands over; found on the first frame it shows.</summary>
    public Engine.PhysicsSystem.Collider? Body { get; set; }

    /// <summary>The HP value the change notice is hooked on; none when the combatant has no such value.</summary>
    public HalvexFramework.Status.StatusValue? Watched { get; set; }
}
