using Engine.Objects;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Whether the cells of all or one of the chosen objects pass a test; objects that do not exist are skipped, one
/// without a cell counts as failing, and nothing passing fails the check.
/// </summary>
public abstract class BaseGridCellCheckStep : BaseEventCheckStep
{
    public EventObjectSetting cellObject = new();
    public Needed needed = Needed.All;

    /// <summary>The cell the test looks at for the object; none when it has none.</summary>
    protected virtual BattleGridCellComponent? CellOf(GameObject obj) => obj.GetComponent<BattleGridCellComponent>();

    protected abstract bool Passes(BattleGridCellComponent cell);

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Check(cellObject.GetObject(baseEvent))));

    private bool Check(List<GameObject> objects)
    {
        bool any = false;
        foreach (GameObject obj in objects)
        {
            if (EngineObject.IsMissing(obj))
            {
                continue;
            }
            if (CellOf(obj) is { } cell && Passes(cell))
            {
                if (needed == Needed.One)
                {
                    return true;
                }
                any = true;
            }
            else if (needed == Needed.All)
            {
                return false;
            }
        }
        return any;
    }

    public override string GetNodeDetails() => cellObject.GetInfoText() + " (" + needed + ")";
}
