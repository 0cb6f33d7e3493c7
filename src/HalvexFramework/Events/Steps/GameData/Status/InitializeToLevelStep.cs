using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Initialises the chosen combatants anew at a level found by the settings, keeping their class; what they wear goes
/// into the inventory first, so the start equipment is equipped on bare parts.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class InitializeToLevelStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool wholeGroup;
    public bool onlyBattle;
    public bool useStartInventory = true;
    public bool useStartEquipment = true;
    public bool useInitEvent = true;
    public LevelInitSettings level = new();
    public LevelInitSettings classLevel = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool WholeGroup => wholeGroup;

    protected override bool OnlyBattle => onlyBattle;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        combatant.Equipment.UnequipAll();
        int newLevel = Math.Max(1, level.GetLevel(combatant));
        int newClassLevel = Math.Max(1, classLevel.GetClassLevel(combatant));
        combatant.Init(newLevel, newClassLevel, combatant.Class.ID, useStartInventory, useStartEquipment, useInitEvent, true);
    }

    public override string GetNodeDetails() => string.Empty;
}
