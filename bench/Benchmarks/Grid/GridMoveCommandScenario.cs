using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>
/// The player's move command open for a hero in the middle of a 100 × 100 grid (move range 6, the range, path and
/// selection looks on): a frame with no input, the cursor stepping between two reachable cells (the path and the
/// covered cells highlighted anew each step), and the grid-change refill that builds and highlights the range
/// again and puts the cursor back. The engine must be running.
/// </summary>
public sealed class GridMoveCommandScenario
{
    public const int Size = 100;

    private readonly BattleGridSettings gridSettings;
    private readonly BattleGridCellComponent near;
    private readonly BattleGridCellComponent far;
    private bool atFar;

    public GridMoveCommandScenario()
    {
        var moveCommand = new GridMoveCommandSettings { moveRange = new FloatValue(6) };
        DataObject grid = new();
        grid.Set("moveCommand", moveCommand.GetData());
        HalvexProjectAsset project = new();
        DataObject combatants = new();
        combatants.Set("data", new DataObject?[] { new CombatantSetting().GetData() });
        project.AddData("combatants", combatants.GetDataFile("combatants", false));
        ScenarioGrid.Initialize(project, BattleGridType.Square, false, grid);
        Grid = ScenarioGrid.Build(Size);
        FrameworkRun.Current.battle = null;
        _ = new ScenarioBattle(Grid);
        BattleGridHighlightSettings looks = Halvex.Battle.Settings!.gridHighlights;
        looks.moveRangeHighlight.enable = true;
        looks.movePathHighlight.enable = true;
        looks.moveSelectionHighlight.enable = true;
        looks.noMoveSelectionHighlight.enable = true;
        gridSettings = Halvex.Battle.Settings.gridSettings;
        Hero = Halvex.Combatants!.Create(0, Halvex.Game.ActiveGroup)!;
        Hero.Init();
        Hero.Battle.StartBattle();
        Hero.Battle.GridMoveRangeMax = 6;
        Hero.Battle.GridMoveRange = 6;
        Hero.Battle.ActionBar = 1;
        Hero.Grid.Cell = Grid.GetCell(50, 50);
        near = Grid.GetCell(50, 52)!;
        far = Grid.GetCell(47, 53)!;
        if (!gridSettings.moveCommand.Start(Hero, null, null))
        {
            throw new InvalidOperationException("The move command did not open.");
        }
    }

    public BattleGridComponent Grid { get; }

    public Combatant Hero { get; }

    public GridMoveCommandSettings MoveCommand => gridSettings.moveCommand;

    /// <summary>One frame of the open mode without input; the selected cell's row.</summary>
    public int IdleFrame()
    {
        gridSettings.Tick();
        return gridSettings.SelectedCell?.row ?? -1;
    }

    /// <summary>The cursor steps to the other of two reachable cells; the path's length.</summary>
    public int MoveCursor()
    {
        atFar = !atFar;
        MoveCommand.SelectCell(atFar ? far : near, true);
        return MoveCommand.SelectedPath.Count;
    }

    /// <summary>The grid changed: the range is built and highlighted again, the cursor kept; the cells in reach.</summary>
    public int Refill()
    {
        MoveCommand.GridChanged();
        return MoveCommand.Path!.availableTargets!.Count;
    }
}
