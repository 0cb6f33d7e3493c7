using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// Two large combatants, each covering the cells within 1 of its origin (3 × 3 on a square grid that counts a
/// diagonal step as 1, 7 cells on a hexagonal one), on a 30 × 30 grid of a running battle, in the places of
/// the grid distance benchmark's blocks: their lowest distance, a range test between them, and a turn of the
/// user begun and ended. The engine must be running.
/// </summary>
public sealed class CombatantGridScenario
{
    public const int Size = 30;

    private readonly Notify ended;
    private int turnsEnded;

    public CombatantGridScenario(BattleGridType type, bool diagonal)
    {
        var moveCommand = new GridMoveCommandSettings { moveRange = new FloatValue(4) };
        DataObject grid = new();
        grid.Set("moveCommand", moveCommand.GetData());
        var large = new CombatantSetting { useGridCellSize = true, gridCellSize = new GridCellAreaSettings { maxDistance = 1 } };
        DataObject combatants = new();
        combatants.Set("data", new DataObject?[] { large.GetData() });
        HalvexProjectAsset project = new();
        project.AddData("combatants", combatants.GetDataFile("combatants", false));
        ScenarioGrid.Initialize(project, type, diagonal, grid);

        Grid = ScenarioGrid.Build(Size);
        // The stand-in claims the run's battle slot in place of the start-up's battle.
        FrameworkRun.Current.battle = null;
        _ = new ScenarioBattle(Grid);
        User = Place(6, 6);
        Target = Place(21, 19);
        ended = () => turnsEnded++;
    }

    public BattleGridComponent Grid { get; }

    public Combatant User { get; }

    public Combatant Target { get; }

    public int LowestDistance() => User.Grid.GetLowestDistance(Target, false);

    public bool InRange(int minDistance, int maxDistance) => User.Grid.InRange(Target, false, minDistance, maxDistance, null);

    /// <summary>Begins and ends one turn of the user; the number of turns ended so far.</summary>
    public int TurnStartAndEnd()
    {
        User.Battle.StartTurn(true, ended);
        User.Battle.EndTurn(ended);
        return turnsEnded;
    }

    private Combatant Place(int row, int column)
    {
        Combatant combatant = Halvex.Combatants!.Create(0, null)!;
        combatant.Init();
        combatant.Battle.StartBattle();
        combatant.Grid.Cell = Grid.GetCell(row, column);
        return combatant;
    }
}
