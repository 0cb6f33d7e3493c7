using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Whether the action's grid path takes its mover out of the use range of users that reach it now ("Out Of Range"
/// when none is left behind), or with <see cref="checkMoveInRange"/> into the range of users that do not reach it
/// now; the users found can be stored as found objects.
/// </summary>
[HalvexEventStep(typeof(BattleEvent))]
public class GridMoveOutOfRangeStep : BaseEventCheckStep
{
    public bool checkMoveInRange;

    /// <summary>The path cell tested: the next, the last or each remaining one.</summary>
    public GridPathCellSelection cellSelection = GridPathCellSelection.Last;

    public UseRangeCheck useRangeCheck = new();
    public EventObjectSetting userObject = new();
    public bool storeUsers;

    /// <summary>None until the data holds it.</summary>
    public FoundObjectSetting? foundObject;

    // Kept for the next run; a step object serves one running event at a time.
    private readonly List<Combatant?> users = [];
    private List<Combatant> now = [];
    private List<Combatant> moved = [];
    private readonly List<GameObject?> objects = [];

    protected internal override string? MissingRecord => storeUsers && foundObject == null ? nameof(foundObject) : null;

    public override string GetNextName(int index) => index == 1 ? "Out Of Range" : "In Range";

    public override void Execute(BaseEvent baseEvent)
    {
        if (GridPathSteps.PathOf(baseEvent) is not { } path || EngineObject.IsMissing(path.User.GameObject))
        {
            baseEvent.StepFinished(nextFail);
            return;
        }
        users.Clear();
        now.Clear();
        moved.Clear();
        foreach (Combatant user in userObject.GetCombatant(baseEvent))
        {
            users.Add(user);
        }
        useRangeCheck.CheckGetUsers(users, path.User.GameObject, ref now, !checkMoveInRange);
        List<Combatant> last = now;
        if (now.Count > 0)
        {
            users.Clear();
            users.AddRange(now);
            TestPath(path);
            last = moved;
        }
        bool result = last.Count > 0;
        if (storeUsers && foundObject != null && !foundObject.IsClear(baseEvent))
        {
            objects.Clear();
            foreach (Combatant user in last)
            {
                if (!EngineObject.IsMissing(user.GameObject))
                {
                    objects.Add(user.GameObject);
                }
            }
            foundObject.Store(objects, baseEvent);
            objects.Clear();
        }
        users.Clear();
        now.Clear();
        moved.Clear();
        baseEvent.StepFinished(Outlet(result));
    }

    // The candidates that lose the path's cell from their range (or, with the in-range test, that reach it).
    private void TestPath(GridPath path)
    {
        if (cellSelection != GridPathCellSelection.All)
        {
            BattleGridCellComponent? cell = cellSelection == GridPathCellSelection.Next ? path.GetNextPathCell(false) : path.GetLastPathCell(false);
            if (cell != null)
            {
                useRangeCheck.CheckGetUsers(users, cell.gameObject, ref moved, checkMoveInRange);
            }
            return;
        }
        if (path.GetRemainingPath(false) is { } cells)
        {
            foreach (BattleGridCellComponent cell in cells)
            {
                useRangeCheck.CheckGetUsers(users, cell.gameObject, ref moved, checkMoveInRange);
            }
        }
    }

    public override string GetNodeDetails() => userObject.GetInfoText() + ": " + useRangeCheck.GetInfoText();
}
