namespace HalvexFramework.Battles;

/// <summary>The detection by which a combatant starts a battle with the player. Its fields come with the battle starts; until then it writes back the data it was read from.</summary>
public class BattleStartMoveDetection : BaseRetainedData
{
}
