namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="AIRuleset"/> entries.</summary>
public class AIRulesetsSettings : BaseListSettings<AIRuleset>
{
    public AIRulesetsSettings(HalvexProjectAsset project)
    {
        data = [new AIRuleset()];
        Load(project);
    }

    public override string FILENAME => "aiRulesets";

    protected override string EntryWord => "AIRuleset";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AIRuleset entry) => string.Empty;
}
