using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A combatant's values of one defence attribute.</summary>
public class DefenceAttribute : SettingAttributeValues<DefenceAttributeSetting, DefenceSubAttribute>
{
    public DefenceAttribute(DefenceAttributeSetting setting, Combatant owner, float factor)
        : base(setting, owner, factor)
    {
    }

    public DefenceAttributeSetting BaseAttribute => Setting;

    protected override string SaveKey => "defenceAttribute";

    protected override AttributeChange[] PreviewChanges(StatusPreview preview) => preview.defAttr;

    public override float GetStartValue(int index) =>
        StartValue(index, OwnStartValue(index), owner.Setting.defAttrStart, owner.Class.Current?.defAttrStart);
}
