/*
 * Chooses which GridHighlight setting draws a grid cell and when highlight types hide.
 * GetSelectionHighlight and GetCombatantCellHighlight first narrow a choice to the combatant's
 * side, both through Side, and GetHighlight then turns the resulting type into a setting. A
 * setting without a look of its own comes back here through Current and GetBaseHighlight for one
 * of the three shared looks. Tick has to run once a frame: it moves the blink clocks and passes
 * the pointer state to the grid, while HidesOverBox says which types that state concerns.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// The looks of highlighted grid cells: the three shared looks, one setting per highlight type, when the
/// combatants' cells and selected cells take the look of their side, and which types hide while the pointer is
/// over a box. Ticked once a frame after the grid selection, which runs the shared blink clocks.
/// </summary>
public class BattleGridHighlightSettings : BaseData
{
    /// <summary>Looks show and hide their objects by switching renderers, not by deactivating the objects.</summary>
    public bool hideUnusedPrefabs = true;

    /// <summary>
    /// Settings whose ownHighlight is off resolve to one of these three objects, so different
    /// highlight types on the same base look share its template, outline and blink clock. Changing
    /// one changes the look of each type that rests on it.
    /// </summary>
    public BaseGridHighlight areaHighlight = new();
    public BaseGridHighlight selectionHighlight = new();
    public BaseGridHighlight noSelectionHighlight = new();

    /// <summary>Combatants' cells are highlighted by side.</summary>
    public bool useCombatantCells;
    /// <summary>
    /// Covers the plain player, ally and enemy cell types; the turn-ended types fall to the default
    /// case of HidesOverBox.
    /// </summary>
    public bool uiHidesCombatantCells;

    /// <summary>Combatants whose turn has ended have looks of their own.</summary>
    public bool useTurnEndedCombatantCells;
    /// <summary>
    /// These start as null, and null counts the same as a disabled setting:
    /// GetCombatantCellHighlight then answers None and the cell gets no side look.
    /// </summary>
    public GridHighlight? combatantCellPlayer;
    public GridHighlight? combatantCellAlly;
    public GridHighlight? combatantCellEnemy;
    /// <summary>
    /// A null or disabled turn-ended setting does not blank the cell; GetCombatantCellHighlight
    /// falls back to the plain look of the same side.
    /// </summary>
    public GridHighlight? combatantCellPlayerTurnEnded;
    public GridHighlight? combatantCellAllyTurnEnded;
    public GridHighlight? combatantCellEnemyTurnEnded;

    /// <summary>A selected cell with a combatant takes the look of the combatant's side.</summary>
    public bool useCombatantSelections;
    /// <summary>
    /// One option for the side variants of placement, move, orientation, target cell and examine
    /// alike. Once GetSelectionHighlight has swapped in a side variant, this option decides hiding
    /// and the mode's own option no longer does.
    /// </summary>
    public bool uiHidesCombatantSelections;
    /// <summary>
    /// Each of these serves its side in five selection modes. Null or disabled leaves the mode's
    /// own selection type in place.
    /// </summary>
    public GridHighlight? combatantSelectionPlayer;
    public GridHighlight? combatantSelectionAlly;
    public GridHighlight? combatantSelectionEnemy;

    public bool uiHidesPlacement;
    /// <summary>
    /// The base type given here matters only while ownHighlight is off. A new GridHighlight has
    /// enable false, so it draws nothing until it is switched on.
    /// </summary>
    public GridHighlight placementHighlight = new(BaseGridHighlightType.Area);
    public GridHighlight placementSelectionHighlight = new(BaseGridHighlightType.Selection);
    public GridHighlight noPlacementSelectionHighlight = new(BaseGridHighlightType.NoSelection);

    /// <summary>
    /// Covers the move types only. The examine versions of the move range are drawn with the same
    /// settings but follow uiHidesExamine.
    /// </summary>
    public bool uiHidesMoveCommand;

    /// <summary>The move range shows cells occupied by combatants with the blocked look.</summary>
    public bool moveRangeBlockedHighlightOccupied = true;
    /// <summary>
    /// The three range settings also serve the matching ExamineMoveRange types, so a changed look
    /// shows in both the move command and the examine mode.
    /// </summary>
    public GridHighlight moveRangeHighlight = new(BaseGridHighlightType.Area);
    public GridHighlight moveRangeBlockedHighlight = new(BaseGridHighlightType.Area);
    public GridHighlight moveRangePassableHighlight = new(BaseGridHighlightType.Area);
    public GridHighlight moveSelectionHighlight = new(BaseGridHighlightType.Selection);
    public GridHighlight noMoveSelectionHighlight = new(BaseGridHighlightType.NoSelection);
    public GridHighlight movePathHighlight = new(BaseGridHighlightType.Area);

    public bool uiHidesAvailableTarget;
    public bool availableTargetActionSelection;
    public bool availableTargetTargetSelection;
    public GridHighlight availableTargetPlayerHighlight = new(BaseGridHighlightType.Selection);
    public GridHighlight availableTargetAllyHighlight = new(BaseGridHighlightType.Selection);
    public GridHighlight availableTargetEnemyHighlight = new(BaseGridHighlightType.Selection);

    public bool uiHidesTargetCell;
    public GridHighlight targetCellSelectionHighlight = new(BaseGridHighlightType.Selection);
    public GridHighlight noTargetCellSelectionHighlight = new(BaseGridHighlightType.NoSelection);

    public bool uiHidesOrientation;
    public GridHighlight orientationSelectionHighlight = new(BaseGridHighlightType.Selection);

    public bool uiHidesMarkedCell;
    public GridHighlight markedCellHighlight = new(BaseGridHighlightType.Area);

    public bool uiHidesUseRange;
    public bool useRangeActionSelection;
    public bool useRangeTargetSelection;
    /// <summary>
    /// Shared with ExamineUseRange, which hides by uiHidesExamine and not by uiHidesUseRange.
    /// </summary>
    public GridHighlight useRangeHighlight = new(BaseGridHighlightType.Area);

    public bool uiHidesAffectRange;
    public bool affectRangeActionSelection;
    public bool affectRangeTargetSelection;
    public GridHighlight affectRangeHighlight = new(BaseGridHighlightType.Area);

    public bool uiHidesExamine;

    /// <summary>The examine mode shows a cell with a combatant with the blocked examine look.</summary>
    public bool examineCombatantIsBlocked;
    /// <summary>
    /// On a cell with a combatant, GetSelectionHighlight replaces both the free and the blocked
    /// examine type with the side's variant if that side's selection look is enabled, so these two
    /// show only where no such look applies.
    /// </summary>
    public GridHighlight examineHighlight = new(BaseGridHighlightType.Selection);
    public GridHighlight examineBlockedHighlight = new(BaseGridHighlightType.Selection);

    public bool uiHidesSelectingCombatant;

    /// <summary>The marked-cell and selecting types stay on top of a cell's highlight stack.</summary>
    public bool selectingPriority;
    public bool selectingCombatantActionSelection;
    public bool selectingCombatantTargetSelection;
    public GridHighlight selectingPlayerHighlight = new(BaseGridHighlightType.Selection);
    public GridHighlight selectingAllyHighlight = new(BaseGridHighlightType.Selection);
    public GridHighlight selectingEnemyHighlight = new(BaseGridHighlightType.Selection);

    /// <summary>The highlight settings of the running battle system; none while the framework has no battle.</summary>
    internal static BattleGridHighlightSettings? Current => Halvex.Instantiated ? Halvex.Battle.Settings?.gridHighlights : null;

    /// <summary>
    /// Instantiated is tested before the GUI is read, and a missing GUI counts as the pointer being
    /// over no box, so highlights stay visible then.
    /// </summary>
    private static bool CursorOverBox => Halvex.Instantiated && Halvex.GUI is { IsCursorOver: true };

    /// <summary>The shared look of a base type; none for a value outside the three.</summary>
    public BaseGridHighlight? GetBaseHighlight(BaseGridHighlightType type) => type switch
    {
        BaseGridHighlightType.Area => areaHighlight,
        BaseGridHighlightType.Selection => selectionHighlight,
        BaseGridHighlightType.NoSelection => noSelectionHighlight,
        _ => null,
    };

    /// <summary>The setting of a highlight type; the selection variants share the side's combatant selection setting.</summary>
    public GridHighlight? GetHighlight(GridHighlightType type) => type switch
    {
        GridHighlightType.Placement => placementHighlight,
        GridHighlightType.PlacementSelection => placementSelectionHighlight,
        GridHighlightType.NoPlacementSelection => noPlacementSelectionHighlight,
        GridHighlightType.MoveRange or GridHighlightType.ExamineMoveRange => moveRangeHighlight,
        GridHighlightType.MoveRangeBlocked or GridHighlightType.ExamineMoveRangeBlocked => moveRangeBlockedHighlight,
        GridHighlightType.MoveRangePassable or GridHighlightType.ExamineMoveRangePassable => moveRangePassableHighlight,
        GridHighlightType.MoveSelection => moveSelectionHighlight,
        GridHighlightType.NoMoveSelection => noMoveSelectionHighlight,
        GridHighlightType.MovePath => movePathHighlight,
        GridHighlightType.OrientationSelection => orientationSelectionHighlight,
        GridHighlightType.MarkedCell => markedCellHighlight,
        GridHighlightType.UseRange or GridHighlightType.ExamineUseRange => useRangeHighlight,
        GridHighlightType.AffectRange => affectRangeHighlight,
        GridHighlightType.AvailableTargetPlayer => availableTargetPlayerHighlight,
        GridHighlightType.AvailableTargetAlly => availableTargetAllyHighlight,
        GridHighlightType.AvailableTargetEnemy => availableTargetEnemyHighlight,
        GridHighlightType.TargetCellSelection => targetCellSelectionHighlight,
        GridHighlightType.NoTargetCellSelection => noTargetCellSelectionHighlight,
        GridHighlightType.ExamineSelection => examineHighlight,
        GridHighlightType.ExamineSelectionBlocked => examineBlockedHighlight,
        GridHighlightType.SelectingPlayer => selectingPlayerHighlight,
        GridHighlightType.SelectingAlly => selectingAllyHighlight,
        GridHighlightType.SelectingEnemy => selectingEnemyHighlight,
        GridHighlightType.PlacementSelectionPlayer or GridHighlightType.MoveSelectionPlayer or GridHighlightType.OrientationSelectionPlayer
            or GridHighlightType.TargetCellSelectionPlayer or GridHighlightType.ExamineSelectionPlayer => combatantSelectionPlayer,
        GridHighlightType.PlacementSelectionAlly or GridHighlightType.MoveSelectionAlly or GridHighlightType.OrientationSelectionAlly
            or GridHighlightType.TargetCellSelectionAlly or GridHighlightType.ExamineSelectionAlly => combatantSelectionAlly,
        GridHighlightType.PlacementSelectionEnemy or GridHighlightType.MoveSelectionEnemy or GridHighlightType.OrientationSelectionEnemy
            or GridHighlightType.TargetCellSelectionEnemy or GridHighlightType.ExamineSelectionEnemy => combatantSelectionEnemy,
        GridHighlightType.CellPlayer => combatantCellPlayer,
        GridHighlightType.CellPlayerTurnEnded => combatantCellPlayerTurnEnded,
        GridHighlightType.CellAlly => combatantCellAlly,
        GridHighlightType.CellAllyTurnEnded => combatantCellAllyTurnEnded,
        GridHighlightType.CellEnemy => combatantCellEnemy,
        GridHighlightType.CellEnemyTurnEnded => combatantCellEnemyTurnEnded,
        _ => null,
    };

    /// <summary>
    /// The pattern fails on null, so None and side looks that were not set count as disabled. Only
    /// the setting's own flag is read, not useCombatantCells or useCombatantSelections.
    /// </summary>
    public bool IsEnabled(GridHighlightType type) => GetHighlight(type) is { enable: true };

    /// <summary>Whether the type hides now: only while the pointer is over a box, and only when its hide option is set.</summary>
    public bool IsHidden(GridHighlightType type) => CursorOverBox && HidesOverBox(type);

    /// <summary>Whether the type's hide option is set; the turn-ended combatant cells never hide.</summary>
    public bool HidesOverBox(GridHighlightType type) => type switch
    {
        GridHighlightType.Placement or GridHighlightType.PlacementSelection or GridHighlightType.NoPlacementSelection => uiHidesPlacement,
        GridHighlightType.MoveRange or GridHighlightType.MoveRangeBlocked or GridHighlightType.MoveRangePassable or GridHighlightType.MoveSelection
            or GridHighlightType.NoMoveSelection or GridHighlightType.MovePath => uiHidesMoveCommand,
        GridHighlightType.OrientationSelection => uiHidesOrientation,
        GridHighlightType.MarkedCell => uiHidesMarkedCell,
        GridHighlightType.UseRange => uiHidesUseRange,
        GridHighlightType.AffectRange => uiHidesAffectRange,
        GridHighlightType.AvailableTargetPlayer or GridHighlightType.AvailableTargetAlly or GridHighlightType.AvailableTargetEnemy => uiHidesAvailableTarget,
        GridHighlightType.TargetCellSelection or GridHighlightType.NoTargetCellSelection => uiHidesTargetCell,
        GridHighlightType.ExamineSelection or GridHighlightType.ExamineSelectionBlocked or GridHighlightType.ExamineMoveRange
            or GridHighlightType.ExamineMoveRangeBlocked or GridHighlightType.ExamineMoveRangePassable or GridHighlightType.ExamineUseRange => uiHidesExamine,
        GridHighlightType.SelectingPlayer or GridHighlightType.SelectingAlly or GridHighlightType.SelectingEnemy => uiHidesSelectingCombatant,
        GridHighlightType.CellPlayer or GridHighlightType.CellAlly or GridHighlightType.CellEnemy => uiHidesCombatantCells,
        GridHighlightType.PlacementSelectionPlayer or GridHighlightType.PlacementSelectionAlly or GridHighlightType.PlacementSelectionEnemy
            or GridHighlightType.MoveSelectionPlayer or GridHighlightType.MoveSelectionAlly or GridHighlightType.MoveSelectionEnemy
            or GridHighlightType.OrientationSelectionPlayer or GridHighlightType.OrientationSelectionAlly or GridHighlightType.OrientationSelectionEnemy
            or GridHighlightType.TargetCellSelectionPlayer or GridHighlightType.TargetCellSelectionAlly or GridHighlightType.TargetCellSelectionEnemy
            or GridHighlightType.ExamineSelectionPlayer or GridHighlightType.ExamineSelectionAlly or GridHighlightType.ExamineSelectionEnemy => uiHidesCombatantSelections,
        _ => false,
    };

    /// <summary>
    /// Has to name each option that HidesOverBox can return. An option left out here would not make
    /// Tick update the grid when it is the only one set.
    /// </summary>
    private bool AnyHidesOverBox => uiHidesCombatantCells || uiHidesCombatantSelections || uiHidesPlacement || uiHidesMoveCommand
        || uiHidesAvailableTarget || uiHidesTargetCell || uiHidesOrientation || uiHidesMarkedCell || uiHidesUseRange
        || uiHidesAffectRange || uiHidesExamine || uiHidesSelectingCombatant;

    /// <summary>The combatant-specific variant of a mode's selection type for the combatant on the cell, when its side's look is enabled.</summary>
    public GridHighlightType GetSelectionHighlight(GridHighlightType type, BattleGridCellComponent? cell)
    {
        // The pattern fails for a null cell as well as for a cell without a combatant, so both
        // keep the mode's own type.
        if (!useCombatantSelections || cell?.Combatant is not { } combatant)
        {
            return type;
        }
        // The number is used twice: to pick the side's setting here and as the offset into the
        // enum family at the end.
        int side = Side(combatant);
        GridHighlight? setting = side switch
        {
            0 => combatantSelectionPlayer,
            1 => combatantSelectionAlly,
            _ => combatantSelectionEnemy,
        };
        // Checked before the type is swapped, because a variant whose setting is null or disabled
        // would draw nothing, and the selected cell would lose its highlight.
        if (setting is not { enable: true })
        {
            return type;
        }
        // Finds the player variant as the start of the family, and the side is then added:
        // MoveSelection on an enemy's cell gives MoveSelectionPlayer + 2, which is
        // MoveSelectionEnemy. The plain and the No types of a mode lead to the same variant, so
        // that difference is not visible on a combatant's cell. A type without a family, such as
        // MarkedCell, gives None here and is returned unchanged.
        GridHighlightType player = type switch
        {
            GridHighlightType.PlacementSelection or GridHighlightType.NoPlacementSelection => GridHighlightType.PlacementSelectionPlayer,
            GridHighlightType.MoveSelection or GridHighlightType.NoMoveSelection => GridHighlightType.MoveSelectionPlayer,
            GridHighlightType.OrientationSelection => GridHighlightType.OrientationSelectionPlayer,
            GridHighlightType.TargetCellSelection or GridHighlightType.NoTargetCellSelection => GridHighlightType.TargetCellSelectionPlayer,
            GridHighlightType.ExamineSelection or GridHighlightType.ExamineSelectionBlocked => GridHighlightType.ExamineSelectionPlayer,
            _ => GridHighlightType.None,
        };
        // Each family lists its player, ally and enemy variants in a row.
        return player == GridHighlightType.None ? type : player + side;
    }

    /// <summary>The highlight of a combatant's cells by its side and turn; none without combatant cells or an enabled look.</summary>
    public GridHighlightType GetCombatantCellHighlight(Combatant? combatant)
    {
        if (combatant == null || !useCombatantCells)
        {
            return GridHighlightType.None;
        }
        int side = Side(combatant);
        // The turn-ended look is tried first and needs both options, since useCombatantCells was
        // already required above.
        if (useTurnEndedCombatantCells && combatant.Battle.TurnState == CombatantTurnState.AfterTurn)
        {
            GridHighlight? ended = side switch
            {
                0 => combatantCellPlayerTurnEnded,
                1 => combatantCellAllyTurnEnded,
                _ => combatantCellEnemyTurnEnded,
            };
            // Without an enabled turn-ended look, control drops to the plain choice below. An
            // enemy after its turn whose ended setting is null still gets CellEnemy if
            // combatantCellEnemy is enabled.
            if (ended is { enable: true })
            {
                return side switch
                {
                    0 => GridHighlightType.CellPlayerTurnEnded,
                    1 => GridHighlightType.CellAllyTurnEnded,
                    _ => GridHighlightType.CellEnemyTurnEnded,
                };
            }
        }
        GridHighlight? plain = side switch
        {
            0 => combatantCellPlayer,
            1 => combatantCellAlly,
            _ => combatantCellEnemy,
        };
        // Only the plain look is judged here; an enabled turn-ended look has already returned,
        // even where the plain one is null.
        if (plain is not { enable: true })
        {
            return GridHighlightType.None;
        }
        return side switch
        {
            0 => GridHighlightType.CellPlayer,
            1 => GridHighlightType.CellAlly,
            _ => GridHighlightType.CellEnemy,
        };
    }

    // 0 player, 1 ally, 2 enemy of the player's leader.
    private static int Side(Combatant combatant)
    {
        // Player control is tested first, so such a combatant is side 0 whatever IsEnemy would say
        // about it.
        if (combatant.IsPlayerControlled)
        {
            return 0;
        }
        // The leader of the active group is the point of reference, so the answer can change with
        // that group. A combatant that is not an enemy of the leader counts as an ally. Callers
        // rely on the values 0, 1 and 2 matching the player, ally, enemy order of the enum
        // families.
        return combatant.IsEnemy(Halvex.Game.ActiveGroup.Leader) ? 2 : 1;
    }

    /// <summary>Advances every look's blink clock by the game's time; with a hide option set, hides or shows the grid's highlights by the pointer.</summary>
    public void Tick()
    {
        // Read once, so the clocks all advance by the same step. Game and Battle are used here
        // without the Instantiated test that Current makes, so the framework must be running
        // before this is called.
        float t = Halvex.Game.DeltaTime;
        // The shared looks are ticked directly and GridHighlight.Tick skips them. Eight settings
        // start on the area look, so ticking it through each of them would run its blink eight
        // times too fast.
        areaHighlight.Tick(t);
        selectionHighlight.Tick(t);
        noSelectionHighlight.Tick(t);
        // From here on only enabled settings with a look of their own advance. A newly added
        // setting needs a line in this list, or the blink of its own look stands still.
        placementHighlight.Tick(t);
        placementSelectionHighlight.Tick(t);
        noPlacementSelectionHighlight.Tick(t);
        moveRangeHighlight.Tick(t);
        moveRangeBlockedHighlight.Tick(t);
        moveRangePassableHighlight.Tick(t);
        moveSelectionHighlight.Tick(t);
        noMoveSelectionHighlight.Tick(t);
        movePathHighlight.Tick(t);
        targetCellSelectionHighlight.Tick(t);
        noTargetCellSelectionHighlight.Tick(t);
        orientationSelectionHighlight.Tick(t);
        markedCellHighlight.Tick(t);
        useRangeHighlight.Tick(t);
        affectRangeHighlight.Tick(t);
        examineHighlight.Tick(t);
        examineBlockedHighlight.Tick(t);
        availableTargetPlayerHighlight.Tick(t);
        availableTargetAllyHighlight.Tick(t);
        availableTargetEnemyHighlight.Tick(t);
        selectingPlayerHighlight.Tick(t);
        selectingAllyHighlight.Tick(t);
        selectingEnemyHighlight.Tick(t);
        // The side settings may be null, hence the conditional calls. With the option off their
        // own clocks pause and later go on from where they stopped.
        if (useCombatantCells)
        {
            combatantCellPlayer?.Tick(t);
            combatantCellAlly?.Tick(t);
            combatantCellEnemy?.Tick(t);
            // Nested because GetCombatantCellHighlight, too, gives turn-ended types only while
            // both options are on.
            if (useTurnEndedCombatantCells)
            {
                combatantCellPlayerTurnEnded?.Tick(t);
                combatantCellAllyTurnEnded?.Tick(t);
                combatantCellEnemyTurnEnded?.Tick(t);
            }
        }
        if (useCombatantSelections)
        {
            combatantSelectionPlayer?.Tick(t);
            combatantSelectionAlly?.Tick(t);
            combatantSelectionEnemy?.Tick(t);
        }
        // Skipped when no option is set or the battle has no grid. Otherwise the flag is written
        // on each tick, false included, which is what brings the highlights back once the pointer
        // leaves the box.
        if (AnyHidesOverBox && Halvex.Battle.Grid is { } grid)
        {
            grid.HighlightsHidden = CursorOverBox;
        }
    }
}
