using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// One cell of a battle grid, on its own object below the grid's. It knows its row and column and from them
/// its cube coordinate, whether it blocks, and who stands on it: one occupant (on its origin cell or on a cell
/// its size covers), guests beside the occupant, the combatant whose planned move ends here and the AI
/// combatant that chose it as its goal. The combatant's side of each link is the run's <see cref="ICombatantGridSide"/>.
/// Its cell type gives blocking, deployment, the template it shows and events, unless the cell has its own.
/// The own events live in the scene as a "cellEvents" data file, read when the cell wakes.
/// </summary>
public class BattleGridCellComponent : Behaviour
{
    public BattleGridComponent? parentGrid;

    public int row;

    public int column;

    /// <summary>Index into the cell types list.</summary>
    public int cellTypeID;

    /// <summary>Use <see cref="deployment"/> instead of the cell type's.</summary>
    public bool ownDeployment;

    public GridDeploymentCell deployment = new();

    /// <summary>A combatant spawned or placed here turns to <see cref="spawnRotation"/>.</summary>
    public bool setSpawnRotation;

    /// <summary>Degrees around the vertical axis.</summary>
    public float spawnRotation;

    /// <summary>Use the three flags below instead of the cell type's.</summary>
    public bool ownBlockedSettings;

    public bool blocked;

    /// <summary>A blocked cell that can still be crossed.</summary>
    public bool passable;

    /// <summary>A blocked cell blocks diagonal moves past it (square grids).</summary>
    public bool blockDiagonalMove = true;

    /// <summary>The cell's own events, after its cell type's; rebuilt from <see cref="serialize_cellEvent"/>.</summary>
    public GridCellEvent[] cellEvent = [];

    /// <summary>The stored form of <see cref="cellEvent"/>: a "cellEvents" data file.</summary>
    public HalvexDataFile? serialize_cellEvent;

    private const string CellEventsKey = "cellEvents";

    private BattleGridCellType? cellTypeSettings;

    private GameObject? prefabInstance;

    private bool isPositionOffset;

    private Vector3 originalPosition;

    private CubeCoord? cubeCoord;

    private Combatant? combatant;

    private bool isSizeCombatant;

    private Combatant? markedForCombatant;

    private Combatant? markedForAI;

    private List<Combatant>? guestCombatants;

    private GridHighlightType currentHighlight;

    private GridHighlightType priorityHighlight;

    // The last entry is the top; made on first use.
    private List<GridHighlightType>? highlightStack;

    // One highlight object per highlight type, kept for the next time the type shows.
    private Dictionary<GridHighlightType, GameObject>? highlightInstances;

    /// <summary>Computed from row and column on first use, then kept.</summary>
    public CubeCoord CubeCoord => cubeCoord ??= CubeCoord.FromOffset(row, column);

    /// <summary>
    /// The cell type, resolved once: a random type turns into one concrete type, kept until <see cref="ClearSettings"/>.
    /// A type with a position offset moves the cell's object when it is resolved. None before the framework runs.
    /// </summary>
    public BattleGridCellType? CellType
    {
        get
        {
            if (cellTypeSettings == null && Halvex.Initialized)
            {
                if (isPositionOffset)
                {
                    transform.position = originalPosition;
                    isPositionOffset = false;
                }
                cellTypeSettings = Halvex.BattleGridCellTypes?.Get(cellTypeID)?.GetCellType();
                if (cellTypeSettings?.singleCellType is { usePositionOffset: true } single)
                {
                    isPositionOffset = true;
                    originalPosition = transform.position;
                    transform.position = single.localPosition ? transform.TransformPoint(single.positionOffset) : originalPosition + single.positionOffset;
                }
            }
            return cellTypeSettings;
        }
    }

    /// <summary>The settings of the resolved type.</summary>
    public BattleGridCellTypeSingle? Settings => CellType?.singleCellType;

    /// <summary>Forgets the resolved type; the next resolution first moves the object back from its offset.</summary>
    public void ClearSettings() => cellTypeSettings = null;

    /// <summary>The cell's object was moved by its type's position offset.</summary>
    public bool IsPositionOffset => isPositionOffset;

