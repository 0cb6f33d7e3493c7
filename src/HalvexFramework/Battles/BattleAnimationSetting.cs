using HalvexFramework.Combatants;
using HalvexFramework.Events;

namespace HalvexFramework.Battles;

/// <summary>Whether an action plays battle events, and the entries that name them, used in order.</summary>
public class BattleAnimationSetting : BaseData
{
    public bool animate;

    /// <summary>None until the data sets it.</summary>
    public BattleAnimation[]? animation;

    /// <summary>Appends the events of the entries for the user, in entry order; nothing while the setting is off.</summary>
    public void GetBattleAnimation(Combatant combatant, ref List<BattleEvent> list)
    {
        if (!animate || animation == null)
        {
            return;
        }
        foreach (BattleAnimation? entry in animation)
        {
            entry?.GetEvent(combatant, ref list);
        }
    }

    /// <summary>
    /// Reads the older layout, where the flag stood under <paramref name="animateName"/> and the entries under
    /// <paramref name="animationName"/> in the owning record. Without entries the setting is switched off.
    /// </summary>
    public void UpgradeSetting(DataObject data, string animateName, string animationName)
    {
        data.Get(animateName, ref animate);
        if (!animate)
        {
            return;
        }

        DataObject?[]? entries = data.GetFileArray(animationName);
        if (entries == null)
        {
            animate = false;
            return;
        }

        animation = new BattleAnimation[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            animation[i] = new BattleAnimation();
            if (entries[i] is { } entry)
            {
                animation[i].SetData(entry);
            }
        }
    }
}
