namespace Engine.ImmediateGUI;

/// <summary>One laid-out line: a run of the source text and its measured width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
