namespace Engine.UI;

public enum SelectionTransition
{
    None = 0,

    /// <summary>The target graphic takes the state's colour as a factor of its own.</summary>
    ColorTint = 1,
}
