using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Fills the consumable values of the chosen combatants (or their groups); the dead only when asked to revive them.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RegenerateStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool reviveDead;
    public bool wholeGroup;
    public bool onlyBattle;

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool WholeGroup => wholeGroup;

    protected override bool OnlyBattle => onlyBattle;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Status.Regenerate(reviveDead);

    public override string GetNodeDetails() => string.Empty;
}
