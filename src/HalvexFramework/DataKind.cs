namespace HalvexFramework;

/// <summary>
/// One data kind: the settings class holding its list, how to reach the loaded list, and the editor flag
/// that groups its names by type, if it has one.
/// </summary>
internal sealed record DataKind(HalvexDataType Type, Type Settings, Func<CoreSettings?> List, Func<EditorSettings, bool>? TypedNames);
