namespace HalvexFramework.AI;

/// <summary>The project's tree of <see cref="AIType"/> entries, "aiTypes".</summary>
public class AITypesSettings : TypeTreeSettings<AIType>
{
    public AITypesSettings(HalvexProjectAsset project)
    {
        data = [new AIType("Default Type")];
        Load(project);
        WarnCycles();
    }

    public override string FILENAME => "aiTypes";

    protected override string EntryWord => "AIType";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; a default entry for an index outside the list.</summary>
    public new AIType GetCopy(int index)
    {
        AIType copy = base.GetCopy(index) ?? CreateEntry();
        copy.RealID = index;
        return copy;
    }

    protected override AIType CreateEntry() => new("New");
}
