/*
 * Tests the battle size limit held by Halvex.Battle, the same one ChangeMaxBattleGroupStep sets,
 * and not how many members are in battle now.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares the most battle members a player group may have with a value, or a range.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckMaxBattleGroupStep : BaseEventCheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat checkValue = new();
    public EventFloat? checkValue2;

    public override void Execute(BaseEvent baseEvent)
    {
        float size = Halvex.Battle.PlayerMaxBattleGroupSize;
        // Without checkValue2 the second bound is 0, so a range from 2 is checked with 2 and 0;
        // GetNodeDetails shows that same 0.
        float second = checkValue2?.GetValue(baseEvent) ?? 0;
        baseEvent.StepFinished(Outlet(ValueHelper.CheckVariableValue(size, checkValue.GetValue(baseEvent), second, check)));
    }

    public override string GetNodeDetails() =>
        check + " " + checkValue.GetInfoText()
        + (check is VariableValueCheck.RangeInclusive or VariableValueCheck.RangeExclusive ? " - " + (checkValue2?.GetInfoText() ?? "0") : string.Empty);
}
