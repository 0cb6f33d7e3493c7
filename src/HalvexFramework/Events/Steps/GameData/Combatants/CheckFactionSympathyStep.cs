/*
 * Resolves a faction ID for each of two sides, either set directly or taken from a chosen
 * combatant's group, and compares the sympathy between them with event values. Both sides go
 * through FactionSteps, which also converts older data.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests the first faction's sympathy for the second; a side without a faction fails.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckFactionSympathyStep : BaseEventCheckStep
{
    public bool useActor;
    public EventObjectSetting usedObject = new();
    public int factionID;
    public bool useActor2;
    public EventObjectSetting usedObject2 = new();
    public int factionID2;
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat value = new();
    public EventFloat? value2;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        FactionSteps.OlderSympathy(data, ref usedObject, ref factionID, ref usedObject2, ref factionID2);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        int id = FactionSteps.First(baseEvent, useActor, usedObject, factionID);
        int id2 = FactionSteps.First(baseEvent, useActor2, usedObject2, factionID2);
        // A side whose actor yields no combatant resolves to -1. The range tests come first, so
        // the sympathy lookup is never made with a negative ID; a missing second value counts as
        // 0.
        bool holds = id >= 0 && id2 >= 0 && ValueHelper.CheckVariableValue(Halvex.Game.Faction.GetSympathy(id, id2),
            value.GetValue(baseEvent), value2?.GetValue(baseEvent) ?? 0, check);
        baseEvent.StepFinished(Outlet(holds));
    }

    public override string GetNodeDetails() => check + " " + value.GetInfoText();
}
