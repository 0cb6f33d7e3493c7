namespace HalvexFramework.AI;

/// <summary>A rule's battle AI graphs to try. Its fields come with the battle AI; until then it writes back the data it was read from.</summary>
public class AIRuleBattleAI : BaseRetainedData
{
}
