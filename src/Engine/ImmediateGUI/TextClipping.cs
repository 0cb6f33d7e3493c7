namespace Engine.ImmediateGUI;

public enum TextClipping
{
    /// <summary>Text may spill out of its rectangle.</summary>
    Overflow = 0,

    /// <summary>Text is cut at its rectangle's edges.</summary>
    Clip = 1,
}
