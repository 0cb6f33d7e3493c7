using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Storage;
using HalvexFramework.GUISystem;

namespace HalvexFramework.TextSystem;

/// <summary>The project's languages; per-language arrays elsewhere are sized to this list.</summary>
public class LanguagesSettings : BaseListSettings<Language>
{
    public const string LanguagePreference = "languageID";

    public LanguagesSettings(HalvexProjectAsset project)
    {
        data = [new Language("English")];
        Load(project);
    }

    public override string FILENAME => "languagesSettings";

    public string GetDescription(int index)
    {
        return index >= 0 && index < data.Length ? data[index].description : NotFoundText(index);
    }

    public Texture? GetIcon(int index)
    {
        return index >= 0 && index < data.Length ? data[index].icon : null;
    }

    /// <summary>
    /// The choices of a language selection: one per language in list order, then the GUI's default cancel button. A
    /// layout type that makes no entry gives an empty one, so the indices still match the languages.
    /// </summary>
    public ChoiceContent[] GetLanguageChoice(ContentLayout layout)
    {
        var choices = new ChoiceContent[data.Length + 1];
        for (int i = 0; i < data.Length; i++)
        {
            choices[i] = layout.GetChoiceContent(data[i]) ?? new ChoiceContent();
        }
        choices[data.Length] = layout.GetChoiceContent(Halvex.GUI.Settings.defaultButtons.cancelButton) ?? new ChoiceContent();
        return choices;
    }

    /// <summary>
    /// The stored language when the save-game menu keeps it, else the first initial language, else 0. A stored
    /// index the project no longer has falls back to the initial language, with a warning.
    /// </summary>
    public int GetInitialLanguage()
    {
        if (Halvex.SaveGameMenu is { storeOptionLanguage: true } && Preferences.HasKey(LanguagePreference))
        {
            int stored = Preferences.GetInt(LanguagePreference);
            if (stored >= 0 && stored < data.Length)
            {
                return stored;
            }
            int initial = FirstInitialLanguage();
            Log.Warning("Preference \"" + LanguagePreference + "\" " + stored.ToString(CultureInfo.InvariantCulture)
                + " is outside the project's " + data.Length.ToString(CultureInfo.InvariantCulture) + " languages; language "
                + initial.ToString(CultureInfo.InvariantCulture) + " is used.");
            return initial;
        }
        return FirstInitialLanguage();
    }

    private int FirstInitialLanguage()
    {
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i].initialLanguage)
            {
                return i;
            }
        }
        return 0;
    }

    protected override string EntryWord => "Language";

    protected override string GetEntryName(Language entry) => entry.name;

    protected override Language CreateEntry() => new("New");

    /// <summary>Appends a copy of the language; one outside the list appends a language with an empty name.</summary>
    public override int Copy(int index) => SettingsList.Add(this, ref data, GetCopy(index));

    /// <summary>A new language filled from the entry's data; an empty one for an index outside the list.</summary>
    public Language GetCopy(int index) => SettingsList.CopyOf(data, index) ?? new Language();

    public override string GetName(int index)
    {
        return index >= 0 && index < data.Length ? data[index].name : NotFoundText(index);
    }

    private static string NotFoundText(int index)
    {
        return "Language(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";
    }
}
