/*
 * Holds a single name, description and icon for a language, with no per-language arrays, so the
 * getters return the same values whichever language is current.
 */
using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework.TextSystem;

/// <summary>One language of the project; it names itself the same way in every language.</summary>
public class Language : BaseIndexData, IContentSimple
{
    public string name = string.Empty;
    public string description = string.Empty;
    public Texture? icon;
    public bool initialLanguage;

    public Language()
    {
    }

    public Language(string name)
    {
        this.name = name;
    }

    public int ID => RealID;

    public string GetName() => name;

    public string GetDescription() => description;

    /// <summary>
    /// Joins the prefix, the index and a closing "#"; the invariant culture keeps the number's form
    /// independent of system settings.
    /// </summary>
    public string GetIconTextCode() => TextCode.LanguageIcon + RealID.ToString(CultureInfo.InvariantCulture) + "#";

    public Texture? GetIcon() => icon;

    public GUIContent GetContent() => new(name, icon);
}
