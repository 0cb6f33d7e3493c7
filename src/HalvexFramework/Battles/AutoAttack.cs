namespace HalvexFramework.Battles;

/// <summary>A combatant's automatic attack. Its fields come with the battle actions; until then it writes back the data it was read from.</summary>
public class AutoAttack : BaseRetainedData
{
}
