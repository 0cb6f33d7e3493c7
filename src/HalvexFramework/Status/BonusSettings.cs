namespace HalvexFramework.Status;

/// <summary>The bonus block of a definition, class, passive ability, equipment level or effect. Its fields come with the bonuses; until then it writes back the data it was read from.</summary>
public class BonusSettings : BaseRetainedData
{
}
