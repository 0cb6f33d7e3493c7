using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>
/// One change of one status value of a target: an amount from a constant, another value, a formula or a random
/// range, passed through attributes, change modifiers, defending and the factors, then added, subtracted or set.
/// Damage is Sub with a positive amount or Add with a negative one.
/// </summary>
public class ValueChange : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;

    public bool ignoreBarrier;

    public bool ignoreStatusChangeModifier;

    public bool showFlyingText = true;

    public bool showConsole = true;

    public SimpleOperator simpleOperator = SimpleOperator.Add;

    public ValueOrigin valueOrigin = ValueOrigin.Value;

    public int value;

    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int valID;

    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int formulaID;

    public float initialValue;

    public bool formulaMinMaxDisplay;

    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int minFormulaID;

    public float minInitialValue;

    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int maxFormulaID;

    public float maxInitialValue;

    /// <summary>The lowest random amount, included.</summary>
    public int randomMin;

    /// <summary>The random bound, excluded.</summary>
    public int randomMax;

    public float efficiency = 1;

    public ValueSetter changeIn = ValueSetter.Value;

    public bool cancelCasts;

    public bool blockable;

    public bool ignoreDefend;

    public bool useAbsorbEffect;

    public bool absorb;

    public bool absorbPositive;

    public float absorbePercent;

    public bool useAttributeChanges;

    public StatusValueAttributeChange? attributeChanges;

    public RequirementTargetType requirementType = RequirementTargetType.None;

    public SimpleCombatantRequirement? requirement;

    private bool warned;

    public bool IsAdd => simpleOperator == SimpleOperator.Add;

    public bool IsSub => simpleOperator == SimpleOperator.Sub;

    public bool IsSet => simpleOperator == SimpleOperator.Set;

    /// <summary>Random with more than one amount to draw, or a formula with its own smallest and largest display.</summary>
    public bool HasRandomDisplay =>
        (valueOrigin == ValueOrigin.Random && randomMax != randomMin + 1)
        || (valueOrigin == ValueOrigin.Formula && formulaMinMaxDisplay);

    /// <summary>Whether the requirement holds for the user or the target, as the requirement type says; without a requirement it holds.</summary>
    public bool CheckRequirements(Combatant user, Combatant target) => requirementType switch
    {
        RequirementTargetType.User => requirement?.Check(user) ?? true,
        RequirementTargetType.Target => requirement?.Check(target) ?? true,
        _ => true,
    };

    /// <summary>The amount as it will be applied, before the operator's sign; 0 for a status value the project does not have.</summary>
    public int GetChange(Combatant user, Combatant target, float damageFactor, float damageMultiplier,
        VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        float amount = valueOrigin switch
        {
            ValueOrigin.Value => value,
            ValueOrigin.Status => target.Status[valID]?.GetValue() ?? 0,
            ValueOrigin.Formula => Calculate(formulaID, initialValue, user, target, localVariables, selectedData),
            ValueOrigin.Random => EngineWrapper.Range(randomMin, randomMax),
            _ => 0,
        };
        return Finish(amount, user, target, damageFactor, damageMultiplier);
    }

    /// <summary>The smallest amount, for previews and cost texts: the smallest random amount or the display formula of the smallest change.</summary>
    public int GetDisplayChangeMin(Combatant user, Combatant target, float damageFactor, float damageMultiplier,
        VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        GetDisplayChange(true, user, target, damageFactor, damageMultiplier, localVariables, selectedData);

    public int GetDisplayChangeMax(Combatant user, Combatant target, float damageFactor, float damageMultiplier,
        VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        GetDisplayChange(false, user, target, damageFactor, damageMultiplier, localVariables, selectedData);

    /// <summary>
    /// The modifier chain in its fixed order: attributes on damage to a consumable, the target's change modifiers,
    /// defending, then efficiency and the two factors.
    /// </summary>
    public float GetModifiedChange(float change, Combatant user, Combatant target, float damageFactor, float damageMultiplier)
    {
        StatusValue? status = target.Status[statusID];
        if (useAttributeChanges && attributeChanges != null && status is { IsConsumable: true } && IsDamage(change))
        {
            attributeChanges.GetChange(ref change, user, target);
        }
        if (!ignoreStatusChangeModifier && !IsSet && change != 0)
        {
            // A rising value takes the positive modifier, a falling one the negative.
            bool rises = IsAdd == change > 0;
            float modifier = rises ? target.Status.GetPositiveChangeModifier(statusID) : target.Status.GetNegativeChangeModifier(statusID);
            change *= modifier / 100;
        }
        if (!ignoreDefend && target.Battle.Defending && IsDamage(change) && Halvex.BattleSettings is { } battle)
        {
            change *= battle.defendRate.GetValue(user, target) / 100;
        }
        return change * efficiency * damageFactor * damageMultiplier;
    }

    /// <summary>
    /// Applies the change to the target and returns the amount applied before the operator's sign; 0 when it was
    /// blocked or names a status value the project does not have (skipped, with one warning).
    /// </summary>
    public int ChangeValue(Combatant user, Combatant target, float damageFactor, float damageMultiplier, ActionResults? results,
        bool isCritical, DamageType? damageType, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        if (!Known(target) || target.Status[statusID] is not { } status)
        {
            return 0;
        }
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
            if (showFlyingText)
            {
                status.Setting.ShowBlockFlyingText(target.Status);
            }
            return 0;
        }
        if (results != null)
        {
            if (isCritical)
            {
                results.critical++;
            }
            else
            {
                results.hit++;
            }
        }

        int change = GetChange(user, target, damageFactor, damageMultiplier, localVariables, selectedData);
        int before = status.GetValue();
        bool normal = status.IsNormal;
        switch (simpleOperator)
        {
            case SimpleOperator.Set:
                if (normal)
                {
                    status.SetBaseValue(change);
                }
                status.SetValue(change, isCritical, false, false, ignoreBarrier, showFlyingText, showConsole);
                break;
            case SimpleOperator.Sub:
                if (normal)
                {
                    status.AddBaseValue(Negated(change));
                }
                status.AddValue(Negated(change), isCritical, false, false, ignoreBarrier, showFlyingText, showConsole);
                break;
            default:
                if (normal)
                {
                    status.AddBaseValue(change);
                }
                status.AddValue(change, isCritical, false, false, ignoreBarrier, showFlyingText, showConsole);
                break;
        }
        target.Status.MarkStatusBoundsCheck();

        // Also a loss that the target's effects or barriers turned into no change at all provokes the target.
        if (status.IsConsumable && status.GetValue() <= before)
        {
            target.CheckAggressive(AggressionType.OnDamage, user);
            target.Battle.SetAttackedBy(user, true);
        }
        if (cancelCasts)
        {
            target.Actions.CancelCast();
        }
        Absorb(user, change, before, isCritical);
        return change;
    }

    /// <summary>Reads the current keys, then the keys of older data: attributes kept in the change itself, and the old name of the flying-text flag.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("useEffectAttributes"))
        {
            useAttributeChanges = true;
            attributeChanges = new StatusValueAttributeChange();
            attributeChanges.SetData(data);
        }
        if (data.Contains<bool>("showNotification"))
        {
            data.Get("showNotification", ref showFlyingText);
        }
    }

    internal static int Negated(int value) => value == int.MinValue ? int.MaxValue : -value;

    /// <summary>Whether the status value and, for a Status origin, the value read exist; one warning for the record when not.</summary>
    internal bool Known(Combatant target)
    {
        int count = target.Status.Count;
        if (statusID < 0 || statusID >= count)
        {
            IndexWarning.Outside(ref warned, "Value change", "statusID", statusID, "statusValues", count, "skipped");
            return false;
        }
        if (valueOrigin == ValueOrigin.Status && (valID < 0 || valID >= count))
        {
            IndexWarning.Outside(ref warned, "Value change", "valID", valID, "statusValues", count, "skipped");
            return false;
        }
        return true;
    }

    private bool IsDamage(float change) => (IsAdd && change < 0) || (IsSub && change > 0);

    // The user takes its share of what the target lost: damage heals the user, a recovery of the target costs it.
    private void Absorb(Combatant user, int change, int before, bool isCritical)
    {
        int loss = simpleOperator switch
        {
            SimpleOperator.Sub => change,
            SimpleOperator.Set => int.CreateSaturating((long)before - change),
            _ => Negated(change),
        };
        if (loss == 0)
        {
            return;
        }
        float percent;
        if (useAbsorbEffect)
        {
            percent = user.Status.Effects.GetAbsorb(statusID, loss);
            if (percent == 0)
            {
                return;
            }
        }
        else
        {
            if (!absorb || (absorbPositive && loss < 1))
            {
                return;
            }
            percent = absorbePercent;
        }
        int amount = int.CreateSaturating(Math.Truncate((double)loss * percent / 100));
        user.Status[statusID]?.AddValue(amount, isCritical, true, false, ignoreBarrier, showFlyingText, showConsole);
    }

    private int GetDisplayChange(bool min, Combatant user, Combatant target, float damageFactor, float damageMultiplier,
        VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        float amount;
        switch (valueOrigin)
        {
            case ValueOrigin.Value:
                amount = value;
                break;
            case ValueOrigin.Status:
                amount = target.Status[valID]?.GetValue() ?? 0;
                break;
            case ValueOrigin.Formula:
                amount = !formulaMinMaxDisplay
                    ? Calculate(formulaID, initialValue, user, target, localVariables, selectedData)
                    : min
                        ? Calculate(minFormulaID, minInitialValue, user, target, localVariables, selectedData)
                        : Calculate(maxFormulaID, maxInitialValue, user, target, localVariables, selectedData);
                break;
            case ValueOrigin.Random:
                // An empty range draws its lowest amount, so that is what both ends show.
                amount = min ? randomMin : Math.Max(randomMin, randomMax - 1);
                break;
            default:
                amount = 0;
                break;
        }
        return Finish(amount, user, target, damageFactor, damageMultiplier);
    }

    private int Finish(float amount, Combatant user, Combatant target, float damageFactor, float damageMultiplier)
    {
        if (changeIn == ValueSetter.Percent)
        {
            amount = MathF.Truncate(amount / 100 * (target.Status[statusID]?.GetMaxValue() ?? 0));
        }
        return int.CreateSaturating(MathF.Truncate(GetModifiedChange(amount, user, target, damageFactor, damageMultiplier)));
    }

    private static float Calculate(int formulaID, float initialValue, Combatant user, Combatant target,
        VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        var call = FormulaCall.Rent(initialValue, user, target, localVariables, selectedData);
        try
        {
            return FloatValue.CalculateFormula(formulaID, call);
        }
        finally
        {
            FormulaCall.Return(call);
        }
    }
}
