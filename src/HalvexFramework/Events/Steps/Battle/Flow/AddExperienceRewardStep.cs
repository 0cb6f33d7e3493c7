namespace HalvexFramework.Events.Steps;

/// <summary>Gives the battle an experience reward for an experience status value, split over the player's group when asked.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class AddExperienceRewardStep : BaseEventStep
{
    public int statusID;
    public bool splitExp;
    public EventFloat experience = new(0);
    public EventFloat level = new(0);
    public EventFloat classLevel = new(0);

    public override void Execute(BaseEvent baseEvent)
    {
        int exp = ToInt(experience.GetValue(baseEvent));
        if (splitExp)
        {
            Combatants.Group group = Halvex.Game.ActiveGroup;
            int size = Halvex.BattleEnd is { wholePartyExp: true } ? group.Size : group.BattleSize;
            exp = size > 0 ? exp / size : 0;
        }
        Halvex.Battle.AddExperienceReward(statusID, exp, ToInt(level.GetValue(baseEvent)), ToInt(classLevel.GetValue(baseEvent)));
        baseEvent.StepFinished(next);
    }

    // Toward zero; a value beyond the int range or not a number saturates rather than wrapping.
    internal static int ToInt(float value) =>
        float.IsNaN(value) ? 0 : value >= 2147483648f ? int.MaxValue : value <= -2147483648f ? int.MinValue : (int)value;

    public override string GetNodeDetails() => experience.GetInfoText() + (splitExp ? " Split" : string.Empty);
}
