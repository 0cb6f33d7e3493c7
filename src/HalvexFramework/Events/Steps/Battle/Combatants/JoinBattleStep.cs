/*
 * Builds a combatant from the member settings inside a group, then hands it to the battle. Execute
 * picks the group, creates the member in it, sets the temporary mark and the grid cell, and calls
 * Join last, so the combatant is already marked and placed when it joins. Without a group or a
 * created combatant nothing joins, yet the event still goes on to next.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>A new combatant joins the battle, in a new group or the group of a chosen combatant; in a grid battle on the cell the action aimed at.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class JoinBattleStep : BaseEventStep
{
    public bool newGroup;
    public int factionID;
    public EventObjectSetting usedObject = new();
    public bool markTemporary;
    public CombatantInit member = new();

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        Group? group = newGroup ? new Group(factionID) : usedObject.GetFirstCombatant(baseEvent)?.Group;
        if (group != null && member.Create(group) is { } combatant)
        {
            if (markTemporary)
            {
                combatant.IsTemporary = true;
            }
            // Needs a BattleEvent whose action has a present ray object with an empty, unblocked
            // cell; otherwise the combatant joins without a cell set here.
            if (baseEvent is BattleEvent { Action.rayObject: { } ray } && !EngineObject.IsMissing(ray) && Halvex.Battle.Grid != null
                && ray.GetComponent<BattleGridCellComponent>() is { IsEmpty: true, IsBlocked: false } cell)
            {
                cell.SetCombatant(combatant, false);
            }
            Halvex.Battle.Join(combatant);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => member.GetInfoText();
}
