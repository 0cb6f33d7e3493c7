using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the use mode of the combatants' move AI, or restores their move AI's own; it runs also while its event stops.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeMoveAIModeStep : BaseCombatantLoopStep
{
    public bool restore;

    public MoveAIUseMode useMode = MoveAIUseMode.Auto;

    public EventObjectSetting usedObject = new();

    public override bool ExecuteOnStop => true;

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (combatant.Object.MoveAI is { } moveAI)
        {
            moveAI.UseMode = restore ? moveAI.Settings.useMode : useMode;
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (restore ? ": Restore" : ": " + useMode);
}
