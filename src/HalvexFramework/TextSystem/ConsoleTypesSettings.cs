namespace HalvexFramework.TextSystem;

/// <summary>The project's list of <see cref="ConsoleType"/> entries.</summary>
public class ConsoleTypesSettings : BaseListSettings<ConsoleType>
{
    public ConsoleTypesSettings(HalvexProjectAsset project)
    {
        data = [new ConsoleType()];
        Load(project);
    }

    public override string FILENAME => "consoleTypes";

    protected override string EntryWord => "ConsoleType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(ConsoleType entry) => string.Empty;
}
