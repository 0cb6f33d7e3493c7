namespace HalvexFramework;

/// <summary>How the design-size GUI is fitted to the real screen.</summary>
public enum GUIScaleMode
{
    StretchToFill = 0,
    ScaleAndCrop = 1,
    ScaleToFit = 2,
    NoScale = 3,
}
