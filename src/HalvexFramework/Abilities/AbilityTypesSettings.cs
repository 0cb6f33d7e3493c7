/*
 * Seeds the type tree with one default entry before loading the project's data into it.
 */
namespace HalvexFramework.Abilities;

/// <summary>The project's tree of <see cref="AbilityType"/> entries, "abilityTypes".</summary>
public class AbilityTypesSettings : TypeTreeSettings<AbilityType>
{
    public AbilityTypesSettings(HalvexProjectAsset project)
    {
        data = [new AbilityType("Default Type")];
        Load(project);
        // Must follow Load; earlier, it would see only the default entry.
        WarnCycles();
    }

    public override string FILENAME => "abilityTypes";

    protected override string EntryWord => "AbilityType";

    protected override AbilityType CreateEntry() => new("New");
}
