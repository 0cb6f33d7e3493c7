/*
 * Fixes the shared kind settings to the Attack learn type through the base constructor.
 */
namespace HalvexFramework.Bestiary;

/// <summary>Learning of attack attributes.</summary>
public class BestiaryAttackAttributeSettings : BestiaryKindSettings
{
    public BestiaryAttackAttributeSettings()
        : base(BestiaryLearnType.Attack)
    {
    }
}
