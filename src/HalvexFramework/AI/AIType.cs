namespace HalvexFramework.AI;

/// <summary>One entry of the aiTypes list.</summary>
public class AIType : BaseIndexData
{
}
