using HalvexFramework.Battles;
using HalvexFramework.Formulas;

namespace HalvexFramework.Grid;

/// <summary>
/// The grid move command's rules that combatants, paths and the path finder read outside a move: one move per
/// turn, target cell marking, the path rules, the default move range and height limit, and the move animation.
/// The selection mode's own keys come with it and go back out as they were read.
/// </summary>
public class GridMoveCommandSettings : GridSelectionMode
{
    protected override GridSelectionType Type => GridSelectionType.Move;

    public bool useOnlyOnce;

    public bool useOnlyOncePlayer = true;

    public bool useOnlyOnceAlly = true;

    public bool useOnlyOnceEnemy = true;

    /// <summary>A grid path marks its end cell for the mover, so nobody else picks it.</summary>
    public bool markTargetCell = true;

    /// <summary>Of two routes of equal costs the one of fewer steps wins.</summary>
    public bool useShortestPath;

    /// <summary>A cell the moving combatant occupies itself counts as free for placing and moving.</summary>
    public bool moveToOwnCells;

    /// <summary>Routes may pass cells held by combatants that are not enemies of the mover.</summary>
    public bool moveOverAllies;

    /// <summary>Routes may pass cells held by enemies of the mover.</summary>
    public bool moveOverEnemies;

    /// <summary>On square grids paths may step diagonally; a move path outline through cell centres then joins diagonal steps.</summary>
    public bool squareDiagonalMove;

    /// <summary>A diagonal step needs both cells beside it to pass the path finder's cell test.</summary>
    public bool squareDiagonalMoveBlockingCombatants = true;

    /// <summary>The grid move range of combatants without their own.</summary>
    public FloatValue moveRange = new(0);

    /// <summary>The height limit of combatants without their own.</summary>
    public GridMoveHeightLimit heightLimit = new();

    /// <summary>The battle events of a grid move for combatants without an override of their own.</summary>
    public BattleAnimationSetting battleAnimation = new();

    /// <summary>Reads the fields; the older "animate" and "battleEvent" become the battle animation.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("animate"))
        {
            battleAnimation.UpgradeSetting(data, "animate", "battleEvent");
        }
    }

    /// <summary>Whether a grid move of the affiliation leaves its user unable to move again this turn.</summary>
    public bool UseOnlyOnce(CombatantAffiliationType affiliation) => useOnlyOnce && affiliation switch
    {
        CombatantAffiliationType.Player => useOnlyOncePlayer,
        CombatantAffiliationType.Ally => useOnlyOnceAlly,
        _ => useOnlyOnceEnemy,
    };
}
