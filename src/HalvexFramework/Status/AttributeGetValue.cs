namespace HalvexFramework.Status;

/// <summary>Which figure of an attribute value is read.</summary>
public enum AttributeGetValue
{
    CurrentValue = 0,
    BaseValue = 1,
    MinValue = 2,
    MaxValue = 3,
    StartValue = 4,
    PreviewValue = 5,
}
