/*
 * Checks how the highlight settings choose the look of a cell, hide looks while the pointer is
 * over a box and let them blink. GetSelectionHighlight and GetCombatantCellHighlight map a cell or
 * combatant to the highlight type of its side, and IsHidden answers for one type. Tick passes the
 * hiding on to the grid and moves the blinking forward, so it has to run after a change of the
 * pointer or a new frame. The tests change the running battle's own settings object, on which the
 * constructor has switched combatant selections on.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Grid;

// Aria (the player's) on (1,1), Imp (no enemy of hers) on (1,2), (0,0) empty.
public sealed class GridHighlightSettingsTests : BattleFixture
{
    private readonly BattleGridHighlightSettings settings;
    private readonly TurnCombatant aria;
    private readonly TurnCombatant imp;

    public GridHighlightSettingsTests()
    {
        Start(BattleGridType.Square, false);
        UseGrid(3);
        settings = Halvex.Battle.Settings!.gridHighlights;
        aria = Player();
        imp = Other();
        aria.Grid.Cell = Cell(1, 1);
        imp.Grid.Cell = Cell(1, 2);
        settings.useCombatantSelections = true;
    }

    /// <summary>
    /// The sides have no separate look for a refused selection: NoMoveSelection on Aria's cell
    /// becomes MoveSelectionPlayer, just as MoveSelection does, and ExamineSelectionBlocked on the
    /// Imp's becomes ExamineSelectionAlly.
    /// </summary>
    [Theory]
    [InlineData(GridHighlightType.MoveSelection, 1, 1, true, GridHighlightType.MoveSelectionPlayer)]
    [InlineData(GridHighlightType.NoMoveSelection, 1, 1, true, GridHighlightType.MoveSelectionPlayer)]
    [InlineData(GridHighlightType.NoPlacementSelection, 1, 2, true, GridHighlightType.PlacementSelectionAlly)]
    [InlineData(GridHighlightType.OrientationSelection, 1, 2, true, GridHighlightType.OrientationSelectionAlly)]
    [InlineData(GridHighlightType.NoTargetCellSelection, 1, 1, true, GridHighlightType.TargetCellSelectionPlayer)]
    [InlineData(GridHighlightType.ExamineSelectionBlocked, 1, 2, true, GridHighlightType.ExamineSelectionAlly)]
    // The side's look disabled, an empty cell, a type without variants, or combatant selections off: unchanged.
    [InlineData(GridHighlightType.MoveSelection, 1, 2, false, GridHighlightType.MoveSelection)]
    [InlineData(GridHighlightType.MoveSelection, 0, 0, true, GridHighlightType.MoveSelection)]
    [InlineData(GridHighlightType.MoveRange, 1, 1, true, GridHighlightType.MoveRange)]
    [InlineData(GridHighlightType.UseRange, 1, 2, true, GridHighlightType.UseRange)]
    public void ASelectionOnACombatantsCellTakesTheLookOfItsSide(GridHighlightType type, int row, int column, bool sideEnabled, GridHighlightType expected)
    {
        // The player's look is on in each row, so sideEnabled matters for the Imp's cell alone.
        // With it off, MoveSelection on (1,2) comes back unchanged.
        settings.combatantSelectionPlayer = new GridHighlight { enable = true };
        settings.combatantSelectionAlly = new GridHighlight { enable = sideEnabled };

        Assert.Equal(expected, settings.GetSelectionHighlight(type, Cell(row, column)));
        // With the main switch off, each row must give back the type it was asked for, whatever
        // stands on the cell.
        settings.useCombatantSelections = false;
        Assert.Equal(type, settings.GetSelectionHighlight(type, Cell(row, column)));
    }

    /// <summary>
    /// A turn-ended look needs three things: its main switch, its own enable and a combatant in
    /// AfterTurn. If one is missing, the plain look of the side is used, provided that one is
    /// enabled.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, CombatantTurnState.InTurn, "CellPlayer", "CellAlly")]
    [InlineData(true, true, true, true, CombatantTurnState.AfterTurn, "CellPlayerTurnEnded", "CellAllyTurnEnded")]
    // Turn-ended looks off, or the side's disabled: the plain one.
    [InlineData(true, false, true, true, CombatantTurnState.AfterTurn, "CellPlayer", "CellAlly")]
    [InlineData(true, true, true, false, CombatantTurnState.AfterTurn, "CellPlayer", "CellAlly")]
    [InlineData(true, true, false, true, CombatantTurnState.AfterTurn, "CellPlayerTurnEnded", "None")]
    [InlineData(false, true, true, true, CombatantTurnState.AfterTurn, "None", "None")]
    public void CombatantCellsShowTheSideAndAFinishedTurn(bool useCells, bool useTurnEnded, bool allyEnabled, bool endedEnabled,
        CombatantTurnState state, string player, string ally)
    {
        settings.useCombatantCells = useCells;
        settings.useTurnEndedCombatantCells = useTurnEnded;
        settings.combatantCellPlayer = new GridHighlight { enable = true };
        settings.combatantCellAlly = new GridHighlight { enable = allyEnabled };
        settings.combatantCellPlayerTurnEnded = new GridHighlight { enable = endedEnabled };
        // The ally's ended look also depends on allyEnabled. In the fifth row both of the Imp's
        // looks are off, so it gets None while Aria still shows CellPlayerTurnEnded.
        settings.combatantCellAllyTurnEnded = new GridHighlight { enable = endedEnabled && allyEnabled };
        aria.Battle.TurnState = state;
        imp.Battle.TurnState = state;

        // The rows hold the names of the enum values, hence the comparison as text.
        Assert.Equal((player, ally), (settings.GetCombatantCellHighlight(aria).ToString(), settings.GetCombatantCellHighlight(imp).ToString()));
        // No combatant gives no highlight, whatever the switches say.
        Assert.Equal(GridHighlightType.None, settings.GetCombatantCellHighlight(null));
    }

    /// <summary>
    /// The kept type is often a close relative of the hidden one, to show where an option ends:
    /// uiHidesUseRange covers UseRange but not ExamineUseRange, which uiHidesExamine hides in its
    /// own row.
    /// </summary>
    [Theory]
    [InlineData("uiHidesCombatantCells", GridHighlightType.CellPlayer, GridHighlightType.CellPlayerTurnEnded)]
    [InlineData("uiHidesCombatantSelections", GridHighlightType.MoveSelectionEnemy, GridHighlightType.MoveSelection)]
    [InlineData("uiHidesPlacement", GridHighlightType.NoPlacementSelection, GridHighlightType.PlacementSelectionPlayer)]
    [InlineData("uiHidesMoveCommand", GridHighlightType.MovePath, GridHighlightType.ExamineMoveRange)]
    [InlineData("uiHidesAvailableTarget", GridHighlightType.AvailableTargetAlly, GridHighlightType.TargetCellSelection)]
    [InlineData("uiHidesTargetCell", GridHighlightType.NoTargetCellSelection, GridHighlightType.TargetCellSelectionAlly)]
    [InlineData("uiHidesOrientation", GridHighlightType.OrientationSelection, GridHighlightType.OrientationSelectionPlayer)]
    [InlineData("uiHidesMarkedCell", GridHighlightType.MarkedCell, GridHighlightType.SelectingPlayer)]
    [InlineData("uiHidesUseRange", GridHighlightType.UseRange, GridHighlightType.ExamineUseRange)]
    [InlineData("uiHidesAffectRange", GridHighlightType.AffectRange, GridHighlightType.UseRange)]
    [InlineData("uiHidesExamine", GridHighlightType.ExamineUseRange, GridHighlightType.ExamineSelectionAlly)]
    [InlineData("uiHidesSelectingCombatant", GridHighlightType.SelectingEnemy, GridHighlightType.MarkedCell)]
    public void EachHideOptionHidesItsTypesOnlyWhileThePointerIsOverABox(string option, GridHighlightType hidden, GridHighlightType kept)
    {
        // The option is found by its field name, so renaming one of these fields compiles but
        // makes the test throw here. The row's option is the single one switched on.
        typeof(BattleGridHighlightSettings).GetField(option)!.SetValue(settings, true);

        // The option alone hides nothing; the pointer has to be over a box as well.
        Assert.False(settings.IsHidden(hidden));
        Halvex.GUI.IsCursorOver = true;
        Assert.True(settings.IsHidden(hidden));
        Assert.False(settings.IsHidden(kept));
        // No row's option covers this type, so it must stay visible in each of them.
        Assert.False(settings.IsHidden(GridHighlightType.CellEnemyTurnEnded));

        // The tick hides the grid's highlights by the pointer.
        settings.Tick();
        // The grid keeps its own flag, which the tick updates. After the pointer leaves, a second
        // tick is needed before the flag drops again.
        Assert.True(GridComponent!.HighlightsHidden);
        Halvex.GUI.IsCursorOver = false;
        settings.Tick();
        Assert.False(GridComponent.HighlightsHidden);
    }

    [Fact]
    public void TypesOfOneLookBlinkInStepAndAnOwnLookOnlyTicksThroughItsSetting()
    {
        settings.areaHighlight.useBlink = true;
        settings.areaHighlight.blink = new GUISystem.FadeColorSettings { time = 1 };
        // Has the same blink time as the shared look, so that the progress of the two can be
        // compared directly.
        var own = new BaseGridHighlight { useBlink = true, blink = new GUISystem.FadeColorSettings { time = 1 } };
        settings.markedCellHighlight = new GridHighlight { enable = true, ownHighlight = true, highlight = own };
        // Without ownHighlight the move range and the use range both take the shared
        // areaHighlight, which the assert on HighlightSetting confirms.
        settings.moveRangeHighlight = new GridHighlight { enable = true };
        settings.useRangeHighlight = new GridHighlight { enable = true };

        // Three frames, each followed by one tick, bring both looks to the same LinkedTime.
        for (int i = 0; i < 3; i++)
        {
            Frames(1);
            settings.Tick();
        }
        float moveTime = 0, useTime = 0;
        bool moveBack = false, useBack = false;
        // The fade's time and direction come back through the ref arguments. Both types read them
        // from the one shared look, so the pairs must match.
        settings.moveRangeHighlight.GetColorFade(ref moveTime, ref moveBack);
        settings.useRangeHighlight.GetColorFade(ref useTime, ref useBack);

        Assert.Same(settings.areaHighlight, settings.moveRangeHighlight.HighlightSetting);
        Assert.Equal((moveTime, moveBack), (useTime, useBack));
        // Two types use the shared look and one uses its own. If the shared look were ticked once
        // per type, it would be ahead of the own one here.
        Assert.Equal(settings.areaHighlight.LinkedTime, own.LinkedTime);
        // Rules out that the comparisons above pass merely because nothing has moved and both
        // sides are 0.
        Assert.True(moveTime > 0);
        // A disabled own look is never ticked; the shared one ticks once a frame, not once per type using it.
        settings.markedCellHighlight.enable = false;
        Frames(1);
        settings.Tick();
        Assert.True(own.LinkedTime < settings.areaHighlight.LinkedTime);
        // The own look stopped after three ticks and the shared one has had four, so their times
        // stand at 3 to 4. With 0.1 a frame that is 0.3 and 0.4, and 4 × 0.3 / 3 = 0.4. The last
        // argument compares to three decimals, which leaves room for float rounding.
        Assert.Equal(4 * own.LinkedTime / 3, settings.areaHighlight.LinkedTime, 3);
    }
}
