using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>How the texts of a choice button are laid out in it: padding, lines, alignments, the info column and formats.</summary>
public class ButtonSettings : BaseData
{
    /// <summary>Inner padding: left, top, right, bottom.</summary>
    public Vector4 padding = new(10, 10, 10, 10);

    /// <summary>A background is drawn (legacy) and a button template is used (retained).</summary>
    public bool showButton = true;
    public bool oneline;
    public float lineSpacing = 10;
    public VerticalTextAlignment contentVerticalAlignment = VerticalTextAlignment.Top;
    public VerticalTextAlignment infoVerticalAlignment = VerticalTextAlignment.Top;
    public TextAlignment alignment = TextAlignment.Left;
    public VerticalTextAlignment vAlignment = VerticalTextAlignment.Bottom;
    public TextAlignment alignmentInfo = TextAlignment.Right;
    public VerticalTextAlignment vAlignmentInfo = VerticalTextAlignment.Bottom;

    /// <summary>The info text gets a column of its own.</summary>
    public bool separateInfo;
    public ChoiceInfoPosition infoPosition = ChoiceInfoPosition.Right;
    public float infoPadding = 5;
    public float infoWidth = 100;
    public ValueSetter infoWidthType = ValueSetter.Value;

    /// <summary>Icons are part of the text layout; off, they are drawn in an area of their own left of the text.</summary>
    public bool alignIcons = true;
    public float iconPadding = 5;
    public TextFormat textFormat = TextFormat.Default;
    public bool ownInfoFormat;
    public TextFormat infoFormat = TextFormat.Default;
    public bool ownTitleFormat;
    public TextFormat titleFormat = TextFormat.Default;
}
