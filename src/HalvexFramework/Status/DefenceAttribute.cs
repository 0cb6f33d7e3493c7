using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A combatant's values of one defence attribute.</summary>
public class DefenceAttribute : AttributeValues
{
    private readonly DefenceAttributeSetting baseAttribute;

    /// <summary>Every sub-attribute starts at its start value times the factor, not yet limited to the bounds.</summary>
    public DefenceAttribute(DefenceAttributeSetting setting, Combatant owner, float factor)
        : base(owner)
    {
        baseAttribute = setting;
        realID = setting.RealID;
        minValue = setting.minValue;
        maxValue = setting.maxValue;
        Create(setting.attribute.Length, factor);
    }

    public DefenceAttributeSetting BaseAttribute => baseAttribute;

    protected override string SaveKey => "defenceAttribute";

    protected override int DefinedCount => baseAttribute.attribute.Length;

    protected override AttributeChange[] PreviewChanges(StatusPreview preview) => preview.defAttr;

    public override float GetStartValue(int index) =>
        StartValue(index, baseAttribute.GetSub(index)?.startValue ?? 0, owner.Setting.defAttrStart, owner.Class.Current?.defAttrStart);
}
