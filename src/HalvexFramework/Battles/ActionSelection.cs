namespace HalvexFramework.Battles;

/// <summary>The choice of a battle action a combatant is made to take. Its fields come with the battle actions; until then it writes back the data it was read from.</summary>
public class ActionSelection : BaseRetainedData
{
}
