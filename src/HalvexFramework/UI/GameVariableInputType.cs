namespace HalvexFramework.UI;

/// <summary>The kind of variable a value-input field edits.</summary>
public enum GameVariableInputType
{
    String = 0,
    Bool = 1,
    Float = 2,
}
