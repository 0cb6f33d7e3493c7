namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="CombatantGroup"/> entries.</summary>
public class CombatantGroupsSettings : BaseListSettings<CombatantGroup>
{
    public CombatantGroupsSettings(HalvexProjectAsset project)
    {
        data = [new CombatantGroup()];
        Load(project);
    }

    public override string FILENAME => "combatantGroups";

    protected override string EntryWord => "CombatantGroup";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(CombatantGroup entry) => string.Empty;
}
