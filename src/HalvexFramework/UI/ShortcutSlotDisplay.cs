/*
 * Holds the look of a slot and builds its label from it. Create lets each usable content entry
 * append its labels to one list, then hands the list and this display to a new ShortcutLabel,
 * which makes the backgrounds and picks image and colour by state.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>How one kind of slot looks: a background and a colour per state, and its texts and icon.</summary>
public class ShortcutSlotDisplay : BaseData
{
    /// <summary>The background of the usable slot, and the fallback of all others.</summary>
    public bool useImage;
    public BaseImage? image;

    /// <summary>
    /// Half opacity by default, so an unusable slot is dimmed even without an image of its own.
    /// </summary>
    public Color inactiveColor = new(1, 1, 1, 0.5f);
    public bool useInactiveImage;
    public BaseImage? inactiveImage;

    public Color activeColor = new(1, 1, 1, 1);
    public bool useActiveImage;
    public BaseImage? activeImage;

    public Color highlightedColor = new(1, 1, 1, 1);
    public bool useHighlightedImage;
    public BaseImage? highlightedImage;

    public Color inactiveHighlightedColor = new(1, 1, 1, 1);
    public bool useInactiveHighlightedImage;
    public BaseImage? inactiveHighlightedImage;

    public Color activeHighlightedColor = new(1, 1, 1, 1);
    public bool useActiveHighlightedImage;
    public BaseImage? activeHighlightedImage;

    public ShortcutSlotText[] content = [];

    public ShortcutLabel Create(ShortcutHUD? settings, GUIBox? box, Combatant? combatant, IShortcut? shortcut, Rect bounds, int index, IContentSimple? tooltip)
    {
        var label = new List<BaseLabel>();
        for (int i = 0; i < content.Length; i++)
        {
            ShortcutSlotText entry = content[i];
            // An icon entry needs no text. For the others the raw template is tested, so "%n"
            // passes even if the name later turns out empty.
            if (entry != null && (entry.useIcon || entry.text.GetText().Length > 0))
            {
                entry.Create(box, ref label, combatant, shortcut, bounds, index);
            }
        }
        // The list is passed even when it is empty, because ShortcutLabel.CreateObject makes no
        // objects, backgrounds included, for a null list.
        return new ShortcutLabel(settings, this, combatant, shortcut, label, bounds, tooltip);
    }
}
