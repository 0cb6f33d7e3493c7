using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>Percentage points added to the modifier of one status value's increases, decreases or both.</summary>
public class StatusChangeModifier : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
    public float bonusPercent;
    public ChangeBlock changeType = ChangeBlock.None;

    private bool warned;

    /// <summary>Adds the points to the modifiers its kind names; an ID outside the arrays adds nothing, with one warning.</summary>
    public void AddTo(float[] positiveChange, float[] negativeChange)
    {
        if (changeType == ChangeBlock.None)
        {
            return;
        }
        if (statusID < 0 || statusID >= positiveChange.Length || statusID >= negativeChange.Length)
        {
            IndexWarning.Outside(ref warned, "Status change modifier", "statusID", statusID, "statusValues", positiveChange.Length, "no modifier");
            return;
        }
        if (changeType is ChangeBlock.Positive or ChangeBlock.All)
        {
            positiveChange[statusID] += bonusPercent;
        }
        if (changeType is ChangeBlock.Negative or ChangeBlock.All)
        {
            negativeChange[statusID] += bonusPercent;
        }
    }
}
