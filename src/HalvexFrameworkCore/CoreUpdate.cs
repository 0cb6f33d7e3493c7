namespace HalvexFramework;

/// <summary>Listener of the core's tick, GUI tick, scene-loaded and screen-size-changed events.</summary>
public delegate void CoreUpdate();
