using System.Globalization;
using System.Text;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>One text or the icon of a shortcut slot, placed by its anchor at a point of the slot.</summary>
public class ShortcutSlotText : BaseData
{
    /// <summary>Offset of the entry's <see cref="anchor"/> point from the slot's <see cref="relativeTo"/> point.</summary>
    public Vector2 position = Vector2.zero;

    public TextAnchor anchor = TextAnchor.UpperLeft;

    public TextAnchor relativeTo = TextAnchor.UpperLeft;

    /// <summary>The entry gets <see cref="size"/> instead of the slot's size.</summary>
    public bool setSize;

    public Vector2 size = new(50, 50);

    /// <summary>The entry shows the shortcut's icon instead of a text.</summary>
    public bool useIcon;

    public ScaleMode scaleMode = ScaleMode.StretchToFill;

    public bool alphaBlend = true;

    public float imageAspect;

    public TextHUD text = new();

    /// <summary>Appends the entry's labels for the slot at <paramref name="bounds"/> to <paramref name="label"/>.</summary>
    public void Create(GUIBox? box, ref List<BaseLabel> label, Combatant? combatant, IShortcut? shortcut, Rect bounds, int index)
    {
        Rect own = setSize ? new Rect(bounds.x, bounds.y, size.x, size.y) : bounds;
        if (!useIcon)
        {
            string shown = TextHelper.ReplaceSpecials(GetText(combatant, shortcut, text.GetText(), index));
            var content = new MultiContent(shown, null, null, text.alignment, text.vAlignment,
                setSize ? BoxHeightAdjustment.None : BoxHeightAdjustment.Auto, false, own, text.lineSpacing, text.textFormat, box?.IconSize);
            // The content's bounds hold its right and bottom edges; less the slot's origin that is its size.
            var placed = new Rect(position.x, position.y, content.bounds.width - bounds.x, content.bounds.height - bounds.y);
            Place(ref placed, bounds);
            content.ChangePosition(placed.x, placed.y);
            label.AddRange(content.label);
        }
        else if (shortcut?.GetIcon() is { } icon)
        {
            var image = new ImageLabel(icon, own, scaleMode, alphaBlend, imageAspect);
            var placed = new Rect(position.x, position.y, image.bounds.width, image.bounds.height);
            Place(ref placed, bounds);
            image.ChangeX(placed.x);
            image.ChangeY(placed.y);
            label.Add(image);
        }
    }

    /// <summary>The entry's anchor point lands on the slot's relative point plus the position.</summary>
    private void Place(ref Rect placed, Rect slot)
    {
        Vector2 point = GUIHelper.GetRectAnchor(slot, relativeTo);
        placed.x += point.x - slot.x - placed.width * ((int)anchor % 3 * 0.5f);
        placed.y += point.y - slot.y - placed.height * ((int)anchor / 3 * 0.5f);
    }

    /// <summary>
    /// The text with its placeholders replaced in one pass, so a name holding "%d" stays as typed: "%n" name, "%d"
    /// description, "%i" icon code, "%s" slot number, "%r2", "%r1", "%r" reuse time, any other "%" the info text.
    /// </summary>
    public string GetText(Combatant? combatant, IShortcut? shortcut, string text, int index)
    {
        if (text.IndexOf('%') < 0)
        {
            return text;
        }
        var result = new StringBuilder(text.Length + 16);
        for (int k = 0; k < text.Length; k++)
        {
            if (text[k] != '%')
            {
                result.Append(text[k]);
                continue;
            }
            char next = k + 1 < text.Length ? text[k + 1] : '\0';
            char after = k + 2 < text.Length ? text[k + 2] : '\0';
            switch (next)
            {
                case 'n':
                    result.Append(shortcut?.GetName());
                    k++;
                    break;
                case 'd':
                    result.Append(shortcut?.GetDescription());
                    k++;
                    break;
                case 'i':
                    result.Append(shortcut?.GetIconTextCode());
                    k++;
                    break;
                case 's':
                    result.Append(index.ToString(CultureInfo.InvariantCulture));
                    k++;
                    break;
                case 'r' when after is '2' or '1':
                    result.Append(shortcut?.GetReuseTimeText(combatant, after - '0'));
                    k += 2;
                    break;
                case 'r':
                    result.Append(shortcut?.GetReuseTimeText(combatant, 0));
                    k++;
                    break;
                default:
                    result.Append(shortcut?.GetInfo(combatant));
                    break;
            }
        }
        return result.ToString();
    }
}
