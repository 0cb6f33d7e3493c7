/*
 * Shows the content of the current tooltip as text or as a bar. CreateLabels takes the content
 * from the GUI's tooltip, unwraps a preview selection and tests the requirement; then GetBarValues
 * supplies a bar, or GetText fills the text codes. GetText works in a fixed order, because the
 * plain "%" code would break up any longer code still left. CreateLabelsEditor uses the same bar
 * and text with sample values, without a tooltip or a requirement.
 */
using System.Globalization;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// A tooltip element: the tooltip in force as a text with the codes of its kind (level points, durability, status
/// effect, research), or as a value bar of its level points or durability; shown while its variable requirement holds.
/// </summary>
public class HUDTooltip : HUDElement
{
    /// <summary>
    /// In each of these arrays a longer code stands before its own beginning: with "%ml" first and
    /// a maximum of 100, "%ml2" would turn into "1002". The order must also match the values
    /// ReplaceKindCodes passes. Level points of 30 between 20 and 100 give 20, 100, 10, 70 and 30.
    /// </summary>
    private static readonly string[] LevelCodes = ["%ml2", "%ml", "%rl2", "%rl", "%l"];
    /// <summary>
    /// The digit is the number of decimals: a durability of 12.34 gives "12.34" for "%ed2", "12.3"
    /// for "%ed1" and "12" for "%ed".
    /// </summary>
    private static readonly string[] DurabilityCodes = ["%md2", "%md1", "%md", "%ed2", "%ed1", "%ed"];
    private static readonly string[] EffectCodes = ["%sc2", "%sc", "%rt2", "%rt1", "%rt"];
    /// <summary>
    /// "%p" has to follow the "%pm" codes and "%c" has to follow "%cm", as each is the beginning of
    /// the others.
    /// </summary>
    private static readonly string[] ResearchCodes = ["%pm2", "%pm1", "%pm", "%p2", "%p1", "%p", "%cm", "%c"];

    public bool useBar;
    public HUDShortcutValueType barType = HUDShortcutValueType.LevelPoints;
    public ValueBar? bar;

    /// <summary>The remaining-time codes of a status effect without a duration.</summary>
    public string noEffectTimeText = string.Empty;

    /// <summary>Text codes read the tooltip content's own variables instead of the global ones.</summary>
    public bool useTooltipVariables;

    public TextHUD infoText = new();
    public bool useRequirements;
    public TooltipRequirement? requirement;

