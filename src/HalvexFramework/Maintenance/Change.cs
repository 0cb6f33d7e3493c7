namespace HalvexFramework.Maintenance;

/// <summary>One change handed down a data walk unchanged.</summary>
internal readonly record struct Change(Operation Operation, HalvexDataType Type, bool Down, int Index, int Index2);
