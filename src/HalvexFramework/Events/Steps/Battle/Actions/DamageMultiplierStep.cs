using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the damage multiplier of the battle event's action (replacing, not multiplying, the one it has).</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class DamageMultiplierStep : BaseEventStep
{
    public float mult = 1;

    public override void Execute(BaseEvent baseEvent)
    {
        if ((baseEvent as BattleEvent)?.Action is { } action)
        {
            action.damageMultiplier = mult;
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => "x" + mult.ToString(CultureInfo.InvariantCulture);
}
