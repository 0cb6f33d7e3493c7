namespace HalvexFramework.GUISystem;

/// <summary>Whether a portrait is drawn before the box, inside it or after it.</summary>
public enum PortraitBoxPosition
{
    Behind = 0,
    Within = 1,
    InFront = 2,
}
