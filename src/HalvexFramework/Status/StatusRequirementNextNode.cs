using System.Globalization;

namespace HalvexFramework.Status;

/// <summary>One outlet of a status fork: a status requirement and the step taken when it is the first to pass.</summary>
public class StatusRequirementNextNode : StatusRequirement, INextNode
{
    public int next = -1;

    /// <summary>A status fork's exit name: 0 is "Failed", n is entry n - 1's requirement.</summary>
    public static string ExitName(StatusRequirementNextNode?[] req, int index)
    {
        if (index == 0)
        {
            return "Failed";
        }
        int entry = index - 1;
        return entry >= 0 && entry < req.Length
            ? "Requirement " + entry.ToString(CultureInfo.InvariantCulture) + ": " + (req[entry]?.GetInfoText() ?? string.Empty)
            : string.Empty;
    }

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }
}
