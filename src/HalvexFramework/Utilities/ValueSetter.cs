namespace HalvexFramework.Utilities;

/// <summary>Whether a number is a percent of a range or a plain value.</summary>
public enum ValueSetter
{
    Percent = 0,
    Value = 1,
}
