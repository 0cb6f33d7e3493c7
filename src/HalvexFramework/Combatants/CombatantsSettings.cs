namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="CombatantSetting"/> entries.</summary>
public class CombatantsSettings : BaseListSettings<CombatantSetting>
{
    public CombatantsSettings(HalvexProjectAsset project)
    {
        data = [new CombatantSetting()];
        Load(project);
    }

    public override string FILENAME => "combatants";

    protected override string EntryWord => "CombatantSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(CombatantSetting entry) => string.Empty;
}
