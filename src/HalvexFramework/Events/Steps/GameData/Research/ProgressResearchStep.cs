/*
 * Walks the chosen combatants and, by scope, collects all their trees, the trees of a type, one
 * tree id's trees or one item id's entries. All of these end in the Change overload for a single
 * item, which applies the duration filter and then either resets the item or adds progress. The
 * event goes on at next after the last combatant, with no report of whether any item was changed.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Moves the chosen combatants' research forward by a value, or resets it to unresearched: on all trees, the
/// trees of a type, one tree or one item, only items of one duration kind when one is set.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ProgressResearchStep : BaseEventStep
{
    public ResearchSelection scope = ResearchSelection.All;
    public bool useSubTypes;
    [HalvexEditorInfo(HalvexDataType.ResearchType)]
    public int researchTypeID;
    [HalvexEditorInfo(HalvexDataType.ResearchTree)]
    public int researchTreeID;
    public int researchItem;
    /// <summary>
    /// None switches the filter off, so items of all durations are changed.
    /// </summary>
    public ResearchItemDuration duration = ResearchItemDuration.None;
    public bool resetProgress;
    public EventFloat progress = new();
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
        {
            if (combatant == null)
            {
                continue;
            }
            // Evaluated again for each combatant, so a value that varies between evaluations can
            // differ from one to the next. It is also read when resetting, where the result is not
            // used.
            float add = progress.GetValue(baseEvent);
            ResearchHandler research = combatant.Research;
            switch (scope)
            {
                case ResearchSelection.All:
                    Change(research.GetAllTrees(), add);
                    break;
                case ResearchSelection.ResearchType:
                    Change(research.GetTreesByType(researchTypeID, useSubTypes), add);
                    break;
                case ResearchSelection.ResearchTree:
                    // The result goes to the list overload, so if several trees come back for the
                    // id, the items of each are changed.
                    Change(research.GetTree(researchTreeID), add);
                    break;
                case ResearchSelection.ResearchItem:
                    // Needs both ids, since the item is looked up within the tree id; every entry
                    // returned is changed.
                    foreach (ResearchItem item in research.GetItem(researchTreeID, researchItem))
                    {
                        Change(item, add);
                    }
                    break;
            }
        }
        baseEvent.StepFinished(next);
    }

    /// <summary>
    /// The last arm covers All and also any scope value not listed, although Execute does nothing
    /// for an unlisted one.
    /// </summary>
    public override string GetNodeDetails() => usedObject.GetInfoText() + (scope switch
    {
        ResearchSelection.ResearchType => ": " + Halvex.ResearchTypes?.GetName(researchTypeID),
        ResearchSelection.ResearchTree => ": " + Halvex.ResearchTrees?.GetName(researchTreeID),
        ResearchSelection.ResearchItem => ": " + Halvex.ResearchTrees?.GetName(researchTreeID, researchItem),
        _ => ": All",
    }) + (resetProgress ? " Reset" : " " + progress.GetInfoText())
        + (duration != ResearchItemDuration.None ? " (" + duration + ")" : string.Empty);

    /// <summary>
    /// Breaks trees down into items so that the filter and the reset choice stay in one place, the
    /// overload below.
    /// </summary>
    private void Change(List<ResearchTree> trees, float add)
    {
        foreach (ResearchTree tree in trees)
        {
            foreach (ResearchItem item in tree.GetItems())
            {
                Change(item, add);
            }
        }
    }

    private void Change(ResearchItem item, float add)
    {
        // The filter also applies when a single item was chosen: if its duration differs from the
        // set one, it is skipped without a message.
        if (duration != ResearchItemDuration.None && duration != item.Setting.duration)
        {
            return;
        }
        if (resetProgress)
        {
            item.ResetProgress();
        }
        else
        {
            item.Progress(add);
        }
    }
}
