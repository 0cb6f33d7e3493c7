namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="AIType"/> entries.</summary>
public class AITypesSettings : BaseListSettings<AIType>
{
    public AITypesSettings(HalvexProjectAsset project)
    {
        data = [new AIType()];
        Load(project);
    }

    public override string FILENAME => "aiTypes";

    protected override string EntryWord => "AIType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AIType entry) => string.Empty;
}
