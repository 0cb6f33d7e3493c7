using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The notification shown when an AI behaviour or ruleset is added to or removed from a collection: its texts per
/// language. Its other fields come with the notifications; until then they pass through as read.
/// </summary>
public class AINotification : BaseRetainedData
{
    private static readonly string[] Codes = ["tn", "td", "ti", "n", "d", "i"];

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%n");

    public AINotification()
    {
    }

    /// <summary>The text in every language.</summary>
    public AINotification(string text)
    {
        this.text = LanguageTexts.Of(text);
    }

    /// <summary>The current language's text with the content's, its AI type's and the quantity's codes filled.</summary>
    public string GetText(IContent content, int quantity) => Fill(LanguageTexts.Text(text), content, quantity);

    /// <summary>The title filled the same way; empty without <see cref="useTitle"/>.</summary>
    public string GetTitle(IContent content, int quantity) => useTitle ? Fill(LanguageTexts.Text(title), content, quantity) : string.Empty;

    private static string Fill(string template, IContent content, int quantity)
    {
        IContentSimple? type = content.GetTypeContent();
        return InventoryText.Replace(template, Codes,
            [type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, type?.GetIconTextCode() ?? string.Empty,
                content.GetName(), content.GetDescription(), content.GetIconTextCode()],
            InventoryText.Number(quantity));
    }
}
