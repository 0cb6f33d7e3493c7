namespace HalvexFramework.GUISystem;

/// <summary>How a UI button's child graphics follow the button's colour state. Data files store the numbers.</summary>
public enum ChildColorFadeMode
{
    None = 0,
    Alpha = 1,
    Color = 2,
}
