using HalvexFramework.Formulas;

namespace HalvexFramework.Grid;

/// <summary>Costs that replace a cell type's own when the move comes from a cell of one of the listed types.</summary>
public class GridCellTypeCost : BaseData
{
    /// <summary>The types of the cell the move comes from.</summary>
    public int[] cellTypeID = [0];

    /// <summary>Moving from such a cell into this type is not allowed.</summary>
    public bool blockMovement;

    public FloatValue moveCost = new(1);

    public FloatValue actionCost = new(0);
}
