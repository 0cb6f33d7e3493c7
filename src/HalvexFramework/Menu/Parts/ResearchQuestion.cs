using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The question before a research part starts or cancels an item's research. The answer acts on the item asked
/// about only while it is still the selected one, so a list that changed under the question cannot redirect it.
/// </summary>
public sealed class ResearchQuestion
{
    private ResearchItem? asked;

    /// <summary>Shows the question about the item, where there is one and an item, and says so; without it the answer is yes at once.</summary>
    public bool Ask(ResearchItem? item, ResearchItemQuestionChoice? question, QuestionClosed closed, Combatant? user)
    {
        asked = item;
        if (question != null && item != null)
        {
            question.Show(item, closed, user);
            return true;
        }
        closed(true);
        return false;
    }

    /// <summary>Starts or cancels the research of the item asked about, when accepted and still selected; says whether it did.</summary>
    public bool Answer(bool accepted, bool start, ResearchItem? selected)
    {
        ResearchItem? item = asked;
        asked = null;
        if (!accepted || item == null || item != selected)
        {
            return false;
        }
        if (start)
        {
            item.StartResearch();
        }
        else
        {
            item.CancelResearch();
        }
        return true;
    }
}
