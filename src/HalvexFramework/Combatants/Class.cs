namespace HalvexFramework.Combatants;

/// <summary>One entry of the classes list.</summary>
public class Class : BaseIndexData
{
}
