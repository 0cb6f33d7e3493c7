namespace HalvexFramework.AI;

/// <summary>One entry of the moveAIs list.</summary>
public class MoveAISetting : BaseIndexData
{
}
