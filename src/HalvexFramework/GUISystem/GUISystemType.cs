namespace HalvexFramework.GUISystem;

/// <summary>How boxes reach the screen: drawn each GUI callback, or built as retained UI objects on one canvas.</summary>
public enum GUISystemType
{
    LegacyGUI = 0,
    NewUI = 1,
}
