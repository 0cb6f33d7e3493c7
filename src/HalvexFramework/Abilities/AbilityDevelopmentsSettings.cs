/*
 * Supplies the shared list base with the file name, entry names and new entries of ability
 * developments.
 */
namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="AbilityDevelopment"/> entries, "abilityDevelopments".</summary>
public class AbilityDevelopmentsSettings : BaseListSettings<AbilityDevelopment>
{
    public AbilityDevelopmentsSettings(HalvexProjectAsset project)
    {
        // Set before Load; in the other order this default would overwrite a list that Load had
        // put into data.
        data = [new AbilityDevelopment("Default Development")];
        Load(project);
    }

    public override string FILENAME => "abilityDevelopments";

    protected override string EntryWord => "AbilityDevelopment";

    protected override string GetEntryName(AbilityDevelopment entry) => entry.name;

    protected override AbilityDevelopment CreateEntry() => new("New Development");
}