    /// <summary>Reads the fields; older files kept the text settings in the element and placed a bar inside it by "barBounds".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // A line spacing directly in the element marks the older layout, so the text settings are
        // read from the element's own data.
        if (data.Contains<float>("lineSpacing"))
        {
            infoText.SetData(data);
        }
        // Needs base.SetData to have run, since useBar is passed as read from the data.
        MoveToBarBounds(data, useBar);
    }

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds)
    {
        labels = null;
        IContentSimple? content = Halvex.GUI.Tooltip.TooltipContent;
        // A preview selection is only a wrapper, so its inner content is described; if that is not
        // simple content, the cast gives null and nothing is drawn.
        if (content is PreviewSelection preview)
        {
            content = preview.Content as IContentSimple;
        }
        if (content == null || (useRequirements && requirement != null && !requirement.Check(content)))
        {
            return;
        }
        if (useBar)
        {
            if (bar != null && GetBarValues(content, barType, out float value, out float min, out float max))
            {
                labels = [];
                bar.Create(labels, displayBounds, value, value, min, max);
            }
            // A bar never falls back to text: with no bar settings or no matching values the
            // element stays empty.
            return;
        }
        // Without a combatant, the active group's leader is the one for whom the content's
        // information is made.
        labels = infoText.Layout(box, GetText(content, combatant ?? Halvex.Game.ActiveGroup.Leader), displayBounds, infoText.textFormat);
    }

    /// <summary>
    /// A preview outside the running game: a level points bar at 10 of 100, a durability bar at 50 of 100, or the
    /// text for a new stack of the first item. An information bar shows nothing, as in play.
    /// </summary>
    public override void CreateLabelsEditor(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds)
    {
        labels = null;
        if (useBar)
        {
            // The -1 marks a type without a bar and is caught by the test below.
            float value = barType switch
            {
                HUDShortcutValueType.LevelPoints => 10,
                HUDShortcutValueType.Durability => 50,
                _ => -1,
            };
            if (bar != null && value >= 0)
            {
                labels = [];
                bar.Create(labels, displayBounds, value, value, 0, 100);
            }
            return;
        }
        labels = infoText.Layout(box, GetText(new ItemShortcut(0, 1), combatant ?? Halvex.Game.ActiveGroup.Leader), displayBounds, infoText.textFormat);
    }

    /// <summary>The value, minimum and maximum a bar shows of the content; false when the content has none of that kind.</summary>
    public static bool GetBarValues(IContentSimple content, HUDShortcutValueType type, out float value, out float min, out float max)
    {
        (bool has, value, min, max) = (type, content) switch
        {
            (HUDShortcutValueType.LevelPoints, AbilityShortcut ability) when ability.CanLevelUp() =>
                (true, ability.LevelPoints, ability.MinLevelPoints, ability.MaxLevelPoints),
            (HUDShortcutValueType.LevelPoints, EquipShortcut equipment) when equipment.CanLevelUp() =>
                (true, equipment.LevelPoints, equipment.MinLevelPoints, equipment.MaxLevelPoints),
            (HUDShortcutValueType.LevelPoints, ResearchItem research) => (true, research.ProgressValue, 0f, research.DurationValue),
            (HUDShortcutValueType.Durability, EquipShortcut equipment) when equipment.UseDurability =>
                (true, equipment.Durability, 0f, equipment.MaxDurability),
            (HUDShortcutValueType.Durability, ResearchItem research) => (true, research.ResearchCount, 0f,
                research.Setting.limitResearchTimes ? research.Setting.researchTimes : research.ResearchCount),
            _ => (false, 0f, 0f, 0f),
        };
        // False leaves value, minimum and maximum at 0, so callers test it first. Research without
        // a limit uses its count as the maximum too, so 3 finished researches read as 3 of 3.
        return has;
    }

    /// <summary>The element's text for the content: type codes, the kind's codes (the others emptied), content codes, its information, then text codes.</summary>
    public string GetText(IContentSimple content, Combatant? combatant)
    {
        string text = infoText.GetText();
        var typed = content as IContent;
        if (text.Contains("%t", StringComparison.Ordinal))
        {
            // Content that is not an IContent has no type, and its type codes become empty.
            IContentSimple? type = typed?.GetTypeContent();
            text = text.Replace("%tn", type?.GetName() ?? string.Empty, StringComparison.Ordinal)
                .Replace("%td", type?.GetDescription() ?? string.Empty, StringComparison.Ordinal)
                .Replace("%ti", type?.GetIconTextCode() ?? string.Empty, StringComparison.Ordinal);
        }
        // Must come before the plain "%" below. This step also empties the codes of other kinds; a
        // leftover "%ml" would otherwise become the content's information followed by "ml".
        text = ReplaceKindCodes(text, content, noEffectTimeText);
        text = text.Replace("%n", content.GetName(), StringComparison.Ordinal)
            .Replace("%d", content.GetDescription(), StringComparison.Ordinal)
            .Replace("%i", content.GetIconTextCode(), StringComparison.Ordinal)
            .Replace("%", typed?.GetInfo(combatant) ?? string.Empty, StringComparison.Ordinal);
        return useTooltipVariables
            ? TextHelper.ReplaceSpecials(text, VariableHandler.GetHandler(content))
            : TextHelper.ReplaceSpecials(text);
    }

    /// <summary>The code families of the content's kind with its values, in order, then the other families emptied (level, durability, effect, research).</summary>
    public static string ReplaceKindCodes(string text, IContentSimple content, string noEffectTimeText)
    {
        // The flags record which code families the content has dealt with; the rest are emptied
        // after the switch. Content of no listed kind leaves all four false.
        bool level = false;
        bool durability = false;
        bool effect = false;
        bool research = false;
        switch (content)
        {
            case AbilityShortcut ability:
                // An ability that cannot level up has its codes emptied here, and the flag is set
                // either way, as the family is done.
                text = ability.CanLevelUp()
                    ? Replace(text, LevelCodes, Whole(ability.MinLevelPoints), Whole(ability.MaxLevelPoints),
                        Whole(ability.LevelPoints - ability.MinLevelPoints), Whole(ability.MaxLevelPoints - ability.LevelPoints), Whole(ability.LevelPoints))
                    : Empty(text, LevelCodes);
                level = true;
                break;
            case EquipShortcut equipment:
                text = equipment.CanLevelUp()
                    ? Replace(text, LevelCodes, Whole(equipment.MinLevelPoints), Whole(equipment.MaxLevelPoints),
                        Whole(equipment.LevelPoints - equipment.MinLevelPoints), Whole(equipment.MaxLevelPoints - equipment.LevelPoints),
                        Whole(equipment.LevelPoints))
                    : Empty(text, LevelCodes);
                text = equipment.UseDurability
                    ? Replace(text, DurabilityCodes, Number(equipment.MaxDurability, "0.00"), Number(equipment.MaxDurability, "0.0"),
                        Number(equipment.MaxDurability, "0"), Number(equipment.Durability, "0.00"), Number(equipment.Durability, "0.0"),
                        Number(equipment.Durability, "0"))
                    : Empty(text, DurabilityCodes);
                level = true;
                durability = true;
                break;
            case StatusEffect statusEffect:
                int stacked = statusEffect.GetStackedCount();
                // "%sc2" shows the stack only from 2 up, while "%sc" gives the number even for 1.
                text = Replace(text, EffectCodes, stacked >= 2 ? Whole(stacked) : string.Empty, Whole(stacked),
                    statusEffect.RemainingTimeHUD(2, noEffectTimeText), statusEffect.RemainingTimeHUD(1, noEffectTimeText),
                    statusEffect.RemainingTimeHUD(0, noEffectTimeText));
                effect = true;
                break;
            case ResearchItem item:
                // Without a research limit "%cm" is empty, while "%c" still gives the count.
                text = Replace(text, ResearchCodes, Number(item.DurationValue, "0.00"), Number(item.DurationValue, "0.0"), Number(item.DurationValue, "0"),
                    Number(item.ProgressValue, "0.00"), Number(item.ProgressValue, "0.0"), Number(item.ProgressValue, "0"),
                    item.Setting.limitResearchTimes ? Whole(item.Setting.researchTimes) : string.Empty, Whole(item.ResearchCount));
                research = true;
                break;
        }
        if (!level)
        {
            text = Empty(text, LevelCodes);
        }
        if (!durability)
        {
            text = Empty(text, DurabilityCodes);
        }
        if (!effect)
        {
            text = Empty(text, EffectCodes);
        }
        if (!research)
        {
            text = Empty(text, ResearchCodes);
        }
        return text;
    }

    /// <summary>
    /// Pairs codes and values by index, so there must be at least as many values as codes; too few
    /// would throw.
    /// </summary>
    private static string Replace(string text, string[] codes, params string[] values)
    {
        for (int i = 0; i < codes.Length; i++)
        {
            text = text.Replace(codes[i], values[i], StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>
    /// Relies on the same order: emptying "%ml" before "%ml2" would leave a "2" in the text.
    /// </summary>
    private static string Empty(string text, string[] codes)
    {
        for (int i = 0; i < codes.Length; i++)
        {
            text = text.Replace(codes[i], string.Empty, StringComparison.Ordinal);
        }
        return text;
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point the same whatever the system's language.
    /// </summary>
    private static string Number(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
