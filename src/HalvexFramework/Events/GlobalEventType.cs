namespace HalvexFramework.Events;

/// <summary>How a global event starts.</summary>
public enum GlobalEventType
{
    Call = 0,
    Auto = 1,
    Key = 2,
    Scene = 3,
}
