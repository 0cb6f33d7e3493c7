using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>No grid selection modes: none is ever open, so none can be closed or started. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGridSelections : IGridSelections
{
    internal static readonly NoGridSelections Instance = new();

    public bool StartOrientationSelection(Combatant combatant, Notify closed, bool canCancel) => false;

    public bool StartMoveCommand(Combatant combatant, IShortcut? shortcut, NotifyBool? ended) => false;

    public void RestartMoveCommand(Combatant combatant)
    {
    }

    public void CloseMoveCommand(bool accepted)
    {
    }

    public bool StartOrientationMode(Combatant combatant, IShortcut? shortcut, NotifyBool? ended, bool canCancel) => false;

    public void RestartOrientation(Combatant combatant)
    {
    }

    public void CloseOrientation(bool accepted)
    {
    }

    public bool StartTargetCellSelection(Combatant combatant, IShortcut shortcut, NotifyBool ended, bool blockBattleCamera) => false;
}
