namespace HalvexFramework.GUISystem;

/// <summary>The sounds of a box.</summary>
public enum GUIBoxAudioType
{
    None = 0,
    Cursor = 1,
    Accept = 2,
    Cancel = 3,
    Fail = 4,
    AbilityLevel = 5,
    ChangeUser = 6,
    ValueInput = 7,
}
