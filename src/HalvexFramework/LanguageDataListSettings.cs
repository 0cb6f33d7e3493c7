using Engine.Content;
using HalvexFramework.TextSystem;

namespace HalvexFramework;

/// <summary>A settings list of <see cref="BaseLanguageData"/> entries: each entry's name, description and icon are its own in the current language.</summary>
public abstract class LanguageDataListSettings<T> : BaseLanguageListSettings<T>
    where T : BaseLanguageData, new()
{
    protected override string GetEntryName(T entry) => entry.GetName();

    protected override string GetEntryDescription(T entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(T entry) => entry.GetIconOrFirst();
}
