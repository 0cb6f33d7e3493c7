
namespace HalvexFramework.Events.Steps;

/// <summary>Writes a statistic counter into a float game variable of every variable handler the target names.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StatisticToVariableStep : NumberToVariableStep
{
    public StatisticSelection selection = new();

    protected internal override string? MissingRecord => StatisticSteps.MissingIndex(selection);

    public override void Execute(BaseEvent baseEvent)
    {
        float number = selection.Get(baseEvent);
        Store(baseEvent, number);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin + ": " + selection.GetInfoText();
}
