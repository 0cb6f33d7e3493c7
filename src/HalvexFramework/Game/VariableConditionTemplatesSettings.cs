namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="VariableConditionTemplate"/> entries.</summary>
public class VariableConditionTemplatesSettings : BaseListSettings<VariableConditionTemplate>
{
    public VariableConditionTemplatesSettings(HalvexProjectAsset project)
    {
        data = [new VariableConditionTemplate()];
        Load(project);
    }

    public override string FILENAME => "variableConditionTemplates";

    protected override string EntryWord => "VariableConditionTemplate";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(VariableConditionTemplate entry) => string.Empty;
}
