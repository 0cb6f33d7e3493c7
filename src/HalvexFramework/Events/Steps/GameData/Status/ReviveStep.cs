using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Makes the chosen combatants alive and recalculates them at their next tick; their consumable values stay, so one
/// still at its death bound dies again then.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ReviveStep : BaseCombatantLoopStep
{
    public bool wholeGroup;
    public bool onlyBattle;
    public EventObjectSetting useObject = new();

    protected override EventObjectSetting Chosen => useObject;

    protected override bool WholeGroup => wholeGroup;

    protected override bool OnlyBattle => onlyBattle;

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        combatant.Status.DeathState = CombatantDeathState.Alive;
        combatant.Status.MarkResetStatus();
    }

    public override string GetNodeDetails() =>
        useObject.GetInfoText() + (wholeGroup ? onlyBattle ? " (Battle Group)" : " (Group)" : string.Empty);
}
