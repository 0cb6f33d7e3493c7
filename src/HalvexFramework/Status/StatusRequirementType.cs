namespace HalvexFramework.Status;

/// <summary>The form of a status requirement: one check, a nested list, or a template of the templates list.</summary>
public enum StatusRequirementType
{
    Status = 0,
    Requirements = 1,
    Template = 2,
}
