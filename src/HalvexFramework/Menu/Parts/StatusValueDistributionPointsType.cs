namespace HalvexFramework.Menu.Parts;

/// <summary>Where a distribution's points come from.</summary>
public enum StatusValueDistributionPointsType
{
    Value = 0,
    Experience = 1,
    Item = 2,
}
