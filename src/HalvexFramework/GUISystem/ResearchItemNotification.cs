using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The notification of a research of an item started, cancelled or finished.</summary>
public class ResearchItemNotification : BaseRetainedData
{
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%n");

    public ResearchItemNotification()
    {
    }

    /// <summary>The text in every language.</summary>
    public ResearchItemNotification(string text)
    {
        this.text = LanguageTexts.Of(text);
    }

    /// <summary>The text with the item's, its tree's, the user's and the progress codes.</summary>
    public static string GetText(Combatant? user, ResearchItem item, string text) => ResearchText.FillItem(text, item, user);

    public void Show(Combatant? user, ResearchItem? item)
    {
    }
}
