using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The notification of a research tree added to or removed from a combatant.</summary>
public class ResearchTreeNotification : BaseRetainedData
{
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%n");

    public ResearchTreeNotification()
    {
    }

    /// <summary>The text in every language.</summary>
    public ResearchTreeNotification(string text)
    {
        this.text = LanguageTexts.Of(text);
    }

    /// <summary>The text with the tree's, its type's and the user's codes.</summary>
    public static string GetText(Combatant? user, ResearchTree tree, string text) => ResearchText.FillTree(text, tree, user);

    public void Show(Combatant? user, ResearchTree? tree)
    {
    }
}
