namespace HalvexFramework.Battles;

/// <summary>The default use ranges of actions. Its fields come with their own feature; until then it writes back the data it was read from.</summary>
public class UseRangeSettings : BaseRetainedData
{
}
