/*
 * Minimal list settings for LanguageEntry, stored under its own file key. The base class does the
 * lookups and asks these overrides for an entry's texts and icon.
 */
using Engine.Content;
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Settings;

public class LanguageEntrySettings : BaseLanguageListSettings<LanguageEntry>
{
    public LanguageEntrySettings(HalvexProjectAsset project)
    {
        // Set before Load, so that a project without this file leaves one default entry.
        data = [new LanguageEntry()];
        Load(project);
    }

    public override string FILENAME => "languageEntries";

    protected override string EntryWord => "Entry";

    protected override string GetEntryName(LanguageEntry entry) => entry.name;

    protected override string GetEntryDescription(LanguageEntry entry) => entry.description;

    protected override Texture? GetEntryIcon(LanguageEntry entry) => entry.icon;
}
