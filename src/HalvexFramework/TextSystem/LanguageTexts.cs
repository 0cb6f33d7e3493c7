using Engine.Collections;
using HalvexFramework.Game;

namespace HalvexFramework.TextSystem;

/// <summary>Per-language arrays: one entry per language of the project, read by the current language.</summary>
public static class LanguageTexts
{
    /// <summary>One text per language, all the same.</summary>
    public static string[] Of(string text)
    {
        string[] texts = new string[Math.Max(1, Halvex.Languages?.Count ?? 1)];
        ArrayFill.All(texts, text);
        return texts;
    }

    /// <summary>One new entry per language.</summary>
    public static T[] Of<T>(Func<T> create)
    {
        var entries = new T[Math.Max(1, Halvex.Languages?.Count ?? 1)];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = create();
        }
        return entries;
    }

    /// <summary>The current language's entry; the first one when the array is shorter; the default for none.</summary>
    public static T? Current<T>(T[]? entries)
    {
        if (entries == null || entries.Length == 0)
        {
            return default;
        }
        int language = GameHandler.CurrentLanguage;
        return language >= 0 && language < entries.Length ? entries[language] : entries[0];
    }

    public static string Text(string?[]? texts) => Current(texts) ?? string.Empty;

    /// <summary>
    /// Reads entry i of an older array of per-language sub-objects into entry i, for every i both have; stored
    /// entries beyond the languages are ignored, entries without stored data keep their texts.
    /// </summary>
    public static void Upgrade<T>(T[] entries, DataObject?[]? data)
        where T : BaseData
    {
        if (data == null)
        {
            return;
        }
        for (int i = 0; i < data.Length && i < entries.Length; i++)
        {
            if (data[i] is { } entry)
            {
                entries[i].SetData(entry);
            }
        }
    }

    /// <summary>Older data held one text under the key: it becomes the first language's, the others keep theirs.</summary>
    public static string[] ReadOlderFirst(string[] texts, DataObject data, string key)
    {
        if (!data.Contains<string>(key))
        {
            return texts;
        }
        string text = string.Empty;
        data.Get(key, ref text);
        if (texts.Length == 0)
        {
            return [text];
        }
        texts[0] = text;
        return texts;
    }
}
