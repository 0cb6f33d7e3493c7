using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// How a combatant that the player does not steer chooses a grid move: toward or away from a target, to a random
/// cell, to its formation place or onto cells of given types, avoiding the areas around others, keeping a
/// distance band to enemies and, for cell types, a line of sight. The settings are data; each decision keeps
/// its own state.
/// </summary>
public class GridMoveSettings : BaseData
{
    public AIGridMove moveType = AIGridMove.MoveTowardTarget;

    /// <summary>Toward target: which side of the target to approach.</summary>
    public AIGridMoveTargetType targetType = AIGridMoveTargetType.Nearest;

    /// <summary>Toward target: when no route is found, try again passing through blocking combatants.</summary>
    public bool ignoreBlockingCombatants;

    public bool gridCellTypeNearest = true;

    public bool gridCellTypeFromTarget;

    public bool gridCellTypeUseDistance;

    public int gridCellTypeMinDistance = 1;

    public int gridCellTypeMaxDistance = 1;

    public int[] gridCellTypeID = [0];

    public bool considerGridFormation;

    public ConsiderFormationCombatants considerGridFormationCombatants = ConsiderFormationCombatants.None;

    public bool considerGridFormationReachable = true;

    public bool considerGridFormationCellType;

    public bool formationRotateToTarget = true;

    public bool formationToNearest = true;

    /// <summary>On square grids diagonal neighbours do not count as distance 1 for target cells and enemy distances.</summary>
    public bool blockTargetDiagonalDistance1;

    /// <summary>The move range is the remaining one; else unlimited, and the move stops where the range ends.</summary>
    public bool inMoveRange;

    /// <summary>Only a move that reaches the goal cell itself counts.</summary>
    public bool directMoveOnly;

    /// <summary>A move that stops short claims its goal as the combatant's AI move goal.</summary>
    public bool markTargetCell;

    /// <summary>When the move produced no action, try once more without passing any combatant.</summary>
    public bool noMoveOver;

    public bool avoidEnemies;

    public bool avoidAllies;

    /// <summary>When nothing is found with avoided cells, try again without them.</summary>
    public bool ignoreAvoidedCells;

    /// <summary>None until the data holds it.</summary>
    public GridCellAreaSettings? enemyAvoidRange;

    /// <summary>None until the data holds it.</summary>
    public GridCellAreaSettings? allyAvoidRange;

    /// <summary>Toward target: the cells around a target to move to.</summary>
    public GridCellAreaSettings targetCells = new();

    public bool useEnemyDistance;

    public bool enemyDistanceCheckPath;

    public bool enemyDistanceIgnoreSizeCells;

    public int enemyDistanceMin = 1;

    public bool useEnemyDistanceMax;

    public int enemyDistanceMax = 1;

    public bool useLineOfSight;

    public GridLineOfSight lineOfSight = new();

    /// <summary>Reads the fields; older data gave the target cells as "stopDistance" and the cell type band as "gridCellTypeDistance".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("stopDistance"))
        {
            int distance = 0;
            data.Get("stopDistance", ref distance);
            targetCells = new GridCellAreaSettings(distance, distance > 1);
        }
        if (data.Contains<int>("gridCellTypeDistance"))
        {
            data.Get("gridCellTypeDistance", ref gridCellTypeMaxDistance);
        }
    }

    /// <summary>
    /// Chooses a grid move for the user: true when the move type was handled (a move was made, the user already
    /// stands where it should, or a goal was reachable without a move), with the action to queue or none.
    /// Without allies or enemies lists the user's allies and enemies in battle range count.
    /// </summary>
    public bool GetMoveAction(Combatant? user, List<Combatant>? targets, List<Combatant>? allies, List<Combatant>? enemies,
        out GridMoveAction? action, GridMoveShortcut? gridMoveShortcut)
    {
        action = null;
        if (user == null || !user.Grid.CanMove)
        {
            return false;
        }
        var decision = new GridMoveDecision(this, user, allies, enemies, gridMoveShortcut);
        bool handled = decision.Run(targets ?? []);
        action = decision.Action;
        return handled;
    }

    public override string ToString() => moveType switch
    {
        AIGridMove.MoveTowardTarget => "Move toward target (" + targetType + ")",
        AIGridMove.FleeFromTarget => "Flee from target",
        AIGridMove.Random => "Random",
        AIGridMove.GridFormation => "Grid formation",
        _ => string.Empty,
    };
}
