using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Grid;

/// <summary>
/// Battle grids drawn as rows of characters, for path finder and grid move tests. The user is 'U' (a hero of the
/// player's group) or 'u' (a monster, AI controlled); 'A' stands on its side, 'E' on the other; '.' is ground,
/// 'M' mud (move cost 5), 'S' swamp (move cost 5, action cost 1), 'Z' a cell costing -1, '#' a blocked cell;
/// 'T' stands on the other side and is a target; 'i' an ignored cell, 'a' one that is ignored and allowed; 'm' a
/// cell that another monster marked as its move goal. Every combatant has an object on its cell and is
/// known to the combatant handler.
/// Cell types: 0 Ground, 1 Mud, 2 Swamp, 3 Below zero.
/// </summary>
public abstract class GridMoveFixture : BattleFixture
{
    protected GridMoveFixture()
    {
        StartGrid(BattleGridType.Square, false);
    }

    internal readonly Group Monsters = new(1);

    internal readonly List<BattleGridCellComponent> Ignored = [];

    internal readonly List<BattleGridCellComponent> Allowed = [];

    internal Combatant User { get; private set; } = null!;

    internal readonly List<Combatant> Targets = [];

    internal string[] Rows { get; private set; } = [];

    internal static GridMoveCommandSettings MoveCommand => Halvex.Battle.Settings!.gridSettings.moveCommand;

    protected void StartGrid(BattleGridType type, bool diagonal)
    {
        Start(type, diagonal, more:
        [
            List("factions", Named(new FactionSetting(), "Player"), Named(new FactionSetting(), "Monsters")),
            ("factionSympathy", FactionProject.Sympathy(-1000, 1000, [0, -100], [-100, 0])),
        ]);
        Halvex.BattleGridCellTypes!.data =
        [
            new BattleGridCellType("Ground"),
            CellType("Mud", 5, 0),
            CellType("Swamp", 5, 1),
            CellType("Below zero", -1, 0),
        ];
        Halvex.BattleGridCellTypes.SetRealIDs();
        Halvex.Game.Faction.Init();
    }

    private static BattleGridCellType CellType(string name, float move, float action)
    {
        var type = new BattleGridCellType(name);
        type.singleCellType!.moveCost = new HalvexFramework.Formulas.FloatValue(move);
        type.singleCellType.actionCost = new HalvexFramework.Formulas.FloatValue(action);
        return type;
    }

    internal TurnCombatant Monster(string name = "Imp") => new(1, Log, Monsters, name);

    /// <summary>Lays out the drawn grid (rows split by spaces or not at all) with the user's move range and a full action bar.</summary>
    internal Combatant Draw(float range, params string[] rows)
    {
        Rows = [.. rows.Select(r => r.Replace(" ", string.Empty))];
        UseGrid(Rows.Length, Rows[0].Length);
        bool monsterUser = rows.Any(r => r.Contains('u'));
        Combatant Side(bool own) => own == monsterUser ? Monster("Side") : Player("Side");
        for (int r = 0; r < Rows.Length; r++)
        {
            for (int c = 0; c < Rows[r].Length; c++)
            {
                BattleGridCellComponent cell = Cell(r, c);
                switch (Rows[r][c])
                {
                    case 'U':
                        User = Player();
                        User.Grid.Cell = cell;
                        break;
                    case 'u':
                        User = Monster("Mover");
                        User.Grid.Cell = cell;
                        break;
                    case 'A':
                        Side(true).Grid.Cell = cell;
                        break;
                    case 'E':
                        Side(false).Grid.Cell = cell;
                        break;
                    case 'T':
                        Combatant target = Side(false);
                        target.Grid.Cell = cell;
                        Targets.Add(target);
                        break;
                    case 'M':
                        SetType(cell, 1);
                        break;
                    case 'S':
                        SetType(cell, 2);
                        break;
                    case 'Z':
                        SetType(cell, 3);
                        break;
                    case '#':
                        TestGrid.Block(cell);
                        break;
                    case 'i':
                        Ignored.Add(cell);
                        break;
                    case 'a':
                        Ignored.Add(cell);
                        Allowed.Add(cell);
                        break;
                    case 'm':
                        cell.MarkedForAI = Monster("Claimer");
                        break;
                }
            }
        }
        foreach (BattleGridCellComponent cell in Rows.SelectMany((row, r) => row.Select((_, c) => Cell(r, c))))
        {
            if (cell.Combatant is { } standing)
            {
                standing.GameObject = new Engine.Objects.GameObject(standing.GetName());
                standing.GameObject.transform.position = cell.transform.position;
                Halvex.Game.Combatants!.Add(standing, false);
            }
        }
        User.Battle.GridMoveRangeMax = range;
        User.Battle.GridMoveRange = range;
        User.Battle.ActionBar = 1;
        return User;
    }

    private static void SetType(BattleGridCellComponent cell, int type)
    {
        cell.cellTypeID = type;
        cell.ClearSettings();
    }

    /// <summary>The drawn grid with 'o' on every cell the path finder lists as available.</summary>
    internal string[] Reach(GridPathFinder finder) =>
        [.. Rows.Select((row, r) => string.Join(" ", row.Select((ch, c) => finder.availableTargets!.Contains(Cell(r, c)) ? 'o' : ch)))];

    internal static string Slot(BattleGridCellComponent? cell) => cell == null ? "none" : cell.row + "," + cell.column;
}
