namespace HalvexFramework.Combatants;

/// <summary>One entry of the difficulties list.</summary>
public class Difficulty : BaseIndexData
{
    public float timeFactor = 1;
    public float movementFactor = 1;
    public float battleFactor = 1;
    public float animationFactor = 1;
}
