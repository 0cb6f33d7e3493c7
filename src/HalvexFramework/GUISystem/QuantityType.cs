namespace HalvexFramework.GUISystem;

/// <summary>How a quantity is settled: the mode's default, one piece, all of them, or a chosen selection dialog.</summary>
public enum QuantityType
{
    Default = 0,
    One = 1,
    All = 2,
    Select = 3,
}
