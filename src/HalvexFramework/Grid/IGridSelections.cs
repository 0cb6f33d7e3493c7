using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>The player's grid selection modes (move, orientation, examine, target cell) as combatants' turns use them.</summary>
public interface IGridSelections
{
    /// <summary>Closes the running selection when the combatant is the selecting one.</summary>
    void CloseSelections(Combatant combatant);

    /// <summary>
    /// Starts the orientation selection for the combatant; <paramref name="closed"/> is called once when it
    /// closes, accepted or not. False, without calling it, when no selection could start.
    /// </summary>
    bool StartOrientationSelection(Combatant combatant, Notify closed, bool canCancel);
}
