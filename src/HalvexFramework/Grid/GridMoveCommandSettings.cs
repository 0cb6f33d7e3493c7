using HalvexFramework.Formulas;

namespace HalvexFramework.Grid;

/// <summary>
/// The grid move command's rules that combatants read outside a move: the default move range, whether a
/// combatant may move onto its own cells and whether one move per turn is all. The selection mode's own keys
/// come with it and go back out as they were read.
/// </summary>
public class GridMoveCommandSettings : GridSelectionMode
{
    protected override GridSelectionType Type => GridSelectionType.Move;

    public bool useOnlyOnce;

    public bool useOnlyOncePlayer = true;

    public bool useOnlyOnceAlly = true;

    public bool useOnlyOnceEnemy = true;

    /// <summary>A cell the moving combatant occupies itself counts as free for placing and moving.</summary>
    public bool moveToOwnCells;

    /// <summary>On square grids paths may step diagonally; a move path outline through cell centres then joins diagonal steps.</summary>
    public bool squareDiagonalMove;

    /// <summary>The grid move range of combatants without their own.</summary>
    public FloatValue moveRange = new(0);
}
