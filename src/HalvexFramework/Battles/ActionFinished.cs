namespace HalvexFramework.Battles;

/// <summary>Takes an action that has finished.</summary>
public delegate void ActionFinished(BaseAction action);
