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

    /// <summary>The reward goes to the receiver's group (or its battle members), in full to each or split evenly.</summary>
    public bool wholeGroup;
    public bool onlyBattleGroup;
    public bool split;

    /// <summary>Whether the reward is given: without a chance always, else when the game's random check passes.</summary>
    public bool CheckChance(Combatant combatant) =>
        !useChance || (chance != null && Halvex.GameSettings?.CheckRandom(chance.GetValue(combatant, combatant)) == true);

    /// <summary>The amount for the combatant as user and target, truncated toward zero; beyond the int range it saturates.</summary>
    public int GetValue(Combatant combatant) => int.CreateSaturating(rewardValue.GetValue(combatant, combatant));

    /// <summary>The receiver's status value takes this kind of reward.</summary>
    protected abstract bool Takes(StatusValue value);

    /// <summary>Adds the amount to the receiver's status value.</summary>
    protected abstract void Add(StatusValue value, int amount);

    /// <summary>Gives the reward after its chance: to the combatant, or to each receiver of its group in full or as an even share.</summary>
    protected void Give(Combatant combatant)
    {
        if (!CheckChance(combatant) || combatant.Status[statusID] is not { } own || !Takes(own))
        {
            return;
        }
        if (!wholeGroup)
        {
            Add(own, GetValue(combatant));
            return;
        }
        List<Combatant> receivers = onlyBattleGroup ? combatant.Group.GetBattle() : combatant.Group.GetGroup();
        if (receivers.Count == 0)
        {
            return;
        }
        int share = split ? int.CreateSaturating(rewardValue.GetValue(combatant, combatant) / receivers.Count) : 0;
        // A level-up may change the lists' members' values, never the lists themselves.
        for (int i = 0; i < receivers.Count; i++)
        {
            Combatant receiver = receivers[i];
            if (receiver.Status[statusID] is { } value)
            {
                Add(value, split ? share : GetValue(receiver));
            }
        }
    }
}
