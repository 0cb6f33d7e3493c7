namespace HalvexFramework.GUISystem;

/// <summary>How a box lays its choices out. Data files store the numbers.</summary>
public enum ChoiceButtonMode
{
    List = 0,
    Circle = 1,
    Position = 2,
}
