namespace HalvexFramework.Battles;

/// <summary>How gains are collected at once on an enemy's defeat. Its fields come with their own feature; until then it writes back the data it was read from.</summary>
public class CollectBattleGainsSettings : BaseRetainedData
{
}
