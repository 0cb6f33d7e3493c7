/*
 * Pairs every user combatant with every target combatant and asks the user whether the target is
 * its enemy. Execute fills two scratch lists, Enemies reduces the pairs to one answer, and that
 * answer picks the outlet.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// "Enemy" when the user-target pairs (all or one) are enemies, "Ally" when not; All over no pair takes "Enemy".
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsEnemyStep : BaseEventCheckStep
{
    public Needed needed = Needed.One;
    public EventObjectSetting userObject = new();
    public EventObjectSetting targetObject = new();

    /// <summary>
    /// Scratch lists for one run; Execute empties them before finishing the step, so no combatants
    /// are held between runs.
    /// </summary>
    private readonly List<Combatant> users = [];
    private readonly List<Combatant> targets = [];

    public override void Execute(BaseEvent baseEvent)
    {
        userObject.GetCombatant(baseEvent, users);
        targetObject.GetCombatant(baseEvent, targets);
        bool enemy = Enemies();
        users.Clear();
        targets.Clear();
        baseEvent.StepFinished(Outlet(enemy));
    }

    private bool Enemies()
    {
        foreach (Combatant? user in users)
        {
            foreach (Combatant? target in targets)
            {
                if (user == null || target == null)
                {
                    continue;
                }
                bool enemy = user.IsEnemy(target);
                // One pair can settle either mode: an enemy settles One, a non-enemy settles All.
                // With enemy and non-enemy targets for one user, One gives "Enemy" and All gives
                // "Ally".
                if (needed == Needed.One && enemy)
                {
                    return true;
                }
                if (needed == Needed.All && !enemy)
                {
                    return false;
                }
            }
        }
        // Reached when no pair settled the answer. For All that means no non-enemy was found, for
        // One no enemy, so without a usable pair One gives "Ally".
        return needed == Needed.All;
    }

    public override string GetNextName(int index) => index switch
    {
        0 => "Enemy",
        1 => "Ally",
        _ => string.Empty,
    };

    public override string GetNodeDetails() => userObject.GetInfoText() + ": " + targetObject.GetInfoText();
}
