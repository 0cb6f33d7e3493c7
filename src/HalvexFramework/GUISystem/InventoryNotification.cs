using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The notification shown when content is added to or removed from an inventory: its texts per language. Its
/// other fields (showing, sound, box, portrait) come with the notifications; until then they pass through as read.
/// </summary>
public class InventoryNotification : BaseRetainedData
{
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%n");

    public InventoryNotification()
    {
    }

    /// <summary>The text in every language.</summary>
    public InventoryNotification(string text)
    {
        this.text = LanguageTexts.Of(text);
    }

    /// <summary>The current language's text with the content's, the user's and the quantity's codes filled.</summary>
    public string GetText(Combatant? user, IShortcut content, int quantity) =>
        InventoryText.Fill(LanguageTexts.Text(text), content, user, quantity);

    /// <summary>The title filled the same way; empty without <see cref="useTitle"/>.</summary>
    public string GetTitle(Combatant? user, IShortcut content, int quantity) =>
        useTitle ? InventoryText.Fill(LanguageTexts.Text(title), content, user, quantity) : string.Empty;
}
