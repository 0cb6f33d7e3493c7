namespace HalvexFramework.Controls;

/// <summary>What a control map key does.</summary>
public enum ControlMapKeyType
{
    Action = 0,
    AutoAttack = 1,
    GlobalEvent = 2,
}
