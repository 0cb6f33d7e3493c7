namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="AIBehaviour"/> entries, "aiBehaviours".</summary>
public class AIBehavioursSettings : LanguageDataListSettings<AIBehaviour>
{
    public AIBehavioursSettings(HalvexProjectAsset project)
    {
        data = [new AIBehaviour("Default")];
        Load(project);
    }

    public override string FILENAME => "aiBehaviours";

    protected override string EntryWord => "AIBehaviour";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; a default entry for an index outside the list.</summary>
    public AIBehaviour GetCopy(int index)
    {
        AIBehaviour copy = SettingsList.CopyOf(data, index) ?? CreateEntry();
        copy.RealID = index;
        return copy;
    }

    protected override AIBehaviour CreateEntry() => new("New");
}
