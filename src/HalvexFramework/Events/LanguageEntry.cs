using Engine.Diagnostics;
using HalvexFramework.Game;

namespace HalvexFramework.Events;

/// <summary>
/// Reads an event's per-language entries: the current language's, else the first, else none, and tells once per
/// owner when the data holds fewer entries than the languages.
/// </summary>
internal static class LanguageEntry
{
    public static T? Current<T>(T[]? entries, ref bool warned, string what)
    {
        int language = GameHandler.CurrentLanguage;
        if (entries != null && language >= 0 && language < entries.Length)
        {
            return entries[language];
        }
        if (!warned)
        {
            warned = true;
            Log.Warning(what + ": no text for language " + language.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + (entries is { Length: > 0 } ? "; the first language's text is shown." : "; nothing is shown."));
        }
        return entries is { Length: > 0 } ? entries[0] : default;
    }
}
