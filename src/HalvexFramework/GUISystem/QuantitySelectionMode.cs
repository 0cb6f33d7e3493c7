namespace HalvexFramework.GUISystem;

/// <summary>The kind of transaction a quantity is chosen for.</summary>
public enum QuantitySelectionMode
{
    Remove = 0,
    Drop = 1,
    Give = 2,
    Buy = 3,
    Sell = 4,
}
