namespace HalvexFramework.AI;

/// <summary>One entry of the aiBehaviours list.</summary>
public class AIBehaviour : BaseIndexData
{
}
