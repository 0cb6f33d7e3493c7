using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A HUD text per language with its line spacing, alignments and format.</summary>
public class TextHUD : BaseData
{
    public string[] text = ArrayHelper.CreateArray(Halvex.Languages?.Count ?? 1, string.Empty);

    public float lineSpacing = 10;

    public TextAlignment alignment = TextAlignment.Left;

    public VerticalTextAlignment vAlignment = VerticalTextAlignment.Bottom;

    public TextFormat textFormat = TextFormat.Default;

    /// <summary>The text in the current language; "" when the language has none.</summary>
    public string GetText()
    {
        int language = Game.GameHandler.CurrentLanguage;
        return language >= 0 && language < text.Length ? text[language] ?? string.Empty : string.Empty;
    }

    /// <summary>The finished text laid out in the bounds with this text's alignments and spacing, in the format.</summary>
    public List<BaseLabel> Layout(GUIBox box, string shown, Rect bounds, TextFormat format) =>
        HUDLabels.Layout(box, shown, alignment, vAlignment, lineSpacing, format, bounds);
}
