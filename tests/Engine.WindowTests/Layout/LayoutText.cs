using Engine.Mathematics;

namespace Engine.WindowTests.Layout;

/// <summary>A line of text as the frame drew it, in window pixels: the whole line, and the clip it was drawn in (its box's inside), and where among the frame's GUI commands: boxes drawn later lie over it.</summary>
internal sealed record LayoutText(string Text, Rect Place, Rect? Clip, int Drawn = -1);
