/*
 * Raises each combatant the inherited loop visits by one level; the overridden properties tell the
 * loop whom to visit, and Change picks the kind of level.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Raises the chosen combatants (or their groups' members, each once) by one base level or one class level.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LevelUpStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool wholeGroup;
    public bool onlyBattle;
    /// <summary>
    /// True raises only the class level, false only the base level; raising both takes two steps.
    /// </summary>
    public bool doClass;

    protected override EventObjectSetting Chosen => usedObject;

    protected override bool WholeGroup => wholeGroup;

    protected override bool OnlyBattle => onlyBattle;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // By ref, so the call can put another setting in the field after the base load.
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (doClass)
        {
            combatant.Class.ForceLevelUp();
        }
        else
        {
            combatant.Status.ForceLevelUp();
        }
    }

    public override string GetNodeDetails() => string.Empty;
}
