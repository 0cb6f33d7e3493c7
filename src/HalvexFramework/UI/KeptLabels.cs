namespace HalvexFramework.UI;

/// <summary>Whether the labels a store keeps are among those an owner shows.</summary>
internal static class KeptLabels
{
    public static bool AllIn<T>(List<T> labels, List<BaseLabel>? list) where T : BaseLabel
    {
        for (int i = 0; i < labels.Count; i++)
        {
            if (list == null || !list.Contains(labels[i]))
            {
                return false;
            }
        }
        return true;
    }

    public static bool AnyIn<T>(List<T> labels, List<BaseLabel>? list) where T : BaseLabel
    {
        if (list == null)
        {
            return false;
        }
        for (int i = 0; i < labels.Count; i++)
        {
            if (list.Contains(labels[i]))
            {
                return true;
            }
        }
        return false;
    }
}
