using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Menu;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// The player puts the party onto deployment cells before a grid battle, one combatant a cycle: chosen in a dialog
/// or taken in sort order, its cell chosen with the cell selection input (previewed on the cell when asked), then
/// optionally turned. It ends finished when nobody is left (or the battle group is full), else cancelled or
/// without a cell; a finished placement that chooses the battle group makes the placed combatants that group.
/// </summary>
public class GridCombatantPlacementSettings : GridSelectionMode
{
    /// <summary>The placement chooses the battle group from the whole group; off, the battle members are placed.</summary>
    public bool selectBattleGroup;

    /// <summary>Each cycle shows the combatant selection dialog; off, the first candidate in sort order is taken.</summary>
    public bool showSelection;

    public int combatantSelectionID;

    public TypeSorter combatantSorter = new(TypeSorting.None);

    /// <summary>A new cycle's cursor starts on the cell selected last, else on the nearest deployment cell.</summary>
    public bool rememberCell;

    /// <summary>The combatant's object moves (or is spawned) onto every selected cell as a preview.</summary>
    public bool placeOnSelection;

    /// <summary>With the dialog, the cancel key during cell selection goes back to it.</summary>
    public bool allowCancelCell = true;

    public bool examineCell;

    public bool examineCellCombatant;

    /// <summary>The player turns the combatant after its cell was accepted.</summary>
    public bool selectOrientation;

    public bool allowCancelOrientation = true;

    public GridCombatantPlacementInfo[] combatantInfoDisplay = [];

    /// <summary>
    /// The information box's text once the player accepts a cell someone stands on, with the cell codes of the
    /// examine's cell boxes; empty leaves the refusal to the fail sound.
    /// </summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] heldCellText = LanguageTexts.Of(string.Empty);

    /// <summary>The same for any other cell the combatant can't be placed on.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] refusedCellText = LanguageTexts.Of(string.Empty);

    // Run time.
    private Combatant? selectedCombatant;
    private readonly List<Combatant> availableCombatants = [];
    private List<Combatant> sortedCombatants = [];
    private readonly List<Combatant?> placedCombatants = [];
    private readonly List<BattleGridCellComponent> availableCells = [];
    private bool combatantSpawned;
    private bool movedObject;
    private Vector3 standPosition;
    private Quaternion standRotation;
    private NotifyBool? notify;
    private bool canCancel = true;
    private bool running;
    private BattleGridCellComponent? highlightedCell;
    private BattleGridCellComponent? refusedCell;
    private GridHighlightType highlightedType;
    private Action<Combatant?>? selectionCallback;
    private Action<bool>? selectionCallback2;
    private Action<Combatant?>? selectionChangedCallback;
    private NotifyBool? orientationSelected;
    private GridCellCheck? canDeploy;

    protected override GridSelectionType Type => GridSelectionType.Placement;

    /// <summary>The combatant of the running cycle.</summary>
    public Combatant? SelectedCombatant => selectedCombatant;

    /// <summary>The candidates not placed yet.</summary>
    public IReadOnlyList<Combatant> AvailableCombatants => availableCombatants;

    /// <summary>The combatants on the grid, placed here or found on a cell when the list was built.</summary>
    public IReadOnlyList<Combatant?> PlacedCombatants => placedCombatants;

    /// <summary>The cells the cycle's combatant may deploy on.</summary>
    public IReadOnlyList<BattleGridCellComponent> AvailableCells => availableCells;

    /// <summary>A placement runs: started and not ended yet.</summary>
    public bool IsRunning => running;

    private CombatantSelection? Dialog => Halvex.CombatantSelections?.Get(combatantSelectionID);

    // The dialog takes a single candidate by itself.
    private bool AutoAcceptsOne => availableCombatants.Count == 1 && Dialog is { autoAcceptOne: true };

