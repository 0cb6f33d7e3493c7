using System.Text;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Grid;

/// <summary>
/// What every grid selection mode (placement, orientation, move, aim at a cell, examine) does the same way: it
/// starts for a combatant, selects cells with the cell selection input, highlights the selected one, can follow
/// it with the camera, shows an information box, asks before it uses an accepted cell, and ends either by
/// <see cref="Close"/>, which undoes what it changed and tells its caller, or by <see cref="Clear"/>, which
/// only resets it and tells nobody. The modes add only what is their own.
/// </summary>
public abstract class GridSelectionMode : BaseRetainedData
{
    /// <summary>While the mode runs, the selecting combatant may not use actions.</summary>
    public bool blockActionUse;

    /// <summary>The camera control target follows the selected cell.</summary>
    public bool cameraControlTarget;

    public bool ownControlTargetTransition;

    public CameraControlTargetTransition? controlTargetTransition;

    public bool showInfo;

    public InfoBoxChoice? info;

    /// <summary>A yes/no question before an accepted cell is used.</summary>
    public bool showAcceptQuestion;

    public QuestionChoice? acceptQuestion;

    /// <summary>Use <see cref="selection"/> instead of the grid settings' shared cell selection input.</summary>
    public bool ownCellSelection;

    public GridCellSelectionSettings? selection;

    // Run time.
    private NotifyBool? notify;
    private GameObject? previousCameraControlTarget;
    private bool canSelect = true;
    private bool isSelecting;
    private BattleGridCellComponent? highlightedCell;
    private GridHighlightType highlightedType;
    private SelectGridCellBool? selectCellFunction;
    private SelectGridCell? acceptCellFunction;
    private GridCellCheck? acceptCheckFunction;
    private QuestionClosed? questionClosed;
    private bool actionsBlocked;

    /// <summary>The selection type this mode runs as.</summary>
    protected abstract GridSelectionType Type { get; }

    /// <summary>The highlight type of the selected cell before the combatant variant; none shows nothing.</summary>
    protected virtual GridHighlightType SelectionHighlight => GridHighlightType.None;

    /// <summary>The highlight type of the cell when it is selected; by default the mode's one look.</summary>
    protected virtual GridHighlightType SelectionHighlightFor(BattleGridCellComponent cell) => SelectionHighlight;

    /// <summary>Whether the menu cancel key closes the mode.</summary>
    protected virtual bool CanCancel => false;

    /// <summary>The cell selection input's direction callback; only the orientation mode chooses directions.</summary>
    protected virtual SelectGridDirection? SelectDirectionFunction => null;

    protected virtual bool NeighbourMode => false;

    protected virtual bool BlockDiagonalDistance1 => false;

    public bool IsSelecting => isSelecting;

    public bool CanSelect => canSelect;

    /// <summary>The mode's own cell selection input, else the grid settings' shared one.</summary>
    public GridCellSelectionSettings CellSelection => ownCellSelection && selection != null ? selection : GridSettings.cellSelection;

    protected static BattleGridSettings GridSettings => BattleGridSettings.Current ?? Fallback;

    // The settings of a framework without a battle system: modes still start, select and close on them.
    private static readonly BattleGridSettings Fallback = new();

    protected CameraControlTargetTransition? Transition => ownControlTargetTransition ? controlTargetTransition : null;

    /// <summary>Whom the close tells, as the start was given it.</summary>
    protected NotifyBool? Caller => notify;

    /// <summary>
    /// The start every mode shares: the selection state, the camera's target to go back to, the caller to tell,
    /// the active shortcut, blocked actions, the information box and the first cell.
    /// </summary>
    protected void StartSelection(Combatant combatant, NotifyBool? notify, IShortcut? shortcut, BattleGridCellComponent? firstCell,
        bool blockActions = true)
    {
        BattleGridSettings grid = GridSettings;
        grid.InitSelection(Type, combatant);
        previousCameraControlTarget = Halvex.Control.CameraControlTarget;
        this.notify = notify;
        if (shortcut != null)
        {
            combatant.Shortcuts.Active = shortcut;
        }
        actionsBlocked = blockActionUse && blockActions;
        if (actionsBlocked)
        {
            combatant.Actions.BlockActionUse = true;
        }
        selectCellFunction ??= SelectCell;
        acceptCellFunction ??= AcceptCell;
        acceptCheckFunction ??= AcceptCheck;
        ShowInfoBox();
        if (firstCell != null)
        {
            SelectCell(firstCell, true);
        }
        isSelecting = true;
    }

    /// <summary>The battle menu came back to the running mode: its cell is selected anew, renewing highlight, camera and information.</summary>
    public virtual void Restart(Combatant combatant)
    {
        BattleGridSettings grid = GridSettings;
        if (!isSelecting || combatant != grid.selectingCombatant)
        {
            return;
        }
        BattleGridCellComponent? cell = grid.SelectedCell;
        grid.SelectedCell = null;
        SelectCell(cell, true);
    }

