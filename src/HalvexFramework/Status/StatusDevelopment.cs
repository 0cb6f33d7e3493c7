namespace HalvexFramework.Status;

/// <summary>One entry of the statusDevelopments list.</summary>
public class StatusDevelopment : BaseIndexData
{
}
