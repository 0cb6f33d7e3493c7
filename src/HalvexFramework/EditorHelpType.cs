namespace HalvexFramework;

/// <summary>When the editor shows a setting's help text.</summary>
public enum EditorHelpType
{
    None = 0,
    Hover = 1,
    Focus = 2,
    Button = 3,
}
