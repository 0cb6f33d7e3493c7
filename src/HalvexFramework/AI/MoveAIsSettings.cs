namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="MoveAISetting"/> entries.</summary>
public class MoveAIsSettings : BaseListSettings<MoveAISetting>
{
    public MoveAIsSettings(HalvexProjectAsset project)
    {
        data = [new MoveAISetting("Default AI")];
        Load(project);
    }

    public override string FILENAME => "moveAIs";

    protected override string EntryWord => "MoveAI";

    protected override bool ParenthesisedNotFound => true;

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; an empty entry for an index outside the list.</summary>
    public MoveAISetting GetCopy(int index)
    {
        MoveAISetting copy = SettingsList.CopyOf(data, index) ?? CreateEntry();
        copy.RealID = index;
        return copy;
    }

    protected override MoveAISetting CreateEntry() => new("New");

    protected override string GetEntryName(MoveAISetting entry) => entry.name;
}
