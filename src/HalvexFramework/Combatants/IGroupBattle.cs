namespace HalvexFramework.Combatants;

/// <summary>What the running battle does when a group changes its battle members or the live registry its combatants; the battle flow provides it.</summary>
public interface IGroupBattle
{
    /// <summary>A real-time battle runs.</summary>
    bool IsRealTime { get; }

    /// <summary>A real-time battle of battle areas runs, which combatants of the player's group and of real-time groups join on registering.</summary>
    bool IsRealTimeArea => false;

    /// <summary>Makes the combatant a participant of the running battle.</summary>
    void Join(Combatant combatant);

    /// <summary>Takes the combatant out of the running battle.</summary>
    void RemoveCombatant(Combatant combatant, bool died);

    /// <summary>Applies the running battle system's revive bonus to the combatant; nothing without one.</summary>
    void ReviveBonus(Combatant combatant)
    {
    }

    /// <summary>Applies the running battle system's end-of-battle bonus to the combatant; nothing without one.</summary>
    void EndBonus(Combatant combatant)
    {
    }
}
