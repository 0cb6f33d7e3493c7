namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="BattleAI"/> entries.</summary>
public class BattleAIsSettings : BaseListSettings<BattleAI>
{
    public BattleAIsSettings(HalvexProjectAsset project)
    {
        data = [new BattleAI()];
        Load(project);
    }

    public override string FILENAME => "battleAIs";

    protected override string EntryWord => "BattleAI";

    protected override bool ParenthesisedNotFound => true;

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(BattleAI entry) => string.Empty;
}
