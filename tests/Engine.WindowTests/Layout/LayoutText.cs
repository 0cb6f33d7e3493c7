using Engine.Mathematics;

namespace Engine.WindowTests.Layout;

/// <summary>
/// A line of text as the frame drew it, in window pixels: the whole line, and the clip it was drawn in (its box's
/// inside), and where among the frame's GUI commands: boxes drawn later lie over it. A text drawn behind the boxes
/// on purpose (a flying text, at a GUI depth under theirs) may lie under them.
/// </summary>
internal sealed record LayoutText(string Text, Rect Place, Rect? Clip, int Drawn = -1, bool Behind = false);
