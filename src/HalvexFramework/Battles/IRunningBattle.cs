using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>What combatants, their turns and the game state conditions ask of the running battle; the battle flow provides it.</summary>
public interface IRunningBattle
{
    /// <summary>A battle system is set, the battle has started and has not ended.</summary>
    bool IsBattleRunning { get; }

    /// <summary>The kind of the battle system set; none without one.</summary>
    BattleSystemType? SystemType { get; }

    /// <summary>The battle system set is turn-based.</summary>
    bool IsTurnBased => SystemType == BattleSystemType.TurnBased;
    /// <summary>The battle system set is active-time.</summary>
    bool IsActiveTime => SystemType == BattleSystemType.ActiveTime;
    /// <summary>The battle system set is real-time.</summary>
    bool IsRealTime => SystemType == BattleSystemType.RealTime;
    /// <summary>The battle system set is the phase system.</summary>
    bool IsPhase => SystemType == BattleSystemType.Phase;
    /// <summary>The grid of a grid battle; none otherwise.</summary>
    BattleGridComponent? Grid { get; }

    /// <summary>Whether combatants tick their battle state now.</summary>
    bool DoCombatantTick { get; }

    bool IsTargetSelectionActive { get; }

    /// <summary>The action queue is performing an action.</summary>
    bool HasActiveAction { get; }

    /// <summary>The fullest time bar of an active-time battle.</summary>
    float MaxTimebar { get; }

    /// <summary>The battle system asks for a facing choice at every turn end on a grid.</summary>
    bool GridTurnEndOrientation { get; }

    /// <summary>Some combatant uses the battle menu.</summary>
    bool MenuActive { get; }

    bool CanDecreaseActionTime(Combatant combatant);

    /// <summary>Moves player control to the combatant for its turn, or with <paramref name="reset"/> back to the default.</summary>
    void TransferPlayerControl(Combatant combatant, bool reset);

    /// <summary>-1 lifts the turn's control blocks as the battle system is set for the state, +1 restores them.</summary>
    void AllowPlayerTurnControl(int add, Combatant combatant, AllowTurnControl state);

    /// <summary>Applies the battle system's turn bonus to the combatant.</summary>
    void TurnBonus(Combatant combatant);

    /// <summary>Ends the whole battle as escaped.</summary>
    void BattleEscaped();

    void RemoveCombatant(Combatant combatant, bool died);

    /// <summary>Adds the combatant to the battle menu users once.</summary>
    void AddMenuUser(Combatant combatant);

    /// <summary>Hands the combatant's cancelled battle menu to the battle system.</summary>
    void BattleMenuCanceled(Combatant combatant);

    /// <summary>Takes the combatant out of the battle system's turn order.</summary>
    void RemoveFromOrder(Combatant combatant);

    /// <summary>Moves the combatant by that many places in the battle system's turn order.</summary>
    void OrderChange(Combatant combatant, int change);
}
