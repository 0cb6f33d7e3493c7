namespace HalvexFramework.Battles;

/// <summary>The battle camera. Its fields come with their own feature; until then it writes back the data it was read from.</summary>
public class BattleCamera : BaseRetainedData
{
}
