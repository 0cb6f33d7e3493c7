namespace HalvexFramework.Combatants;

/// <summary>What the running battle does when a group changes its battle members; the battle flow provides it.</summary>
public interface IGroupBattle
{
    /// <summary>A real-time battle runs.</summary>
    bool IsRealTime { get; }

    /// <summary>Makes the combatant a participant of the running battle.</summary>
    void Join(Combatant combatant);

    /// <summary>Takes the combatant out of the running battle.</summary>
    void RemoveCombatant(Combatant combatant, bool died);
}
