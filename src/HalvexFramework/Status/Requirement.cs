namespace HalvexFramework.Status;

/// <summary>One entry of the requirements list.</summary>
public class Requirement : BaseIndexData
{
}
