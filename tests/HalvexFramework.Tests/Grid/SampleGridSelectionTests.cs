using HalvexFramework.Grid;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Grid;

// The sample's placement (heroes in group order, no dialog, turned after each, "Place %un") and examine (cancel, a
// cell info box at the cell, the Monster Book box of a monster on accept, R and T for its move and attack range).
public sealed class SampleGridSelectionTests : HeadlessFixture
{
    public SampleGridSelectionTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void ThePlacementTakesTheHeroesInOrderAndTurnsEach()
    {
        GridCombatantPlacementSettings placement = Halvex.BattleSystem!.gridSettings.combatantPlacement;

        Assert.Equal((false, false, true, true), (placement.showSelection, placement.selectBattleGroup, placement.selectOrientation, placement.showInfo));
        Assert.Equal("Place %un on a lit Camp cell no one holds (a dark red cell is refused): Enter places, Escape asks to leave",
            LanguageTexts.Text(placement.info!.infoText));
        Assert.Equal(("%cn already holds this cell: place %un on a lit Camp cell no one holds", "%un can't be placed on %n, only on a lit Camp cell no one holds"),
            (LanguageTexts.Text(placement.heldCellText), LanguageTexts.Text(placement.refusedCellText)));
        Assert.Equal(HalvexFramework.Utilities.TypeSorting.None, placement.combatantSorter.sorting);
    }

    // A resting pointer leaves the cursor to the keys, the arrows go as the board is seen, a refused Enter is heard,
    // and the turning step says what to do.
    [Fact]
    public void TheCellCursorFollowsAMovingPointerAndTheSeenBoardAndTheTurnHasACaption()
    {
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;

        Assert.NotNull(grid.cellSelection.failAudio);
        Assert.Equal((true, true, true), (grid.cellSelection.mouseHoverSelect, grid.cellSelection.mouseMoveOnly, grid.cellSelection.useCameraDirection));
        Assert.True(grid.orientationSelection.showInfo);
        Assert.Equal("Turn %un: the arrows choose the facing, Enter keeps it", LanguageTexts.Text(grid.orientationSelection.info!.infoText));
    }

    [Fact]
    public void TheExamineShowsTheCellInItsOwnBoxTheMonsterBookOnAcceptAndRangesOnRAndT()
    {
        GridExamineSettings examine = Halvex.BattleSystem!.gridSettings.examine;

        Assert.Equal((true, false, true, true), (examine.allowCancel, examine.alwaysActive, examine.showMoveRange, examine.showAttackRange));
        GridCellInfoChoice cell = Assert.Single(examine.cellInfo);
        // Its own box in a fixed place: at the cell it covered a neighbour's plate.
        Assert.Equal((false, "Cell Info"), (cell.atCellObject, Halvex.GUIBoxes!.Get(cell.guiBoxID)!.name));
        Assert.Equal("%n (move cost %)\n%cn", LanguageTexts.Text(cell.infoText));
        GridExamineBestiaryChoice book = Assert.Single(examine.combatantInfoDisplay);
        Assert.Equal((false, false, false, false, true), (book.autoShow, book.useCallKey, book.showForPlayer, book.showForAllies, book.showForEnemies));
        Assert.NotEmpty(book.entryInfo.page);
        Assert.Equal(("Move Range", "Attack Range"), (Halvex.InputKeys!.GetName(examine.moveRangeKeyID), Halvex.InputKeys.GetName(examine.attackRangeKeyID)));
        BattleGridHighlightSettings looks = Halvex.BattleSystem.gridHighlights;
        Assert.All(new[] { GridHighlightType.Placement, GridHighlightType.PlacementSelection, GridHighlightType.NoPlacementSelection,
            GridHighlightType.ExamineSelection, GridHighlightType.ExamineSelectionBlocked, GridHighlightType.ExamineMoveRange, GridHighlightType.ExamineUseRange },
            type => Assert.True(looks.IsEnabled(type), type.ToString()));
    }
}
