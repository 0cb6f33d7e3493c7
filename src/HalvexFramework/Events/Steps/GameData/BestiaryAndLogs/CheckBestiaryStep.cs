using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Passes when the entry is known, or with <see cref="isComplete"/> complete; on objects, when one of their combatants
/// passes, or with <see cref="allCombatants"/> every one. Objects without combatants fail either way.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckBestiaryStep : BaseEventCheckStep
{
    public bool isComplete;
    public bool useObject;
    public EventObjectSetting? usedObject;
    public bool allCombatants;
    public BestiaryLearnSetting entry = new();

    protected internal override string? MissingRecord => BestiaryStepChoice.Missing(useObject, usedObject, nameof(usedObject));

    public override void Execute(BaseEvent baseEvent)
    {
        bool holds;
        if (BestiaryStepChoice.Combatants(baseEvent, useObject, usedObject) is { } combatants)
        {
            BestiaryHandler bestiary = Halvex.Game.Bestiary;
            holds = false;
            foreach (Combatant combatant in combatants)
            {
                holds = isComplete ? bestiary.IsComplete(combatant) : bestiary.IsKnown(combatant);
                if (holds != allCombatants)
                {
                    break;
                }
            }
        }
        else
        {
            holds = isComplete ? entry.IsComplete() : entry.IsKnown();
        }
        baseEvent.StepFinished(Outlet(holds));
    }

    public override string GetNodeDetails() => BestiaryStepChoice.Details(isComplete, useObject, usedObject, entry);
}
