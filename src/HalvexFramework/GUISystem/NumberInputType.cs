namespace HalvexFramework.GUISystem;

/// <summary>How a number input changes its value: a slider, or decrease and increase buttons.</summary>
public enum NumberInputType
{
    Slider = 0,
    HorizontalButtons = 1,
}
