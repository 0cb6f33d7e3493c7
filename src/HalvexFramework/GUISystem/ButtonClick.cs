namespace HalvexFramework.GUISystem;

/// <summary>A clicked UI button or changed input, by its index.</summary>
public delegate void ButtonClick(int index);
