/*
 * Supplies the shared attribute list code with the data key, entry word and entry type for attack
 * attributes.
 */
namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="AttackAttributeSetting"/> entries.</summary>
public class AttackAttributesSettings : AttributesSettings<AttackAttributeSetting, AttackSubAttribute>
{
    public AttackAttributesSettings(HalvexProjectAsset project)
    {
        // Set before Load, so one default entry exists when reading begins.
        data = [new AttackAttributeSetting("Default Attribute")];
        Load(project);
    }

    public override string FILENAME => "attackAttributes";

    protected override string EntryWord => "AttackAttributeSetting";

    protected override AttackAttributeSetting CreateEntry() => new("New");
}
