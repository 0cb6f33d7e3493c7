using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Adds a blank entry, or with <see cref="complete"/> a complete one, for the entry's key or each combatant on the
/// objects, in the current area or the listed ones. An entry already known is left as it is by a blank add.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddToBestiaryStep : BaseEventStep
{
    public bool complete;
    public bool ignoreNotScanable;
    public bool ignoreNoEntry;
    public bool useObject;
    public EventObjectSetting? usedObject;
    public BestiaryLearnSetting entry = new();
    public bool currentArea = true;

    [Attributes.HalvexEditorInfo(HalvexDataType.Area)]
    public int[] areaID = [];

    protected internal override string? MissingRecord => BestiaryStepChoice.Missing(useObject, usedObject, nameof(usedObject));

    public override void Execute(BaseEvent baseEvent)
    {
        int[] areas = currentArea ? [Halvex.Game.AreaID] : areaID;
        if (BestiaryStepChoice.Combatants(baseEvent, useObject, usedObject) is { } combatants)
        {
            BestiaryHandler bestiary = Halvex.Game.Bestiary;
            foreach (Combatant combatant in combatants)
            {
                if (complete)
                {
                    bestiary.SetComplete(combatant, areas, ignoreNotScanable, ignoreNoEntry);
                }
                else
                {
                    bestiary.AddBlank(combatant, areas, ignoreNoEntry);
                }
            }
        }
        else
        {
            entry.Add(complete, areas, ignoreNotScanable, ignoreNoEntry);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => BestiaryStepChoice.Details(complete, useObject, usedObject, entry);
}
