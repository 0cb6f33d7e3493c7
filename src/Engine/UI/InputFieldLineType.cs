namespace Engine.UI;

/// <summary>What Return does in an input field.</summary>
public enum InputFieldLineType
{
    /// <summary>Return ends the edit; the text holds no line breaks.</summary>
    SingleLine,

    /// <summary>Return adds a line break.</summary>
    MultiLineNewline,
}
