using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Abilities;

/// <summary>
/// The codes of research texts, filled in one pass so a "%" inside an inserted name or cost text stays as typed.
/// </summary>
public static class ResearchText
{
    private static readonly string[] ItemCodes =
        ["tn", "td", "ti", "rtn", "rtd", "rti", "n", "d", "i", "rn", "rd", "ri", "un", "ud", "ui", "pm2", "pm1", "pm", "p2", "p1", "p", "cm", "c"];

    private static readonly string[] QuestionCodes = ["tn", "td", "ti", "n", "d", "i", "pm2", "pm1", "pm", "p2", "p1", "p", "cm", "c"];

    private static readonly string[] ProgressCodes = ["pm2", "pm1", "pm", "p2", "p1", "p", "cm", "c"];

    private static readonly string[] TreeCodes = ["n", "d", "i", "tn", "td", "ti", "un", "ud", "ui"];

    /// <summary>
    /// The item's, its type's, its tree's, the tree type's and the user's texts, the duration and progress in
    /// three formats, the research limit and count; a lone "%" stays.
    /// </summary>
    public static string FillItem(string template, ResearchItem item, IContentSimple? user)
    {
        if (template.IndexOf('%') < 0)
        {
            return template;
        }
        IContentSimple? type = item.GetTypeContent();
        ResearchTree tree = item.ResearchTree;
        IContentSimple? treeType = tree.GetTypeContent();
        return InventoryText.Replace(template, ItemCodes,
        [
            Name(type), Description(type), Icon(type), Name(treeType), Description(treeType), Icon(treeType),
            item.GetName(), item.GetDescription(), item.GetIconTextCode(), tree.GetName(), tree.GetDescription(), tree.GetIconTextCode(),
            Name(user), Description(user), Icon(user),
            .. Progress(item),
        ], null);
    }

    /// <summary>The item's and its type's texts, duration, progress, limit and count; every other "%" becomes the costs.</summary>
    public static string FillQuestion(string template, ResearchItem item, Combatant? combatant)
    {
        if (template.IndexOf('%') < 0)
        {
            return template;
        }
        IContentSimple? type = item.GetTypeContent();
        return InventoryText.Replace(template, QuestionCodes,
        [
            Name(type), Description(type), Icon(type), item.GetName(), item.GetDescription(), item.GetIconTextCode(), .. Progress(item),
        ], item.Setting.GetCostString(combatant));
    }

    /// <summary>Only the duration, progress, limit and count; every other "%" stays for the text replacement that follows.</summary>
    public static string FillProgress(string template, ResearchItem item) =>
        template.IndexOf('%') < 0 ? template : InventoryText.Replace(template, ProgressCodes, Progress(item), null);

    /// <summary>The tree's, its type's and the user's texts; a lone "%" stays.</summary>
    public static string FillTree(string template, ResearchTree tree, IContentSimple? user)
    {
        if (template.IndexOf('%') < 0)
        {
            return template;
        }
        IContentSimple? type = tree.GetTypeContent();
        return InventoryText.Replace(template, TreeCodes,
        [
            tree.GetName(), tree.GetDescription(), tree.GetIconTextCode(), Name(type), Description(type), Icon(type),
            Name(user), Description(user), Icon(user),
        ], null);
    }

    private static string[] Progress(ResearchItem item)
    {
        float duration = item.DurationValue;
        float progress = item.ProgressValue;
        ResearchItemSetting setting = item.Setting;
        return
        [
            Format(duration, "0.00"), Format(duration, "0.0"), Format(duration, "0"),
            Format(progress, "0.00"), Format(progress, "0.0"), Format(progress, "0"),
            setting.limitResearchTimes ? InventoryText.Number(setting.researchTimes) : string.Empty,
            InventoryText.Number(item.ResearchCount),
        ];
    }

    private static string Format(float value, string format) => value.ToString(format, TextHelper.DisplayCulture);

    private static string Name(IContentSimple? content) => content?.GetName() ?? string.Empty;

    private static string Description(IContentSimple? content) => content?.GetDescription() ?? string.Empty;

    private static string Icon(IContentSimple? content) => content?.GetIconTextCode() ?? string.Empty;
}
