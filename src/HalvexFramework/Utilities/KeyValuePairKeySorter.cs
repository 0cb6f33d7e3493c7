/*
 * Compares pairs by key alone for sorting, so pairs with equal keys compare equal whatever their
 * values.
 */
namespace HalvexFramework.Utilities;

/// <summary>Orders key/value pairs by their keys' own ordering; with invert, the reverse.</summary>
public class KeyValuePairKeySorter<TKey, TValue> : IComparer<KeyValuePair<TKey, TValue>> where TKey : IComparable<TKey>
{
    private readonly bool invert;

    public KeyValuePairKeySorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(KeyValuePair<TKey, TValue> x, KeyValuePair<TKey, TValue> y) =>
        invert ? CompareKeys(y.Key, x.Key) : CompareKeys(x.Key, y.Key);

    private static int CompareKeys(TKey a, TKey b)
    {
        // A null key can't be asked to compare itself, so it is handled here and sorts before
        // other keys.
        if (a is null) return b is null ? 0 : -1;
        return a.CompareTo(b);
    }
}
