using HalvexFramework.Battles;
using HalvexFramework.Grid;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Moves the user on the battle grid by its grid move settings, toward its preferred targets or as the move type
/// says. A made move ends the walk with its action; otherwise the walk goes on at "Reachable" when the move was
/// possible (the user already stands where it should), else at "Next".
/// </summary>
public class GridMoveStep : BaseAIStep
{
    public GridMoveSettings gridMove = new();
    public bool endPhase;
    public bool blockBattleCamera;
    public int nextReachable = -1;

    public override string GetNextName(int index) => index == 1 ? "Reachable" : "Next";

    public override int GetNextCount() => 2;

    public override int GetNext(int index) => index == 1 ? nextReachable : next;

    public override void SetNext(int index, int next)
    {
        if (index == 1)
        {
            nextReachable = next;
        }
        else
        {
            this.next = next;
        }
    }

    /// <summary>Reads the fields; older files stored the grid move settings flat in the step.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("stopDistance"))
        {
            gridMove.SetData(data);
        }
    }

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        if (gridMove.GetMoveAction(call.user, BattleAI.GetPreferredTargets(call.user, call.foundTargets), call.allies, call.enemies,
            out GridMoveAction? action, null))
        {
            currentStep = nextReachable;
        }
        return action == null ? null : AIActionFrame.FinishUntargeted(action, call, endPhase, blockBattleCamera);
    }

    public override string GetNodeDetails() => gridMove.ToString();
}
