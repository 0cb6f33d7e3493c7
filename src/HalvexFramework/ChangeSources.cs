namespace HalvexFramework;

/// <summary>
/// The subsystems whose changes are batched within a frame and told once, at the frame end of the menu tick, in the
/// order they were registered.
/// </summary>
public sealed class ChangeSources
{
    private Action[] sources = [];

    internal int Count => sources.Length;

    /// <summary>Adds a source; <paramref name="fire"/> tells its listeners of the frame's changes, if any.</summary>
    public void Add(Action fire) => sources = [.. sources, fire];

    internal void Flush()
    {
        Action[] all = sources;
        for (int i = 0; i < all.Length; i++)
        {
            all[i]();
        }
    }
}
