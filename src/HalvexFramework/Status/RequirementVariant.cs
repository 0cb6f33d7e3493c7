namespace HalvexFramework.Status;

/// <summary>Which answer a status requirement gives: on the live values, on the status preview, or on what the bestiary reveals.</summary>
internal enum RequirementVariant
{
    Normal,
    Preview,
    Bestiary,
}
