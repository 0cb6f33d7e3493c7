namespace HalvexFramework.Bestiary;

/// <summary>Learning of status values.</summary>
public class BestiaryStatusValueSettings : BestiaryKindSettings
{
    /// <summary>Value bars of status values are not drawn while the values are unknown.</summary>
    public bool noValueBars;

    public BestiaryStatusValueSettings()
        : base(BestiaryLearnType.Encounter)
    {
    }
}
