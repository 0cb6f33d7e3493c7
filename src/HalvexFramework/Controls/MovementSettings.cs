namespace HalvexFramework.Controls;

/// <summary>A combatant's walk, run and sprint speeds. Its fields come with the player controls; until then it writes back the data it was read from.</summary>
public class MovementSettings : BaseRetainedData
{
}
