namespace HalvexFramework.Animations;

/// <summary>What a play started: the animation system, the clip or state name and its length in seconds.</summary>
public readonly struct AnimInfo : IEquatable<AnimInfo>
{
    public static readonly AnimInfo None = new(AnimationSystem.Legacy, string.Empty, 0);

    public readonly AnimationSystem systemType;

    public readonly string name;

    /// <summary>Seconds; -1 for a stop, infinite for a clip at speed 0.</summary>
    public readonly float length;

    public AnimInfo(AnimationSystem systemType, string name, float length)
    {
        this.systemType = systemType;
        this.name = name;
        this.length = length;
    }

    // The system is left out on purpose: callers compare what plays, not through what.
    public bool Equals(AnimInfo other) => string.Equals(name ?? string.Empty, other.name ?? string.Empty, StringComparison.Ordinal) && length.Equals(other.length);

    public override bool Equals(object? obj) => obj is AnimInfo other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(name ?? string.Empty, length);

    public static bool operator ==(AnimInfo a, AnimInfo b) => a.Equals(b);

    public static bool operator !=(AnimInfo a, AnimInfo b) => !a.Equals(b);
}
