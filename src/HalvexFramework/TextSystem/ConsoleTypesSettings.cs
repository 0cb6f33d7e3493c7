namespace HalvexFramework.TextSystem;

/// <summary>The project's list of <see cref="ConsoleType"/> entries, "consoleTypes".</summary>
public class ConsoleTypesSettings : LanguageDataListSettings<ConsoleType>
{
    public ConsoleTypesSettings(HalvexProjectAsset project)
    {
        data = [new ConsoleType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "consoleTypes";

    protected override string EntryWord => "ConsoleType";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; an index outside the list gives a new, unnamed type.</summary>
    public ConsoleType GetCopy(int index)
    {
        ConsoleType? copy = SettingsList.CopyOf(data, index);
        if (copy == null)
        {
            return new ConsoleType();
        }
        copy.RealID = index;
        return copy;
    }

    protected override ConsoleType CreateEntry() => new("New");
}
