using System.Globalization;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>A number a step holds: a constant, or a source read for the running event each time.</summary>
public class EventFloat : EventNumber
{
    /// <summary>The constant; the lower bound of the random range.</summary>
    public float value;

    public float value2;

    public EventFloat()
    {
    }

    public EventFloat(float value)
    {
        this.value = value;
    }

    /// <summary>The constant as it is; every other source rounded; the random range with both bounds included.</summary>
    public float GetValue(BaseEvent baseEvent) => type switch
    {
        NumberValueType.Value => value,
        NumberValueType.Random => Round(EngineWrapper.Range(value, value2)),
        _ => GetSourceValue(baseEvent),
    };

    protected override string ValueText(bool upper) => (upper ? value2 : value).ToString(CultureInfo.InvariantCulture);
}
