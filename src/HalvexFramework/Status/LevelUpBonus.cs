namespace HalvexFramework.Status;

/// <summary>Level-up extras: recovery, a game event and status effects. Its fields come with the status developments; until then it writes back the data it was read from.</summary>
public class LevelUpBonus : BaseRetainedData
{
}
