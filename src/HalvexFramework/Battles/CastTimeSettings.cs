namespace HalvexFramework.Battles;

/// <summary>How long an action casts before it is performed, and what casting allows. Its fields come with the battle actions; until then it writes back the data it was read from.</summary>
public class CastTimeSettings : BaseRetainedData
{
}
