namespace HalvexFramework.Events;

/// <summary>What a value-input entry is: a variable's field or a button.</summary>
public enum ValueInputType
{
    Variable = 0,
    Accept = 1,
    Cancel = 2,
}
