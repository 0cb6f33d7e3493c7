namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="CombatantType"/> entries.</summary>
public class CombatantTypesSettings : BaseListSettings<CombatantType>
{
    public CombatantTypesSettings(HalvexProjectAsset project)
    {
        data = [new CombatantType()];
        Load(project);
    }

    public override string FILENAME => "combatantTypes";

    protected override string EntryWord => "CombatantType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(CombatantType entry) => string.Empty;
}
