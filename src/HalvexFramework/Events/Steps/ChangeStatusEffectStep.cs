/*
 * Applies a list of status effect casts to combatants. The base step's loop hands over each chosen
 * combatant, with wholeGroup and onlyBattle passed to it as settings, and Change runs the casts on
 * that combatant in array order.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds, removes or toggles status effects on the chosen combatants, each its own user and target.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeStatusEffectStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool wholeGroup;
    public bool onlyBattle;
    public StatusEffectCast?[] effect = [new StatusEffectCast()];

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool WholeGroup => wholeGroup;

    protected override bool OnlyBattle => onlyBattle;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Comes after the base load, so that an older actor key has the last word on usedObject.
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        foreach (StatusEffectCast? cast in effect)
        {
            // A null entry is skipped, and the casts after it still run.
            cast?.ChangeEffect(combatant, combatant, false, null);
        }
    }

    public override string GetNodeDetails() => string.Empty;
}
