/*
 * Runs one research item as a state machine. StartResearch takes the costs and either finishes at
 * once or enters InResearch; Progress and UpdateDuration then compare progress with duration, and
 * ResearchFinished ends the round. The owning ResearchTree is told of timed starts, cancels and
 * finishes, and keeps the count its limit check reads, so a state change and its tree call belong
 * together. Costs, refunds and outcomes are carried out by the ResearchItemSetting for the owner,
 * who is reached through the tree's handler. GetPreview shows the effect without changing the
 * state.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.Abilities;

/// <summary>
/// The run-time state of one item of a known research tree: started (costs taken), progressing by events or game
/// time, finished (outcome given), cancelled or reset. Every cost, duration and outcome is the owner's.
/// </summary>
public class ResearchItem : ISaveData, IContent, IMarkNewContent, IPreviewable
{
    private readonly int index;
    private readonly ResearchTree researchTree;
    private readonly ResearchItemSetting setting;
    /// <summary>
    /// One flag per entry of the setting's learnCost, true where that cost was taken, kept so that
    /// a cancel can refund just those. Null while no taken costs are held; a start refused by the
    /// setting leaves an empty array.
    /// </summary>
    private bool[]? costsConsumed;
    private float progress;
    private float duration;
    private int researchCount;
    private ResearchItemState state = ResearchItemState.Unresearched;
    private bool isNewContent;

    /// <summary>A fresh item; complete at once when it teaches an ability the owner already knows.</summary>
    public ResearchItem(int index, ResearchTree researchTree, ResearchItemSetting setting)
    {
        this.index = index;
        this.researchTree = researchTree;
        this.setting = setting;
        if (setting.type == ResearchItemType.Ability && setting.ability.HasLearned(Owner))
        {
            researchCount = 1;
            state = ResearchItemState.Complete;
        }
        // The state cannot be InResearch yet, so this only fills duration and does not call
        // ResearchFinished on a tree that is still being built.
        UpdateDuration(true);
    }

    public ResearchItemSetting Setting => setting;

    public ResearchTree ResearchTree => researchTree;

    public ResearchItemState State => state;

    public int ResearchCount => researchCount;

    public float ProgressValue => progress;

    public float DurationValue => duration;

    public int ID => index;

    public int TypeID => setting.TypeID;

    public bool IsNewContent
    {
        get => isNewContent;
        set
        {
            if (isNewContent == value)
            {
                return;
            }
            isNewContent = value;
            if (value)
            {
                researchTree.IsNewContent = true;
            }
            else
            {
                researchTree.Handler.MarkDataChanged(false, false);
            }
        }
    }

    private Combatant Owner => researchTree.Handler.Owner;

    public IContentSimple? GetTypeContent() => setting.GetTypeContent();

    public string GetInfo(Combatant? combatant) => setting.GetCostString(combatant);

    public string GetName() => setting.GetName();

    public string GetDescription() => setting.GetDescription();

    public string GetIconTextCode() => researchTree.Setting.GetIconTextCode(index);

    public Texture? GetIcon() => setting.GetIcon();

    public GUIContent GetContent() => setting.GetContent();

    public void UnmarkID(int id)
    {
    }

    /// <summary>Whether research can start now: the tree's limit, the state, the costs and requirements.</summary>
    public bool CanResearch() => researchTree.CanResearch() && IsStartable && setting.CanResearch(Owner);

    public bool CanCancel() => state == ResearchItemState.InResearch && setting.cancelable;

    public ResearchDisplayType GetResearchDisplayType()
    {
        switch (state)
        {
            case ResearchItemState.InResearch:
                return ResearchDisplayType.InResearch;
            case ResearchItemState.Complete:
                return ResearchDisplayType.Complete;
        }
        // The first failing check names the reason: an item short of both requirements and costs
        // shows RequirementsFail, and LimitFail appears only when both are met.
        if (!setting.CheckRequirements(Owner))
        {
            return ResearchDisplayType.RequirementsFail;
        }
        if (!setting.CheckCosts(Owner))
        {
            return ResearchDisplayType.CostsFail;
        }
        return researchTree.CanResearch() ? ResearchDisplayType.Researchable : ResearchDisplayType.LimitFail;
    }

    /// <summary>Takes the costs and starts research; an item without a duration finishes at once.</summary>
    public void StartResearch()
    {
        // The order matters: the setting's StartResearch takes the costs as soon as its own checks
        // pass, so the tree's limit and the state must be tested before it. Otherwise a full tree
        // or a running item would still cost the owner.
        if (!researchTree.CanResearch() || !IsStartable || !setting.StartResearch(Owner, ref costsConsumed))
        {
            return;
        }
        if (setting.duration == ResearchItemDuration.None)
        {
            // The item never entered InResearch and was not counted by the tree, so
            // ResearchFinished reports it there with a count of false.
            ResearchFinished();
            return;
        }
        state = ResearchItemState.InResearch;
        MarkEachChange();
        // Progress is not cleared here, so research cancelled with cancelKeepProgress goes on from
        // where it stopped. Passing false leaves even a reached duration to be finished by a later
        // Progress or UpdateDuration(true) call.
        UpdateDuration(false);
        researchTree.ResearchStarted(true);
        researchTree.Setting.ShowResearchStarted(Owner, this);
    }

    public void Progress(float add)
    {
        if (setting.duration == ResearchItemDuration.None || state != ResearchItemState.InResearch)
        {
            return;
        }
        progress += add;
        // The duration is computed anew before comparing because it depends on the owner's current
        // values. With progress 8, duration 10 and an add of 5, progress becomes 13, is cut to 10
        // and finishes; the surplus 3 does not carry into another round.
        UpdateDuration(false);
        if (progress >= duration)
        {
            progress = duration;
            ResearchFinished();
        }
        else
        {
            researchTree.Handler.MarkDataChanged(false, true);
        }
    }

    public void ManualProgress(float add)
    {
        if (setting.duration == ResearchItemDuration.Manual)
        {
            Progress(add);
        }
    }

    public void TimeProgress(float add)
    {
        if (setting.duration == ResearchItemDuration.Time)
        {
            Progress(add);
        }
    }

    /// <summary>The duration for the owner's values now; with <paramref name="checkFinished"/> a reached duration finishes research.</summary>
    public void UpdateDuration(bool checkFinished)
    {
        if (setting.duration == ResearchItemDuration.None)
        {
            return;
        }
        duration = setting.durationValue.GetValue(Owner, Owner);
        // A duration that has shrunk can end research without new progress: 6 of 10 finishes when
        // the duration becomes 5.
        if (checkFinished && state == ResearchItemState.InResearch && progress >= duration)
        {
            progress = duration;
            ResearchFinished();
        }
    }

    /// <summary>Counts the finish, shows its texts and gives the outcome; the last finish under the limit completes the item.</summary>
    public void ResearchFinished()
    {
        // The state is not checked here; the callers in this class come from a start or from
        // research in progress. With limitResearchTimes on and researchTimes 2, the first finish
        // gives Researched with progress 0, ready for another start, and the second gives
        // Complete. Without the limit a finish never completes the item.
        researchCount++;
        if (setting.limitResearchTimes && researchCount >= setting.researchTimes)
        {
            state = ResearchItemState.Complete;
        }
        else
        {
            progress = 0;
            state = ResearchItemState.Researched;
        }
        MarkEachChange();
        costsConsumed = null;
        // The new state must be in place before this call, since the tree checks there whether all
        // its items are Complete. That may take the tree out of the handler before the outcome is
        // given below; the item goes on with its own references.
        researchTree.ResearchFinished(setting.duration != ResearchItemDuration.None);
        researchTree.Setting.ShowResearchFinished(Owner, this);
        setting.ResearchFinished(Owner);
        UpdateDuration(false);
    }

    /// <summary>Stops research in progress, keeping or dropping the progress and giving back the taken costs as the item says.</summary>
    public void CancelResearch()
    {
        if (!CanCancel())
        {
            return;
        }
        state = researchCount > 0 ? ResearchItemState.Researched : ResearchItemState.Unresearched;
        MarkEachChange();
        researchTree.ResearchCanceled(true);
        researchTree.Setting.ShowResearchCanceled(Owner, this);
        if (!setting.cancelKeepProgress)
        {
            progress = 0;
        }
        // The flags pick the costs to refund and are dropped afterwards, so one payment is not
        // given back twice.
        if (setting.cancelRefundCosts && costsConsumed != null)
        {
            setting.RefundCosts(Owner, costsConsumed);
        }
        costsConsumed = null;
    }

    /// <summary>Back to never researched from any state; nothing is given back and nothing shown.</summary>
    public void ResetProgress()
    {
        if (state == ResearchItemState.InResearch)
        {
            // Frees the item's place in the tree's count, which would stay taken once the state is
            // overwritten below.
            researchTree.ResearchCanceled(true);
        }
        progress = 0;
        duration = 0;
        researchCount = 0;
        state = ResearchItemState.Unresearched;
        costsConsumed = null;
        MarkEachChange();
    }

    public void ResetManualProgress()
    {
        if (setting.duration == ResearchItemDuration.Manual)
        {
            ResetProgress();
        }
    }

    public void ResetTimeProgress()
    {
        if (setting.duration == ResearchItemDuration.Time)
        {
            ResetProgress();
        }
    }

    /// <summary>The preview of researching the item: its outcome with the costs taken; a complete item previews its costs only.</summary>
    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview)
    {
        if (combatant == null)
        {
            return null;
        }
        // False for a null selectedPreview, as combatant is not null here; the later
        // selectedPreview! relies on that.
        bool isUser = selectedPreview?.User == combatant;
        if (state != ResearchItemState.Complete && FirstPreview(combatant, selectedPreview, isUser) is { } preview)
        {
            setting.GetCostPreview(combatant, preview);
            return preview;
        }
        if (!isUser || selectedPreview!.UserValues == null)
        {
            return null;
        }
        var costs = new StatusPreview(combatant);
        setting.GetCostPreview(combatant, costs);
        costs.statusValue.CheckValues();
        return costs;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        if (costsConsumed is { Length: > 0 })
        {
            data.Set("costsConsumed", costsConsumed);
        }
        data.Set("progress", progress);
        data.Set("duration", duration);
        data.Set("researchCount", researchCount);
        data.Set("state", (int)state);
        data.Set("isNewContent", isNewContent);
        return data;
    }

    /// <summary>Reads every saved key into its field; absent keys leave the field as it is.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        if (data.Get("costsConsumed", out bool[] consumed))
        {
            costsConsumed = consumed;
        }
        data.Get("progress", ref progress);
        data.Get("duration", ref duration);
        data.Get("researchCount", ref researchCount);
        // Seeded with the current state, so a missing key changes nothing; a number outside the
        // enum, such as 7, becomes Unresearched. A saved state also replaces the Complete that the
        // constructor gives to a known ability.
        int saved = (int)state;
        data.Get("state", ref saved);
        state = Enum.IsDefined((ResearchItemState)saved) ? (ResearchItemState)saved : ResearchItemState.Unresearched;
        data.Get("isNewContent", ref isNewContent);
    }

    private bool IsStartable => state is ResearchItemState.Unresearched or ResearchItemState.Researched;

    private void MarkEachChange() => MarkNewContent.ResearchTree?.MarkEachChange(this);

    private StatusPreview? FirstPreview(Combatant combatant, PreviewSelection? selectedPreview, bool isUser)
    {
        switch (setting.type)
        {
            case ResearchItemType.StatusValue:
                if (!isUser)
                {
                    return null;
                }
                var preview = new StatusPreview(combatant);
                int id = setting.statusValue.statusID;
                StatusValueChangeInformation values = preview.statusValue;
                // An id outside either array leaves the values unchanged. The sum is made in long
                // and clamped to the int range, so 2147483640 plus 100 gives 2147483647 and does
                // not wrap to a negative number.
                if (id >= 0 && id < values.minValue.Length && id < values.maxValue.Length)
                {
                    values.minValue[id] = int.CreateSaturating((long)values.minValue[id] + setting.statusValue.change);
                    values.maxValue[id] = int.CreateSaturating((long)values.maxValue[id] + setting.statusValue.change);
                }
                values.CheckValues();
                return preview;
            case ResearchItemType.Ability:
                return setting.ability.Shortcut.GetPreview(combatant, selectedPreview);
            case ResearchItemType.Item:
                return (setting.item.Shortcut as IPreviewable)?.GetPreview(combatant, selectedPreview);
            case ResearchItemType.None:
                // With no outcome there is only a cost to show: GetPreview adds it to this fresh
                // preview, and null means no cost of type Experience exists.
                return setting.HasPreviewableCosts() ? new StatusPreview(combatant) : null;
            default:
                return null;
        }
    }
}
