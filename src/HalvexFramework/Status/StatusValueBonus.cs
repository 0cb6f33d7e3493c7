using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A flat and a percent bonus to one status value.</summary>
public class StatusValueBonus : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
    public int bonus;
    public float bonusPercent;

    private bool warned;

    /// <summary>Adds the bonus; an ID outside the arrays adds nothing, with one warning.</summary>
    public void AddTo(StatusPreviewInformation info)
    {
        if (statusID < 0 || statusID >= info.statusValue.Length)
        {
            IndexWarning.Outside(ref warned, "Status value bonus", "statusID", statusID, "statusValues", info.statusValue.Length, "no bonus");
            return;
        }
        info.AddFlat(statusID, bonus);
        info.statusValuePercent[statusID] += bonusPercent;
    }
}