    public bool IsBlocked => ownBlockedSettings ? blocked : Settings?.blocked ?? false;

    public bool IsPassable => !IsBlocked || (ownBlockedSettings ? passable : Settings?.passable ?? false);

    public bool BlockDiagonalMove => IsBlocked && (ownBlockedSettings ? blockDiagonalMove : Settings?.blockDiagonalMove ?? true);

    /// <summary>The own deployment when the cell has one, else its type's.</summary>
    public GridDeploymentCell? Deployment => ownDeployment ? deployment : Settings?.deployment;

    public bool IsDeployment => Deployment is { type: not GridDeploymentType.None };

    /// <summary>Unblocked, unoccupied, the deployment admits the combatant and it fits here.</summary>
    public bool CanDeploy(Combatant? combatant) =>
        combatant != null && !IsBlocked && this.combatant == null && Deployment is { } rules && rules.CanDeploy(combatant)
        && combatant.Grid.CanPlaceOn(this, -1);

    /// <summary>The instance of the cell type's template.</summary>
    public GameObject? PrefabInstance => EngineObject.IsMissing(prefabInstance) ? null : prefabInstance;

    /// <summary>Creates the type's template instance when there is none; an instance that was hidden stays hidden.</summary>
    public void ShowPrefab()
    {
        if (PrefabInstance == null && Settings is { } settings)
        {
            prefabInstance = settings.CreatePrefabInstance(this);
        }
    }

    /// <summary>In the editor: the type's editor template, unresolved.</summary>
    public void EditorShowPrefab()
    {
        if (PrefabInstance == null && Halvex.BattleGridCellTypes?.Get(cellTypeID) is { } type)
        {
            prefabInstance = type.CreatePrefabInstance(this, true);
        }
    }

    /// <summary>In the editor: the template instance goes at once, as no frame runs there to destroy it later.</summary>
    public void EditorDestroyPrefab()
    {
        EngineObject.DestroyImmediate(PrefabInstance);
        prefabInstance = null;
    }

    /// <summary>Deactivates the instance and every highlight object; they stay in place.</summary>
    public void HidePrefab()
    {
        PrefabInstance?.SetActive(false);
        if (highlightInstances != null)
        {
            foreach (GameObject instance in highlightInstances.Values)
            {
                if (!EngineObject.IsMissing(instance))
                {
                    instance.SetActive(false);
                }
            }
        }
    }

    public void DestroyPrefab()
    {
        EngineWrapper.Destroy(PrefabInstance);
        prefabInstance = null;
        if (highlightInstances != null)
        {
            foreach (GameObject instance in highlightInstances.Values)
            {
                EngineWrapper.Destroy(instance);
            }
            highlightInstances.Clear();
        }
    }

    /// <summary>The highlight object of the type shown now; the highlight looks create, show and hide it.</summary>
    public GameObject? HighlightPrefabInstance
    {
        get => highlightInstances != null && highlightInstances.TryGetValue(currentHighlight, out GameObject? instance)
            && !EngineObject.IsMissing(instance) ? instance : null;
        set
        {
            highlightInstances ??= [];
            if (value == null)
            {
                highlightInstances.Remove(currentHighlight);
            }
            else
            {
                highlightInstances[currentHighlight] = value;
            }
        }
    }

    /// <summary>The highlight type shown now; none when none is.</summary>
    public GridHighlightType CurrentHighlight => currentHighlight;

    /// <summary>The stacked types, bottom first; none before the first highlight.</summary>
    public IReadOnlyList<GridHighlightType>? HighlightStack => highlightStack;

    /// <summary>
    /// Pushes the type on the stack and shows the top visible entry. Combatant cells go under whatever the cell
    /// shows; with the selecting priority on, the marked-cell and selecting types stay on top.
    /// </summary>
    public void Highlight(GridHighlightType type)
    {
        if (type == currentHighlight)
        {
            return;
        }
        highlightStack ??= [];
        Unshow(currentHighlight);
        if (type is GridHighlightType.MarkedCell or GridHighlightType.SelectingPlayer or GridHighlightType.SelectingAlly or GridHighlightType.SelectingEnemy)
        {
            priorityHighlight = type;
        }
        if (highlightStack.Count > 0 && type is GridHighlightType.CellPlayer or GridHighlightType.CellAlly or GridHighlightType.CellEnemy)
        {
            highlightStack.Insert(0, type);
        }
        else
        {
            highlightStack.Add(type);
        }
        if (priorityHighlight != GridHighlightType.None && BattleGridHighlightSettings.Current is { selectingPriority: true })
        {
            RemoveEvery(highlightStack, priorityHighlight);
            highlightStack.Add(priorityHighlight);
        }
        ShowTop();
    }

