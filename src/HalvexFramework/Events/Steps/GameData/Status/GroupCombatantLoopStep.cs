namespace HalvexFramework.Events.Steps;

/// <summary>A step on each chosen combatant, or on the members of each one's group (or its battle members), each once.</summary>
public abstract class GroupCombatantLoopStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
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

    public override string GetNodeDetails() => string.Empty;
}
