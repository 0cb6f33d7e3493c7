using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// A 100 × 100 grid of a running turn-based battle: a hero's move range filled over the whole grid by one kept
/// path finder (four or eight directions on a square grid, or a hexagonal grid; every cell costing 1, or mixed
/// costs of 1, 2 and 3 by the cell's place), and ten monsters spread over it choosing their AI grid moves
/// toward the hero (each filling the whole grid, then stopping where its range ends), around the cells beside one another. The engine must be running.
/// </summary>
public sealed class GridMoveRangeScenario
{
    public const int Size = 100;

    private readonly GridPathFinder finder = new(true);
    private readonly Combatant hero;
    private readonly List<Combatant> monsters = [];
    private readonly List<Combatant> heroes;
    private readonly GridMoveSettings aiMove;

    public GridMoveRangeScenario(BattleGridType type, bool diagonalMoves, bool mixedCosts)
    {
        var moveCommand = new GridMoveCommandSettings { moveRange = new FloatValue(6), squareDiagonalMove = diagonalMoves, moveOverAllies = true };
        DataObject grid = new();
        grid.Set("moveCommand", moveCommand.GetData());
        HalvexProjectAsset project = new();
        DataObject combatants = new();
        combatants.Set("data", new DataObject?[] { new CombatantSetting().GetData() });
        project.AddData("combatants", combatants.GetDataFile("combatants", false));
        ScenarioGrid.Initialize(project, type, false, grid);
        BattleGridCellTypesSettings types = Halvex.BattleGridCellTypes!;
        types.data = [Costing("Plain", 1), Costing("Rough", 2), Costing("Marsh", 3)];
        types.SetRealIDs();
        Grid = ScenarioGrid.Build(Size);
        if (mixedCosts)
        {
            for (int r = 0; r < Size; r++)
            {
                for (int c = 0; c < Size; c++)
                {
                    Grid.GetCell(r, c)!.cellTypeID = (r * 7 + c * 3) % 5 % 3;
                }
            }
        }
        FrameworkRun.Current.battle = null;
        _ = new ScenarioBattle(Grid);
        hero = Place(50, 50, Halvex.Game.ActiveGroup);
        heroes = [hero];
        var group = new Group(1);
        for (int i = 0; i < 10; i++)
        {
            monsters.Add(Place(10 + i * 8, i % 2 == 0 ? 20 : 80, group));
        }
        aiMove = new GridMoveSettings
        {
            targetCells = new GridCellAreaSettings(1, false),
            avoidAllies = true,
            allyAvoidRange = new GridCellAreaSettings(1, false),
        };
        Fill();
    }

    public BattleGridComponent Grid { get; }

    public GridPathFinder Finder => finder;

    /// <summary>Fills the hero's move range over the whole grid; the number of cells it can move to.</summary>
    public int Fill()
    {
        finder.CreateMoveRange(hero, MoveRangeType.All, null, null);
        return finder.availableTargets!.Count;
    }

    /// <summary>Each monster chooses a grid move toward the hero; the moves are dropped again. The number of moves made.</summary>
    public int AIMoves()
    {
        int made = 0;
        for (int i = 0; i < monsters.Count; i++)
        {
            Combatant monster = monsters[i];
            if (aiMove.GetMoveAction(monster, heroes, monsters, heroes, out GridMoveAction? action, null) && action != null)
            {
                made++;
                action.GridPath = null;
            }
        }
        return made;
    }

    private static BattleGridCellType Costing(string name, float cost)
    {
        var type = new BattleGridCellType(name);
        type.singleCellType!.moveCost = new FloatValue(cost);
        return type;
    }

    private Combatant Place(int row, int column, Group group)
    {
        Combatant combatant = Halvex.Combatants!.Create(0, group)!;
        combatant.Init();
        combatant.Battle.StartBattle();
        combatant.Battle.GridMoveRangeMax = 6;
        combatant.Battle.GridMoveRange = 6;
        combatant.Battle.ActionBar = 1;
        combatant.Grid.Cell = Grid.GetCell(row, column);
        return combatant;
    }
}
