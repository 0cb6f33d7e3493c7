namespace HalvexFramework.Combatants;

/// <summary>The bestiary as attacks and scans teach it; the bestiary fills it at install.</summary>
public interface IBestiaryLearning
{
    /// <summary>A player-controlled combatant hits the enemy with the attack sub-attribute.</summary>
    void SetAttackAttribute(Combatant combatant, int attributeID, int subAttributeID);

    /// <summary>The enemy hits a player-controlled combatant, which defends with the defence sub-attribute.</summary>
    void SetDefenceAttribute(Combatant combatant, int attributeID, int subAttributeID);

    /// <summary>A scan completes the combatant's entry for the current area.</summary>
    void SetComplete(Combatant combatant, bool ignoreNotScanable, bool ignoreNoEntry);
}
