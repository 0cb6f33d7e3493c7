namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="AIBehaviour"/> entries, "aiBehaviours".</summary>
public class AIBehavioursSettings : AIContentListSettings<AIBehaviour>
{
    public AIBehavioursSettings(HalvexProjectAsset project)
    {
        data = [new AIBehaviour("Default")];
        Load(project);
    }

    public override string FILENAME => "aiBehaviours";

    protected override string EntryWord => "AIBehaviour";

    protected override AIBehaviour CreateEntry() => new("New");
}
