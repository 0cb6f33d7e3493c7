namespace HalvexFramework.Utilities;

/// <summary>Three values carried together; equal when all three are equal by their own types' equality.</summary>
public class Tuple<T1, T2, T3>
{
    public Tuple(T1 item1, T2 item2, T3 item3)
    {
        Item1 = item1;
        Item2 = item2;
        Item3 = item3;
    }

    public T1 Item1 { get; set; }

    public T2 Item2 { get; set; }

    public T3 Item3 { get; set; }

    public override bool Equals(object? obj) =>
        obj is Tuple<T1, T2, T3> other &&
        EqualityComparer<T1>.Default.Equals(Item1, other.Item1) &&
        EqualityComparer<T2>.Default.Equals(Item2, other.Item2) &&
        EqualityComparer<T3>.Default.Equals(Item3, other.Item3);

    // A missing item hashes as 0 so that tuples without a combatant can still be hashed.
    public override int GetHashCode() =>
        (Item1 is null ? 0 : Item1.GetHashCode()) ^ (Item2 is null ? 0 : Item2.GetHashCode()) ^ (Item3 is null ? 0 : Item3.GetHashCode());

    public static bool operator ==(Tuple<T1, T2, T3>? left, Tuple<T1, T2, T3>? right) =>
        left is null ? right is null : left.Equals(right);

    public static bool operator !=(Tuple<T1, T2, T3>? left, Tuple<T1, T2, T3>? right) => !(left == right);
}
