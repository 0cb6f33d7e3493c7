using Engine.Mathematics;
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// The grid part of the battle system settings: the geometry every battle grid of the project shares, the ray
/// that picks cells under the pointer, one settings object per selection mode with the shared cell selection
/// input, and the selection state all modes share: which mode runs, for whom, and the cell under the cursor.
/// </summary>
public class BattleGridSettings : BaseRetainedData
{
    private const float HexFactor = 0.8660254f;

    public BattleGridType type = BattleGridType.Square;

    /// <summary>Square grids: a diagonal neighbour is at distance one and counts as a neighbour.</summary>
    public bool squareDiagonalDistanceOne;

    public HexagonalGridType hexagonalType = HexagonalGridType.HorizontalEven;

    public float cellSize = 1;

    /// <summary>Extra spacing between cells, per axis.</summary>
    public Vector2 cellOffset = Vector2.zero;

    /// <summary>The layers the picking ray hits.</summary>
    public int rayLayerMask = -1;

    /// <summary>The length of the picking ray.</summary>
    public float rayDistance = 100;

    /// <summary>The cell selection input the modes share unless they have their own.</summary>
    public GridCellSelectionSettings cellSelection = new();

    public GridOrientationSelectionSettings orientationSelection = new();

    public GridCombatantPlacementSettings combatantPlacement = new();

    public GridMoveCommandSettings moveCommand = new();

    public GridTargetCellSelectionSettings targetCellSelection = new();

    public GridExamineSettings examine = new();

    // Run time: the combatant for whom the running mode selects, the cell under the cursor, the running mode.
    internal Combatant? selectingCombatant;

    private BattleGridCellComponent? selectedCell;

    private GridSelectionType selectionType;

    /// <summary>The running mode; the placement sets none itself when it places without orientation.</summary>
    public GridSelectionType SelectionType
    {
        get => selectionType;
        set => selectionType = value;
    }

    /// <summary>The combatant the running mode selects for, else the battle leader of the player's group.</summary>
    public Combatant? SelectingCombatant
    {
        get => selectingCombatant ?? (Halvex.Instantiated ? Halvex.Game.ActiveGroup.BattleLeader : null);
        set => selectingCombatant = value;
    }

    /// <summary>The cell under the selection cursor; it outlives the mode, so the next may start from it.</summary>
    public BattleGridCellComponent? SelectedCell
    {
        get => selectedCell;
        set => selectedCell = value;
    }

    /// <summary>A mode starts: the running one is cleared without telling anybody, and the new one is recorded.</summary>
    public void InitSelection(GridSelectionType type, Combatant? combatant)
    {
        if (selectingCombatant != null)
        {
            selectingCombatant.Shortcuts.Active = null;
        }
        RunningMode()?.Clear();
        examine.ExternalExamine(null, false, false);
        selectingCombatant = combatant;
        selectionType = type;
    }

    /// <summary>A mode closed: nothing runs and nobody selects, and an outside examination ends; the selected cell stays.</summary>
    public void ClearCellSelection()
    {
        selectionType = GridSelectionType.None;
        selectingCombatant = null;
        examine.ExternalExamine(null, false, false);
    }

    /// <summary>
    /// Ends the running mode without telling anybody, when it runs for the combatant (for anybody without one):
    /// the battle menu shows or clears, a turn ends, the battle ends. The always-active examine stays.
    /// </summary>
    public void CloseSelections(Combatant? combatant)
    {
        if (combatant != null && combatant != selectingCombatant)
        {
            return;
        }
        switch (selectionType)
        {
            case GridSelectionType.Orientation or GridSelectionType.Move or GridSelectionType.Target:
                RunningMode()!.Clear();
                break;
            case GridSelectionType.Examine:
                if (examine.IsAlwaysActiveOn)
                {
                    return;
                }
                examine.Clear();
                break;
            default:
                return;
        }
        ClearCellSelection();
    }

    /// <summary>The battle menu chooses targets: an always-active examine that does not stay through it closes.</summary>
    public void CloseAlwaysActiveExamineTarget()
    {
        if (selectionType == GridSelectionType.Examine && examine.IsAlwaysActiveOn && !examine.alwaysActiveDuringTargetSelection)
        {
            examine.Close();
        }
    }

    /// <summary>The selecting combatant faces the selected cell, level; with <paramref name="gridRotation"/> snapped to the nearest grid direction.</summary>
    public void RotateToSelectedCell(bool gridRotation)
    {
        if (selectingCombatant is not { } combatant || selectedCell == null)
        {
            return;
        }
        combatant.Object.LookAt(selectedCell.transform.position);
        if (gridRotation && Halvex.Battle.Grid != null && combatant.GameObject is { } instance)
        {
            Vector3 euler = instance.transform.eulerAngles;
            euler.y = BattleGridHelper.GetDirectionRotation(instance, GridDirectionRotationType.Nearest, true);
            instance.transform.eulerAngles = euler;
        }
    }

    /// <summary>
    /// The battle's per-frame drive of the running mode. With nothing running the always-active examine starts when
    /// it may; while it runs it closes as soon as it may not. The examine's toggle keys and outside calls tick last.
    /// </summary>
    public void Tick()
    {
        switch (selectionType)
        {
            case GridSelectionType.None:
                StartAlwaysActiveExamine();
                examine.TickToggles();
                return;
            case GridSelectionType.Placement:
                combatantPlacement.Tick();
                break;
            case GridSelectionType.Orientation:
                orientationSelection.Tick();
                break;
            case GridSelectionType.Move:
                moveCommand.Tick();
                break;
            case GridSelectionType.Target:
                targetCellSelection.Tick();
                break;
            case GridSelectionType.Examine:
                if (!examine.IsAlwaysActiveOn)
                {
                    examine.Tick();
                }
                else if (KeepsAlwaysActiveExamine())
                {
                    examine.Tick();
                }
                else
                {
                    examine.Close();
                }
                break;
        }
        if (examine.IsExternalCall)
        {
            examine.TickExternalCall();
        }
        examine.TickToggles();
    }

