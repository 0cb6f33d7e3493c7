namespace HalvexFramework;

/// <summary>How the editor shows per-language settings.</summary>
public enum EditorLanguageSelectionType
{
    List = 0,
    Popup = 1,
    Buttons = 2,
}
