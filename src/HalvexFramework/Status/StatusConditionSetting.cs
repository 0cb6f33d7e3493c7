using HalvexFramework.Attributes;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>
/// One condition of a status effect: a block of the bearer's changes of a status value, an absorb of what the
/// bearer takes with its value changes, or else a change of the value at the moment of <see cref="setOn"/>.
/// </summary>
public class StatusConditionSetting : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;

    public ChangeBlock changeBlock = ChangeBlock.None;

    public bool absorb;
    public bool absorbPositive;
    public float absorbePercent;

    public bool ignoreBarrier;
    public bool showText = true;
    public bool showConsole = true;

    /// <summary>With <see cref="ValueSetter.Percent"/> a percent of a consumable's maximum or of another value's value in use.</summary>
    public FloatValue value = new(0);
    public SimpleOperator simpleOperator = SimpleOperator.Add;
    public ValueSetter setter = ValueSetter.Percent;
    public StatusConditionSetOn setOn = StatusConditionSetOn.Apply;

    /// <summary>With <see cref="StatusConditionSetOn.Time"/>: the seconds between two changes.</summary>
    public FloatValue? setEvery;
    public bool keepOverflow;

    public bool animateDamage;
    [HalvexEditorInfo(HalvexDataType.DamageType)]
    public int damageTypeID;

    public bool useAttributeChanges;
    public StatusValueAttributeChange? attributeChanges;

    private bool warnedStatusValue;

    /// <summary>A change block and an absorb never change values; every other condition does.</summary>
    public bool IsChangeStatus => changeBlock == ChangeBlock.None && !absorb;

    /// <summary>Whether the condition lets the status value change by the change.</summary>
    public bool CanChange(int index, int change)
    {
        if (index != statusID)
        {
            return true;
        }
        return changeBlock switch
        {
            ChangeBlock.All => false,
            ChangeBlock.Positive => change <= 0,
            ChangeBlock.Negative => change >= 0,
            _ => true,
        };
    }

    /// <summary>Whether the condition absorbs a change of the status value.</summary>
    public bool Absorbs(int index, int change) => index == statusID && change != 0 && absorb && (change > 0 || !absorbPositive);

    /// <summary>Reads the current keys; older data named the moment "execution" and the interval "time".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("execution"))
        {
            int execution = 0;
            data.Get("execution", ref execution);
            setOn = execution switch
            {
                0 => StatusConditionSetOn.Apply,
                1 => StatusConditionSetOn.TurnStart,
                2 => StatusConditionSetOn.Time,
                _ => setOn,
            };
        }
        if (setOn == StatusConditionSetOn.Time && data.Contains<float>("time"))
        {
            float time = 0;
            data.Get("time", ref time);
            setEvery = new FloatValue(time);
        }
    }

    /// <summary>One warning that the condition's status value is outside the status values, whose changes it then skips.</summary>
    internal void WarnUnknownStatusValue(int count) =>
        IndexWarning.Outside(ref warnedStatusValue, "Status effect condition", "statusID", statusID, "statusValues", count, "no change");
}
