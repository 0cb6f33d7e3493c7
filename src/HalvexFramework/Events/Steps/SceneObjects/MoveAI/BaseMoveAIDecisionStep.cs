using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Tests the users' move AI decisions on the targets: with One the first passing pair succeeds, with All the first
/// failing pair (or a user whose move AI lacks the feature) fails; All with nobody to test succeeds.
/// </summary>
public abstract class BaseMoveAIDecisionStep : BaseEventCheckStep
{
    public Needed needed = Needed.One;

    public EventObjectSetting userObject = new();

    public EventObjectSetting targetObject = new();

    /// <summary>Whether the move AI has the tested feature switched on.</summary>
    protected abstract bool Uses(MoveAISetting settings);

    protected abstract bool Decides(MoveAISetting settings, Combatant user, Combatant target);

    public override void Execute(BaseEvent baseEvent)
    {
        List<Combatant> targets = targetObject.GetCombatant(baseEvent);
        baseEvent.StepFinished(Outlet(Check(userObject.GetCombatant(baseEvent), targets)));
    }

    private bool Check(List<Combatant> users, List<Combatant> targets)
    {
        foreach (Combatant? user in users)
        {
            if (user?.Object.MoveAI is not { } moveAI || !Uses(moveAI.Settings))
            {
                if (needed == Needed.All)
                {
                    return false;
                }
                continue;
            }
            foreach (Combatant? target in targets)
            {
                if (target == null)
                {
                    continue;
                }
                bool passed = Decides(moveAI.Settings, user, target);
                if (needed == Needed.One && passed)
                {
                    return true;
                }
                if (needed == Needed.All && !passed)
                {
                    return false;
                }
            }
        }
        return needed == Needed.All;
    }

    public override string GetNodeDetails() => userObject.GetInfoText() + ": " + targetObject.GetInfoText();
}
