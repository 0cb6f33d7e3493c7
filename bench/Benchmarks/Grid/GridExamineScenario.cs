using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;

namespace Benchmarks.Grid;

/// <summary>
/// A 20 × 20 grid of a running battle with a hero on a deployment row and a monster ahead. One frame of the
/// always-active examine on the monster's cell, its cell info box following the cell; and one frame of the
/// placement's cell selection for a second hero, the cursor on a deployment cell. The engine must be running.
/// </summary>
public sealed class GridExamineScenario
{
    public const int Size = 20;

    private readonly BattleGridSettings grid;
    private readonly GridCellInfoChoice cellInfo;

    public GridExamineScenario()
    {
        HalvexProjectAsset project = new();
        DataObject combatants = new();
        combatants.Set("data", new DataObject?[] { new CombatantSetting().GetData() });
        project.AddData("combatants", combatants.GetDataFile("combatants", false));
        ScenarioGrid.Initialize(project, BattleGridType.Square, false);
        Grid = ScenarioGrid.Build(Size);
        FrameworkRun.Current.battle = null;
        _ = new ScenarioBattle(Grid);
        for (int c = 0; c < Size; c++)
        {
            BattleGridCellComponent row = Grid.GetCell(Size - 1, c)!;
            row.ownDeployment = true;
            row.deployment = new GridDeploymentCell { type = GridDeploymentType.Player };
        }
        grid = Halvex.Battle.Settings!.gridSettings;
        Halvex.Battle.Settings.gridHighlights.examineHighlight.enable = true;
        Halvex.Battle.Settings.gridHighlights.placementHighlight.enable = true;
        Combatant hero = Place(Size - 1, 0, Halvex.Game.ActiveGroup);
        Monster = Place(5, 10, new Group());
        cellInfo = new GridCellInfoChoice { atCellObject = true, infoText = ["%n %\n%cn"] };
        grid.examine.cellInfo = [cellInfo];
        grid.examine.alwaysActive = true;
        grid.examine.alwaysActiveDuringTargetSelection = true;
        grid.examine.StartAlwaysActive(hero, Monster.Grid.Cell);
        ExamineFrame();
    }

    public BattleGridComponent Grid { get; }

    public Combatant Monster { get; }

    public GridCellInfoChoice CellInfo => cellInfo;

    public BattleGridSettings Settings => grid;

    /// <summary>The grid settings' frame with the always-active examine open, then the info box kept at its cell.</summary>
    public GUIBox? ExamineFrame()
    {
        grid.Tick();
        cellInfo.Box?.UpdateAtObjectPosition();
        return cellInfo.Box;
    }

    /// <summary>Starts placing a second hero: the examine gives way and the cursor goes to the nearest deployment cell.</summary>
    public void StartPlacement()
    {
        grid.examine.alwaysActive = false;
        grid.examine.Close();
        Place(-1, -1, Halvex.Game.ActiveGroup);
        grid.combatantPlacement.Start(null, false);
        grid.Tick();
    }

    /// <summary>One frame of the placement's cell selection.</summary>
    public BattleGridCellComponent? PlacementFrame()
    {
        grid.Tick();
        return grid.SelectedCell;
    }

    private Combatant Place(int row, int column, Group group)
    {
        Combatant combatant = Halvex.Combatants!.Create(0, group)!;
        combatant.Init();
        combatant.Battle.StartBattle();
        if (group == Halvex.Game.ActiveGroup)
        {
            group.JoinBattle(combatant);
        }
        combatant.Grid.Cell = row >= 0 ? Grid.GetCell(row, column) : null;
        return combatant;
    }
}
