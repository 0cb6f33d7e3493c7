using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A yes/no question about one research item before its research starts or is cancelled. Its texts take the item's
/// and its type's texts, duration, progress, limit and count, and the costs for the combatant.
/// </summary>
public class ResearchItemQuestionChoice : BaseQuestionChoice
{
    private ResearchItem? item;
    private QuestionClosed? parent;
    private Combatant? combatant;

    /// <summary>Asks about the item for the combatant; the answer goes to this caller only.</summary>
    public void Show(ResearchItem item, QuestionClosed parent, Combatant? combatant)
    {
        this.item = item;
        this.parent = parent;
        this.combatant = combatant;
        Show();
    }

    /// <summary>Asks again about the item last given; nothing before one was.</summary>
    public void Show()
    {
        if (item == null || parent == null)
        {
            return;
        }
        string shownTitle = useTitle ? GetText(LanguageTexts.Text(title)) : string.Empty;
        Open(GetText(LanguageTexts.Text(message)), shownTitle, parent);
    }

    /// <summary>The text with the research codes filled in one pass; every other "%" becomes the cost text.</summary>
    public string GetText(string text) => item == null ? text : ResearchText.FillQuestion(text, item, combatant);
}
