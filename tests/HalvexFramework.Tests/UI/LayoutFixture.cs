using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

/// <summary>
/// A legacy-path game on the headless stand-in font (size 20: 10 pixels a character, lines 25 high) with a label
/// style without padding, so the layout's figures read plainly.
/// </summary>
public abstract class LayoutFixture : HeadlessFixture
{
    protected LayoutFixture(bool newUI = false)
    {
        StartFramework(("menuSettings", DataKeys.Of(("guiSystemType", (int)(newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI)))));
        MultiContent.LabelStyle.padding = new RectOffset();
    }

    protected static TextFormat Plain => new(0, -1);

    protected static MultiContent Lay(
        string text, Rect bounds, BoxHeightAdjustment height = BoxHeightAdjustment.Auto, bool oneline = false, int columns = 1,
        TextAlignment alignment = TextAlignment.Left, VerticalTextAlignment vAlignment = VerticalTextAlignment.Top,
        Texture? contentIcon = null, float lineSpacing = 0, MultiContentIcon? startIcon = null, IconSizeSetting? iconSize = null) =>
        new(text, startIcon, contentIcon, alignment, vAlignment, height, oneline, bounds, lineSpacing, 10, Plain, iconSize, columns);

    protected static string[] Describe(MultiContent content) => content.label.Select(Describe).ToArray();

    protected static string Describe(BaseLabel label) => label switch
    {
        TextLabel text => "'" + text.text + "' " + Show(text.bounds),
        ImageLabel image => "icon " + Show(image.bounds),
        WaitLabel wait => "wait " + wait.time.ToString(CultureInfo.InvariantCulture),
        _ => label.GetType().Name,
    };

    protected static string Show(Rect r) => string.Join(",", new[] { r.x, r.y, r.width, r.height }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>What the layout puts before the text of a next page in the plain format.</summary>
    protected static string Prefix(int size = 20) =>
        "#text.color0##text.shadow-1##text.size" + size + "##text.normal#text.left#text.top";
}
