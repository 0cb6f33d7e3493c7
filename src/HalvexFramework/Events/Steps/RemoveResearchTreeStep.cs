/*
 * Makes combatants lose research, chosen either by a single tree or by a research type. Execute
 * walks the selected combatants, calls RemoveType or RemoveTree on their Research depending on
 * useType, and then finishes the step in the same call. The settings of the branch not chosen are
 * ignored.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants forget a research tree, or every tree of a research type: the first known one or all.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveResearchTreeStep : BaseEventStep
{
    public bool useType;
    public bool useSubTypes;
    [HalvexEditorInfo(HalvexDataType.ResearchType)]
    public int researchTypeID;
    [HalvexEditorInfo(HalvexDataType.ResearchTree)]
    public int researchTreeID;
    public bool removeAll = true;
    public bool showNotification = true;
    public bool showConsole = true;
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
        {
            // An empty place in the selection is passed over, so the combatants after it are still
            // handled.
            if (combatant == null)
            {
                continue;
            }
            if (useType)
            {
                combatant.Research.RemoveType(researchTypeID, useSubTypes, removeAll, showNotification, showConsole);
            }
            else
            {
                combatant.Research.RemoveTree(researchTreeID, removeAll, showNotification, showConsole);
            }
        }
        baseEvent.StepFinished(next);
    }

    /// <summary>
    /// The name follows the same useType choice as Execute. With removeAll set the text reads like
    /// "object: name (all)"; when the table is missing, the name is simply left out.
    /// </summary>
    public override string GetNodeDetails() => usedObject.GetInfoText() + ": "
        + (useType ? Halvex.ResearchTypes?.GetName(researchTypeID) : Halvex.ResearchTrees?.GetName(researchTreeID))
        + (removeAll ? " (all)" : string.Empty);
}
