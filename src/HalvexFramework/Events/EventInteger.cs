using System.Globalization;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>A whole number a step holds: the sources of a number, rounded, then cut toward zero.</summary>
public class EventInteger : EventNumber
{
    /// <summary>The constant; the lower bound of the random range.</summary>
    public int value;

    /// <summary>The upper bound of the random range, not included.</summary>
    public int value2;

    public EventInteger()
    {
    }

    public EventInteger(int value)
    {
        this.value = value;
    }

    public int GetValue(BaseEvent baseEvent) => type switch
    {
        NumberValueType.Value => value,
        NumberValueType.Random => EngineWrapper.Range(value, value2),
        _ => (int)GetSourceValue(baseEvent),
    };

    protected override string ValueText(bool upper) => (upper ? value2 : value).ToString(CultureInfo.InvariantCulture);
}
