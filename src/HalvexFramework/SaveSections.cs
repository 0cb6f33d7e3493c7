namespace HalvexFramework;

/// <summary>The subsystems' sub-trees of the "game" save data, written, read and cleared in the order they were registered.</summary>
public sealed class SaveSections
{
    private SaveSection[] sections = [];
    private BlockedList[] blocked = [];

    internal IReadOnlyList<SaveSection> All => sections;

    /// <summary>The subsystems' blocked-state lists, kept after the input keys' and the control maps' with the block states.</summary>
    internal IReadOnlyList<BlockedList> Blocked => blocked;

    public void Add(SaveSection section) => sections = [.. sections, section];

    public void Add(BlockedList list) => blocked = [.. blocked, list];
}
