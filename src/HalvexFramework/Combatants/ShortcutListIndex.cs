namespace HalvexFramework.Combatants;

/// <summary>The current-list index of a member's or a group's shortcut lists.</summary>
internal static class ShortcutListIndex
{
    /// <summary>The index moved by the change; a step past an end lands on the other end with looping, else stays at the end.</summary>
    public static int Changed(int index, int change, int count, bool loop)
    {
        int last = count - 1;
        index += change;
        if (index < 0)
        {
            return loop ? last : 0;
        }
        if (index > last)
        {
            return loop ? 0 : last;
        }
        return index;
    }

    public static int Clamped(int index, int count) => Math.Clamp(index, 0, Math.Max(0, count - 1));
}
