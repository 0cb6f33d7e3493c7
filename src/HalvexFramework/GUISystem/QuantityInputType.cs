namespace HalvexFramework.GUISystem;

/// <summary>Which button pairs change a quantity: left and right, up and down, or both.</summary>
public enum QuantityInputType
{
    HorizontalButtons = 0,
    VerticalButtons = 1,
    BothButtons = 2,
}
