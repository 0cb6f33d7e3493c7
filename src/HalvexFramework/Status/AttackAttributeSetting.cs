namespace HalvexFramework.Status;

/// <summary>One entry of the attackAttributes list.</summary>
public class AttackAttributeSetting : BaseIndexData
{
}
