namespace Engine.ImmediateGUI;

/// <summary>How a texture fills a rectangle of another aspect.</summary>
public enum ScaleMode
{
    StretchToFill = 0,
    ScaleAndCrop = 1,
    ScaleToFit = 2,
}