    /// <summary>Takes every entry of the type off the stack; when it was shown, the next visible entry shows.</summary>
    public void StopHighlight(GridHighlightType type)
    {
        if (type == priorityHighlight)
        {
            priorityHighlight = GridHighlightType.None;
        }
        if (type != currentHighlight)
        {
            if (highlightStack != null)
            {
                RemoveEvery(highlightStack, type);
            }
            return;
        }
        Unshow(type);
        if (highlightStack is { Count: > 0 })
        {
            RemoveEvery(highlightStack, type);
            ShowTop();
        }
        else
        {
            currentHighlight = GridHighlightType.None;
        }
    }

    /// <summary>Unshows the shown type and empties the stack; nothing while none shows.</summary>
    public void StopAllHighlights()
    {
        if (currentHighlight == GridHighlightType.None)
        {
            return;
        }
        Unshow(currentHighlight);
        highlightStack?.Clear();
        currentHighlight = GridHighlightType.None;
    }

    /// <summary>The grid hides or shows the types hidden over the GUI: the shown type is chosen again.</summary>
    public void HideHighlights(bool hide)
    {
        if (hide ? currentHighlight == GridHighlightType.None || BattleGridHighlightSettings.Current?.HidesOverBox(currentHighlight) != true
            : highlightStack is not { Count: > 0 })
        {
            return;
        }
        Unshow(currentHighlight);
        ShowTop();
    }

