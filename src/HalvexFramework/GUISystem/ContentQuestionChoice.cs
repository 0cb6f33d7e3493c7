using System.Globalization;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A yes/no question about one piece of content for a combatant: learning or levelling an ability-tree leaf,
/// upgrading a status value. Its texts take the content's name, type, level, level-up cost and info.
/// </summary>
public class ContentQuestionChoice : BaseQuestionChoice
{
    // Codes that begin like a longer one come after it: "%lvl" before "%l", "%tn" before "%n".
    private static readonly string[] Codes = ["tn", "td", "ti", "lvl", "l", "n", "d", "i"];

    public void Show(IContentSimple content, QuestionClosed parent, Combatant? combatant)
    {
        string level = string.Empty;
        string cost = string.Empty;
        string info = string.Empty;
        IContentSimple? type = null;
        if (content is IShortcut shortcut)
        {
            int shownLevel = shortcut switch
            {
                AbilityShortcut ability => ability.Level,
                EquipShortcut equipment => equipment.Level,
                AbilityLeafShortcut leaf => leaf.Shortcut.Level,
                _ => -1,
            };
            level = shownLevel >= 0 ? shownLevel.ToString(CultureInfo.InvariantCulture) : string.Empty;
            cost = shortcut.GetLevelUpCostString(combatant);
        }
        if (content is IContent full)
        {
            type = full.GetTypeContent();
            info = full.GetInfo(combatant);
        }
        string shownTitle = useTitle ? Fill(LanguageTexts.Text(title), content, type, level, cost, info) : string.Empty;
        Open(Fill(LanguageTexts.Text(message), content, type, level, cost, info), shownTitle, parent);
    }

    private static string Fill(string text, IContentSimple content, IContentSimple? type, string level, string cost, string info)
    {
        if (!text.Contains('%', StringComparison.Ordinal))
        {
            return text;
        }
        return InventoryText.Replace(text, Codes,
            [type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, type?.GetIconTextCode() ?? string.Empty,
                level, cost, content.GetName(), content.GetDescription(), content.GetIconTextCode()], info);
    }
}
