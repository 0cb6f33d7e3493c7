namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="Difficulty"/> entries.</summary>
public class DifficultiesSettings : BaseListSettings<Difficulty>
{
    public DifficultiesSettings(HalvexProjectAsset project)
    {
        data = [new Difficulty()];
        Load(project);
    }

    public override string FILENAME => "difficulties";

    protected override string EntryWord => "Difficulty";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Difficulty entry) => string.Empty;
}
