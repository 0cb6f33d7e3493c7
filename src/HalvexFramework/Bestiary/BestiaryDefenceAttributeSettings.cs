/*
 * Passes AttackedBy to its base; with that learnOn, BestiaryHandler learns single sub-attributes
 * per hit.
 */
namespace HalvexFramework.Bestiary;

/// <summary>Learning of defence attributes.</summary>
public class BestiaryDefenceAttributeSettings : BestiaryKindSettings
{
    public BestiaryDefenceAttributeSettings()
        : base(BestiaryLearnType.AttackedBy)
    {
    }
}
