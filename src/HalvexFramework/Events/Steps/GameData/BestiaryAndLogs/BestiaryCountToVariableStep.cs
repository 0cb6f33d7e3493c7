using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies the number of bestiary entries to a float game variable of every variable handler the target names.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BestiaryCountToVariableStep : NumberToVariableStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
        {
            handler.ChangeFloat(key.GetValue(), Halvex.Game.Bestiary.Count, floatOperator);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin + ": " + floatOperator + " " + key.GetInfoText();
}
