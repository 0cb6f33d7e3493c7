namespace HalvexFramework.Menu;

/// <summary>The project's list of <see cref="CombatantSelection"/> entries.</summary>
public class CombatantSelectionsSettings : BaseListSettings<CombatantSelection>
{
    public CombatantSelectionsSettings(HalvexProjectAsset project)
    {
        data = [new CombatantSelection()];
        Load(project);
    }

    public override string FILENAME => "combatantSelections";

    protected override string EntryWord => "CombatantSelection";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(CombatantSelection entry) => string.Empty;
}
