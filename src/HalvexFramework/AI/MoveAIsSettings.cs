namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="MoveAISetting"/> entries.</summary>
public class MoveAIsSettings : BaseListSettings<MoveAISetting>
{
    public MoveAIsSettings(HalvexProjectAsset project)
    {
        data = [new MoveAISetting()];
        Load(project);
    }

    public override string FILENAME => "moveAIs";

    protected override string EntryWord => "MoveAI";

    protected override bool ParenthesisedNotFound => true;

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(MoveAISetting entry) => string.Empty;
}
