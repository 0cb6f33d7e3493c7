namespace HalvexFramework.Battles;

/// <summary>Orders (faction, value) pairs of a phase battle's turn by value, higher first; equal values compare equal.</summary>
public sealed class PhaseSorter : IComparer<(int FactionID, float Value)>
{
    public int Compare((int FactionID, float Value) x, (int FactionID, float Value) y) => y.Value.CompareTo(x.Value);
}
