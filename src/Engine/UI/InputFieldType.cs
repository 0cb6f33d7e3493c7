namespace Engine.UI;

/// <summary>How an input field shows its text.</summary>
public enum InputFieldType
{
    Standard,

    /// <summary>Every character shows as the asterisk character.</summary>
    Password,
}
