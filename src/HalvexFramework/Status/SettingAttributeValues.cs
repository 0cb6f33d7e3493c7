using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A combatant's values of one attribute of a setting's kind, sized and bounded by its setting.</summary>
public abstract class SettingAttributeValues<TSetting, TSub> : AttributeValues
    where TSetting : AttributeSetting<TSub>
    where TSub : SubAttribute
{
    private readonly TSetting setting;

    /// <summary>Every sub-attribute starts at its start value times the factor, not yet limited to the bounds.</summary>
    protected SettingAttributeValues(TSetting setting, Combatant owner, float factor)
        : base(owner)
    {
        this.setting = setting;
        realID = setting.RealID;
        minValue = setting.minValue;
        maxValue = setting.maxValue;
        Create(setting.attribute.Length, factor);
    }

    protected TSetting Setting => setting;

    protected override int DefinedCount => setting.attribute.Length;

    /// <summary>The sub-attribute's own start value; none outside the list.</summary>
    protected float OwnStartValue(int index) => setting.GetSub(index)?.startValue ?? 0;
}
