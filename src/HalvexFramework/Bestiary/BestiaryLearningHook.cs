/*
 * Forwards each call to the bestiary of the current game, looked up anew every time, so the hook
 * keeps no state.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Bestiary;

/// <summary>What attacks and scans teach goes to the game's bestiary.</summary>
internal sealed class BestiaryLearningHook : IBestiaryLearning
{
    public void SetAttackAttribute(Combatant combatant, int attributeID, int subAttributeID) =>
        Halvex.Game.Bestiary.SetAttackAttribute(combatant, attributeID, subAttributeID);

    public void SetDefenceAttribute(Combatant combatant, int attributeID, int subAttributeID) =>
        Halvex.Game.Bestiary.SetDefenceAttribute(combatant, attributeID, subAttributeID);

    /// <summary>
    /// Only the area the game is in at the time of the call is passed, as a one-element array.
    /// </summary>
    public void SetComplete(Combatant combatant, bool ignoreNotScanable, bool ignoreNoEntry) =>
        Halvex.Game.Bestiary.SetComplete(combatant, [Halvex.Game.AreaID], ignoreNotScanable, ignoreNoEntry);
}
