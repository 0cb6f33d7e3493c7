namespace HalvexFramework.Grid;

/// <summary>Aiming an ability or item at a grid cell; its own keys come with it and go back out as they were read.</summary>
public class GridTargetCellSelectionSettings : GridSelectionMode
{
    protected override GridSelectionType Type => GridSelectionType.Target;

    /// <summary>The pointer targeting found a cell: the cursor moves there.</summary>
    public virtual void TargetCellCursor(BattleGridCellComponent? cell)
    {
        if (IsSelecting && CanSelect && cell != null)
        {
            SelectCell(cell, true);
        }
    }
}
