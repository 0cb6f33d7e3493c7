using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>
/// One condition of an applied status effect: when it changes values, the seconds to its next change over
/// time, the net change it has made (or the value it set) and the fraction of a point left over.
/// </summary>
public class StatusCondition : ISaveData
{
    private readonly StatusConditionSetting setting;
    private float setAfter;
    private int changeDone;
    private float overflow;

    public StatusCondition(StatusConditionSetting setting)
    {
        this.setting = setting;
    }

    public StatusConditionSetting Setting => setting;

    public float SetAfter
    {
        get => setAfter;
        set => setAfter = value;
    }

    public int ChangeDone => changeDone;

    public float Overflow => overflow;

    public bool IsChangeStatus => setting.IsChangeStatus;

    public bool OnApply => setting.setOn == StatusConditionSetOn.Apply;

    public bool OnRemove => setting.setOn == StatusConditionSetOn.Remove;

    public bool OnTurnStart => setting.setOn == StatusConditionSetOn.TurnStart;

    public bool OnTurnEnd => setting.setOn == StatusConditionSetOn.TurnEnd;

    public bool OnTime => setting.setOn == StatusConditionSetOn.Time;

    /// <summary>
    /// The whole points of the next change: the amount (a value, or a percent of the target's maximum for a
    /// consumable and of its value in use otherwise), scaled by attack attributes when asked, plus the fraction
    /// kept from before with <see cref="StatusConditionSetting.keepOverflow"/>, cut toward zero.
    /// </summary>
    public int GetChange(Combatant user, Combatant target)
    {
        if (!setting.keepOverflow)
        {
            overflow = 0;
        }
        float change = setting.value.GetValue(user, target);
        if (setting.setter == ValueSetter.Percent)
        {
            StatusValue? status = target.Status[setting.statusID];
            int from = status == null ? 0 : status.IsConsumable ? status.GetMaxValue() : status.GetValue();
            change = from * change / 100;
        }
        if (setting.useAttributeChanges && setting.attributeChanges != null)
        {
            setting.attributeChanges.GetChange(ref change, user, target);
        }
        overflow += change;
        float whole = MathF.Truncate(overflow);
        overflow -= whole;
        return int.CreateSaturating(whole);
    }

    /// <summary>Performs one change on the target's status value, recording it for later resets.</summary>
    public void SetChange(Combatant user, Combatant target)
    {
        if (OnTime && setting.setEvery != null)
        {
            setAfter = setting.setEvery.GetValue(user, target);
        }
        if (KnownValue(target) is not { } status)
        {
            return;
        }
        int change = GetChange(user, target);
        switch (setting.simpleOperator)
        {
            case SimpleOperator.Add:
                status.AddValue(change, isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: setting.ignoreBarrier, showFlyingText: setting.showText, showConsole: setting.showConsole);
                changeDone = int.CreateSaturating((long)changeDone + change);
                if (change < 0)
                {
                    PlayDamageAnimation(target);
                }
                break;
            case SimpleOperator.Sub:
                status.AddValue(ValueChange.Negated(change), isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: setting.ignoreBarrier, showFlyingText: setting.showText, showConsole: setting.showConsole);
                changeDone = int.CreateSaturating((long)changeDone - change);
                if (change > 0)
                {
                    PlayDamageAnimation(target);
                }
                break;
            case SimpleOperator.Set:
                int before = status.GetValue();
                status.SetValue(change, isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: setting.ignoreBarrier, showFlyingText: setting.showText, showConsole: setting.showConsole);
                changeDone = change;
                if (change < before)
                {
                    PlayDamageAnimation(target);
                }
                break;
        }
    }

    /// <summary>The target plays the damage type's damage animation when the condition animates damage.</summary>
    public void PlayDamageAnimation(Combatant target)
    {
        if (setting.animateDamage && Halvex.DamageTypes?.Get(setting.damageTypeID) is { useDamage: true } damageType)
        {
            target.Animations.Play(damageType.damageAnimationTypeID);
        }
    }

    /// <summary>
    /// After a status reset recomputed a normal or experience value, its change is made again (a set value set
    /// again), silently and unchecked; a consumable keeps its current value through resets.
    /// </summary>
    public void ResetChange(Combatant target)
    {
        if (!IsChangeStatus || target.Status[setting.statusID] is not { IsConsumable: false } status)
        {
            return;
        }
        if (setting.simpleOperator == SimpleOperator.Set)
        {
            status.SetValue(changeDone, isCritical: false, checkDeath: false, checkLevelUp: false,
                ignoreBarrier: false, showFlyingText: false, showConsole: false);
        }
        else
        {
            status.AddValue(changeDone, isCritical: false, checkDeath: false, checkLevelUp: false,
                ignoreBarrier: false, showFlyingText: false, showConsole: false);
        }
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("setAfter", setAfter);
        data.Set("changeDone", changeDone);
        data.Set("overflow", overflow);
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("setAfter", ref setAfter);
        data.Get("changeDone", ref changeDone);
        data.Get("overflow", ref overflow);
    }

    private StatusValue? KnownValue(Combatant target)
    {
        StatusValue? status = target.Status[setting.statusID];
        if (status == null)
        {
            setting.WarnUnknownStatusValue(target.Status.Count);
        }
        return status;
    }
}
