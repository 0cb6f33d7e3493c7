using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu;

/// <summary>The title and message of a choice dialog in every language; "%n", "%d" and "%i" become a name, description and icon code.</summary>
public class ChoiceMessage : BaseRetainedData
{
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    /// <summary>The message in the current language with the codes filled; the title likewise, "" when not used.</summary>
    public string GetMessage(out string shownTitle, string name, string description, string iconCode)
    {
        shownTitle = useTitle ? Fill(LanguageTexts.Text(title), name, description, iconCode) : string.Empty;
        return Fill(LanguageTexts.Text(message), name, description, iconCode);
    }

    private static string Fill(string text, string name, string description, string iconCode) =>
        text.Replace("%n", name, StringComparison.Ordinal)
            .Replace("%d", description, StringComparison.Ordinal)
            .Replace("%i", iconCode, StringComparison.Ordinal);
}
