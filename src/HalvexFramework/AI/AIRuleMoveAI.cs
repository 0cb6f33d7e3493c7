namespace HalvexFramework.AI;

/// <summary>A rule's move AI change. Its fields come with the move AI; until then it writes back the data it was read from.</summary>
public class AIRuleMoveAI : BaseRetainedData
{
}
