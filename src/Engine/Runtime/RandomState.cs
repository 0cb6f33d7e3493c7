/*
 * Holds four unsigned 32-bit words as one value whose equality, operators and hash all go by the
 * words in order, so swapping two different words makes an unequal state.
 */
namespace Engine.Runtime;

/// <summary>The saved state of the engine's random source.</summary>
public struct RandomState : IEquatable<RandomState>
{
    public uint x;
    public uint y;
    public uint z;
    public uint w;

    /// <summary>
    /// ORing keeps any set bit, so one nonzero word gives false.
    /// </summary>
    public readonly bool IsZero => (x | y | z | w) == 0;

    public readonly bool Equals(RandomState other) => x == other.x && y == other.y && z == other.z && w == other.w;

    public override readonly bool Equals(object? obj) => obj is RandomState other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public static bool operator ==(RandomState a, RandomState b) => a.Equals(b);

    public static bool operator !=(RandomState a, RandomState b) => !a.Equals(b);
}
