namespace HalvexFramework.Combatants;

/// <summary>Attacks and scans teach nothing. The run's default until a bestiary installs its own.</summary>
internal sealed class NoBestiaryLearning : IBestiaryLearning
{
    internal static readonly NoBestiaryLearning Instance = new();

    public void SetAttackAttribute(Combatant combatant, int attributeID, int subAttributeID)
    {
    }

    public void SetDefenceAttribute(Combatant combatant, int attributeID, int subAttributeID)
    {
    }

    public void SetComplete(Combatant combatant, bool ignoreNotScanable, bool ignoreNoEntry)
    {
    }
}