    /// <summary>Starts a placement; <paramref name="notify"/> hears true when it finished, false when it was cancelled or found no cell.</summary>
    public void Start(NotifyBool? notify, bool canCancel)
    {
        Halvex.InputKeys?.ResetInputAxes(true);
        StopPlacementHighlights();
        CloseInfoBox();
        selectedCombatant = null;
        GridSettings.ClearCellSelection();
        placedCombatants.Clear();
        this.notify = notify;
        this.canCancel = canCancel;
        running = true;
        InitCombatantList();
        StartCombatantSelection();
    }

    private void InitCombatantList()
    {
        availableCombatants.Clear();
        Group group = Halvex.Game.ActiveGroup;
        if (!selectBattleGroup)
        {
            AddNonPlacedCombatants(group.GetBattle());
            return;
        }
        if (BattleGroupFull)
        {
            return;
        }
        if (group.HasLockedBattleMembers)
        {
            AddNonPlacedCombatants(group.GetLockedBattle());
            if (availableCombatants.Count > 0)
            {
                return;
            }
        }
        AddNonPlacedCombatants(group.GetGroup());
    }

    // Choosing the battle group, it is full once as many are placed as may fight.
    private bool BattleGroupFull => selectBattleGroup && placedCombatants.Count >= Halvex.Battle.PlayerMaxBattleGroupSize;

    private void AddNonPlacedCombatants(List<Combatant> list)
    {
        foreach (Combatant combatant in list)
        {
            if (combatant.Grid.Cell == null)
            {
                if (!availableCombatants.Contains(combatant))
                {
                    availableCombatants.Add(combatant);
                }
            }
            else if (!placedCombatants.Contains(combatant))
            {
                placedCombatants.Add(combatant);
            }
        }
    }

    private void StartCombatantSelection()
    {
        combatantSpawned = false;
        movedObject = false;
        // Each cycle checks the count, so a group choosing its battle members stops at the maximum.
        if (availableCombatants.Count == 0 || BattleGroupFull)
        {
            End(true);
            return;
        }
        // Sorted from group order each cycle, so an inverted order stays the same order from cycle to cycle.
        sortedCombatants.Clear();
        sortedCombatants.AddRange(availableCombatants);
        combatantSorter.Sort(ref sortedCombatants);
        if (!showSelection || AutoAcceptsOne || Dialog is not { } dialog)
        {
            CombatantSelected(sortedCombatants[0]);
            return;
        }
        dialog.ShowSelect(sortedCombatants, selectionCallback ??= CombatantSelected,
            selectionChangedCallback ??= ShowCombatantInfoBoxSelection, canCancel);
    }

    /// <summary>The dialog's choice; none (cancelled) ends the placement.</summary>
    public void CombatantSelected(Combatant? combatant)
    {
        if (combatant == null)
        {
            End(false);
            return;
        }
        selectedCombatant = combatant;
        if (!ShowCombatantInfoBoxAccept(combatant))
        {
            StartCellSelection();
        }
    }

    /// <summary>The accept dialogue's answer: yes goes on to the cell, no chooses again.</summary>
    public void CombatantSelected2(bool accepted)
    {
        if (accepted)
        {
            StartCellSelection();
        }
        else
        {
            StartCombatantSelection();
        }
    }

    private bool ShowCombatantInfoBoxAccept(Combatant combatant)
    {
        bool cancel = showSelection ? !AutoAcceptsOne : canCancel;
        bool shown = false;
        foreach (GridCombatantPlacementInfo display in combatantInfoDisplay)
        {
            if (!display.isAcceptDialogue)
            {
                display.Close();
            }
            else if (!shown)
            {
                shown = true;
                display.ShowAccept(combatant, cancel, selectionCallback2 ??= CombatantSelected2);
            }
            else
            {
                display.Show(combatant);
            }
        }
        return shown;
    }

    /// <summary>The dialog's highlighted combatant shows in the boxes set for the selection.</summary>
    public void ShowCombatantInfoBoxSelection(Combatant? combatant) => ShowCombatantInfo(combatant, static display => display.showDuringSelection);

    private void ShowCombatantInfo(Combatant? combatant, Func<GridCombatantPlacementInfo, bool> phase)
    {
        foreach (GridCombatantPlacementInfo display in combatantInfoDisplay)
        {
            if (phase(display))
            {
                display.Show(combatant);
            }
            else
            {
                display.Close();
            }
        }
    }

