using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests the durability of pieces of the chosen combatants against the step's values; enough combatants must pass.</summary>
public abstract class DurabilityCheckStep : BaseEventCheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat value = new();
    public EventFloat? value2;
    public EventObjectSetting usedObject = new();
    public Needed neededCom = Needed.One;

    private readonly List<Combatant> found = [];

    /// <summary>The node's words for the pieces tested.</summary>
    protected abstract string PartText { get; }

    /// <summary>The test of one combatant's pieces against the values; null when it counts neither way.</summary>
    protected abstract bool? Result(Combatant combatant, float first, float second);

    public override void Execute(BaseEvent baseEvent)
    {
        float first = value.GetValue(baseEvent);
        float second = value2?.GetValue(baseEvent) ?? 0;
        usedObject.GetCombatant(baseEvent, found);
        bool holds = DurabilitySteps.OverCombatants(found, neededCom, combatant => Result(combatant, first, second));
        found.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + PartText + DurabilitySteps.CheckText(check, value, value2);
}
