namespace HalvexFramework.Status;

/// <summary>Which number of a status value is read.</summary>
public enum StatusValueGetValue
{
    CurrentValue = 0,
    BaseValue = 1,
    MinValue = 2,
    MaxValue = 3,
    DisplayValue = 4,
    PreviewValue = 5,
    PreviewMaxValue = 6,
    PreviewMinValue = 7,
}
