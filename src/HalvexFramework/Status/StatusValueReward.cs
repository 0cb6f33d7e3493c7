using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Status;

/// <summary>
/// A status value reward for defeating a combatant, the shared shape of experience and normal status value rewards.
/// The fields the battle's gains read are its own; the rest of the record is written back as it was read.
/// </summary>
public abstract class StatusValueReward : BaseRetainedData
{
    public int statusID;

    public FloatValue rewardValue = new(0);

    public bool useChance;

    public FloatValue? chance;

    /// <summary>Whether the reward is given: without a chance always, else when the game's random check passes.</summary>
    public bool CheckChance(Combatant combatant) =>
        !useChance || (chance != null && Halvex.GameSettings?.CheckRandom(chance.GetValue(combatant, combatant)) == true);

    /// <summary>The amount for the combatant as user and target, truncated toward zero.</summary>
    public int GetValue(Combatant combatant) => (int)rewardValue.GetValue(combatant, combatant);
}
