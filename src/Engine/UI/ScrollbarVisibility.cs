namespace Engine.UI;

/// <summary>Whether a scroll view's scrollbar stays shown.</summary>
public enum ScrollbarVisibility
{
    Permanent,

    /// <summary>Hidden while the content fits the viewport.</summary>
    AutoHide,
}
