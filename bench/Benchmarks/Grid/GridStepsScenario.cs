using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace Benchmarks.Grid;

/// <summary>
/// A 40 × 40 grid of a running battle: a grid move's battle event walking its path cell by cell (has-path-left, store
/// the next cell, put the mover there) along a row of cells, and a cell store of the cells within 10 around a
/// combatant covering its cell and the four beside it. The engine must be running.
/// </summary>
public sealed class GridStepsScenario
{
    public const int Size = 40;

    private readonly Combatant walker;
    private readonly WalkAction action;
    private readonly BattleEvent walk;
    private readonly List<BattleGridCellComponent> route = [];
    private readonly List<BattleGridCellComponent> path = [];
    private readonly BattleEvent store;

    // The action the walk serves; its end does nothing.
    private sealed class WalkAction(Combatant user) : BaseAction(user)
    {
        public override void EventEnded()
        {
        }
    }

    public GridStepsScenario(int pathCells)
    {
        CombatantSetting large = new() { useGridCellSize = true, gridCellSize = new GridCellAreaSettings { maxDistance = 1 } };
        HalvexProjectAsset project = new();
        DataObject combatants = new();
        combatants.Set("data", new DataObject?[] { new CombatantSetting().GetData(), large.GetData() });
        project.AddData("combatants", combatants.GetDataFile("combatants", false));
        ScenarioGrid.Initialize(project, BattleGridType.Square, false);
        Grid = ScenarioGrid.Build(Size);
        FrameworkRun.Current.battle = null;
        _ = new ScenarioBattle(Grid);

        walker = Place(0, 0, 0);
        for (int c = 1; c <= pathCells; c++)
        {
            route.Add(Grid.GetCell(0, c)!);
        }
        action = new WalkAction(walker);
        var cell = new StringValue("cell");
        walk = new BattleEvent
        {
            startIndex = 0,
            step =
            [
                new HasGridPathLeftStep { check = VariableValueCheck.IsGreater, next = 1, nextFail = -1 },
                new StoreGridPathStep { foundObject = new FoundObjectSetting { objectKey = cell, changeType = ListChangeType.Set }, removeFromPath = true, next = 2 },
                new ChangePositionStep
                {
                    moveObject = new EventObjectSetting(),
                    toObject = true,
                    ignoreRadius = true,
                    targetObject = new EventObjectSetting { type = StepObjectType.FoundObjects, objectKey = cell },
                    next = 0,
                },
            ],
        };

        Combatant large4 = Place(20, 20, 1);
        store = new BattleEvent
        {
            startIndex = 0,
            step =
            [
                new StoreGridCellsStep
                {
                    foundObject = new FoundObjectSetting { objectKey = new StringValue("cells"), changeType = ListChangeType.Set },
                    usedObject = new EventObjectSetting(),
                    type = StoreGridCellType.Custom,
                    gridRange = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = 10 },
                },
            ],
        };
        Large = large4;
        StoreAction = new WalkAction(large4);
    }

    public BattleGridComponent Grid { get; }

    public Combatant Large { get; }

    /// <summary>The column of the last walk's end cell.</summary>
    public int EndColumn { get; private set; }

    private WalkAction StoreAction { get; }

    /// <summary>The mover walks the row from its start cell, put back there first; how far along the row it stands at the end.</summary>
    public float Walk() => Walk(route.Count);

    /// <summary>As above, over the first cells of the row only.</summary>
    public float Walk(int cells)
    {
        walker.GameObject!.transform.position = Grid.GetCell(0, 0)!.transform.position;
        // As an action's end does: the last walk's end cell is no longer marked for the mover.
        action.GridPath?.Clear();
        path.Clear();
        for (int i = 0; i < cells && i < route.Count; i++)
        {
            path.Add(route[i]);
        }
        action.GridPath = new GridPath(walker, path, 0);
        EndColumn = action.GridPath.TargetCell?.column ?? 0;
        walk.StartEvent(action, null);
        // A long walk chains more steps than one frame runs: the rest go on as the event ticks.
        while (walk.Executing)
        {
            walk.Tick(1f / 60);
        }
        return walker.GameObject.transform.position.x;
    }

    /// <summary>The cells within 10 of the large combatant's five cells, stored as found objects; how many.</summary>
    public int StoreCells()
    {
        store.StartEvent(StoreAction, null);
        // The event hands its steps on to its next tick once it has chained its limit within a frame; a run left
        // waiting there would refuse every later start.
        while (store.Executing)
        {
            store.Tick(1f / 60);
        }
        int count = store.FoundObjectsCount("cells");
        store.FoundObjects.Clear();
        return count;
    }

    private Combatant Place(int row, int column, int definition)
    {
        Combatant combatant = Halvex.Combatants!.Create(definition, Halvex.Game.ActiveGroup)!;
        combatant.Init();
        combatant.GameObject = new GameObject("Combatant");
        combatant.GameObject.transform.position = Grid.GetCell(row, column)!.transform.position;
        combatant.Grid.Cell = Grid.GetCell(row, column);
        return combatant;
    }
}
