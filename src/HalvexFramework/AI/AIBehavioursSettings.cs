namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="AIBehaviour"/> entries.</summary>
public class AIBehavioursSettings : BaseListSettings<AIBehaviour>
{
    public AIBehavioursSettings(HalvexProjectAsset project)
    {
        data = [new AIBehaviour()];
        Load(project);
    }

    public override string FILENAME => "aiBehaviours";

    protected override string EntryWord => "AIBehaviour";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AIBehaviour entry) => string.Empty;
}
