using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.Grid;

namespace HalvexFramework.Tests.Combatants;

/// <summary>
/// The combatant project with a battle system of the grid type, a move range of 4 from the move command, and
/// Guard (definition 2) covering the cells within 1 of its origin. The running battle, highlights, cell events,
/// selections and game events are recording doubles that write into one log.
/// </summary>
public abstract class BattleFixture : HeadlessFixture
{
    protected BattleFixture()
    {
        Start(BattleGridType.Square, false);
    }

    internal List<string> Log { get; } = [];

    internal RecordingBattle Battle { get; private set; } = null!;

    internal RecordingCellEvents CellEvents { get; private set; } = null!;

    internal RecordingSelections Selections { get; private set; } = null!;

    internal TurnEvents Events { get; private set; } = null!;

    internal BattleGridComponent? GridComponent { get; private set; }

    /// <summary>Starts the project anew for the grid; <paramref name="settings"/> fills the battle settings.</summary>
    protected void Start(BattleGridType type, bool diagonal, bool moveToOwnCells = false, Action<CombatantSetting[]>? change = null,
        Action<DataObject>? settings = null, (string, DataObject)[]? more = null)
    {
        var moveCommand = new GridMoveCommandSettings { moveRange = new FloatValue(4), moveToOwnCells = moveToOwnCells };
        (string key, DataObject battleSystem) = TestGrid.BattleSystem(type, diagonal, HexagonalGridType.HorizontalEven);
        battleSystem.GetFile("gridSettings")!.Set("moveCommand", moveCommand.GetData());
        var battleSettings = new DataObject();
        settings?.Invoke(battleSettings);
        CombatantProject.Start(combatants =>
        {
            combatants[2].useGridCellSize = true;
            combatants[2].gridCellSize = new GridCellAreaSettings { maxDistance = 1 };
            change?.Invoke(combatants);
        }, [(key, battleSystem), ("battleSettings", battleSettings), .. more ?? []]);
        Log.Clear();
        Battle = UseBattle(() => new RecordingBattle(Log));
        RecordingHighlights.Install(Log);
        CellEvents = new RecordingCellEvents(Log);
        Selections = new RecordingSelections(Log);
        Halvex.BattleSystem!.gridSettings.orientationSelection = new RecordingOrientation(Selections);
        Events = new TurnEvents();
        GridComponent = null;
    }

    /// <summary>A 7 × 7 grid that the running battle takes.</summary>
    internal BattleGridComponent UseGrid(int size = 7) => UseGrid(size, size);

    /// <summary>A grid of rows by columns that the running battle takes.</summary>
    internal BattleGridComponent UseGrid(int rows, int columns)
    {
        GridComponent = TestGrid.Build(rows, columns);
        Battle.Grid = GridComponent;
        return GridComponent;
    }

    internal BattleGridCellComponent Cell(int row, int column) => GridComponent!.GetCell(row, column)!;

    /// <summary>A member of the player's group.</summary>
    internal TurnCombatant Player(string name = "Aria", int definition = 0) => new(definition, Log, Halvex.Game.ActiveGroup, name);

    /// <summary>A member of a group of its own, outside the player's.</summary>
    internal TurnCombatant Other(string name = "Imp", int definition = 1) => new(definition, Log, new Group(), name);

    internal static HalvexGameEvent GameEvent(string name) => new() { name = name };
}
