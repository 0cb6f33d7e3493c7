namespace Engine.WindowTests.Layout;

/// <summary>
/// One frame's boxes, in the order drawn (later lies over earlier), and its texts; whether a menu screen, a shop or
/// a question was open.
/// </summary>
internal sealed record LayoutFrame(IReadOnlyList<LayoutBox> Boxes, IReadOnlyList<LayoutText> Texts, bool MenuOpen, float Width, float Height);
