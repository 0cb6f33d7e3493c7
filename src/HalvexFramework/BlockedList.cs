namespace HalvexFramework;

/// <summary>
/// A subsystem's list of entries that can be blocked, kept with the block states of a save: how the blocked ones are
/// written into the "game" save data and read back, and how a new game unblocks them all.
/// </summary>
public sealed record BlockedList(Action<DataObject> Save, Action<DataObject> Load, Action Clear);
