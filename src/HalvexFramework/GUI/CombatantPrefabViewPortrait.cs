namespace HalvexFramework.GUI;

/// <summary>A portrait of a combatant by portrait type. Its fields come with the portraits; until then it writes back the data it was read from.</summary>
public class CombatantPrefabViewPortrait : BaseRetainedData
{
}
