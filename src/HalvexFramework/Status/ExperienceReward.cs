using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Status;

/// <summary>An experience reward for defeating a combatant.</summary>
public class ExperienceReward : StatusValueReward
{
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

    /// <summary>Adds the experience to the receivers, with level-ups, flying and console texts.</summary>
    public void AddExperience(Combatant combatant) => Give(combatant);

    protected override bool Takes(StatusValue value) => value.IsExperience;

    protected override void Add(StatusValue value, int amount) => value.AddValue(amount, isCritical: false, checkDeath: false, checkLevelUp: true,
        ignoreBarrier: true, showFlyingText: true, showConsole: true);
}
