namespace HalvexFramework.Status;

/// <summary>One entry of the statusEffects list.</summary>
public class StatusEffectSetting : BaseIndexData
{
}
