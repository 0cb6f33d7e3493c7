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

    public virtual void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, BaseInteraction? interaction)
    {
        labels = HUDLabels.Layout(box, TextHelper.ReplaceSpecials(GetText(interaction)), alignment, vAlignment, lineSpacing, textFormat,
            displayBounds);
    }

    public virtual void CreateLabelsEditor(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, BaseInteraction? interaction) =>
        CreateLabels(box, ref labels, displayBounds, interaction);

    /// <summary>The text of the current language with the placeholders of the interaction object's content replaced.</summary>
    public string GetText(BaseInteraction? interaction)
    {
        string shown = LanguageTexts.Text(text);
        if (!shown.Contains('%', StringComparison.Ordinal))
        {
            return shown;
        }
        IContent? content = interaction == null ? null : ComponentHelper.GetContent(interaction.gameObject);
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
