namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="FactionSetting"/> entries.</summary>
public class FactionsSettings : BaseListSettings<FactionSetting>
{
    public FactionsSettings(HalvexProjectAsset project)
    {
        data = [new FactionSetting()];
        Load(project);
    }

    public override string FILENAME => "factions";

    protected override string EntryWord => "FactionSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(FactionSetting entry) => string.Empty;
}
