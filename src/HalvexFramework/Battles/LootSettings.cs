namespace HalvexFramework.Battles;

/// <summary>The project's list of <see cref="Loot"/> entries.</summary>
public class LootSettings : BaseListSettings<Loot>
{
    public LootSettings(HalvexProjectAsset project)
    {
        data = [new Loot()];
        Load(project);
    }

    public override string FILENAME => "loot";

    protected override string EntryWord => "Loot";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Loot entry) => string.Empty;
}
