using System.Text;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Status;

/// <summary>
/// The changes of one use of an ability or item on one combatant: its value changes in order, with blocking,
/// cancelling of casts, a sound and status effect casts. Paying use costs applies one with the user as target.
/// </summary>
public class StatusChange : BaseData
{
    public bool cancelCasts;

    /// <summary>The whole change can be blocked by the target's block chance.</summary>
    public bool blockable;

    public PlayAudioCombatant audioSetting = new();

    public ValueChange[] consume = [];

    public bool useAttackEffects;

    public bool useDefenceEffects;

    /// <summary>Cast from the user on the target after the value changes.</summary>
    public StatusEffectCast[] effect = [];

    /// <summary>
    /// Applies the change to the target: the sound, the block test of the whole change, the value changes with
    /// their damage animations, the effects and the death check. A blocked change only counts the block.
    /// </summary>
    public void Use(Combatant user, Combatant target, float damageFactor, float damageMultiplier, ActionResults? results,
        bool isCritical, DamageType? damageType, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        audioSetting.Play(target);
        if (blockable && Halvex.GameSettings is { } settings && settings.CheckRandom(target.Status.GetBlockChance(user)))
        {
            if (results != null)
            {
                results.block++;
            }
            if (damageType is { useBlock: true })
            {
                target.Animations.Play(damageType.blockAnimationTypeID);
            }
            if (!target.Setting.blockFlyingTextsBlocking)
            {
                Halvex.BattleTexts?.ShowBlockFlyingText(string.Empty, target);
            }
            return;
        }
        if (cancelCasts)
        {
            target.Actions.CancelCast();
        }
        for (int i = 0; i < consume.Length; i++)
        {
            if (consume[i] is not { } change || !change.CheckRequirements(user, target))
            {
                continue;
            }
            int before = target.Status[change.statusID]?.GetValue() ?? 0;
            int applied = change.ChangeValue(user, target, damageFactor, damageMultiplier, results, isCritical, damageType, localVariables, selectedData);
            if (damageType != null && ((change.IsSub && applied > 0) || (change.IsAdd && applied < 0) || (change.IsSet && applied < before)))
            {
                if (isCritical && damageType.useCriticalDamage)
                {
                    target.Animations.Play(damageType.criticalDamageAnimationTypeID);
                }
                else if (damageType.useDamage)
                {
                    target.Animations.Play(damageType.damageAnimationTypeID);
                }
            }
        }
        ApplyEffects(user, target);
        target.Status.CheckDeath(user);
    }

    /// <summary>The user's attack effects on the target, the target's defence effects on the user, then the effect casts.</summary>
    public void ApplyEffects(Combatant user, Combatant target)
    {
        if (useAttackEffects)
        {
            user.Status.Effects.UseAttackEffects(target);
        }
        if (useDefenceEffects)
        {
            target.Status.Effects.UseDefenceEffects(user);
        }
        for (int i = 0; i < effect.Length; i++)
        {
            effect[i]?.ChangeEffect(user, target, false, null);
        }
    }

    /// <summary>
    /// Whether the user can pay the consumed values. A random cost is checked at its costliest amount, so that the
    /// charge, which draws its own amount, never takes more than the user has.
    /// </summary>
    public bool CanUse(Combatant user, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        for (int i = 0; i < consume.Length; i++)
        {
            if (consume[i] is not { } change || change.IsSet || !change.Known(user))
            {
                continue;
            }
            int cost = change.valueOrigin == ValueOrigin.Random
                ? Costliest(change, user, localVariables, selectedData)
                : change.GetChange(user, user, 1, 1, localVariables, selectedData);
            long current = user.Status[change.statusID]?.GetValue() ?? 0;
            if ((change.IsAdd && cost < 0 && current < -(long)cost) || (change.IsSub && cost > 0 && current < cost))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The cost texts of the value changes, one after another, through the use-cost display.</summary>
    public string GetCostString(Combatant user, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        var text = new StringBuilder();
        if (Halvex.TextDisplaySettings?.useCostDisplay is { } output)
        {
            for (int i = 0; i < consume.Length; i++)
            {
                if (consume[i] is { } change)
                {
                    output.Add(text, user, change, localVariables, selectedData);
                }
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Adds the smallest and largest change of every value change into the preview's values (a Set as the
    /// difference to what the preview already holds); whether any value change has a smallest and a largest change.
    /// </summary>
    public bool GetChangeInfo(StatusValueChangeInformation info, Combatant user, Combatant target,
        VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        bool any = false;
        for (int i = 0; i < consume.Length; i++)
        {
            if (consume[i] is not { } change || !change.Known(target) || target.Status[change.statusID] is not { } status)
            {
                continue;
            }
            int id = change.statusID;
            int min = change.GetDisplayChangeMin(user, target, 1, 1, localVariables, selectedData);
            int max = change.GetDisplayChangeMax(user, target, 1, 1, localVariables, selectedData);
            if (change.IsSub)
            {
                min = ValueChange.Negated(min);
                max = ValueChange.Negated(max);
            }
            else if (change.IsSet)
            {
                max = int.CreateSaturating((long)max - At(info.maxValue, id));
                min = int.CreateSaturating((long)min - At(info.minValue, id));
            }
            if (id < info.minValue.Length)
            {
                status.AddValuePreview(min, info.minValue, change.ignoreBarrier);
            }
            if (id < info.maxValue.Length)
            {
                status.AddValuePreview(max, info.maxValue, change.ignoreBarrier);
            }
            any |= min != 0 && max != 0;
        }
        return any;
    }

    /// <summary>Reads the current keys; in older data the sound's own keys stood in the status change itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("useSoundType"))
        {
            audioSetting = new PlayAudioCombatant();
            audioSetting.SetData(data);
        }
    }

    private static int Costliest(ValueChange change, Combatant user, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        int min = change.GetDisplayChangeMin(user, user, 1, 1, localVariables, selectedData);
        int max = change.GetDisplayChangeMax(user, user, 1, 1, localVariables, selectedData);
        return change.IsSub ? Math.Max(min, max) : Math.Min(min, max);
    }

    private static int At(int[] values, int id) => id < values.Length ? values[id] : 0;
}
