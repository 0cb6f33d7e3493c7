namespace Engine.Collections;

/// <summary>
/// The next place of one character in a text read from a start that moves on: a start between where the last search
/// began and what it found finds the same place, so a text is searched once through, not once a step. The end of the
/// searched part stays the same between calls; a default value has searched nothing.
/// </summary>
public struct CharSearch
{
    private bool searched;
    private int from;
    private int at;

    /// <summary>The first <paramref name="wanted"/> at or after <paramref name="start"/> and before <paramref name="end"/>; -1 when there is none.</summary>
    public int Next(string text, char wanted, int start, int end)
    {
        if (!searched || start < from || (at >= 0 && start > at))
        {
            searched = true;
            from = start;
            int found = text.AsSpan(start, end - start).IndexOf(wanted);
            at = found < 0 ? -1 : start + found;
        }
        return at;
    }
}
