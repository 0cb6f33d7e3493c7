namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="DefenceAttributeSetting"/> entries.</summary>
public class DefenceAttributesSettings : AttributesSettings<DefenceAttributeSetting, DefenceSubAttribute>
{
    public DefenceAttributesSettings(HalvexProjectAsset project)
    {
        data = [new DefenceAttributeSetting("Default Attribute")];
        Load(project);
    }

    public override string FILENAME => "defenceAttributes";

    protected override string EntryWord => "DefenceAttributeSetting";

    protected override DefenceAttributeSetting CreateEntry() => new("New");
}
