namespace HalvexFramework;

/// <summary>Subscribes or unsubscribes a display-update callback with some data.</summary>
public delegate void RegisterNotify(Notify notify);
