namespace HalvexFramework.Battles;

/// <summary>Which combatants around an arena join its battle. Its fields come with their own feature; until then it writes back the data it was read from.</summary>
public class AutoJoinBattle : BaseRetainedData
{
}
