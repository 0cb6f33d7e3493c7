using System.Globalization;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// A level-points element: one value of a shortcut shown beside it in menus: an ability's or equipment piece's
/// level points towards its next level, a piece's durability, or an information text on the shortcut.
/// </summary>
public class HUDLevelPoints : HUDElement
{
    private static readonly string[] ValueCodes = ["%m2", "%m", "%r2", "%r", "%"];

    public HUDShortcutValueType type = HUDShortcutValueType.LevelPoints;

    /// <summary>Information: "%n", "%d", "%i" of the shortcut and "%tn", "%td", "%ti" of its type.</summary>
    public TextHUD informationText = new();

    public bool useBar;
    public ValueBar? bar;

    /// <summary>The value text: "%" current, "%m" maximum, "%m2" minimum, "%r" maximum − current, "%r2" current − minimum.</summary>
    public TextHUD text = new();

    /// <summary>Reads the fields; older files placed a bar inside the element by "barBounds".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        MoveToBarBounds(data, useBar);
    }

    /// <summary>Without a shortcut there is nothing to show.</summary>
    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) => labels = null;

    /// <summary>
    /// The labels for the shortcut (a shop's stock entry for the content it sells) and the combatant using it; an empty
    /// list when the shortcut has no such value.
    /// </summary>
    public virtual void CreateLabel(GUIBox box, ref List<BaseLabel>? labels, Rect bounds, IShortcut? shortcut, Combatant? combatant)
    {
        labels = MultiContentStore.NewLabels();
        if (shortcut is ShopWrapperShortcut { Shortcut: { } sold })
        {
            shortcut = sold;
        }
        switch (type)
        {
            case HUDShortcutValueType.Information when shortcut != null:
                IContentSimple? kind = (shortcut as IContent)?.GetTypeContent();
                string shown = informationText.GetText()
                    .Replace("%n", shortcut.GetName(), StringComparison.Ordinal)
                    .Replace("%d", shortcut.GetDescription(), StringComparison.Ordinal)
                    .Replace("%i", shortcut.GetIconTextCode(), StringComparison.Ordinal)
                    .Replace("%tn", kind?.GetName() ?? string.Empty, StringComparison.Ordinal)
                    .Replace("%td", kind?.GetDescription() ?? string.Empty, StringComparison.Ordinal)
                    .Replace("%ti", kind?.GetIconTextCode() ?? string.Empty, StringComparison.Ordinal);
                labels.AddRange(informationText.Layout(box, TextHelper.ReplaceSpecials(shown), bounds, informationText.textFormat));
                break;
            case HUDShortcutValueType.Durability when shortcut is EquipShortcut equipment && combatant != null && equipment.UseDurability:
                Create(box, labels, bounds, equipment.Durability, 0, equipment.GetMaxDurability(combatant));
                break;
            case HUDShortcutValueType.LevelPoints when shortcut is AbilityShortcut ability && ability.CanLevelUp():
                Create(box, labels, bounds, ability.LevelPoints, ability.MinLevelPoints, ability.MaxLevelPoints);
                break;
            case HUDShortcutValueType.LevelPoints when shortcut is EquipShortcut equipment && equipment.CanLevelUp():
                Create(box, labels, bounds, equipment.LevelPoints, equipment.MinLevelPoints, equipment.MaxLevelPoints);
                break;
        }
    }

    /// <summary>The bar, or the value text with the longer placeholders replaced before the ones they start with.</summary>
    public virtual void Create(GUIBox box, List<BaseLabel> labels, Rect bounds, float value, float minValue, float maxValue)
    {
        if (useBar)
        {
            bar?.Create(labels, bounds, value, value, minValue, maxValue);
            return;
        }
        labels.AddRange(text.Layout(box, TextHelper.ReplaceSpecials(GetValueText(text.GetText(), value, minValue, maxValue)), bounds, text.textFormat));
    }

    /// <summary>"%m2", "%m", "%r2", "%r" and last "%" replaced, each number in its shortest form.</summary>
    public static string GetValueText(string text, float value, float minValue, float maxValue)
    {
        string[] values = [Number(minValue), Number(maxValue), Number(value - minValue), Number(maxValue - value), Number(value)];
        for (int i = 0; i < ValueCodes.Length; i++)
        {
            text = text.Replace(ValueCodes[i], values[i], StringComparison.Ordinal);
        }
        return text;
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
