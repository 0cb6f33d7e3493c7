namespace HalvexFramework.Battles;

/// <summary>The information text shown when an action starts. Its fields come with the battle texts; until then it writes back the data it was read from.</summary>
public class BattleInfo : BaseRetainedData
{
}
