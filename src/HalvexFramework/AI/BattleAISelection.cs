namespace HalvexFramework.AI;

/// <summary>A use of one battle AI graph. Its fields come with the battle AI; until then it writes back the data it was read from.</summary>
public class BattleAISelection : BaseRetainedData
{
}
