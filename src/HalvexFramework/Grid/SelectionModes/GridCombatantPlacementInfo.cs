using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>A bestiary box that shows the combatant being placed, in the phases of a placement cycle it is set for.</summary>
public class GridCombatantPlacementInfo : BaseData
{
    /// <summary>Shown once a combatant was chosen, as a dialogue the player confirms or cancels.</summary>
    public bool isAcceptDialogue;

    /// <summary>Shows the combatant highlighted in the selection dialog.</summary>
    public bool showDuringSelection;

    public bool showDuringPlacement;

    public bool showDuringOrientation;

    public BestiaryChoice info = new();

    /// <summary>Shows the combatant as a plain box; none closes it.</summary>
    public void Show(Combatant? combatant)
    {
        if (combatant == null)
        {
            Close();
            return;
        }
        info.Show(combatant, false, false, null, null);
    }

    /// <summary>Shows the combatant as an accept dialogue; the callback hears true unless it was cancelled. None closes it.</summary>
    public void ShowAccept(Combatant? combatant, bool canCancel, Action<bool> callback)
    {
        if (combatant == null)
        {
            Close();
            return;
        }
        info.Show(combatant, true, canCancel, callback, null);
    }

    /// <summary>Closes the box; its callback is not called.</summary>
    public void Close() => info.Close();
}
