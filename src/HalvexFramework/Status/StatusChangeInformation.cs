namespace HalvexFramework.Status;

/// <summary>
/// What one use of an ability or item would do to its user or one target, for a normal and a critical hit.
/// The uses that fill it come with abilities and items.
/// </summary>
public class StatusChangeInformation
{
    public bool useHitChance;
    public float hitChance = 100;
    public bool hasCritical;
    public float criticalChance;
    public StatusValueChangeInformation? statusValue;
    public StatusValueChangeInformation? criticalStatusValue;
    public List<int>? applyStatusEffects;
    public List<int>? removeStatusEffects;
    public List<int>? criticalApplyStatusEffects;
    public List<int>? criticalRemoveStatusEffects;
}
