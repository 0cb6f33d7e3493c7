/*
 * Hands its base Encounter, the type BestiaryHandler.Learn gets when enemies are met.
 */
namespace HalvexFramework.Bestiary;

/// <summary>Learning of equipment.</summary>
public class BestiaryEquipmentSettings : BestiaryKindSettings
{
    public BestiaryEquipmentSettings()
        : base(BestiaryLearnType.Encounter)
    {
    }
}
