namespace HalvexFramework.Combatants;

/// <summary>One HUD that follows a combatant on screen; the combatant's UI part binds, ticks and closes it.</summary>
public interface ICombatantHUD
{
    /// <summary>Binds the HUD to the combatant and makes it follow the combatant's object.</summary>
    void SetCombatant(Combatant? combatant);

    /// <summary>A frame at the combatant: its range and visibility are checked, the HUD ticks, and is bound again when it closed in between.</summary>
    void TickFor(Combatant combatant);

    void CloseHUD();
}
