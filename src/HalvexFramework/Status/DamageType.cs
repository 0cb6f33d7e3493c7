namespace HalvexFramework.Status;

/// <summary>One entry of the damageTypes list.</summary>
public class DamageType : BaseIndexData
{
}
