using System.Globalization;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// Fills the text codes of notification, console and recipe texts in one pass over the template, so a "%" that an
/// inserted name or description holds stays as it is. Each code is tried in the order given; a code that begins
/// like a longer one comes after it.
/// </summary>
public static class InventoryText
{
    private static readonly string[] ContentUserCodes = ["un", "ud", "ui", "n", "d", "i"];
    private static readonly string[] ContentTypeUserCodes = ["un", "ud", "ui", "tn", "td", "ti", "n", "d", "i"];

    /// <summary>
    /// "%n", "%d", "%i" the content's name, description and icon code, "%un", "%ud", "%ui" the user's (empty
    /// without one), every other "%" the quantity.
    /// </summary>
    public static string Fill(string template, IContentSimple content, IContentSimple? user, int quantity) =>
        Replace(template, ContentUserCodes, [Name(user), Description(user), Icon(user), content.GetName(), content.GetDescription(), content.GetIconTextCode()],
            Number(quantity));

    /// <summary>The same with "%tn", "%td", "%ti" the content type's name, description and icon code (empty without one).</summary>
    public static string Fill(string template, IContentSimple content, IContentSimple? type, IContentSimple? user, int quantity) =>
        Replace(template, ContentTypeUserCodes,
            [Name(user), Description(user), Icon(user), Name(type), Description(type), Icon(type), content.GetName(), content.GetDescription(), content.GetIconTextCode()],
            Number(quantity));

    /// <summary>
    /// Replaces each "%" followed by one of the codes with the value at the same place; a "%" that starts no code
    /// becomes <paramref name="rest"/>, or stays when that is none.
    /// </summary>
    public static string Replace(string template, ReadOnlySpan<string> codes, ReadOnlySpan<string> values, string? rest)
    {
        var listed = new TextSystem.ListedFillValues(values, rest);
        return TextSystem.DisplayText.Fill(template, codes, listed, CultureInfo.InvariantCulture);
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Name(IContentSimple? content) => content?.GetName() ?? string.Empty;

    private static string Description(IContentSimple? content) => content?.GetDescription() ?? string.Empty;

    private static string Icon(IContentSimple? content) => content?.GetIconTextCode() ?? string.Empty;
}
