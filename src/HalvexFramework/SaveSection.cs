using HalvexFramework.Game;

namespace HalvexFramework;

/// <summary>
/// One sub-tree a subsystem keeps in the "game" save data: its key, whether the save-game settings keep it, how it
/// is written and read back, and how a new game or a load empties it.
/// </summary>
public sealed record SaveSection(string Name, Func<SaveGameMenuSettings?, bool> Saved, Func<DataObject> Save, Action<DataObject?> Load, Action Clear);
