using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Status;

/// <summary>An experience reward for defeating a combatant. The fields the battle's gains read are its own; the rest of the record is written back as it was read.</summary>
public class ExperienceReward : BaseRetainedData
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

    /// <summary>Reads the fields; an older "reward" becomes the constant amount.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("reward"))
        {
            int reward = 0;
            data.Get("reward", ref reward);
            rewardValue = new FloatValue(reward);
        }
    }
}
