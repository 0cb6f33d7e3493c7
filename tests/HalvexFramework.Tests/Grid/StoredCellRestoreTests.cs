/*
 * Checks that a StoredCell puts a combatant back on its cell with its facing, also after a save
 * and load, and that a restore which cannot succeed leaves the combatant where it stands. Both
 * tests draw a small map through the base fixture, store the hero, move it away and only then
 * restore.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

public sealed class StoredCellRestoreTests : GridMoveFixture
{
    [Fact]
    public void ARestoredCombatantStandsOnItsStoredCellFacingItsStoredDirectionAgain()
    {
        Combatant hero = Draw(3, ". . .", ". U .", ". . .");
        hero.GameObject = new GameObject("Hero");
        hero.GameObject.transform.eulerAngles = new Vector3(0, 90, 0);
        hero.Grid.Stored.Store(hero);
        var loaded = new StoredCell();
        loaded.LoadGame(hero.Grid.Stored.SaveGame());

        // Cell and facing are both changed first, so the asserts pass only if Restore brings them
        // back.
        hero.Grid.Cell = Cell(0, 0);
        hero.GameObject.transform.eulerAngles = Vector3.zero;
        loaded.Restore(hero);

        Assert.Same(Cell(1, 1), hero.Grid.Cell);
        Assert.Equal(Cell(1, 1).transform.position, hero.GameObject.transform.position);
        Assert.Equal(90, hero.GameObject.transform.eulerAngles.y, 3);
        Assert.True(loaded.IsStored);
    }

    [Fact]
    public void NothingIsRestoredOntoATakenOrBlockedCellOrWithoutAGrid()
    {
        Combatant hero = Draw(3, "U . .");
        hero.Grid.Stored.Store(hero);
        hero.Grid.Cell = Cell(0, 2);

        Combatant imp = Monster();
        imp.Grid.Cell = Cell(0, 0);
        hero.Grid.Stored.Restore(hero);
        Assert.Same(Cell(0, 2), hero.Grid.Cell);

        // With the imp gone, the block is the only obstacle left.
        imp.Grid.Cell = null;
        TestGrid.Block(Cell(0, 0));
        hero.Grid.Stored.Restore(hero);
        Assert.Same(Cell(0, 2), hero.Grid.Cell);

        // This takes the block out of play, leaving the missing grid as the only obstacle.
        Cell(0, 0).ownBlockedSettings = false;
        Battle.Grid = null;
        hero.Grid.Stored.Restore(hero);
        Assert.Same(Cell(0, 2), hero.Grid.Cell);
    }
}
