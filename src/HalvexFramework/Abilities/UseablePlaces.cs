namespace HalvexFramework.Abilities;

/// <summary>Where content set to be used in one place can be used.</summary>
public static class UseablePlaces
{
    /// <summary>
    /// Whether content useable in <paramref name="useableIn"/> can be used in <paramref name="useIn"/>: the same place,
    /// or either side being both places; content useable nowhere answers only for nowhere.
    /// </summary>
    public static bool Allows(UseableIn useableIn, UseableIn useIn)
    {
        if (useIn == useableIn)
        {
            return true;
        }
        if (useIn == UseableIn.None)
        {
            return false;
        }
        return (useIn == UseableIn.Both || useableIn == UseableIn.Both) && useableIn != UseableIn.None;
    }
}
