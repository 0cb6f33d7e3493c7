/*
 * Loads the sample project and checks its settings for moving, turning and aiming on the grid,
 * then the order of the Hero Menu. Nothing is played here: the values are read straight from
 * Halvex after Initialize, so a change to the sample data alone can make the test fail.
 */
using HalvexFramework.Grid;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Grid;

// The sample's grid commands: the move mode (cancel, costs in its box), orientation and target cells, their looks,
// and the Hero Menu's Move and Turn before Auto.
public sealed class SampleGridCommandsTests : HeadlessFixture
{
    public SampleGridCommandsTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheSampleMovesTurnsAndAimsOnTheGridAndTheHeroMenuOffersIt()
    {
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        Assert.Equal((true, true, true), (grid.moveCommand.allowCancel, grid.moveCommand.showInfo, grid.targetCellSelection.allowCancel));
        Assert.Equal("%un walks here when the walk's turn comes; an Attack chosen before it still reaches from the cell left: % of %r", LanguageTexts.Text(grid.moveCommand.info!.infoText));
        Assert.True(grid.orientationSelection.onlyNeighbourCells);

        BattleGridHighlightSettings looks = Halvex.BattleSystem.gridHighlights;
        // The type's name is passed as the message, so a failure tells which highlight is switched
        // off.
        Assert.All(new[] { GridHighlightType.MoveRange, GridHighlightType.MovePath, GridHighlightType.MoveSelection, GridHighlightType.NoMoveSelection,
            GridHighlightType.TargetCellSelection, GridHighlightType.OrientationSelection }, type => Assert.True(looks.IsEnabled(type), type.ToString()));
        Assert.True(looks.movePathHighlight.HighlightSetting!.useLineRenderer);
        Assert.True(looks.moveRangeHighlight.HighlightSetting!.line!.enclosedCells);

        BMItemType[] hero = [.. Halvex.BattleMenus!.Get(0)!.item.Select(i => i.type)];
        // Positions are counted from the AI ruleset entry, so entries added before it do no harm.
        // With it at 3, Move must be at 4 and Turn at 5, while Auto may be anywhere from 6 on.
        int rules = Array.IndexOf(hero, BMItemType.AIRuleset);
        Assert.Equal((rules + 1, rules + 2), (Array.IndexOf(hero, BMItemType.GridMove), Array.IndexOf(hero, BMItemType.GridOrientation)));
        Assert.True(Array.IndexOf(hero, BMItemType.Auto) > rules + 2);
    }
}
