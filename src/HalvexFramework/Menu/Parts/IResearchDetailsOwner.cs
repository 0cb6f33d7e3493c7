using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>What a research part's details box asks of the part: its settings, the item, the box and its texts, and the research actions.</summary>
public interface IResearchDetailsOwner
{
    /// <summary>The details settings, read as the box shows, so changed settings count at once.</summary>
    ResearchDetailsLook DetailsLook { get; }

    Combatant? User { get; }

    ResearchItem? SelectedItem { get; }

    string DetailsTitle { get; }

    string DetailsText(ResearchItem item);

    /// <summary>Closes the part's type and tree boxes where its settings say the details box replaces them.</summary>
    void CloseForDetails();

    GUIBox NewBox(int settingID, bool openFocused);

    /// <summary>The box's dialogue content with the part as its control interface.</summary>
    DialogueContent ShowChoices(GUIBox box, string message, string name, ChoiceContent[] choices, int selection, IPortrait? portrait);

    void Cancel(GUIBox origin);

    void StartResearch();

    void CancelResearch();
}
