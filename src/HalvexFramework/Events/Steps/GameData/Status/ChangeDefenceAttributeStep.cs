using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Makes one attribute of a defence attribute the chosen combatants' choice and recalculates them at their next tick.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeDefenceAttributeStep : BaseCombatantLoopStep
{
    public int id;
    public int id2;
    public EventObjectSetting useObject = new();

    protected override EventObjectSetting Chosen => useObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (combatant.Status.GetDefenceAttributeID(id) is { } choice)
        {
            choice.InitID(id2);
        }
        combatant.Status.MarkResetStatus();
    }

    public override string GetNodeDetails() =>
        useObject.GetInfoText() + ": " + (Halvex.DefenceAttributes?.GetName(id) ?? string.Empty) + " = " + (Halvex.DefenceAttributes?.Get(id, id2)?.GetName() ?? string.Empty);
}
