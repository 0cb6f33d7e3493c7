
namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="Class"/> entries.</summary>
public class ClassesSettings : LanguageDataListSettings<Class>
{
    public ClassesSettings(HalvexProjectAsset project)
    {
        data = [new Class("Default Class")];
        Load(project);
    }

    public override string FILENAME => "classes";

    protected override string EntryWord => "Class";

    /// <summary>A new entry filled from entry <paramref name="index"/>'s data with that real id, an empty one for a bad index.</summary>
    public Class GetCopy(int index)
    {
        var copy = new Class();
        if (index >= 0 && index < data.Length)
        {
            copy.SetData(data[index].GetData());
            copy.RealID = index;
        }
        return copy;
    }

    protected override Class CreateEntry() => new("New");
}
