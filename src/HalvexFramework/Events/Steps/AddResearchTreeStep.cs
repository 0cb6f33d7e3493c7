/*
 * Hands the research of each chosen combatant either a whole research type or a single tree, as
 * useType selects, and then lets the event go on. The multi, notification and console flags are
 * passed through unchanged to the research call, which does the adding. Combatants are taken as
 * the selection lists them, without a check for repeats.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants learn a research tree, or every tree of a research type.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddResearchTreeStep : BaseEventStep
{
    public bool useType;
    public bool useSubTypes;
    [HalvexEditorInfo(HalvexDataType.ResearchType)]
    public int researchTypeID;
    [HalvexEditorInfo(HalvexDataType.ResearchTree)]
    public int researchTreeID;
    public bool multiAdd = true;
    public bool showNotification = true;
    public bool showConsole = true;
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
        {
            if (combatant == null)
            {
                continue;
            }
            if (useType)
            {
                combatant.Research.AddType(researchTypeID, useSubTypes, multiAdd, showNotification, showConsole);
            }
            else
            {
                combatant.Research.AddTree(researchTreeID, multiAdd, showNotification, showConsole);
            }
        }
        // Stands after the loop so the event goes on exactly once, even when no combatant was
        // chosen.
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": "
        + (useType ? Halvex.ResearchTypes?.GetName(researchTypeID) : Halvex.ResearchTrees?.GetName(researchTreeID))
        + (multiAdd ? " (multi)" : string.Empty);
}
