/*
 * Rolls the chance through the game settings and sends the result to the step's outlet; without
 * game settings the check fails, whatever the chance.
 */
using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Succeeds by a chance in the game's random range.</summary>
public class CheckChanceStep : BaseAICheckStep
{
    public AIFloat chance = new();

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        // The user stands in as both user and target when the value is worked out.
        currentStep = Outlet(Halvex.GameSettings is { } settings && settings.CheckRandom(chance.GetValue(call, call.user, call.user)));
        return null;
    }

    public override string GetNodeDetails() => chance.GetInfoText() + "%";
}
