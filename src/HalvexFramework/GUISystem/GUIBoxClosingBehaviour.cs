namespace HalvexFramework.GUISystem;

/// <summary>Why a box closes; the box only carries it to its owner's closed callback.</summary>
public enum GUIBoxClosingBehaviour
{
    None = 0,
    Default = 1,
    Cancel = 2,
    Root = 3,
    Exit = 4,
}
