/*
 * Deletes bestiary entries, either for the combatants found on the chosen objects or for the one
 * the entry setting names, and then goes on to the next step.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes the entry of the key, or of each combatant on the objects, from the bestiary.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveFromBestiaryStep : BaseEventStep
{
    public bool useObject;
    public EventObjectSetting? usedObject;
    public BestiaryLearnSetting entry = new();

    protected internal override string? MissingRecord => BestiaryStepChoice.Missing(useObject, usedObject, nameof(usedObject));

    public override void Execute(BaseEvent baseEvent)
    {
        // Only null leads to the entry setting, when useObject is off or usedObject is missing. An
        // empty list still matches, so objects without combatants remove nothing and entry is not
        // used in their place.
        if (BestiaryStepChoice.Combatants(baseEvent, useObject, usedObject) is { } combatants)
        {
            BestiaryHandler bestiary = Halvex.Game.Bestiary;
            foreach (Combatant combatant in combatants)
            {
                bestiary.Remove(combatant);
            }
        }
        else
        {
            entry.Remove();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => BestiaryStepChoice.Details(false, useObject, usedObject, entry);
}
