namespace HalvexFramework.Battles;

/// <summary>The least and the most time an AI takes to decide. Its fields come with the battle systems; until then it writes back the data it was read from.</summary>
public class AIDecisionTime : BaseRetainedData
{
}
