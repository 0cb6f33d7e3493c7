namespace HalvexFramework.Status;

/// <summary>One entry of the statusRequirementTemplates list.</summary>
public class StatusRequirementTemplate : BaseIndexData
{
}
