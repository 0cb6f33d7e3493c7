/*
 * Checks how a grid cell turns its type ID into settings and behaviour: position offset, blocking,
 * deployment, events, stored data and displayed templates. xunit makes a new instance for each
 * test case, so the constructor rebuilds the project data and a 3 × 3 grid before each one. A test
 * usually picks a slot through Cell, which assigns a type and forgets earlier settings, then reads
 * the cell's properties to make it resolve them again. Much of the setup goes through the global
 * Halvex state, so changes to types, variables or battle settings must come before the cell call
 * that depends on them.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.Grid;

// Cells on a small grid whose types are: 0 Ground, 1 Rock (blocked), 2 Raised (moved up by 1), 3 Camp (Player
// deployment, a StartTurn event), 4 random between Ground and Rock.
public sealed class GridCellTypeUseTests : HeadlessFixture
{
    private readonly BattleGridComponent grid;

    /// <summary>
    /// The order matters: Start sets up the project whose type list is replaced here, the list
    /// position of a type is the ID the tests pass to Cell, and the grid is built once the types
    /// have their IDs.
    /// </summary>
    public GridCellTypeUseTests()
    {
        Start(more: TestGrid.BattleSystem(BattleGridType.Square));
        Halvex.BattleGridCellTypes!.data =
        [
            new BattleGridCellType("Ground"),
            Type("Rock", s => s.blocked = true),
            Type("Raised", s =>
            {
                // Without this flag the offset vector would be data only; the tests expect a
                // Raised cell at y = 1 once its type is read.
                s.usePositionOffset = true;
                s.positionOffset = new Vector3(0, 1, 0);
            }),
            Type("Camp", s =>
            {
                s.deployment = new GridDeploymentCell { type = GridDeploymentType.Player };
                s.cellEvent = [new GridCellEvent { type = GridCellEventType.StatusEffect, startType = GridCellEventStartType.StartTurn }];
            }),
            new BattleGridCellType("Random")
            {
                isRandomCellType = true,
                randomCellType = new BattleGridCellTypeRandom { randomCellType = [new GridCellTypeChance { cellType = 0, chance = 50 }, new GridCellTypeChance { cellType = 1, chance = 50 }] },
            },
        ];
        Halvex.BattleGridCellTypes.SetRealIDs();
        grid = TestGrid.Build(3, 3);
    }

    /// <summary>
    /// Relies on a new type already holding its single settings, which the callback then edits in
    /// place.
    /// </summary>
    private static BattleGridCellType Type(string name, Action<BattleGridCellTypeSingle> change)
    {
        var type = new BattleGridCellType(name);
        change(type.singleCellType!);
        return type;
    }

    /// <summary>
    /// Takes a slot that must exist on the 3 × 3 grid. Changing the ID alone isn't enough, since a
    /// resolved type is kept until ClearSettings, so both are done here and the next read resolves
    /// the new type.
    /// </summary>
    private BattleGridCellComponent Cell(int row, int column, int typeID)
    {
        BattleGridCellComponent cell = grid.GetCell(row, column)!;
        cell.cellTypeID = typeID;
        cell.ClearSettings();
        return cell;
    }

    /// <summary>
    /// Joins the active group, which is what makes this combatant count as the player's side in the
    /// deployment checks.
    /// </summary>
    private static Combatant Hero() => TestCombatants.Make(Halvex.Game.ActiveGroup);

    private static Combatant Of(int faction) => TestCombatants.Make(new Group(faction));

    [Fact]
    public void TheTypeIsResolvedOnceItsOffsetAppliedOnceAndUndoneWhenItIsForgotten()
    {
        // Reading CellType below is what resolves the type and moves the cell, so the position is
        // checked only after that read.
        BattleGridCellComponent cell = Cell(0, 0, 2);

        Assert.Equal("Raised", cell.CellType!.GetName());
        Assert.Same(cell.CellType, cell.CellType);
        Assert.True(cell.IsPositionOffset);
        Assert.Equal(new Vector3(0, 1, 0), cell.transform.position);

        // Forgetting and resolving again must leave y at 1; if the first offset were not undone
        // before the second was applied, y would be 2.
        cell.ClearSettings();
        Assert.NotNull(cell.CellType);
        Assert.Equal(new Vector3(0, 1, 0), cell.transform.position);

        // Ground has no offset, so the cell has to return from y = 1 to exactly zero.
        cell.cellTypeID = 0;
        cell.ClearSettings();
        Assert.Equal("Ground", cell.CellType!.GetName());
        Assert.False(cell.IsPositionOffset);
        Assert.Equal(Vector3.zero, cell.transform.position);
    }

    [Fact]
    public void ARandomCellKeepsTheTypeItsOneRollPicked()
    {
        // With chances of 50 and 50, the roll of 75 passes Ground's share and lands on Rock. A
        // second roll would give 10, hence Ground, so an unwanted reroll shows both in the type
        // name and in the number of rolls left.
        var rolls = new Queue<float>([75, 10, 10]);
        // Replaces the random source by a registered function that ignores its range and hands out
        // the queued numbers; the wrapper settings must name the same class and function.
        EngineFunctionRegistry.Register("CellTypeRolls", "Next", (Func<float, float, float>)((_, _) => rolls.Dequeue()));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper { useCustomRandomNumber = true, randomNumberClassName = "CellTypeRolls", randomNumberFloatFunctionName = "Next" };
        BattleGridCellComponent cell = Cell(0, 0, 4);

        Assert.Equal("Rock", cell.CellType!.GetName());
        Assert.True(cell.IsBlocked);
        Assert.Equal("Rock", cell.CellType!.GetName());
        Assert.Equal(2, rolls.Count);
        // The search goes by the picked type, not by ID 4: the cell counts as Rock and is missing
        // from the Ground cells. Listing type 1 twice still returns it once.
        Assert.Equal(["0,0"], TestGrid.Slots(BattleGridHelper.GetCellsOfType(grid, [1, 1], null)));
        Assert.Equal(["0,1", "0,2", "1,0"], TestGrid.Slots(BattleGridHelper.GetCellsOfType(grid, [0], c => c.row < 2).Take(3)));
    }

    /// <summary>
    /// The cell's passable flag is true in each case, yet the second row expects false: without own
    /// settings, Rock's flags decide alone. The last row shows that blocked and passable are
    /// independent, as a cell can be both.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, true)]
    [InlineData(1, false, false, true, false)]
    [InlineData(1, true, false, false, true)]
    [InlineData(0, true, true, true, true)]
    public void OwnFlagsReplaceTheTypesWhollyWhenTheCellHasThem(int typeID, bool own, bool blocked, bool isBlocked, bool isPassable)
    {
        BattleGridCellComponent cell = Cell(1, 1, typeID);
        cell.ownBlockedSettings = own;
        cell.blocked = blocked;
        cell.passable = true;

        Assert.Equal((isBlocked, isPassable), (cell.IsBlocked, cell.IsPassable));
    }

    [Fact]
    public void DeploymentFollowsTheSideTheFactionAndTheRequirement()
    {
        Combatant hero = Hero();
        Combatant enemy = Of(Enemies);
        Combatant ally = Of(Allies);
        var deployment = new GridDeploymentCell();
        // Answers in the order hero, ally, enemy. It changes the one shared deployment, so a
        // requirement switched on later also applies to the calls after it.
        bool[] Admits(GridDeploymentType type, int faction = 0)
        {
            deployment.type = type;
            deployment.factionID = faction;
            return [deployment.CanDeploy(hero), deployment.CanDeploy(ally), deployment.CanDeploy(enemy)];
        }

        Assert.Equal([false, false, false], Admits(GridDeploymentType.None));
        Assert.Equal([true, false, false], Admits(GridDeploymentType.Player));
        Assert.Equal([true, true, false], Admits(GridDeploymentType.Ally));
        Assert.Equal([false, false, true], Admits(GridDeploymentType.Enemy));
        Assert.Equal([true, true, true], Admits(GridDeploymentType.All));
        Assert.Equal([false, true, false], Admits(GridDeploymentType.Faction, Allies));

        // The requirement comes on top of the side: while the variable "open" is unset even All
        // admits nobody, and setting it to true admits the three again.
        deployment.useRequirements = true;
        deployment.requirement = new SimpleCombatantRequirement
        {
            condition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool }] },
        };
        Assert.Equal([false, false, false], Admits(GridDeploymentType.All));
        Halvex.Game.Variables.Set("open", true);
        Assert.Equal([true, true, true], Admits(GridDeploymentType.All));
    }

    [Fact]
    public void ACellDeploysByItsTypeOrItsOwnSettingsOnlyWhenOpenAndFree()
    {
        Combatant hero = Hero();
        BattleGridCellComponent camp = Cell(0, 0, 3);
        BattleGridCellComponent ground = Cell(0, 1, 0);

        Assert.True(camp.IsDeployment && camp.CanDeploy(hero));
        Assert.False(ground.IsDeployment || ground.CanDeploy(hero));
        Assert.False(camp.CanDeploy(Of(Enemies)));

        ground.ownDeployment = true;
        ground.deployment = new GridDeploymentCell { type = GridDeploymentType.All };
        Assert.True(ground.CanDeploy(hero));
        // The deployment still admits everyone; the cell's own blocked flag alone turns the hero
        // away.
        ground.ownBlockedSettings = ground.blocked = true;
        Assert.False(ground.CanDeploy(hero));

        // The hero was admitted to this cell above, so the occupant is the only reason for the
        // refusal now.
        camp.SetCombatant(Of(Enemies), false);
        Assert.False(camp.CanDeploy(hero));
    }

    [Fact]
    public void TurnEventsComeFromTheTypeFirstAndAnyEventsJoinEveryRequest()
    {
        BattleGridCellComponent camp = Cell(0, 0, 3);
        var own = new GridCellEvent { type = GridCellEventType.GameEvent, startType = GridCellEventStartType.Any };
        var moveTo = new GridCellEvent { type = GridCellEventType.GameEvent, startType = GridCellEventStartType.MoveTo };
        camp.cellEvent = [own, moveTo];
        // Taken from the resolved settings so that the same instance can be compared with what the
        // cell reports.
        GridCellEvent typeEvent = camp.Settings!.cellEvent[0];
        GridCellEvent[] Events(GridCellEventStartType startType)
        {
            var calls = new List<GridCellEventCall>();
            camp.GetCellEvents(calls, startType);
            Assert.All(calls, call => Assert.Same(camp, call.cell));
            return [.. calls.Select(call => call.settings)];
        }

        // The type's StartTurn event matches directly and own joins because its start type is Any,
        // while moveTo stays out. Asking for EndTurn leaves only own, and asking for Any returns
        // the three, the type's event ahead of the cell's own in array order.
        Assert.Equal([typeEvent, own], Events(GridCellEventStartType.StartTurn));
        Assert.Equal([own], Events(GridCellEventStartType.EndTurn));
        Assert.Equal([typeEvent, own, moveTo], Events(GridCellEventStartType.Any));
        Assert.True(camp.HasEvents);
        Assert.False(Cell(1, 0, 0).HasEvents);
    }

    [Fact]
    public void OwnEventsAndTheRequirementAreStoredAsPlainDataFilesAndReadBackEqual()
    {
        BattleGridCellComponent cell = Cell(0, 0, 0);
        // The nested ability initializer sets values on the ability object the event already has,
        // so that object must not be null.
        cell.cellEvent =
        [
            new GridCellEvent { type = GridCellEventType.StatusEffect, startType = GridCellEventStartType.EndTurn, statusEffect = new StatusEffectCast { effectID = 2, effectCast = EffectCast.Add } },
            new GridCellEvent { type = GridCellEventType.Ability, animateAbility = false, factionID = 1, ability = { abilityID = 3, level = 2 } },
        ];
        cell.ownDeployment = true;
        cell.deployment = new GridDeploymentCell
        {
            type = GridDeploymentType.Faction,
            useRequirements = true,
            requirement = new SimpleCombatantRequirement { needed = Needed.One, useObjectVariable = true },
        };

        // Fills the serialized files from the live events and the requirement; they are read right
        // after this.
        cell.BeforeSave();

        HalvexDataFile events = cell.serialize_cellEvent!;
        HalvexDataFile requirement = cell.deployment.serialize_requirement!;
        Assert.False(events.encrypted);
        Assert.StartsWith("<cellEvents", events.GetXML().TrimStart(), StringComparison.Ordinal);
        Assert.StartsWith("<requirement", requirement.GetXML().TrimStart(), StringComparison.Ordinal);

        var copyObject = new GameObject("Copy");
        // The copy stays inactive until its files are assigned, because activating it is what
        // reads them back. Activated earlier, it would find nothing to load.
        copyObject.SetActive(false);
        BattleGridCellComponent copy = copyObject.AddComponent<BattleGridCellComponent>();
        copy.serialize_cellEvent = new HalvexDataFile("cellEvents", false) { xmlData = events.GetXML() };
        copy.deployment = new GridDeploymentCell { useRequirements = true, serialize_requirement = new HalvexDataFile("requirement", false) { xmlData = requirement.GetXML() } };
        copyObject.SetActive(true);

        // Loading consumes the files: both references are null afterwards and only the live data
        // remains.
        Assert.Null(copy.serialize_cellEvent);
        Assert.Null(copy.deployment.serialize_requirement);
        Assert.Equal(cell.cellEvent.Select(Xml), copy.cellEvent.Select(Xml));
        Assert.Equal(Xml(cell.deployment.requirement!), Xml(copy.deployment.requirement!));
    }

    [Fact]
    public void ACellWithoutOwnEventsStoresAnEmptyListAndAFileWithoutTheKeyGivesNone()
    {
        BattleGridCellComponent cell = Cell(0, 0, 0);
        cell.BeforeSave();
        Assert.Contains("cellEvents", cell.serialize_cellEvent!.GetXML(), StringComparison.Ordinal);

        // Starts with one event so that the load has something to replace: a file lacking the key
        // must empty the list, not leave the old event in place.
        cell.cellEvent = [new GridCellEvent()];
        cell.serialize_cellEvent = new DataObject().GetDataFile("cellEvents", false);
        cell.AfterLoad();

        Assert.Empty(cell.cellEvent);
    }

    [Fact]
    public void TheGridShowsHidesAndRemovesItsCellsTemplatesSkippingEmptySlots()
    {
        Halvex.BattleGridCellTypes!.data[0].singleCellType!.prefab.prefab = new GameObject("Tile");
        // Leaves a hole in the grid, so showing the templates has to skip it and gives 8 instances
        // for the 9 slots.
        EngineObject.DestroyImmediate(grid.GetCell(1, 1)!.gameObject);
        BattleGridCellComponent cell = Cell(0, 0, 0);

        grid.ShowGridPrefabs();
        GameObject tile = cell.PrefabInstance!;
        Assert.Same(cell.transform, tile.transform.parent);
        Assert.Equal(8, grid.GetComponentsInChildren<BattleGridCellComponent>().Count(c => c.PrefabInstance != null));

        grid.HideGridPrefabs();
        // Showing a single cell after the grid was hidden neither creates a second instance nor
        // reactivates the existing one.
        cell.ShowPrefab();
        Assert.Same(tile, cell.PrefabInstance);
        Assert.False(tile.activeSelf);

        grid.RemoveGridPrefabs();
        Assert.Null(cell.PrefabInstance);
        // The cell drops its reference at once, but the tile object itself is only checked as gone
        // after a frame has passed.
        Frames(1);
        Assert.True(EngineObject.IsMissing(tile));
    }

    /// <summary>
    /// Writes data under a fixed key, so two objects with equal content give equal strings and can
    /// be compared without their own equality.
    /// </summary>
    private static string Xml(IBaseData data) => data.GetData().GetDataFile("x", false).GetXML();

    [Fact]
    public void AReplacingLookHidesTheTileWhileShownAndItsTemplateStaysForTheNextTime()
    {
        Halvex.BattleGridCellTypes!.data[0].singleCellType!.prefab.prefab = Tile("Tile");
        BattleGridCellComponent cell = Cell(0, 0, 0);
        cell.ShowPrefab();
        BattleGridHighlightSettings settings = Halvex.Battle.Settings!.gridHighlights;
        // The move range highlight is only enabled; the template it shows comes from the area
        // highlight's settings, as the "Range" name check at the end confirms.
        settings.moveRangeHighlight.enable = true;
        settings.areaHighlight.usePrefab = true;
        settings.areaHighlight.replaceCellPrefab = true;
        settings.areaHighlight.prefab = new GridCellPrefab { prefab = Tile("Range") };
        MeshRenderer tile = cell.PrefabInstance!.GetComponent<MeshRenderer>()!;

        BattleGridHelper.Highlight(cell, GridHighlightType.MoveRange);
        GameObject shown = cell.HighlightPrefabInstance!;
        Assert.Equal((false, true), (tile.enabled, shown.GetComponent<MeshRenderer>()!.enabled));

        // Stopping swaps the renderers back but keeps the highlight instance, which the next
        // highlight reuses. The final search includes inactive objects, so a leftover duplicate
        // would be found too.
        BattleGridHelper.StopHighlight(cell, GridHighlightType.MoveRange);
        Assert.Equal((true, false), (tile.enabled, shown.GetComponent<MeshRenderer>()!.enabled));

        BattleGridHelper.Highlight(cell, GridHighlightType.MoveRange);
        Assert.Same(shown, cell.HighlightPrefabInstance);
        Assert.Single(cell.GetComponentsInChildren<MeshRenderer>(true), r => r.gameObject.name.StartsWith("Range", StringComparison.Ordinal));
    }

    /// <summary>
    /// Carries a MeshRenderer because the test tells shown from hidden by the renderer's enabled
    /// flag.
    /// </summary>
    private static GameObject Tile(string name)
    {
        GameObject tile = new(name);
        tile.AddComponent<MeshRenderer>();
        return tile;
    }
}