    /// <summary>One frame: cancel, the default cell, then the cell selection input.</summary>
    public virtual void Tick()
    {
        BattleGridSettings grid = GridSettings;
        if (!canSelect || !isSelecting || grid.SelectingCombatant is not { } combatant)
        {
            return;
        }
        if (CanCancel && Halvex.GameControls?.menuControls.CancelKey.GetButton() == true)
        {
            CellSelection.PlayCancelAudio();
            Close(false);
            return;
        }
        if (grid.SelectedCell == null)
        {
            SelectDefaultCell(combatant);
        }
        CellSelection.SelectCell(StartCell(combatant), grid.SelectedCell, selectCellFunction!, acceptCellFunction!, acceptCheckFunction,
            SelectDirectionFunction, NeighbourMode, BlockDiagonalDistance1);
    }

    /// <summary>The cell a tick selects while none is: the combatant's own.</summary>
    protected virtual void SelectDefaultCell(Combatant combatant) => SelectCell(CombatantCells.Origin(combatant), true);

    /// <summary>The cell neighbour mode and the stick step from.</summary>
    protected virtual BattleGridCellComponent? StartCell(Combatant combatant) => CombatantCells.Origin(combatant);

    /// <summary>Moves the cursor: the old highlight goes, the camera may follow, the new cell shows the mode's look.</summary>
    public virtual void SelectCell(BattleGridCellComponent? cell, bool isHover)
    {
        BattleGridSettings grid = GridSettings;
        if (cell != null && cell == grid.SelectedCell)
        {
            return;
        }
        StopHighlights();
        grid.SelectedCell = cell;
        if (cell != null)
        {
            if (cameraControlTarget && !isHover)
            {
                Halvex.Control.SetCameraControlTarget(CameraCell(cell).gameObject, Transition);
            }
            GridHighlightType type = SelectionHighlightFor(cell);
            if (type != GridHighlightType.None && BattleGridHighlightSettings.Current is { } highlights)
            {
                highlightedType = highlights.GetSelectionHighlight(type, cell);
                highlightedCell = cell;
                BattleGridHelper.Highlight(cell, highlightedType);
            }
        }
        ShowInfoBox();
    }

    /// <summary>The cell whose object the camera follows when the cell is selected.</summary>
    protected virtual BattleGridCellComponent CameraCell(BattleGridCellComponent cell) => cell;

    /// <summary>Whether the cell may be accepted; a missing cell never.</summary>
    public virtual bool CheckAcceptCell(BattleGridCellComponent? cell) => cell != null;

    // The input asks this only when the player accepts a cell, so a refusal is the mode's to tell.
    private bool AcceptCheck(BattleGridCellComponent? cell)
    {
        if (CheckAcceptCell(cell))
        {
            return true;
        }
        Refused(cell);
        return false;
    }

    /// <summary>The player tried to accept a cell the mode refuses; by default only the input's fail sound tells.</summary>
    protected virtual void Refused(BattleGridCellComponent? cell)
    {
    }

    /// <summary>An accept: a refused cell is only selected; else the cell is used, after the question when there is one.</summary>
    public void AcceptCell(BattleGridCellComponent? cell)
    {
        if (!AcceptCheck(cell))
        {
            SelectCell(cell, true);
            return;
        }
        canSelect = false;
        CloseInfoBox();
        if (cell != GridSettings.SelectedCell)
        {
            SelectCell(cell, true);
        }
        if (!showAcceptQuestion || acceptQuestion == null)
        {
            UseSelectedCell();
            return;
        }
        acceptQuestion.Show(GridSettings.SelectingCombatant?.GetName() ?? string.Empty, questionClosed ??= AcceptQuestionClosed);
    }

    public void AcceptQuestionClosed(bool accepted)
    {
        if (accepted)
        {
            UseSelectedCell();
            return;
        }
        ShowInfoBox();
        canSelect = true;
    }

    /// <summary>A mode that goes on after an accepted cell selects again.</summary>
    protected void ReleaseAccept() => canSelect = true;

    /// <summary>The mode's work with the selected cell; the base only closes, accepted.</summary>
    protected virtual void UseSelectedCell() => Close(true);

