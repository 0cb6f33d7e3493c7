namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="AIRuleset"/> entries, "aiRulesets".</summary>
public class AIRulesetsSettings : AIContentListSettings<AIRuleset>
{
    public AIRulesetsSettings(HalvexProjectAsset project)
    {
        data = [new AIRuleset("Default")];
        Load(project);
    }

    public override string FILENAME => "aiRulesets";

    protected override string EntryWord => "AIRuleset";

    protected override AIRuleset CreateEntry() => new("New");
}
