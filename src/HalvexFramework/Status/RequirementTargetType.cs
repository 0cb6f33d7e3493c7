namespace HalvexFramework.Status;

/// <summary>On whom a requirement is checked: nobody (it always holds), the user or the target.</summary>
public enum RequirementTargetType
{
    None = 0,
    User = 1,
    Target = 2,
}