    /// <summary>Ends the mode and tells its caller: what it changed is undone, the state cleared.</summary>
    public void Close(bool accepted)
    {
        BattleGridSettings grid = GridSettings;
        Combatant? combatant = grid.selectingCombatant;
        NotifyBool? told = notify;
        Undo(accepted);
        StopHighlights();
        Halvex.InputKeys?.ResetInputAxes(true);
        if (actionsBlocked && combatant != null)
        {
            combatant.Actions.BlockActionUse = false;
        }
        actionsBlocked = false;
        ResetCameraControlTarget();
        isSelecting = false;
        if (combatant != null)
        {
            ClearShortcut(combatant);
        }
        grid.ClearCellSelection();
        Clear();
        told?.Invoke(accepted);
    }

    /// <summary>The mode's own undo at its close, before the shared steps.</summary>
    protected virtual void Undo(bool accepted)
    {
    }

    /// <summary>The active shortcut goes when it is the mode's own.</summary>
    protected virtual void ClearShortcut(Combatant combatant)
    {
    }

    /// <summary>Ends the mode without telling anybody and without undoing what it changed.</summary>
    public virtual void Clear()
    {
        CloseInfoBox();
        StopHighlights();
        if (isSelecting)
        {
            if (actionsBlocked && GridSettings.selectingCombatant is { } combatant)
            {
                combatant.Actions.BlockActionUse = false;
            }
            actionsBlocked = false;
            isSelecting = false;
        }
        previousCameraControlTarget = null;
        canSelect = true;
    }

    /// <summary>Takes the mode's look off the cell it was shown on.</summary>
    protected virtual void StopHighlights()
    {
        if (highlightedCell != null)
        {
            BattleGridHelper.StopHighlight(highlightedCell, highlightedType);
            highlightedCell = null;
        }
    }

    /// <summary>
    /// The camera goes back to the target it had at the start, unless it follows something else than the
    /// selected cell now; the remembered target is forgotten either way.
    /// </summary>
    protected void ResetCameraControlTarget()
    {
        if (!cameraControlTarget || previousCameraControlTarget == null)
        {
            return;
        }
        BattleGridCellComponent? cell = GridSettings.SelectedCell;
        if (cell == null || Halvex.Control.CameraControlTarget == cell.gameObject)
        {
            Halvex.Control.SetCameraControlTarget(previousCameraControlTarget, Transition);
        }
        previousCameraControlTarget = null;
    }

    /// <summary>Shows the examine's boxes for the selected cell, as the mode's own examine switches ask.</summary>
    protected void ExamineSelectedCell(bool cellInfo, bool combatantInfo)
    {
        if (cellInfo || combatantInfo)
        {
            GridSettings.examine.ExternalExamine(GridSettings.SelectedCell, cellInfo, combatantInfo);
        }
    }

    protected void ShowInfoBox()
    {
        if (showInfo && info != null)
        {
            ShowInfoBox(InfoReplace(LanguageTexts.Text(info.infoText)));
        }
    }

    /// <summary>The information box, under its own title, with another text than its own.</summary>
    protected void ShowInfoBox(string text)
    {
        if (!showInfo || info == null)
        {
            return;
        }
        string title = info.useTitle ? InfoReplace(LanguageTexts.Text(info.title)) : string.Empty;
        info.Show(title, text, null);
    }

    protected void CloseInfoBox()
    {
        if (showInfo)
        {
            info?.Close();
        }
    }

    /// <summary>
    /// The text with its codes replaced in one pass: "%" then a group letter and a field letter, for name
    /// ("n"), description ("d") and icon ("i"), and what a mode adds. A replaced value is never read for codes again.
    /// </summary>
    public virtual string InfoReplace(string text)
    {
        int at = text.IndexOf('%', StringComparison.Ordinal);
        if (at < 0)
        {
            return text;
        }
        var result = new StringBuilder(text.Length + 16);
        result.Append(text, 0, at);
        for (int i = at; i < text.Length; i++)
        {
            if (text[i] == '%')
            {
                int used = AppendCode(text, i, result);
                if (used > 0)
                {
                    i += used - 1;
                    continue;
                }
            }
            result.Append(text[i]);
        }
        return result.ToString();
    }

    /// <summary>
    /// Appends the value of the code that starts at <paramref name="at"/> (a "%") and gives its length; 0 for
    /// text that is no code here, which stays as written.
    /// </summary>
    protected virtual int AppendCode(string text, int at, StringBuilder result)
    {
        if (at + 2 < text.Length && InfoCode(text[at + 1], text[at + 2]) is { } value)
        {
            result.Append(value);
            return 3;
        }
        return 0;
    }

    /// <summary>The value of a code, none for text that is no code here; the base knows the selecting combatant ("u").</summary>
    protected virtual string? InfoCode(char group, char field)
    {
        if (group != 'u' || GridSettings.SelectingCombatant is not { } combatant)
        {
            return null;
        }
        return field switch
        {
            'n' => combatant.GetName(),
            'd' => combatant.GetDescription(),
            'i' => combatant.GetIconTextCode(),
            _ => null,
        };
    }
}
