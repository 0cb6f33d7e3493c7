using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>
/// The format state of one layout pass: what codes asked for (new), what was replaced last (old, for the restore
/// codes) and what the text started with (default, for the reset codes).
/// </summary>
public class MultiContentFormat
{
    public TextFormat oldFormat;
    public TextFormat newFormat;
    public TextFormat defaultFormat;
    public TextAlignment oldAlignment;
    public TextAlignment newAlignment;
    public TextAlignment defaultAlignment;
    public VerticalTextAlignment oldVAlignment;
    public VerticalTextAlignment newVAlignment;
    public VerticalTextAlignment defaultVAlignment;

    public MultiContentFormat(TextFormat textFormat, TextAlignment alignment, VerticalTextAlignment vAlignment) =>
        Reset(textFormat, alignment, vAlignment);

    /// <summary>Every state the text's start: a layout pass that is kept sets its format again at each run.</summary>
    internal void Reset(TextFormat textFormat, TextAlignment alignment, VerticalTextAlignment vAlignment)
    {
        oldFormat = newFormat = defaultFormat = textFormat;
        oldAlignment = newAlignment = defaultAlignment = alignment;
        oldVAlignment = newVAlignment = defaultVAlignment = vAlignment;
    }
}
