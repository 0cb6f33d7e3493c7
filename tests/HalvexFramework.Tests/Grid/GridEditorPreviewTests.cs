/*
 * Checks which template copies the editor drawing puts under a grid's cells, when it adds none and
 * how they are taken away again. Each test opens a headless fixture first, since the grid and its
 * cell types are reached through the global Halvex. Grid then replaces those cell types and
 * switches all three editor options on, and Shown reduces the three remaining cells to template
 * names that one assert can compare.
 */
using Engine.Objects;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

// The editor's view of a 2 × 2 grid with one slot deleted: cell type 0 has a play template "Tile" and an editor
// template "Marker", type 1 is random with its own template "Any". The editor works outside play.
public sealed class GridEditorPreviewTests
{
    private static BattleGridComponent Grid(HeadlessFixture fixture)
    {
        TestGrid.Start(fixture, BattleGridType.Square);
        var single = new BattleGridCellType("Ground");
        single.singleCellType!.prefab.prefab = new GameObject("Tile");
        single.singleCellType.editorPrefab = new GameObject("Marker");
        var random = new BattleGridCellType("Random") { isRandomCellType = true, randomCellType = new BattleGridCellTypeRandom() };
        random.randomCellType.prefab.prefab = new GameObject("Any");
        Halvex.BattleGridCellTypes!.data = [single, random];
        // Runs after the list is replaced. From here a cell finds Ground under ID 0 and Random
        // under ID 1.
        Halvex.BattleGridCellTypes.SetRealIDs();
        BattleGridComponent grid = TestGrid.Build(2, 2, (r, c) => r == 1 && c == 0);
        grid.GetCell(1, 1)!.cellTypeID = 1;
        (grid.showEditorGrid, grid.showEditorPrefabs, grid.showEditorUnselected) = (true, true, true);
        return grid;
    }

    // The template each cell shows, without the copy's suffix; empty for none.
    private static string[] Shown(BattleGridComponent grid) =>
        [.. new[] { (0, 0), (0, 1), (1, 1) }.Select(s => grid.GetCell(s.Item1, s.Item2)!.PrefabInstance?.name.Split('(')[0] ?? string.Empty)];

    [Fact]
    public void TheDrawShowsEveryCellsEditorTemplateOnceAndTheDestroyTakesThemAtOnce()
    {
        using var fixture = new HeadlessFixture(startEngine: false);
        BattleGridComponent grid = Grid(fixture);

        grid.EditorDraw();
        GameObject marker = grid.GetCell(0, 0)!.PrefabInstance!;
        // Marker wins over the play template Tile on both cells of type 0. The random type has no
        // editor template, so its play template Any is shown instead.
        Assert.Equal(["Marker", "Marker", "Any"], Shown(grid));
        Assert.Same(grid.GetCell(0, 0)!.transform, marker.transform.parent);
        Assert.True(grid.editorPrefabsShowing);
        // Later draws keep what is shown: a template taken away by hand stays away until the next destroy.
        EngineObject.DestroyImmediate(marker);
        grid.EditorDraw();
        Assert.Null(grid.GetCell(0, 0)!.PrefabInstance);

        // Fetched before the destroy, because the cell no longer leads to the copy afterwards.
        GameObject other = grid.GetCell(0, 1)!.PrefabInstance!;
        grid.EditorDestroyPrefabs();
        Assert.True(EngineObject.IsMissing(other));
        Assert.Equal(["", "", ""], Shown(grid));
        Assert.False(grid.editorPrefabsShowing);

        // The destroy resets the hand-made gap too, so this draw gives cell (0,0) its Marker
        // again.
        grid.EditorDraw();
        Assert.Equal(["Marker", "Marker", "Any"], Shown(grid));
    }

    /// <summary>
    /// Each row breaks exactly one condition: the first three turn off one switch, the last leaves
    /// all on but starts the engine.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void TheDrawShowsNothingUnlessAllThreeSwitchesAreOnOutsidePlay(bool showGrid, bool showPrefabs, bool unselected, bool playing)
    {
        using var fixture = new HeadlessFixture(startEngine: playing);
        BattleGridComponent grid = Grid(fixture);
        (grid.showEditorGrid, grid.showEditorPrefabs, grid.showEditorUnselected) = (showGrid, showPrefabs, unselected);

        grid.EditorDraw();

        Assert.Equal(["", "", ""], Shown(grid));
        Assert.False(grid.editorPrefabsShowing);
    }

    [Fact]
    public void AGridWithoutRowsStaysUnmarked()
    {
        using var fixture = new HeadlessFixture(startEngine: false);
        TestGrid.Start(fixture, BattleGridType.Square);
        // Made without TestGrid.Build, so the component has no rows at all.
        BattleGridComponent grid = new GameObject("Empty").AddComponent<BattleGridComponent>();

        // Called directly, not through EditorDraw, so the three switches are not set here. Both
        // calls must get through a grid without cells without throwing.
        grid.EditorShowPrefabs();
        grid.EditorDestroyPrefabs();

        Assert.False(grid.editorPrefabsShowing);
    }
}
