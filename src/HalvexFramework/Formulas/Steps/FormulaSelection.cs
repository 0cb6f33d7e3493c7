using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>What the formula steps that select content into the selected data share: the Clear change and the node text.</summary>
internal static class FormulaSelection
{
    /// <summary>Removes the entry when the change is Clear; whether it did, leaving the step nothing to select.</summary>
    public static bool Cleared(FormulaCall call, string key, ListChangeType changeType)
    {
        if (changeType != ListChangeType.Clear)
        {
            return false;
        }
        call.SelectedData.Change(key, null, ListChangeType.Clear);
        return true;
    }

    /// <summary>The key and the change, then, unless it clears, what the step selects.</summary>
    public static string Details(StringValue selectedKey, ListChangeType changeType, string selection) =>
        selectedKey.GetInfoText() + " " + changeType + (changeType == ListChangeType.Clear ? string.Empty : " " + selection);
}
