namespace HalvexFramework.Status;

/// <summary>One entry of the statusEffectTypes list.</summary>
public class StatusEffectType : BaseIndexData
{
}
