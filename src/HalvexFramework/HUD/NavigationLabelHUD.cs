using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>One label of a compass element's look: an image or a text, placed by anchors in the element's rectangle.</summary>
public class NavigationLabelHUD : BaseData
{
    /// <summary>x = 0, y = 0 is the upper left corner of the element's rectangle.</summary>
    public Rect bounds = new(0, 0, 20, 20);

    /// <summary>The point of the label placed at its position.</summary>
    public TextAnchor anchor = TextAnchor.UpperLeft;

    /// <summary>The point of the element's rectangle the position is relative to.</summary>
    public TextAnchor relativeTo = TextAnchor.UpperLeft;

    public bool useImage;
    public BaseImage? image;
    public TextHUD text = new();

    /// <summary>Adds the label's labels for a target's content (or none), placed in the element's rectangle.</summary>
    public void Create(GUIBox box, List<BaseLabel> labels, Rect elementBounds, IContentSimple? content)
    {
        Vector2 offset = GUIHelper.GetRectAnchor(elementBounds, relativeTo) - elementBounds.position
            - GUIHelper.GetVector2Anchor(new Vector2(bounds.width, bounds.height), anchor);
        if (useImage)
        {
            if (image?.Create(bounds) is { } made)
            {
                made.ChangeX(offset.x);
                made.ChangeY(offset.y);
                labels.Add(made);
            }
            return;
        }
        var laid = new MultiContent(TextHelper.ReplaceSpecials(GetText(content)), null, null, text.alignment, text.vAlignment,
            BoxHeightAdjustment.Auto, false, bounds, text.lineSpacing, text.textFormat, box.IconSize);
        for (int i = 0; i < laid.label.Count; i++)
        {
            laid.label[i].ChangeX(offset.x);
            laid.label[i].ChangeY(offset.y);
            labels.Add(laid.label[i]);
        }
    }

    /// <summary>The text of the current language; "%n", "%d" and "%i" become the content's, or nothing without one.</summary>
    public string GetText(IContentSimple? content)
    {
        string shown = text.GetText();
        if (!shown.Contains('%', StringComparison.Ordinal))
        {
            return shown;
        }
        return shown
            .Replace("%n", content?.GetName() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%d", content?.GetDescription() ?? string.Empty, StringComparison.Ordinal)
            .Replace("%i", content?.GetIconTextCode() ?? string.Empty, StringComparison.Ordinal);
    }
}
