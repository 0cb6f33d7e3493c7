using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// An interaction element: a text about the interaction's object, "%n", "%d", "%i" of its content and "%tn", "%td",
/// "%ti" of the content's type.
/// </summary>
public class HUDInteraction : HUDElement
{
    public string[] text = ArrayHelper.CreateArray(Halvex.Languages?.Count ?? 1, string.Empty);

    public float lineSpacing = 10;

    public TextAlignment alignment = TextAlignment.Left;

    public VerticalTextAlignment vAlignment = VerticalTextAlignment.Bottom;

    public TextFormat textFormat = TextFormat.Default;

    /// <summary>Without an interaction the element shows its text with every placeholder empty.</summary>
    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) =>
        CreateLabels(box, ref labels, displayBounds, null);

    public virtual void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, BaseInteraction? interaction) =>
        labels = Layout(box, GetText(interaction), displayBounds);

    /// <summary>A preview outside the running game: the placeholders filled from the project's first scene object.</summary>
    public virtual void CreateLabelsEditor(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, BaseInteraction? interaction) =>
        labels = Layout(box, FillText(Halvex.SceneObjects?.Get(0)), displayBounds);

    private List<BaseLabel> Layout(GUIBox box, string shown, Rect displayBounds) =>
        HUDLabels.Layout(box, TextHelper.ReplaceSpecials(shown), alignment, vAlignment, lineSpacing, textFormat, displayBounds);

    /// <summary>The text of the current language with the placeholders of the interaction object's content replaced.</summary>
    public string GetText(BaseInteraction? interaction) =>
        FillText(interaction == null ? null : ComponentHelper.GetContent(interaction.gameObject));

    /// <summary>The text of the current language with the placeholders of the content and its type replaced.</summary>
    private string FillText(IContent? content)
    {
        string shown = LanguageTexts.Text(text);
        if (!shown.Contains('%', StringComparison.Ordinal))
        {
            return shown;
        }
        IContentSimple? type = content?.GetTypeContent();
        return shown
            .Replace("%n", content?.GetName() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%d", content?.GetDescription() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%i", content?.GetIconTextCode() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%tn", type?.GetName() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%td", type?.GetDescription() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%ti", type?.GetIconTextCode() ?? string.Empty, StringComparison.Ordinal);
    }
}
