using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares the number of cells left on the action's grid path with a value or a range.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class HasGridPathLeftStep : BaseEventCheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat checkValue = new();

    /// <summary>The range checks' upper bound; none until the data holds it.</summary>
    public EventFloat? checkValue2;

    protected internal override string? MissingRecord => CheckGridDistanceStep.IsRange(check) && checkValue2 == null ? nameof(checkValue2) : null;

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(GridPathSteps.PathOf(baseEvent) is { } path
            && ValueHelper.CheckVariableValue(path.GetRemainingPathLength(), checkValue.GetValue(baseEvent), checkValue2?.GetValue(baseEvent) ?? 0, check)));

    public override string GetNodeDetails() => check + " " + checkValue.GetInfoText()
        + (CheckGridDistanceStep.IsRange(check) ? " - " + (checkValue2?.GetInfoText() ?? "0") : string.Empty);
}
