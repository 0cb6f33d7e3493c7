using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Changes the sympathy between each faction of the first side and each of the second, both directions; a faction
/// toward itself stays, and a value that is no finite number changes nothing.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeFactionSympathyStep : BaseEventStep
{
    public bool useActor;
    public EventObjectSetting usedObject = new();
    public int factionID;
    public bool useActor2;
    public EventObjectSetting usedObject2 = new();
    public int factionID2;
    public EventFloat value = new();
    public SimpleOperator op = SimpleOperator.Add;

    private readonly List<Combatant> found = [];
    private readonly List<int> first = [];
    private readonly List<int> second = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        FactionSteps.OlderSympathy(data, ref usedObject, ref factionID, ref usedObject2, ref factionID2);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        FactionSteps.Factions(baseEvent, useActor, usedObject, factionID, found, first);
        FactionSteps.Factions(baseEvent, useActor2, usedObject2, factionID2, found, second);
        foreach (int id in first)
        {
            foreach (int id2 in second)
            {
                float change = value.GetValue(baseEvent);
                if (IsFinite(change, nameof(value), baseEvent))
                {
                    Halvex.Game.Faction.ChangeSympathy(id, id2, change, op);
                }
            }
        }
        first.Clear();
        second.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => op + " " + value.GetInfoText();
}
