namespace HalvexFramework.AI;

/// <summary>An AI behaviour put into a slot at start. Its fields come with the AI slots; until then it writes back the data it was read from.</summary>
public class AIBehaviourSlotSetting : BaseRetainedData
{
}
