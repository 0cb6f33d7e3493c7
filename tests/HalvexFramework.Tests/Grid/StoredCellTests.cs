/*
 * Checks what a StoredCell keeps of a combatant, a cube coordinate and a direction, through
 * storing, saving, loading and clearing. The constructor starts the framework with a hexagonal
 * grid and registers the linked grid side, and each storing test then builds its grid and places a
 * hero. The loading test needs no grid, since it feeds hand-made data.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using static HalvexFramework.Tests.Grid.TestGrid;

namespace HalvexFramework.Tests.Grid;

public sealed class StoredCellTests : HeadlessFixture
{
    private readonly LinkedGridSide side = new();

    public StoredCellTests()
    {
        Start(this, BattleGridType.Hexagonal, false, HexagonalGridType.VerticalEven);
        Use<ICombatantGridSide>(side);
    }

    [Fact]
    public void AStoredCellAndFacingSurviveTheSaveInANewCombatant()
    {
        BattleGridComponent grid = Build(6, 6);
        // Cube coordinates of a hexagon sum to zero, here 2 - 3 + 1.
        BattleGridCellComponent cell = grid.GetCell(new CubeCoord(2, -3, 1))!;
        Combatant hero = TestCombatants.At(new GameObject("Hero"));
        // A hexagon's directions are 60 degrees apart, so 240 degrees is direction 4.
        hero.GameObject!.transform.eulerAngles = new Vector3(0, 240, 0);
        cell.SetCombatant(hero, false);
        var stored = new StoredCell();

        stored.Store(hero);
        var loaded = new StoredCell();
        loaded.LoadGame(stored.SaveGame());

        Assert.True(loaded.IsStored);
        Assert.Equal(new Vector3(2, -3, 1), loaded.Coord);
        Assert.Equal(4, loaded.Direction);
        Assert.Same(cell, grid.GetCell(CubeCoord.FromVector3(loaded.Coord)));
    }

    [Fact]
    public void StoringACombatantOnNoCellKeepsWhatWasStored()
    {
        BattleGridComponent grid = Build(3, 3);
        Combatant hero = TestCombatants.At(new GameObject("Hero"));
        grid.GetCell(1, 1)!.SetCombatant(hero, false);
        var stored = new StoredCell();
        stored.Store(hero);

        // The hero now has no cell, so neither this Store nor the one with null may overwrite the
        // first coordinate.
        grid.GetCell(1, 1)!.SetCombatant(null, false);
        stored.Store(hero);
        stored.Store(null);

        Assert.True(stored.IsStored);
        Assert.Equal(grid.GetCell(1, 1)!.CubeCoord.ToVector3(), stored.Coord);

        var never = new StoredCell();
        never.Store(TestCombatants.Make());
        Assert.False(never.IsStored);
    }

    [Fact]
    public void LoadingKeepsWhatTheDataLacksAndAShortCoordinateIsZero()
    {
        var stored = new StoredCell();
        DataObject full = new();
        full.Set("isStored", true);
        // The fourth number is surplus: Coord becomes (1, -2, 1).
        full.Set("coord", new[] { 1f, -2f, 1f, 9f });
        full.Set("direction", 3);
        DataObject shortCoord = new();
        // Two numbers give zero as a whole, not (5, -5, 0), while the absent flag and direction
        // stay true and 3.
        shortCoord.Set("coord", new[] { 5f, -5f });

        stored.LoadGame(full);
        Assert.Equal((true, new Vector3(1, -2, 1), 3), (stored.IsStored, stored.Coord, stored.Direction));
        stored.LoadGame(null);
        stored.LoadGame(new DataObject());
        Assert.Equal((true, new Vector3(1, -2, 1), 3), (stored.IsStored, stored.Coord, stored.Direction));
        stored.LoadGame(shortCoord);
        Assert.Equal((true, Vector3.zero, 3), (stored.IsStored, stored.Coord, stored.Direction));

        // The coordinate is already zero here, so it is filled again to let Clear prove its reset.
        stored.LoadGame(full);
        stored.Clear();
        Assert.Equal((false, Vector3.zero, 0), (stored.IsStored, stored.Coord, stored.Direction));
        Assert.True(stored.SaveGame().Get("coord", out float[] coord));
        Assert.Equal([0f, 0f, 0f], coord);
    }
}
