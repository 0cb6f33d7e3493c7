namespace HalvexFramework.AI;

/// <summary>A rule's action to propose. Its fields come with the AI decisions; until then it writes back the data it was read from.</summary>
public class AIRuleAction : BaseRetainedData
{
}
