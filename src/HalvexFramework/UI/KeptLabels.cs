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

    // Enough for an element's few texts and bars; more are left to the collector.
    private const int MostSpare = 32;

    /// <summary>Puts the labels of exactly the type that the list does not hold among the spare ones, up to a few.</summary>
    public static void GiveBack<T>(IReadOnlyList<BaseLabel> labels, Stack<T> spare, List<BaseLabel>? shown) where T : BaseLabel
    {
        for (int i = 0; i < labels.Count && spare.Count < MostSpare; i++)
        {
            if (labels[i] is T label && label.GetType() == typeof(T) && (shown == null || !shown.Contains(label)) && !spare.Contains(label))
            {
                spare.Push(label);
            }
        }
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
