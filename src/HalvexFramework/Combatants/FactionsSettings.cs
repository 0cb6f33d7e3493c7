using Engine.Content;

namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="FactionSetting"/> entries.</summary>
public class FactionsSettings : BaseLanguageListSettings<FactionSetting>
{
    public FactionsSettings(HalvexProjectAsset project)
    {
        data = [new FactionSetting("Player"), new FactionSetting("Enemies"), new FactionSetting("Allies")];
        Load(project);
    }

    public override string FILENAME => "factions";

    protected override string EntryWord => "Faction";

    protected override FactionSetting CreateEntry() => new("New");

    protected override string GetEntryName(FactionSetting entry) => entry.GetName();

    protected override string GetEntryDescription(FactionSetting entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(FactionSetting entry) => entry.GetIconOrFirst();
}
