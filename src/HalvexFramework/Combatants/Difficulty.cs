namespace HalvexFramework.Combatants;

/// <summary>One entry of the difficulties list.</summary>
public class Difficulty : BaseIndexData
{
}
