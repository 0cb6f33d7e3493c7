namespace HalvexFramework.GUISystem;

/// <summary>The side of a choice's own info column. Data files store the numbers.</summary>
public enum ChoiceInfoPosition
{
    Left = 0,
    Right = 1,
}
