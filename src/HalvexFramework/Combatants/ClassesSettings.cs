namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="Class"/> entries.</summary>
public class ClassesSettings : BaseListSettings<Class>
{
    public ClassesSettings(HalvexProjectAsset project)
    {
        data = [new Class()];
        Load(project);
    }

    public override string FILENAME => "classes";

    protected override string EntryWord => "Class";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Class entry) => string.Empty;
}
