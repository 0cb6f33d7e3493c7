/*
 * Tests the event's chance value with the game settings' random check and lets Outlet turn the
 * result into an exit; without game settings the check fails.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds by chance, on the game settings' random range.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckChanceStep : BaseEventCheckStep
{
    public EventFloat chance = new(0);

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(Halvex.GameSettings is { } settings && settings.CheckRandom(chance.GetValue(baseEvent))));

    public override string GetNodeDetails() => chance.GetInfoText();
}
