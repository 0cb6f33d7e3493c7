namespace HalvexFramework;

/// <summary>A completion or change callback without arguments.</summary>
public delegate void Notify();
