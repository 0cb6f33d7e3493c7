namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="AbilityType"/> entries.</summary>
public class AbilityTypesSettings : BaseListSettings<AbilityType>
{
    public AbilityTypesSettings(HalvexProjectAsset project)
    {
        data = [new AbilityType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "abilityTypes";

    protected override string EntryWord => "AbilityType";

    protected override string GetEntryName(AbilityType entry) => entry.GetName();

    protected override AbilityType CreateEntry() => new("New");
}
