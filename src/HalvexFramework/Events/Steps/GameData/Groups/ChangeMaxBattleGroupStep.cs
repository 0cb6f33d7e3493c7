using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the most battle members a player group may have, or resets it to the game settings'; a lower size trims the battle groups.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeMaxBattleGroupStep : BaseEventStep
{
    public bool reset;
    public SimpleOperator simpleOperator = SimpleOperator.Add;
    public EventFloat value = new();

    public override void Execute(BaseEvent baseEvent)
    {
        Battles.Battle battle = Halvex.Battle;
        if (reset)
        {
            battle.PlayerMaxBattleGroupSize = Halvex.GameSettings?.maxBattleGroup ?? battle.PlayerMaxBattleGroupSize;
        }
        else
        {
            // Worked out in a wider type and clamped, so a huge change saturates instead of wrapping round.
            double amount = Math.Truncate((double)value.GetValue(baseEvent));
            double current = battle.PlayerMaxBattleGroupSize;
            double size = simpleOperator switch
            {
                SimpleOperator.Add => current + amount,
                SimpleOperator.Sub => current - amount,
                _ => amount,
            };
            battle.PlayerMaxBattleGroupSize = double.IsNaN(size) ? battle.PlayerMaxBattleGroupSize : (int)Math.Clamp(size, int.MinValue, int.MaxValue);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => reset ? "Reset" : simpleOperator + " " + value.GetInfoText();
}
