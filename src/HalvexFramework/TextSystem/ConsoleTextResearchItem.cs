using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.TextSystem;

/// <summary>A console text for research of a research item.</summary>
public class ConsoleTextResearchItem : BaseConsoleText
{
    public ConsoleTextResearchItem()
    {
    }

    public ConsoleTextResearchItem(string text)
        : base(text)
    {
    }

    /// <summary>Writes the line of the combatant's research of the item, with the item's, tree's and progress codes.</summary>
    public void Print(Combatant? user, ResearchItem? item)
    {
        if (item == null || !CanPrint())
        {
            return;
        }
        Add(ResearchText.FillItem(LanguageTexts.Text(text), item, user), user);
    }
}
