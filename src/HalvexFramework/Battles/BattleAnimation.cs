namespace HalvexFramework.Battles;

/// <summary>One battle event an action may play, with its chance and conditions. Its fields come with the battle events; until then it writes back the data it was read from.</summary>
public class BattleAnimation : BaseRetainedData
{
}