    private void StartAlwaysActiveExamine()
    {
        if (!examine.CheckAlwaysActive() || PhaseEventRunning)
        {
            return;
        }
        Combatant? combatant = Halvex.Battle.SelectingCombatant ?? Halvex.Game.ActiveGroup.BattleLeader;
        if (combatant == null)
        {
            return;
        }
        if (examine.alwaysActiveDuringTargetSelection
            || combatant.Battle.BattleMenu is { } menu && menu.Mode != Battles.BattleMenuMode.Target)
        {
            examine.StartAlwaysActive(combatant, selectedCell ?? combatant.Grid.Cell);
        }
    }

    private bool KeepsAlwaysActiveExamine() =>
        examine.CheckAlwaysActive() && !PhaseEventRunning
        && (examine.alwaysActiveDuringTargetSelection || selectingCombatant?.Battle.BattleMenu is not { Mode: Battles.BattleMenuMode.Target });

    private static bool PhaseEventRunning => Halvex.Battle.System is Battles.PhaseBattle { PhaseEventRunning: true };

    /// <summary>The pointer targeting found a cell (or none): only a running target cell mode moves its cursor there.</summary>
    public void TargetCellSelectionCursor(BattleGridCellComponent? cell)
    {
        if (selectionType == GridSelectionType.Target)
        {
            targetCellSelection.TargetCellCursor(cell);
        }
    }

    /// <summary>The battle ended: every mode closes or is cleared.</summary>
    public void EndBattle()
    {
        if (examine.IsAlwaysActiveOn)
        {
            examine.Close();
        }
        CloseSelections(null);
    }

    private GridSelectionMode? RunningMode() => selectionType switch
    {
        GridSelectionType.Orientation => orientationSelection,
        GridSelectionType.Move => moveCommand,
        GridSelectionType.Examine => examine,
        GridSelectionType.Target => targetCellSelection,
        _ => null,
    };

    public bool IsSquare => type == BattleGridType.Square;

    public bool IsHorizontalHex => type == BattleGridType.Hexagonal
        && hexagonalType is HexagonalGridType.HorizontalEven or HexagonalGridType.HorizontalOdd;

    public bool IsVerticalHex => type == BattleGridType.Hexagonal
        && hexagonalType is HexagonalGridType.VerticalEven or HexagonalGridType.VerticalOdd;

    public Vector2 CellSize
    {
        get
        {
            if (IsHorizontalHex)
            {
                return new Vector2(cellSize * HexFactor, cellSize);
            }
            return IsVerticalHex ? new Vector2(cellSize, cellSize * HexFactor) : new Vector2(cellSize, cellSize);
        }
    }

    /// <summary>The spacing of cell centres before the offset.</summary>
    public Vector2 CellDistance
    {
        get
        {
            if (IsHorizontalHex)
            {
                return new Vector2(cellSize * HexFactor, cellSize * 0.75f);
            }
            return IsVerticalHex ? new Vector2(cellSize * 0.75f, cellSize * HexFactor) : new Vector2(cellSize, cellSize);
        }
    }

    public Vector2 CellOffset
    {
        get
        {
            Vector2 distance = CellDistance;
            return new Vector2(distance.x + cellOffset.x, distance.y + cellOffset.y);
        }
    }

    public float CellRadius => IsSquare ? cellSize * MathF.Sqrt(2) / 2 : cellSize * HexFactor;

    /// <summary>
    /// The corner of a cell's side or corner in that direction, <paramref name="distanceToCenter"/> half cells out
    /// from the centre; the height stays the centre's. A direction more than one turn out of range gives the centre.
    /// </summary>
    public Vector3 GetCorner(Vector3 center, int direction, float distanceToCenter)
    {
        float h = cellSize * 0.5f * distanceToCenter;
        if (IsSquare)
        {
            direction = Wrap(direction, 8);
            (float x, float z) = direction switch
            {
                7 or 0 => (-h, h),
                1 or 2 => (h, h),
                3 or 4 => (h, -h),
                5 or 6 => (-h, -h),
                _ => (0f, 0f),
            };
            return direction is < 0 or > 7 ? center : new Vector3(center.x + x, center.y, center.z + z);
        }
        if (!IsHorizontalHex && !IsVerticalHex)
        {
            return center;
        }
        direction = Wrap(direction, 6);
        if (direction is < 0 or > 5)
        {
            return center;
        }
        float angle = (direction * -60f + (IsHorizontalHex ? 150f : 120f)) * MathF.PI / 180f;
        return new Vector3(center.x + h * MathF.Cos(angle), center.y, center.z + h * MathF.Sin(angle));
    }

    // One turn added or taken away, no more.
    private static int Wrap(int direction, int count) => direction < 0 ? direction + count : direction >= count ? direction - count : direction;

    /// <summary>The grid settings of the running battle system; none while the framework has no battle.</summary>
    internal static BattleGridSettings? Current => Halvex.Instantiated ? Halvex.Battle.Settings?.gridSettings : null;
}
