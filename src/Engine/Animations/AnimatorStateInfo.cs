namespace Engine.Animations;

/// <summary>What a layer of an animator plays: the state's hashes, its normalized time (counting loops), its length in seconds.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int fullPathHash, int shortNameHash, float normalizedTime, float length, float speed, bool loop)
    {
        this.fullPathHash = fullPathHash;
        this.shortNameHash = shortNameHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>The hash of "LAYER.STATE".</summary>
    public int fullPathHash { get; }

    /// <summary>The hash of the state's name.</summary>
    public int shortNameHash { get; }

    public float normalizedTime { get; }

    /// <summary>Seconds one pass of the state takes at its speed.</summary>
    public float length { get; }

    public float speed { get; }

    public bool loop { get; }

    /// <summary>True for the state's name or its "LAYER.STATE" path.</summary>
    public bool IsName(string name)
    {
        int hash = Animator.StringToHash(name);
        return hash == fullPathHash || hash == shortNameHash;
    }
}
