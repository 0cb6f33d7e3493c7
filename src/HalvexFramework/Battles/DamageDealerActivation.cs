namespace HalvexFramework.Battles;

/// <summary>Which damage dealers an action switches on. Its fields come with the damage dealers; until then it writes back the data it was read from.</summary>
public class DamageDealerActivation : BaseRetainedData
{
}
