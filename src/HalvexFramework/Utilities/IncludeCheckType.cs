namespace HalvexFramework.Utilities;

/// <summary>How temporary content counts in a query.</summary>
public enum IncludeCheckType
{
    Yes = 0,
    No = 1,
    Only = 2,
}
