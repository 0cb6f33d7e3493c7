
namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="Ability"/> entries, "abilities".</summary>
public class AbilitiesSettings : LanguageDataListSettings<Ability>, ITypedNames
{
    public AbilitiesSettings(HalvexProjectAsset project)
    {
        data = [new Ability("Default Ability")];
        Load(project);
    }

    public override string FILENAME => "abilities";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.AbilityTypes, static entry => entry.abilityType);

    protected override string EntryWord => "Ability";

    protected override Ability CreateEntry() => new("New");
}
