namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="AIRuleset"/> entries, "aiRulesets".</summary>
public class AIRulesetsSettings : LanguageDataListSettings<AIRuleset>
{
    public AIRulesetsSettings(HalvexProjectAsset project)
    {
        data = [new AIRuleset("Default")];
        Load(project);
    }

    public override string FILENAME => "aiRulesets";

    protected override string EntryWord => "AIRuleset";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; a default entry for an index outside the list.</summary>
    public AIRuleset GetCopy(int index)
    {
        AIRuleset copy = SettingsList.CopyOf(data, index) ?? CreateEntry();
        copy.RealID = index;
        return copy;
    }

    protected override AIRuleset CreateEntry() => new("New");
}
