namespace HalvexFramework.Bestiary;

/// <summary>Learning of the chosen sub-attribute of each defence attribute.</summary>
public class BestiaryDefenceAttributeIDSettings : BestiaryKindSettings
{
    public BestiaryDefenceAttributeIDSettings()
        : base(BestiaryLearnType.Encounter)
    {
    }
}
