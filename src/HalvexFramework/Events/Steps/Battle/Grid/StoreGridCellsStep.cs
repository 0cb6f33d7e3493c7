using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Stores the cells in a grid range around a cell, or on the path from its user to a goal cell, or the combatants
/// standing there, as found objects: range cells nearest to the origin first, combatants by their distance to it.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class StoreGridCellsStep : BaseEventStep
{
    public bool storeCombatants;
    public FoundObjectSetting foundObject = new();
    public EventObjectSetting usedObject = new();
    public bool useSeparateUser;

    /// <summary>None until the data holds it.</summary>
    public EventObjectSetting? userObject;

    public StoreGridCellType type = StoreGridCellType.BattleRangeTemplate;

    [HalvexEditorInfo(HalvexDataType.BattleRangeTemplate)]
    public int templateID;

    /// <summary>None until the data holds it.</summary>
    public GridRangeSetting? gridRange;

    /// <summary>The goal of the path; none until the data holds it.</summary>
    public EventObjectSetting? pathObject;

    // Kept for the next run; a step object serves one running event at a time.
    private readonly List<BattleGridCellComponent> cells = [];
    private readonly List<Combatant> combatants = [];
    private readonly List<GameObject?> objects = [];
    private GridPathFinder? pathFinder;
    private Vector3 originPosition;
    private Comparison<Combatant>? byDistance;

    protected internal override string? MissingRecord => useSeparateUser && userObject == null ? nameof(userObject)
        : type == StoreGridCellType.Custom && gridRange == null ? nameof(gridRange)
        : type == StoreGridCellType.Path && pathObject == null ? nameof(pathObject)
        : null;

    /// <summary>Older data held the found-object settings on the step itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        foundObject = FoundObjectSetting.Older(data) ?? foundObject;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (foundObject.IsClear(baseEvent))
        {
            baseEvent.StepFinished(next);
            return;
        }
        objects.Clear();
        if (BattleGridHelper.GetCell(usedObject.GetObject(baseEvent)) is { } origin)
        {
            Combatant? user = useSeparateUser ? userObject?.GetFirstCombatant(baseEvent) : origin.Combatant;
            if (storeCombatants)
            {
                CollectCombatants(origin, user, baseEvent);
            }
            else
            {
                CollectCells(origin, user, baseEvent);
            }
        }
        foundObject.Store(objects, baseEvent);
        objects.Clear();
        cells.Clear();
        combatants.Clear();
        baseEvent.StepFinished(next);
    }

    private GridRangeSetting? Range => type switch
    {
        StoreGridCellType.BattleRangeTemplate => Halvex.BattleRangeTemplates?.Get(templateID)?.range.gridSettings,
        StoreGridCellType.Custom => gridRange,
        _ => null,
    };

    private void CollectCells(BattleGridCellComponent origin, Combatant? user, BaseEvent baseEvent)
    {
        List<BattleGridCellComponent> list = cells;
        list.Clear();
        if (type == StoreGridCellType.Path)
        {
            if (PathTo(user, baseEvent, out BattleGridCellComponent? goal) is { } finder)
            {
                finder.GetPath(goal, ref list);
                if (list.Count > 0 && list[0] == user!.Grid.Cell)
                {
                    list.RemoveAt(0);
                }
            }
        }
        else if (Range is { } range)
        {
            if (user != null && user == origin.Combatant)
            {
                range.GetCells(user, user, -1, ref list, null);
            }
            else
            {
                range.GetCells(user, origin, -1, ref list, null);
            }
            list.Sort(new GridDistanceSorter(origin, false));
        }
        foreach (BattleGridCellComponent cell in list)
        {
            objects.Add(cell.gameObject);
        }
    }

    private void CollectCombatants(BattleGridCellComponent origin, Combatant? user, BaseEvent baseEvent)
    {
        List<Combatant> list = combatants;
        list.Clear();
        if (type == StoreGridCellType.Path)
        {
            if (PathTo(user, baseEvent, out BattleGridCellComponent? goal) is { } finder)
            {
                finder.GetCombatantsOnPath(goal, ref list);
            }
        }
        else if (Range is { } range)
        {
            if (user != null && user == origin.Combatant)
            {
                range.GetCellCombatants(user, -1, ref list, null);
            }
            else
            {
                range.GetCellCombatants(user, origin, -1, ref list, null);
            }
        }
        originPosition = origin.transform.position;
        list.Sort(byDistance ??= ByDistance);
        foreach (Combatant combatant in list)
        {
            if (!EngineObject.IsMissing(combatant.GameObject))
            {
                objects.Add(combatant.GameObject);
            }
        }
    }

    // Combatants without an object sort last; the sort is not stable, so equal distances keep no order.
    private int ByDistance(Combatant a, Combatant b) => FlatDistance(a).CompareTo(FlatDistance(b));

    private float FlatDistance(Combatant combatant)
    {
        if (EngineObject.IsMissing(combatant.GameObject))
        {
            return float.PositiveInfinity;
        }
        Vector3 position = combatant.GameObject.transform.position;
        float x = position.x - originPosition.x;
        float z = position.z - originPosition.z;
        return (x * x) + (z * z);
    }

    /// <summary>The routes from the user's cell to the goal without range limits; none without a user on the grid or a goal.</summary>
    private GridPathFinder? PathTo(Combatant? user, BaseEvent baseEvent, out BattleGridCellComponent? goal)
    {
        goal = pathObject == null ? null : BattleGridHelper.GetCell(pathObject.GetObject(baseEvent));
        if (user?.Grid.Cell == null || goal == null)
        {
            return null;
        }
        pathFinder ??= new GridPathFinder();
        pathFinder.Clear();
        pathFinder.CreatePathTo(user, goal);
        return pathFinder;
    }

    public override string GetNodeDetails() => foundObject.GetInfoText() + ": " + (storeCombatants ? "combatants" : "cells") + " of "
        + usedObject.GetInfoText() + " by " + (type == StoreGridCellType.BattleRangeTemplate ? Halvex.BattleRangeTemplates?.GetName(templateID) ?? string.Empty : type.ToString());
}
