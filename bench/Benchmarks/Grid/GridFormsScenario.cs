using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace Benchmarks.Grid;

/// <summary>
/// The distance helper's grid forms from one combatant to 30 others on a 30 × 30 square grid of a running battle
/// (a diagonal step counts 1); every third of the 30 covers the cells within 1 of its origin. The engine must be running.
/// </summary>
public sealed class GridFormsScenario
{
    public const int Size = 30;
    public const int Count = 30;

    public GridFormsScenario()
    {
        var large = new CombatantSetting { useGridCellSize = true, gridCellSize = new GridCellAreaSettings { maxDistance = 1 } };
        DataObject combatants = new();
        combatants.Set("data", new DataObject?[] { new CombatantSetting().GetData(), large.GetData() });
        HalvexProjectAsset project = new();
        project.AddData("combatants", combatants.GetDataFile("combatants", false));
        ScenarioGrid.Initialize(project, BattleGridType.Square, true);
        BattleGridComponent grid = ScenarioGrid.Build(Size);
        // The stand-in claims the run's battle slot in place of the start-up's battle.
        FrameworkRun.Current.battle = null;
        _ = new ScenarioBattle(grid);
        User = Place(grid, 0, 1, 1);
        for (int i = 0; i < Count; i++)
        {
            // Spread over the grid, three cells apart, clear of each other's size cells.
            Others.Add(Place(grid, i % 3 == 0 ? 1 : 0, 4 + (3 * (i / 8)), 2 + (3 * (i % 8))));
        }
    }

    public Combatant User { get; }

    public List<Combatant?> Others { get; } = new(Count);

    /// <summary>The three grid forms, with and without size cells; their sum.</summary>
    public float AllForms()
    {
        float sum = 0;
        for (int i = 0; i < 2; i++)
        {
            bool ignoreSizeCells = i == 0;
            sum += DistanceHelper.GetAverageGrid(User, Others, false, ignoreSizeCells);
            sum += DistanceHelper.GetNearestGrid(User, Others, false, ignoreSizeCells);
            sum += DistanceHelper.GetFarthestGrid(User, Others, false, ignoreSizeCells);
        }
        return sum;
    }

    private static Combatant Place(BattleGridComponent grid, int definition, int row, int column)
    {
        Combatant combatant = Halvex.Combatants!.Create(definition, null)!;
        combatant.Init();
        combatant.Battle.StartBattle();
        combatant.Grid.Cell = grid.GetCell(row, column);
        return combatant;
    }
}
