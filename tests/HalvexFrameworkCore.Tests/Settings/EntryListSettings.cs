using HalvexFramework;
using HalvexFrameworkCore.Tests.Records.Fixtures;

namespace HalvexFrameworkCore.Tests.Settings;

/// <summary>A small list settings class, as the game's settings types are written.</summary>
public class EntryListSettings : BaseListSettings<Entry>
{
    public int version = 1;

    public EntryListSettings(HalvexProjectAsset project)
    {
        data = [new Entry()];
        Load(project);
    }

    public override string FILENAME => "entries";

    /// <summary>Typed names grouped by each entry's level in <paramref name="groups"/>.</summary>
    public string[] GetTypedNames(bool addIndex, CoreSettings? groups) => GetTypedNames(addIndex, groups, static entry => entry.level);

    protected override string EntryWord => "Entry";

    protected override Entry CreateEntry() => new() { name = "New" };

    protected override string GetEntryName(Entry entry) => entry.name;
}
