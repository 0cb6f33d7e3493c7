/*
 * Builds an ability action from the user's current base attack or counter attack and hands it to
 * the inherited Finish, which applies the targeting and phase switches.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Uses the user's current base attack, or its counter attack.</summary>
public class AttackStep : BaseAIActionStep
{
    public bool useCounter;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        // Set before the block check, so a blocked user yields no action and the walk still goes
        // on at next.
        currentStep = next;
        Combatant user = call.user;
        if (user.Status.Effects.BlockAttack)
        {
            return null;
        }
        AbilityShortcut? attack = useCounter ? user.Abilities.GetCounterAttack() : user.Abilities.GetCurrentBaseAttack();
        return Finish(BaseAction.CreateAbility(user, attack, -2), call);
    }

    public override string GetNodeDetails() => (useCounter ? "Counter Attack" : "Base Attack") + EndsPhaseText;
}
