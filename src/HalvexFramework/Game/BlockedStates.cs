namespace HalvexFramework.Game;

/// <summary>Which entries of a settings list are blocked, as a save game keeps them: the indices of the blocked ones.</summary>
internal static class BlockedStates
{
    internal static void SetBlocked<T>(T[]? list, Action<T, bool> set)
    {
        if (list == null)
        {
            return;
        }
        foreach (T entry in list)
        {
            set(entry, false);
        }
    }

    internal static void SaveBlocked<T>(DataObject data, string key, T[]? list, Func<T, bool> blocked)
    {
        if (list == null)
        {
            return;
        }
        List<int> indices = [];
        for (int i = 0; i < list.Length; i++)
        {
            if (blocked(list[i]))
            {
                indices.Add(i);
            }
        }
        if (indices.Count > 0)
        {
            data.Set(key, indices.ToArray());
        }
    }

    // Indices beyond the current list are skipped; the load has cleared the game, so the listed ones end up the only blocked ones.
    internal static void LoadBlocked<T>(DataObject data, string key, T[]? list, Action<T> block)
    {
        if (list == null || !data.Get(key, out int[] indices))
        {
            return;
        }
        foreach (int index in indices)
        {
            if (index >= 0 && index < list.Length)
            {
                block(list[index]);
            }
        }
    }
}
