using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// A 40 × 40 grid of a running turn-based battle with groups in a three-position formation (the places left of,
/// above-left and below-left of the leader, not turning). One group's leader looks down a 10-cell route east for
/// the last cell where its formation fits with every member able to reach its place: the member of the place
/// checked last reaches only two cells, so the check walks back from the route's end testing all three members'
/// reach at each cell, and stops on the route's second cell (on the first, a place is the leader's own cell).
/// Ten more groups stand in a column; their leaders choose AI moves toward a hero with the formation check or
/// without it. The last three leaders' routes run beside the column, where a place is always another leader's
/// cell: with the check they make no move. The engine must be running.
/// </summary>
public sealed class GridFormationScenario
{
    public const int Size = 40;

    public const int RouteLength = 10;

    private const int RouteRow = 35;

    private readonly GridPathFinder route = new() { IgnoreFormationCombatants = true };
    private readonly Combatant routeLeader;
    private readonly List<Combatant> leaders = [];
    private readonly List<Combatant> heroes;
    private readonly GridMoveSettings checkedMove;
    private readonly GridMoveSettings plainMove;

    public GridFormationScenario()
    {
        HalvexProjectAsset project = new();
        DataObject combatants = new();
        combatants.Set("data", new DataObject?[] { new CombatantSetting().GetData() });
        project.AddData("combatants", combatants.GetDataFile("combatants", false));
        ScenarioGrid.Initialize(project, BattleGridType.Square, false);
        var formation = new BattleGridFormation("Wedge")
        {
            // Priorities keep the order of the checks: the short-reaching member's place comes last.
            position = [Place(0, -1, 2), Place(-1, -1, 1), Place(1, -1, 0)],
        };
        formation.leader.isGroupLeader = false;
        formation.leader.isLocalSpace = false;
        Halvex.BattleGridFormations!.data = [formation];
        Halvex.BattleGridFormations.SetRealIDs();
        Grid = ScenarioGrid.Build(Size);
        FrameworkRun.Current.battle = null;
        _ = new ScenarioBattle(Grid);
        Combatant hero = Place(15, 30, Halvex.Game.ActiveGroup, 6);
        heroes = [hero];

        routeLeader = Squad(RouteRow, 1, 20, 2);
        route.SetConsiderGridFormation(true, ConsiderFormationCombatants.None, true, false);
        route.CreateMoveRange(routeLeader, MoveRangeType.All, null, null);

        for (int i = 0; i < 10; i++)
        {
            leaders.Add(Squad(1 + i * 3, 3, 6, 6));
        }
        checkedMove = new GridMoveSettings
        {
            targetCells = new GridCellAreaSettings(1, false),
            considerGridFormation = true,
            considerGridFormationReachable = true,
        };
        plainMove = new GridMoveSettings { targetCells = new GridCellAreaSettings(1, false) };
    }

    public BattleGridComponent Grid { get; }

    public Combatant RouteLeader => routeLeader;

    public IReadOnlyList<Combatant> Leaders => leaders;

    /// <summary>The end of the leader's route.</summary>
    public BattleGridCellComponent RouteGoal => Grid.GetCell(RouteRow, 1 + RouteLength)!;

    /// <summary>Walks back from the route's end to the last cell where the formation fits and every member reaches its place.</summary>
    public BattleGridCellComponent? CheckAlongRoute()
    {
        bool canReach = false;
        return route.GetLastReachablePathCell(RouteGoal, false, ref canReach, null, null, null, null);
    }

    /// <summary>Each leader chooses a move toward the hero, stopping where its formation fits; the moves are dropped again. The number made.</summary>
    public int AIMovesWithFormationCheck() => AIMoves(checkedMove, null);

    /// <summary>The same moves without the formation check.</summary>
    public int AIMovesWithoutCheck() => AIMoves(plainMove, null);

    /// <summary>The moves with the check or without, each leader's target cell (none without a move) added to <paramref name="stops"/>.</summary>
    public int AIMoves(bool formationCheck, List<BattleGridCellComponent?> stops) => AIMoves(formationCheck ? checkedMove : plainMove, stops);

    private int AIMoves(GridMoveSettings settings, List<BattleGridCellComponent?>? stops)
    {
        int made = 0;
        for (int i = 0; i < leaders.Count; i++)
        {
            BattleGridCellComponent? stop = null;
            if (settings.GetMoveAction(leaders[i], heroes, leaders, heroes, out GridMoveAction? action, null) && action != null)
            {
                made++;
                stop = action.GridPath?.TargetCell;
                action.GridPath = null;
            }
            stops?.Add(stop);
        }
        return made;
    }

    private static BattleGridFormationPosition Place(int row, int column, int priority) => new(new CubeCoord(row, column, 0)) { priority = priority };

    // A group's leader at the cell, its three members on their places, the last place's member with its own reach.
    private Combatant Squad(int row, int column, float memberRange, float lastRange)
    {
        var group = new Group(1);
        Combatant leader = Place(row, column, group, 6);
        Place(row, column - 1, group, memberRange);
        Place(row - 1, column - 1, group, memberRange);
        Place(row + 1, column - 1, group, lastRange);
        group.GridFormation.InitFormation(0, leader);
        return leader;
    }

    private Combatant Place(int row, int column, Group group, float range)
    {
        Combatant combatant = Halvex.Combatants!.Create(0, group)!;
        combatant.Init();
        combatant.Battle.StartBattle();
        combatant.Battle.GridMoveRangeMax = range;
        combatant.Battle.GridMoveRange = range;
        combatant.Battle.ActionBar = 1;
        combatant.Grid.Cell = Grid.GetCell(row, column);
        return combatant;
    }
}
