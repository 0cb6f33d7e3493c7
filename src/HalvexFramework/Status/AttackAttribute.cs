using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A combatant's values of one attack attribute.</summary>
public class AttackAttribute : AttributeValues
{
    private readonly AttackAttributeSetting baseAttribute;

    /// <summary>Every sub-attribute starts at its start value times the factor, not yet limited to the bounds.</summary>
    public AttackAttribute(AttackAttributeSetting setting, Combatant owner, float factor)
        : base(owner)
    {
        baseAttribute = setting;
        realID = setting.RealID;
        minValue = setting.minValue;
        maxValue = setting.maxValue;
        Create(setting.attribute.Length, factor);
    }

    public AttackAttributeSetting BaseAttribute => baseAttribute;

    protected override string SaveKey => "attackAttribute";

    protected override int DefinedCount => baseAttribute.attribute.Length;

    protected override AttributeChange[] PreviewChanges(StatusPreview preview) => preview.atkAttr;

    public override float GetStartValue(int index) =>
        StartValue(index, baseAttribute.GetSub(index)?.startValue ?? 0, owner.Setting.atkAttrStart, owner.Class.Current?.atkAttrStart);
}
