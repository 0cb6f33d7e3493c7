namespace HalvexFramework;

/// <summary>Names the entry at an index of one settings list.</summary>
public delegate string GetName(int index);