    private void CloseCombatantInfoBox()
    {
        foreach (GridCombatantPlacementInfo display in combatantInfoDisplay)
        {
            display.Close();
        }
    }

    private void StartCellSelection()
    {
        Combatant combatant = selectedCombatant!;
        BattleGridSettings grid = GridSettings;
        availableCells.Clear();
        if (Halvex.Battle.Grid is { } battleGrid)
        {
            battleGrid.GetCells(availableCells, canDeploy ??= CanDeploy);
        }
        if (availableCells.Count == 0)
        {
            grid.InitSelection(GridSelectionType.Placement, combatant);
            grid.ClearCellSelection();
            End(false);
            return;
        }
        BattleGridCellComponent? start = null;
        if (rememberCell)
        {
            start = grid.SelectedCell;
        }
        grid.SelectedCell = null;
        refusedCell = null;
        StartSelection(combatant, null, null, null, false);
        ReleaseAccept();
        BattleGridHelper.Highlight(availableCells, GridHighlightType.Placement);
        SelectCell(start, true);
        ShowCombatantInfo(combatant, static display => display.showDuringPlacement);
    }

    /// <summary>The cell exists and admits the cycle's combatant.</summary>
    public bool CanDeploy(BattleGridCellComponent? cell) => cell != null && cell.CanDeploy(selectedCombatant);

    public override void Tick()
    {
        if (!running || !CanSelect || selectedCombatant is not { } combatant)
        {
            return;
        }
        bool cancel = showSelection ? allowCancelCell && !AutoAcceptsOne : canCancel;
        if (cancel && Halvex.GameControls?.menuControls.CancelKey.GetButton() == true)
        {
            CellSelection.PlayCancelAudio();
            Halvex.InputKeys?.ResetInputAxes(true);
            StopPlacementHighlights();
            CloseInfoBox();
            GridSettings.ClearCellSelection();
            TakeBackPreview(combatant);
            if (showSelection)
            {
                StartCombatantSelection();
            }
            else
            {
                End(false);
            }
            return;
        }
        base.Tick();
    }

    // No cell yet: the nearest deployment cell the combatant can use.
    protected override void SelectDefaultCell(Combatant combatant) =>
        SelectCell(Halvex.Battle.Grid?.GetNearestDeploymentCell(combatant, false), true);

    protected override BattleGridCellComponent? StartCell(Combatant combatant) => GridSettings.SelectedCell;

    public override void SelectCell(BattleGridCellComponent? cell, bool isHover)
    {
        BattleGridSettings grid = GridSettings;
        if (cell == grid.SelectedCell)
        {
            return;
        }
        StopSelectedCellHighlight();
        base.SelectCell(cell, isHover);
        if (cell == null)
        {
            ResetCameraControlTarget();
        }
        else
        {
            if (selectedCombatant != null && BattleGridHighlightSettings.Current is { } highlights)
            {
                GridHighlightType type = availableCells.Contains(cell) ? GridHighlightType.PlacementSelection : GridHighlightType.NoPlacementSelection;
                if (highlights.IsEnabled(type))
                {
                    highlightedType = highlights.GetSelectionHighlight(type, cell);
                    highlightedCell = cell;
                    selectedCombatant.Grid.HighlightCells(cell, -1, highlightedType);
                }
            }
            if (placeOnSelection)
            {
                PlaceOnSelection();
            }
        }
        if (examineCell || examineCellCombatant)
        {
            grid.examine.ExternalExamine(grid.SelectedCell, examineCell, examineCellCombatant);
        }
        // A refused click moves the cursor onto the cell after the refusal was said: it stays said there.
        if (cell != null && cell == refusedCell)
        {
            SayRefused(cell);
        }
        else
        {
            refusedCell = null;
        }
    }

    public override bool CheckAcceptCell(BattleGridCellComponent? cell) => cell != null && availableCells.Contains(cell) && CanDeploy(cell);

