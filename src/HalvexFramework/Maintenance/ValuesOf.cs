namespace HalvexFramework.Maintenance;

/// <summary>The per-sub-attribute value array of a bonus or start value record, to change in place.</summary>
internal delegate ref float[] ValuesOf<T>(T record);
