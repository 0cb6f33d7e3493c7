/*
 * Ties the shared attribute value code to attack attributes by choosing the save key, preview
 * array and start value overrides.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A combatant's values of one attack attribute.</summary>
public class AttackAttribute : SettingAttributeValues<AttackAttributeSetting, AttackSubAttribute>
{
    public AttackAttribute(AttackAttributeSetting setting, Combatant owner, float factor)
        : base(setting, owner, factor)
    {
    }

    public AttackAttributeSetting BaseAttribute => Setting;

    protected override string SaveKey => "attackAttribute";

    protected override AttributeChange[] PreviewChanges(StatusPreview preview) => preview.atkAttr;

    /// <summary>
    /// The combatant's override wins over its class's; without a current class, the sub-attribute's
    /// own value is the fallback.
    /// </summary>
    public override float GetStartValue(int index) =>
        StartValue(index, OwnStartValue(index), owner.Setting.atkAttrStart, owner.Class.Current?.atkAttrStart);
}