    // Until the cursor moves on, the box says why the cell was refused.
    protected override void Refused(BattleGridCellComponent? cell)
    {
        if (cell != null)
        {
            refusedCell = cell;
            SayRefused(cell);
        }
    }

    private void SayRefused(BattleGridCellComponent cell)
    {
        string text = LanguageTexts.Text(cell.Combatant != null ? heldCellText : refusedCellText);
        if (text.Length > 0 && selectedCombatant != null)
        {
            ShowInfoBox(GridCellInfoChoice.CellInfoReplace(text, cell, selectedCombatant));
        }
    }

    private void StopSelectedCellHighlight()
    {
        if (highlightedCell != null && selectedCombatant != null)
        {
            selectedCombatant.Grid.StopHighlightCells(highlightedCell, -1, highlightedType);
        }
        highlightedCell = null;
    }

    private void StopPlacementHighlights()
    {
        StopSelectedCellHighlight();
        BattleGridHelper.StopHighlight(availableCells, GridHighlightType.Placement);
    }

    // The preview: the object moves to the cell, or is spawned there when it has none.
    private void PlaceOnSelection()
    {
        if (selectedCombatant is not { } combatant || GridSettings.SelectedCell is not { } cell)
        {
            return;
        }
        Vector3 position = cell.transform.position;
        if (combatant.GameObject is { } instance)
        {
            if (!movedObject && !combatantSpawned)
            {
                movedObject = true;
                standPosition = instance.transform.position;
                standRotation = instance.transform.rotation;
            }
            combatant.Object.PlaceAt(position, cell.setSpawnRotation, cell.spawnRotation, false, Vector3.one);
            return;
        }
        combatant.Object.Spawn(position, cell.setSpawnRotation, cell.spawnRotation, false, Vector3.one);
        combatantSpawned = true;
    }

    // A spawned preview goes; an object that stood elsewhere goes back where it stood.
    private void TakeBackPreview(Combatant combatant)
    {
        if (combatantSpawned)
        {
            combatant.Object.DestroyPrefab();
            combatantSpawned = false;
        }
        else if (movedObject && combatant.GameObject is { } instance)
        {
            instance.transform.SetPositionAndRotation(standPosition, standRotation);
        }
        movedObject = false;
    }

    protected override void UseSelectedCell()
    {
        StopPlacementHighlights();
        CloseInfoBox();
        Halvex.InputKeys?.ResetInputAxes(true);
        BattleGridSettings grid = GridSettings;
        Combatant? combatant = selectedCombatant;
        if (combatant != null && grid.SelectedCell is { } cell)
        {
            PlaceOnSelection();
            combatant.Grid.Cell = cell;
        }
        if (selectOrientation && combatant != null)
        {
            grid.orientationSelection.Start(combatant, null, orientationSelected ??= OrientationSelected, allowCancelOrientation);
            ShowCombatantInfo(combatant, static display => display.showDuringOrientation);
            return;
        }
        grid.SelectionType = GridSelectionType.None;
        Placed();
    }

    private void Placed()
    {
        if (selectedCombatant is { } combatant)
        {
            availableCombatants.Remove(combatant);
            if (!placedCombatants.Contains(combatant))
            {
                placedCombatants.Add(combatant);
            }
        }
        StartCombatantSelection();
    }

    /// <summary>The orientation ended: accepted, the next cycle; cancelled, the combatant leaves its cell and chooses a cell again.</summary>
    public void OrientationSelected(bool accepted)
    {
        if (accepted)
        {
            Placed();
            return;
        }
        if (selectedCombatant is { } combatant)
        {
            combatant.Grid.Cell = null;
            TakeBackPreview(combatant);
        }
        StartCellSelection();
    }

    /// <summary>Ends the placement: the camera goes back, the boxes close, a finished one may set the battle group, the starter hears.</summary>
    public void End(bool finished)
    {
        running = false;
        ResetCameraControlTarget();
        CloseCombatantInfoBox();
        if (finished && selectBattleGroup)
        {
            Halvex.Game.ActiveGroup.SetBattleGroup(placedCombatants);
        }
        NotifyBool? told = notify;
        notify = null;
        told?.Invoke(finished);
    }
}
