/*
 * Holds one combatant's copy of a research tree and stands between its items and the handler. Init
 * builds the items from the definition; they call back through ResearchStarted, ResearchCanceled
 * and ResearchFinished, where inResearchCount is kept and the event is passed on to the handler.
 * Items ask CanResearch before taking costs, so that count decides whether the next one may start.
 * Progress and reset calls fan out to the items, which decide for themselves whether the call
 * concerns them. A finish also runs CheckComplete, which can complete the tree and have the
 * handler remove it.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Abilities;

/// <summary>
/// The run-time copy of one research tree a combatant knows: one item per item definition, the count of items in
/// research, and whether all items were complete once. A complete tree may remove itself from the handler.
/// </summary>
public class ResearchTree : ISaveData, IContent, IMarkNewContent
{
    private readonly ResearchHandler handler;
    private ResearchTreeSetting setting = new();
    private ResearchItem[] items = [];
    /// <summary>
    /// Counts items in InResearch, so instant items never enter it; it has to change in step with
    /// the items' own states.
    /// </summary>
    private int inResearchCount;
    private bool isComplete;
    private bool isNewContent;

    public ResearchTree(ResearchHandler handler, int researchTreeID)
    {
        // Must be set before the items are built: their constructors reach the owner through
        // Handler to look up known abilities and compute durations.
        this.handler = handler;
        Init(researchTreeID);
    }

    /// <summary>A saved tree: the definition of its "id" with fresh items, then the saved state.</summary>
    public ResearchTree(ResearchHandler handler, DataObject? data)
    {
        this.handler = handler;
        LoadGame(data);
    }

    public ResearchTreeSetting Setting => setting;

    public ResearchHandler Handler => handler;

    public bool IsComplete => isComplete;

    public int InResearch => inResearchCount;

    public int ItemCount => items.Length;

    public int ID => setting.ID;

    public int TypeID => setting.TypeID;

    public bool IsNewContent
    {
        get => isNewContent;
        set
        {
            if (isNewContent != value)
            {
                isNewContent = value;
                handler.MarkDataChanged(false, false);
            }
        }
    }

    /// <summary>Takes the definition (entry 0 for an id outside the list) and builds fresh items from it.</summary>
    public void Init(int researchTreeID)
    {
        setting = Halvex.ResearchTrees?.Get(researchTreeID) ?? new ResearchTreeSetting();
        ResearchItemSetting[] definitions = setting.item;
        items = new ResearchItem[definitions.Length];
        for (int i = 0; i < definitions.Length; i++)
        {
            // A null definition still gets an item, so array positions keep matching the
            // definition's, and with them the item IDs and saved entries.
            items[i] = new ResearchItem(i, this, definitions[i] ?? new ResearchItemSetting());
        }
    }

    public IContentSimple? GetTypeContent() => setting.GetTypeContent();

    public string GetInfo(Combatant? combatant) => setting.GetInfo(combatant);

    public string GetName() => setting.GetName();

    public string GetDescription() => setting.GetDescription();

    public string GetIconTextCode() => setting.GetIconTextCode();

    public Texture? GetIcon() => setting.GetIcon();

    public GUIContent GetContent() => setting.GetContent();

    public void UnmarkID(int id)
    {
    }

    public ResearchItem? GetItem(int index) => index >= 0 && index < items.Length ? items[index] : null;

    public List<ResearchItem> GetItems() => [.. items];

    /// <summary>Appends, in order, the items whose display type the flags enable.</summary>
    public void GetItems(List<ResearchItem> list, bool researchable, bool notResearchableLimit, bool notResearchableCosts,
        bool notResearchableRequirements, bool inResearch, bool complete)
    {
        foreach (ResearchItem item in items)
        {
            if (Shows(item, researchable, notResearchableLimit, notResearchableCosts, notResearchableRequirements, inResearch, complete))
            {
                list.Add(item);
            }
        }
    }

    public bool ContainsItemState(bool researchable, bool notResearchableLimit, bool notResearchableCosts,
        bool notResearchableRequirements, bool inResearch, bool complete)
    {
        foreach (ResearchItem item in items)
        {
            if (Shows(item, researchable, notResearchableLimit, notResearchableCosts, notResearchableRequirements, inResearch, complete))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the research limit lets one more item start: over all the owner's trees or this one's.</summary>
    public bool CanResearch()
    {
        if (!setting.limitResearch)
        {
            return true;
        }
        // With a researchLimit of 2, counts of 0 and 1 allow a start and 2 does not; a limit of 0
        // allows none. Instant items must pass this check too, although they never add to the
        // count.
        int counted = setting.globalLimit ? handler.InResearch : inResearchCount;
        return counted < setting.researchLimit;
    }

    public void ResearchStarted(bool count)
    {
        if (count)
        {
            inResearchCount++;
        }
        handler.ResearchStarted(count);
    }

    public void ResearchCanceled(bool count)
    {
        // The floor at zero keeps an unmatched call from driving the count negative, which would
        // let extra items past the limit.
        if (count && inResearchCount > 0)
        {
            inResearchCount--;
        }
        handler.ResearchCanceled(count);
    }

    public void ResearchFinished(bool count)
    {
        if (count && inResearchCount > 0)
        {
            inResearchCount--;
        }
        // Runs before the handler hears of the finish, so with autoRemove the handler is asked to
        // remove the tree first and told of the finish second.
        CheckComplete();
        handler.ResearchFinished(count);
    }

    /// <summary>When every item is complete: the tree is complete and goes, when its definition says so.</summary>
    public void CheckComplete()
    {
        foreach (ResearchItem item in items)
        {
            // One item that is not Complete ends the check, so finishing an item with
            // limitResearchTimes off leaves the tree open.
            if (item.State != ResearchItemState.Complete)
            {
                return;
            }
        }
        // The loop falls through when there are no items, and without this test an empty tree
        // would count as complete.
        if (items.Length == 0)
        {
            return;
        }
        isComplete = true;
        if (setting.autoRemove)
        {
            handler.RemoveTree(this, setting.removeShowNotification, setting.removeShowConsole);
        }
        else
        {
            MarkNewContent.ResearchTree?.MarkEachChange(this);
        }
    }

    public void UpdateDuration()
    {
        foreach (ResearchItem item in items)
        {
            // Passing true lets a shortened duration finish an item here, during the loop;
            // Complete items keep their last duration.
            if (item.State != ResearchItemState.Complete)
            {
                item.UpdateDuration(true);
            }
        }
    }

    public void Progress(float add)
    {
        foreach (ResearchItem item in items)
        {
            // Reaches manual and timed items alike, but only those InResearch. A finish may have
            // the tree removed from the handler midway, while the loop goes on over the tree's own
            // array.
            item.Progress(add);
        }
    }

    public void ManualProgress(float add)
    {
        foreach (ResearchItem item in items)
        {
            item.ManualProgress(add);
        }
    }

    public void TimeProgress(float add)
    {
        foreach (ResearchItem item in items)
        {
            item.TimeProgress(add);
        }
    }

    public void ResetProgress()
    {
        foreach (ResearchItem item in items)
        {
            // Complete items are reset too, and each running one gives back its place through
            // ResearchCanceled.
            item.ResetProgress();
        }
    }

    public void ResetManualProgress()
    {
        foreach (ResearchItem item in items)
        {
            item.ResetManualProgress();
        }
    }

    public void ResetTimeProgress()
    {
        foreach (ResearchItem item in items)
        {
            item.ResetTimeProgress();
        }
    }

    public void MarkAllItemsNew()
    {
        foreach (ResearchItem item in items)
        {
            item.IsNewContent = true;
        }
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("id", setting.ID);
        data.Set("inResearchCount", inResearchCount);
        data.Set("isComplete", isComplete);
        data.Set("isNewContent", isNewContent);
        var saved = new DataObject[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            saved[i] = items[i].SaveGame();
        }
        data.Set("items", saved);
        return data;
    }

    /// <summary>
    /// Fresh items from the saved id's definition, then the saved state of each item the definition still has.
    /// The in-research count follows the items' states, so an edited save cannot hold the limit for good.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        int id = 0;
        data.Get("id", ref id);
        // Must run before the items load, as it replaces them all with fresh ones. A missing id
        // leaves 0, which selects entry 0.
        Init(id);
        data.Get("inResearchCount", ref inResearchCount);
        data.Get("isComplete", ref isComplete);
        data.Get("isNewContent", ref isNewContent);
        DataObject?[] saved = data.GetFileArray("items") ?? [];
        // Matched by position: with 5 saved and 3 defined items the last two saved are dropped;
        // with 3 saved and 5 defined the last two stay fresh.
        for (int i = 0; i < saved.Length && i < items.Length; i++)
        {
            items[i].LoadGame(saved[i]);
        }
        // Overrides the saved number: a saved count of 3 with one item InResearch becomes 1.
        inResearchCount = CountInResearch();
    }

    private int CountInResearch()
    {
        int count = 0;
        foreach (ResearchItem item in items)
        {
            if (item.State == ResearchItemState.InResearch)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// An item has one display type at a time, so a single flag decides: one that fails both
    /// requirements and costs is listed under notResearchableRequirements alone.
    /// </summary>
    private static bool Shows(ResearchItem item, bool researchable, bool notResearchableLimit, bool notResearchableCosts,
        bool notResearchableRequirements, bool inResearch, bool complete) => item.GetResearchDisplayType() switch
        {
            ResearchDisplayType.Researchable => researchable,
            ResearchDisplayType.LimitFail => notResearchableLimit,
            ResearchDisplayType.CostsFail => notResearchableCosts,
            ResearchDisplayType.RequirementsFail => notResearchableRequirements,
            ResearchDisplayType.InResearch => inResearch,
            ResearchDisplayType.Complete => complete,
            _ => false,
        };
}
