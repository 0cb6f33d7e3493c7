namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="Teleport"/> entries.</summary>
public class TeleportsSettings : BaseListSettings<Teleport>
{
    public TeleportsSettings(HalvexProjectAsset project)
    {
        data = [new Teleport()];
        Load(project);
    }

    public override string FILENAME => "teleports";

    protected override string EntryWord => "Teleport";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Teleport entry) => string.Empty;
}