    private static void RemoveEvery(List<GridHighlightType> stack, GridHighlightType type)
    {
        for (int i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i] == type)
            {
                stack.RemoveAt(i);
            }
        }
    }

    // The top entry, or while the grid hides highlights the topmost one not hidden over the GUI.
    private GridHighlightType LastVisible()
    {
        if (highlightStack is not { Count: > 0 })
        {
            return GridHighlightType.None;
        }
        if (EngineObject.IsMissing(parentGrid) || !parentGrid.HighlightsHidden || BattleGridHighlightSettings.Current is not { } settings)
        {
            return highlightStack[^1];
        }
        for (int i = highlightStack.Count - 1; i >= 0; i--)
        {
            if (!settings.HidesOverBox(highlightStack[i]))
            {
                return highlightStack[i];
            }
        }
        return GridHighlightType.None;
    }

    private void ShowTop()
    {
        currentHighlight = LastVisible();
        if (currentHighlight != GridHighlightType.None)
        {
            BattleGridHighlightSettings.Current?.GetHighlight(currentHighlight)?.Highlight(this);
        }
    }

    private void Unshow(GridHighlightType type)
    {
        if (type != GridHighlightType.None)
        {
            BattleGridHighlightSettings.Current?.GetHighlight(type)?.StopHighlight(this);
        }
    }

    /// <summary>Whether the cell or its type has events.</summary>
    public bool HasEvents => cellEvent.Length > 0 || Settings is { cellEvent.Length: > 0 };

    /// <summary>Appends a call for each event matching the start type: the type's first, then the cell's own.</summary>
    public void GetCellEvents(List<GridCellEventCall> list, GridCellEventStartType startType)
    {
        if (Settings is { } settings)
        {
            AddCellEvents(list, settings.cellEvent, startType);
        }
        AddCellEvents(list, cellEvent, startType);
    }

    private void AddCellEvents(List<GridCellEventCall> list, GridCellEvent[] events, GridCellEventStartType startType)
    {
        foreach (GridCellEvent cellEvent in events)
        {
            if (cellEvent.Matches(startType))
            {
                list.Add(new GridCellEventCall(this, cellEvent));
            }
        }
    }

    /// <summary>Writes the own events (and the own deployment's requirement) into their data files before the cell is stored.</summary>
    public void BeforeSave()
    {
        var data = new DataObject();
        var events = new DataObject?[cellEvent.Length];
        for (int i = 0; i < cellEvent.Length; i++)
        {
            events[i] = cellEvent[i].GetData();
        }
        data.Set(CellEventsKey, events);
        serialize_cellEvent = data.GetDataFile(CellEventsKey, false);
        deployment.BeforeSave();
    }

    /// <summary>Rebuilds the own events (and the own deployment's requirement) from their data files once the cell is read; the files go.</summary>
    public void AfterLoad()
    {
        // Events given in code, with no file to read, stay as they are.
        if (serialize_cellEvent == null)
        {
            deployment.AfterLoad();
            return;
        }
        cellEvent = [];
        if (serialize_cellEvent.ToDataObject().GetFileArray(CellEventsKey) is { } events)
        {
            cellEvent = new GridCellEvent[events.Length];
            for (int i = 0; i < events.Length; i++)
            {
                cellEvent[i] = new GridCellEvent();
                if (events[i] is { } element)
                {
                    cellEvent[i].SetData(element);
                }
            }
        }
        serialize_cellEvent = null;
        deployment.AfterLoad();
    }

    /// <summary>The occupant.</summary>
    public Combatant? Combatant => combatant;

    /// <summary>The occupant stands here because its size covers the cell, not on its origin cell.</summary>
    public bool IsSizeCombatant => isSizeCombatant;

    /// <summary>No occupant, no planned move ending here and no guests; the AI's goal mark does not count.</summary>
    public bool IsEmpty => combatant == null && markedForCombatant == null && !HasGuests;

    public bool HasGuests => guestCombatants is { Count: > 0 };

    /// <summary>The combatant whose stored grid path ends here.</summary>
    public Combatant? MarkedForCombatant
    {
        get => markedForCombatant;
        set
        {
            if (value == markedForCombatant)
            {
                return;
            }
            markedForCombatant = value;
            MarkChanged();
            if (value != null)
            {
                BattleGridHelper.Highlight(this, GridHighlightType.MarkedCell);
            }
            else
            {
                BattleGridHelper.StopHighlight(this, GridHighlightType.MarkedCell);
            }
        }
    }

    /// <summary>The AI combatant that chose this cell as its move goal; the combatant's side keeps the same link.</summary>
    public Combatant? MarkedForAI
    {
        get => markedForAI;
        set
        {
            if (value == markedForAI)
            {
                return;
            }
            ICombatantGridSide side = FrameworkRun.Current.CombatantGridSide;
            if (markedForAI != null && side.GetCellMarkedForAI(markedForAI) == this)
            {
                Combatant old = markedForAI;
                markedForAI = null;
                side.SetCellMarkedForAI(old, null);
            }
            markedForAI = value;
            if (value != null)
            {
                side.SetCellMarkedForAI(value, this);
            }
            MarkChanged();
        }
    }

    /// <summary>Stores the grid and the cell's slot in it.</summary>
    public void Init(BattleGridComponent parentGrid, int row, int column)
    {
        this.parentGrid = parentGrid;
        this.row = row;
        this.column = column;
    }

    /// <summary>
    /// Makes the combatant (or none) the occupant. An occupant on its origin cell leaves it first; a new
    /// occupant on its origin cell is put here on its side too. Marks go, and the occupant is no guest.
    /// </summary>
    public void SetCombatant(Combatant? value, bool isSizeCombatant)
    {
        if (value == combatant && isSizeCombatant == this.isSizeCombatant)
        {
            return;
        }
        ICombatantGridSide side = FrameworkRun.Current.CombatantGridSide;
        if (combatant != null && !this.isSizeCombatant && side.GetCell(combatant) == this)
        {
            Combatant old = combatant;
            combatant = null;
            side.SetCell(old, null);
        }
        combatant = value;
        this.isSizeCombatant = isSizeCombatant;
        MarkedForAI = null;
        if (markedForCombatant != null)
        {
            markedForCombatant = null;
            BattleGridHelper.StopHighlight(this, GridHighlightType.MarkedCell);
        }
        if (value != null)
        {
            // Only the cell's list: the combatant's own guest cells are its side's business.
            guestCombatants?.Remove(value);
            if (!isSizeCombatant)
            {
                side.SetCell(value, this);
            }
        }
        MarkChanged();
    }

    /// <summary>The guests, none until the first one came.</summary>
    public List<Combatant>? GetGuests() => guestCombatants;

    public bool IsGuest(Combatant? combatant) => combatant != null && guestCombatants != null && guestCombatants.Contains(combatant);

    public void AddGuest(Combatant combatant)
    {
        guestCombatants ??= [];
        if (guestCombatants.Contains(combatant))
        {
            return;
        }
        guestCombatants.Add(combatant);
        FrameworkRun.Current.CombatantGridSide.AddGuestCell(combatant, this);
        MarkChanged();
    }

    public void RemoveGuest(Combatant combatant)
    {
        if (guestCombatants == null || !guestCombatants.Remove(combatant))
        {
            return;
        }
        FrameworkRun.Current.CombatantGridSide.RemoveGuestCell(combatant, this);
        MarkChanged();
    }

    /// <summary>Appends the occupant, then the guests, each once and only when the check (if given) accepts it.</summary>
    public void GetCombatants(List<Combatant> list, CombatantCheck? check)
    {
        if (combatant != null && !list.Contains(combatant) && (check == null || check(combatant)))
        {
            list.Add(combatant);
        }
        if (guestCombatants == null)
        {
            return;
        }
        foreach (Combatant guest in guestCombatants)
        {
            if (!list.Contains(guest) && (check == null || check(guest)))
            {
                list.Add(guest);
            }
        }
    }

    /// <summary>Whether the check accepts the occupant (asked with none when there is none) or any guest.</summary>
    public bool CheckOccupants(CombatantCheck? check)
    {
        if (check == null)
        {
            return false;
        }
        if (check(combatant))
        {
            return true;
        }
        if (guestCombatants != null)
        {
            foreach (Combatant guest in guestCombatants)
            {
                if (check(guest))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Takes the combatant off the cell in every role it has here: occupant, planned move, guest.</summary>
    public void RemoveCombatant(Combatant? combatant)
    {
        if (combatant == null)
        {
            return;
        }
        ICombatantGridSide side = FrameworkRun.Current.CombatantGridSide;
        if (combatant == this.combatant)
        {
            // The size flag stays as it was.
            this.combatant = null;
            if (!isSizeCombatant)
            {
                side.SetCell(combatant, null);
            }
        }
        if (combatant == markedForCombatant)
        {
            markedForCombatant = null;
            BattleGridHelper.StopHighlight(this, GridHighlightType.MarkedCell);
        }
        if (guestCombatants != null && guestCombatants.Remove(combatant))
        {
            side.RemoveGuestCell(combatant, this);
        }
        MarkChanged();
    }

    /// <summary>Exchanges the occupants of two unblocked cells; with <paramref name="placeAtCell"/> their objects move to their new cells.</summary>
    public void SwapCombatants(BattleGridCellComponent? other, bool placeAtCell)
    {
        if (IsBlocked || other == null || other.IsBlocked)
        {
            return;
        }
        Combatant? mine = combatant;
        combatant = null;
        SetCombatant(other.combatant, false);
        other.combatant = null;
        other.SetCombatant(mine, false);
        if (placeAtCell)
        {
            PlaceAt(combatant, this);
            PlaceAt(other.combatant, other);
        }
    }

    private static void PlaceAt(Combatant? combatant, BattleGridCellComponent cell)
    {
        if (combatant?.GameObject is { } instance && !EngineObject.IsMissing(instance))
        {
            instance.transform.position = cell.transform.position;
        }
    }

    protected override void Awake() => AfterLoad();

    protected override void Start()
    {
        if (Settings is { useObjectVariables: true, objectVariables: { } variables })
        {
            variables.AddComponent(gameObject);
        }
    }

    private void MarkChanged()
    {
        if (!EngineObject.IsMissing(parentGrid))
        {
            parentGrid.MarkFireChanged();
        }
    }
}
