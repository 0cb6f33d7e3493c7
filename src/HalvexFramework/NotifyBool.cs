namespace HalvexFramework;

/// <summary>Told how a selection ended: true when it was accepted.</summary>
public delegate void NotifyBool(bool accepted);
