using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>
/// One combatant's value of one status value definition: a base value, the real current value, a display
/// value that may count toward it, and the current value at the last change notice. Sums saturate at the
/// int limits instead of wrapping.
/// </summary>
public class StatusValue : ISaveData
{
    private readonly IStatusValueOwner owner;
    private readonly StatusValueSetting setting;
    private readonly int realID;
    private int baseValue;
    private int currentValue;
    private int displayValue;
    private int lastCurrentValue;
    private SimpleFader? fader;

    // Barriers may lead back to a value whose loss is being passed on, or whose potential is being
    // summed; such a barrier is skipped, so cyclic data can neither hang nor overflow the stack.
    private bool inBarrierPass;
    private bool inPotentialWalk;

    public StatusValue(int id, StatusValueSetting setting, IStatusValueOwner owner)
    {
        realID = id;
        this.setting = setting;
        this.owner = owner;
    }

    /// <summary>The change notice: (combatant, status value ID, current minus last notified value).</summary>
    public event StatusValueChanged? Changed;

    public int RealID => realID;

    public StatusValueSetting Setting => setting;

    public IStatusValueOwner Owner => owner;

    /// <summary>Always the current value, even while the display counts.</summary>
    public int RealValue => currentValue;

    public bool IsNormal => setting.IsNormal;

    public bool IsConsumable => setting.IsConsumable;

    public bool IsExperience => setting.IsExperience;

    public bool IsBaseLevel => setting.IsBaseLevel;

    public bool IsClassLevel => setting.IsClassLevel;

    public bool IsNoneLevel => setting.IsNoneLevel;

    /// <summary>Whether the value is passing a loss on to its barriers.</summary>
    internal bool InBarrierPass => inBarrierPass;

    public int GetBaseValue() => baseValue;

    public int GetDisplayValue() => displayValue;

    /// <summary>The value in use: the counting display value with <see cref="StatusValueSetting.realValueCount"/>, else the current value.</summary>
    public int GetValue() => setting.realValueCount ? displayValue : currentValue;

    /// <summary>Base, current, last and display value all become the value; a consumable's definition takes over its maximum's bounds.</summary>
    public void InitValue(int value)
    {
        baseValue = value;
        currentValue = value;
        lastCurrentValue = value;
        displayValue = value;
        owner.MarkDeathCheck();
        if (setting.IsConsumable && owner.GetStatusValue(setting.maxStatusID) is { } maximum)
        {
            setting.minValue = maximum.setting.minValue;
            setting.maxValue = maximum.setting.maxValue;
        }
    }

    public void ResetValue(int bonus, bool checkBounds)
    {
        currentValue = int.CreateSaturating((long)baseValue + bonus);
        owner.MarkDeathCheck();
        if (checkBounds)
        {
            CheckBounds(true, false);
        }
    }

    /// <summary>
    /// Limits the base value as a bounds check would, before a reset derives the current value from it: limited
    /// only afterwards, a base saved out of bounds would add its correction to the current value once more at
    /// every load.
    /// </summary>
    internal void LimitBaseValue() => baseValue = Limited(baseValue, GetMinValue(), GetMaxValue());

    public void SetBaseValue(int value)
    {
        baseValue = value;
        MarkReset();
    }

    public void AddBaseValue(int add)
    {
        baseValue = int.CreateSaturating((long)baseValue + add);
        MarkReset();
    }

    public int GetMinValue()
    {
        StatusValue? reached = EndOfMaximumChain();
        return reached == null ? setting.minValue : reached.OwnMinValue(false);
    }

    public int GetMaxValue()
    {
        switch (setting.type)
        {
            case StatusValueType.Consumable:
                return owner.GetStatusValue(setting.maxStatusID)?.GetValue() ?? setting.maxValue;
            case StatusValueType.Experience:
                if (setting.expType == ExperienceType.Level)
                {
                    return owner.GetValueAtLevel(realID, Next(owner.Level));
                }
                if (setting.expType == ExperienceType.ClassLevel)
                {
                    return ClassOrBaseValue(Next(owner.ClassLevel), Next(owner.Level));
                }
                return setting.expNoneMaxType switch
                {
                    NoneExperienceMaxType.MaxValue => setting.maxValue,
                    NoneExperienceMaxType.CurrentLevel => NoneLevelValue(owner.ClassLevel, owner.Level),
                    _ => NoneLevelValue(Next(owner.ClassLevel), Next(owner.Level)),
                };
            default:
                return setting.useOtherMinMax
                    ? owner.GetStatusValue(setting.otherMaxID)?.GetValue() ?? setting.maxValue
                    : setting.maxValue;
        }
    }

    public bool MaxReached() => setting.type switch
    {
        StatusValueType.Consumable => currentValue >= (owner.GetStatusValue(setting.maxStatusID)?.GetValue() ?? setting.maxValue),
        StatusValueType.Normal => currentValue >= GetMaxValue(),
        _ => false,
    };

    public bool IsDead() => setting.IsConsumable && setting.deathOn switch
    {
        StatusValueDeathType.OnMinimum => GetValue() <= GetMinValue(),
        StatusValueDeathType.OnMaximum => GetValue() >= GetMaxValue(),
        _ => false,
    };

    /// <summary>The value in use in percent of the maximum; 0 for a maximum of 0 or less.</summary>
    public float Percent() => PercentOf(GetValue(), GetMaxValue());

    /// <summary>What a barrier of this value can still take: its value above its minimum and its own barriers' potential.</summary>
    public int GetConsumePotential()
    {
        if (!setting.IsConsumable || inPotentialWalk)
        {
            return 0;
        }
        inPotentialWalk = true;
        try
        {
            long potential = (long)GetValue() - GetMinValue();
            if (setting.barrier != null)
            {
                foreach (BarrierStatusValue? barrier in setting.barrier)
                {
                    if (barrier != null && owner.GetStatusValue(barrier.statusID) is { inBarrierPass: false } value)
                    {
                        potential += value.GetConsumePotential();
                    }
                }
            }
            return int.CreateSaturating(potential);
        }
        finally
        {
            inPotentialWalk = false;
        }
    }

    public int GetTypeValue(StatusValueGetValue getType) => getType switch
    {
        StatusValueGetValue.CurrentValue => GetValue(),
        StatusValueGetValue.BaseValue => baseValue,
        StatusValueGetValue.MinValue => GetMinValue(),
        StatusValueGetValue.MaxValue => GetMaxValue(),
        StatusValueGetValue.DisplayValue => displayValue,
        StatusValueGetValue.PreviewValue => GetPreviewValue(false),
        StatusValueGetValue.PreviewMaxValue => GetPreviewMaxValue(),
        StatusValueGetValue.PreviewMinValue => GetPreviewMinValue(),
        _ => 0,
    };

    /// <summary>Checks the chosen value, or with <see cref="ValueSetter.Percent"/> its percent of the maximum, against the check value.</summary>
    public bool CompareTo(StatusValueGetValue getType, int checkValue, ValueCheck comparison, ValueSetter setter)
    {
        int value = GetTypeValue(getType);
        if (setter == ValueSetter.Percent)
        {
            value = WholePercentOf(value, GetMaxValue());
        }
        return ValueHelper.CheckValue(value, checkValue, comparison);
    }

    public void AddValue(int change, bool isCritical, bool checkDeath, bool checkLevelUp, bool ignoreBarrier, bool showFlyingText, bool showConsole) =>
        Change(change, false, 0, isCritical, checkDeath, checkLevelUp, ignoreBarrier, showFlyingText, showConsole);

    public void SetValue(int value, bool isCritical, bool checkDeath, bool checkLevelUp, bool ignoreBarrier, bool showFlyingText, bool showConsole) =>
        Change(int.CreateSaturating((long)value - currentValue), true, value, isCritical, checkDeath, checkLevelUp, ignoreBarrier, showFlyingText, showConsole);

    /// <summary>The one place where the value is limited and its change notices go out, only when it differs from the last notice.</summary>
    public void CheckBounds(bool checkDeath, bool checkLevelUp)
    {
        (int min, int max) = Bounds();
        currentValue = ConsumableLimited(Limited(currentValue, min, max));
        baseValue = Limited(baseValue, min, max);
        owner.MarkDeathCheck();

        if (setting.IsConsumable)
        {
            if (setting.deathOn != StatusValueDeathType.None && checkDeath)
            {
                owner.CheckDeath();
            }
        }
        else if (checkLevelUp && (setting.IsBaseLevel || setting.IsClassLevel))
        {
            owner.CheckLevelUp();
        }

        if (currentValue != lastCurrentValue)
        {
            Changed?.Invoke(owner.Combatant, realID, int.CreateSaturating((long)currentValue - lastCurrentValue));
            UpdateDisplay();
            lastCurrentValue = currentValue;
            owner.FireChanged();
        }
    }

    // Below the max level experience may pass the next threshold until the level-up check spends it.
    private (int Min, int Max) Bounds() => (GetMinValue(), LevelExperienceBelowMaxLevel() ? setting.maxValue : GetMaxValue());

    // A consumable is further held under the value in use of its maximum.
    private int ConsumableLimited(int value) =>
        setting.IsConsumable && owner.GetStatusValue(setting.maxStatusID) is { } maximum && value > maximum.GetValue() ? maximum.GetValue() : value;

    /// <summary>The current value the bounds will leave.</summary>
    private int BoundedCurrent()
    {
        (int min, int max) = Bounds();
        return ConsumableLimited(Limited(currentValue, min, max));
    }

    /// <summary>A counting display never shows a death that the real value has already left.</summary>
    public void RealValueCountDeathSafety()
    {
        if (!setting.IsConsumable || !setting.realValueCount)
        {
            return;
        }
        if (setting.deathOn == StatusValueDeathType.OnMinimum)
        {
            int min = GetMinValue();
            if (displayValue <= min && currentValue > min)
            {
                displayValue = int.CreateSaturating((long)min + 1);
                owner.MarkDeathCheck();
            }
        }
        else if (setting.deathOn == StatusValueDeathType.OnMaximum)
        {
            int max = GetMaxValue();
            if (displayValue >= max && currentValue < max)
            {
                displayValue = int.CreateSaturating((long)max - 1);
                owner.MarkDeathCheck();
            }
        }
    }

    public void UpdateDisplay()
    {
        if (setting.countToValue)
        {
            fader ??= new SimpleFader(setting.countInterpolate, setting.countTime);
            fader.Start(displayValue, currentValue);
        }
        else
        {
            displayValue = currentValue;
            owner.MarkDeathCheck();
        }
    }

    /// <summary>Advances a running count by the seconds.</summary>
    public void Tick(float delta)
    {
        if (fader == null || !fader.Fading)
        {
            return;
        }
        float faded = displayValue;
        fader.Fade(ref faded, delta);
        int next = int.CreateSaturating(MathF.Round(faded, MidpointRounding.ToEven));
        if (next == displayValue)
        {
            return;
        }
        displayValue = next;
        owner.MarkDeathCheck();
        if (setting.realValueCount)
        {
            CheckBounds(true, true);
            Changed?.Invoke(owner.Combatant, realID, 0);
            owner.FireChanged();
        }
        else
        {
            owner.MarkUIChange();
        }
    }

    /// <summary>A combined normal value becomes its formula's result plus the percent bonus, within its bounds; the caller checks bounds afterwards.</summary>
    public void FinalValue(float percentBonus)
    {
        if (!setting.IsNormal || !setting.combined)
        {
            return;
        }
        int result = int.CreateSaturating(FloatValue.CalculateFormula(setting.combinedFormulaID, NewCall()));
        currentValue = WithPercent(result, percentBonus);
        int min = GetMinValue();
        int max = GetMaxValue();
        currentValue = Limited(currentValue, min, max);
        owner.MarkDeathCheck();
        RealValueCountDeathSafety();
        UpdateDisplay();
    }

    /// <summary>The preview's smallest outcome; without a preview the display value (with <paramref name="display"/>) or the current value.</summary>
    public int GetPreviewValue(bool display) =>
        owner.InPreview ? owner.GetPreviewValueMin(realID) : display ? displayValue : currentValue;

    /// <summary>The preview's largest outcome; without a preview as <see cref="GetPreviewValue"/>.</summary>
    public int GetPreviewValueMax(bool display) =>
        owner.InPreview ? owner.GetPreviewValueMax(realID) : display ? displayValue : currentValue;

    public int GetPreviewMinValue()
    {
        StatusValue? reached = EndOfMaximumChain();
        return reached == null ? setting.minValue : reached.OwnMinValue(true);
    }

    public int GetPreviewMaxValue()
    {
        switch (setting.type)
        {
            case StatusValueType.Consumable:
                return owner.GetStatusValue(setting.maxStatusID)?.GetPreviewValue(false) ?? setting.maxValue;
            case StatusValueType.Experience:
                if (setting.expType == ExperienceType.ClassLevel || (setting.expType == ExperienceType.None && setting.expNoneClassDev))
                {
                    return ClassOrBaseValue(Next(owner.ClassLevel), Next(owner.Level));
                }
                return owner.GetValueAtLevel(realID, Next(owner.Level));
            default:
                return setting.useOtherMinMax
                    ? owner.GetStatusValue(setting.otherMaxID)?.GetPreviewValue(false) ?? setting.maxValue
                    : setting.maxValue;
        }
    }

    /// <summary>The preview value in percent of the preview maximum; 0 for a maximum of 0 or less.</summary>
    public float PercentPreview() => PercentOf(GetPreviewValue(false), GetPreviewMaxValue());

    public bool CompareToPreview(int checkValue, ValueCheck comparison, ValueSetter setter)
    {
        int value = GetPreviewValue(false);
        if (setter == ValueSetter.Percent)
        {
            value = WholePercentOf(value, GetPreviewMaxValue());
        }
        return ValueHelper.CheckValue(value, checkValue, comparison);
    }

    /// <summary>Adds the change to this value's entry of the preview values, through barriers and within the preview bounds.</summary>
    public void AddValuePreview(int change, int[] values, bool ignoreBarrier)
    {
        if (!owner.CanChangeStatusValue(realID, change))
        {
            return;
        }
        if (UsesBarriers(change, ignoreBarrier))
        {
            inBarrierPass = true;
            try
            {
                foreach (BarrierStatusValue? barrier in setting.barrier!)
                {
                    barrier?.ConsumePreview(owner, ref change, values);
                }
            }
            finally
            {
                inBarrierPass = false;
            }
        }
        int min = GetPreviewMinValue();
        int max = LevelExperienceBelowMaxLevel() ? setting.maxValue : GetPreviewMaxValue();
        values[realID] = Limited(int.CreateSaturating((long)values[realID] + change), min, max);
    }

    /// <summary>A combined normal value's preview outcome from its formula's preview, while a preview is held.</summary>
    public void FinalPreviewValue(float percentBonus)
    {
        if (!setting.IsNormal || !setting.combined || !owner.InPreview)
        {
            return;
        }
        Formula? formula = Halvex.Formulas?.Get(setting.combinedFormulaID);
        FormulaCall call = NewCall();
        int result = int.CreateSaturating(formula != null ? formula.CalculatePreview(call) : call.result);
        owner.SetPreviewValueMin(realID, WithPercent(result, percentBonus));
    }

    /// <summary>The value's save sub-tree: its ID, base, current and last current value.</summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("realID", realID);
        data.Set("b", baseValue);
        data.Set("c", currentValue);
        data.Set("l", lastCurrentValue);
        return data;
    }

    /// <summary>
    /// Reads the base, current and last value (each kept when missing) and shows the current value.
    /// The saved "realID" is not read: the owner's status places saved values by it, and a value stays
    /// bound to its own definition. Neither bounds nor notices: the owner's reset after loading does those.
    /// </summary>
    public virtual void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("b", ref baseValue);
        data.Get("c", ref currentValue);
        data.Get("l", ref lastCurrentValue);
        displayValue = currentValue;
        owner.MarkDeathCheck();
    }

    private void Change(int change, bool set, int setTo, bool isCritical, bool checkDeath, bool checkLevelUp, bool ignoreBarrier, bool showFlyingText, bool showConsole)
    {
        int asked = change;
        if (!owner.CanChangeStatusValue(realID, change))
        {
            if (showFlyingText)
            {
                setting.ShowBlockFlyingText(owner);
            }
            return;
        }
        if (UsesBarriers(change, ignoreBarrier))
        {
            inBarrierPass = true;
            try
            {
                foreach (BarrierStatusValue? barrier in setting.barrier!)
                {
                    barrier?.Consume(owner, ref change, isCritical, checkDeath, checkLevelUp, showFlyingText, showConsole);
                }
            }
            finally
            {
                inBarrierPass = false;
            }
        }
        int before = currentValue;
        // A value set far from the current one reaches it even when the change itself had to saturate.
        currentValue = set && change == asked ? setTo : int.CreateSaturating((long)currentValue + change);
        owner.MarkDeathCheck();
        RealValueCountDeathSafety();
        // The flying number and the change line tell what the bounds will leave, not what was asked: a Potion at
        // full HP adds nothing, and a heal that adds nothing still reads as a heal.
        int made = int.CreateSaturating((long)BoundedCurrent() - before);
        if (showFlyingText)
        {
            setting.ShowFlyingText(owner, made, isCritical, change > 0);
        }
        if (showConsole)
        {
            PrintConsole(made, change > 0, set);
        }
        CheckBounds(checkDeath, checkLevelUp);
    }

    private void PrintConsole(int change, bool increase, bool set)
    {
        if (Halvex.ConsoleSettings is not { displayStatus: true } console)
        {
            return;
        }
        Combatant combatant = owner.Combatant;
        if (set)
        {
            Print(setting.ownConsoleSet, setting.consoleSet, console.statusSetSV, combatant, currentValue);
        }
        else if (change > 0 || (change == 0 && increase))
        {
            Print(setting.ownConsoleIncrease, setting.consoleIncrease, console.statusIncreaseSV, combatant, change);
        }
        else if (change < 0 || !setting.consoleIgnoreZeroDamage)
        {
            // A decrease is written as a positive number.
            Print(setting.ownConsoleDecrease, setting.consoleDecrease, console.statusDecreaseSV, combatant,
                change == int.MinValue ? int.MaxValue : -change);
        }
    }

    private void Print(bool own, ConsoleTextStatusValue? text, ConsoleTextStatusValue fallback, Combatant combatant, int value)
    {
        // A definition that asks for its own text but has none prints nothing rather than the default.
        if (!own || text != null)
        {
            (own ? text! : fallback).Print(combatant, setting, value);
        }
    }

    private bool UsesBarriers(int change, bool ignoreBarrier) =>
        change < 0 && !ignoreBarrier && setting.IsConsumable && setting.barrier != null;

    private void MarkReset()
    {
        if (setting.IsNormal)
        {
            owner.MarkResetStatus();
        }
    }

    private bool LevelExperienceBelowMaxLevel() =>
        (setting.IsBaseLevel && owner.Level < owner.MaxLevel)
        || (setting.IsClassLevel && owner.ClassLevel < owner.ClassMaxLevel);

    /// <summary>
    /// The value whose minimum a consumable takes: the first value that is not a consumable along the
    /// chain of maximum values. None when the chain leaves the status values or comes round to itself.
    /// </summary>
    private StatusValue? EndOfMaximumChain()
    {
        // Two walkers, one twice as fast: they meet only on a cycle, and nothing is allocated.
        StatusValue? slow = this;
        StatusValue? fast = this;
        while (true)
        {
            for (int i = 0; i < 2; i++)
            {
                if (!fast.setting.IsConsumable)
                {
                    return fast;
                }
                fast = owner.GetStatusValue(fast.setting.maxStatusID);
                if (fast == null)
                {
                    return null;
                }
            }
            slow = owner.GetStatusValue(slow!.setting.maxStatusID);
            if (ReferenceEquals(slow, fast))
            {
                return null;
            }
        }
    }

    // The minimum of a value that is not a consumable.
    private int OwnMinValue(bool preview)
    {
        if (setting.IsClassLevel && !setting.expFromMinimum)
        {
            return ClassOrBaseValue(owner.ClassLevel, owner.Level);
        }
        if (setting.IsBaseLevel && !setting.expFromMinimum)
        {
            return owner.GetValueAtLevel(realID, owner.Level);
        }
        if (setting.IsNormal && setting.useOtherMinMax && owner.GetStatusValue(setting.otherMinID) is { } other)
        {
            return preview ? other.GetPreviewValue(false) : other.GetValue();
        }
        return setting.minValue;
    }

    private int ClassOrBaseValue(int classLevel, int level) =>
        owner.GetClassValueAtLevel(realID, classLevel, out int value) ? value : owner.GetValueAtLevel(realID, level);

    private int NoneLevelValue(int classLevel, int level)
    {
        if (setting.expNoneClassDev && owner.GetClassValueAtLevel(realID, classLevel, out int value))
        {
            return value;
        }
        return owner.GetValueAtLevel(realID, level);
    }

    private FormulaCall NewCall() => new(setting.initialValueCombined, owner.Combatant, owner.Combatant);

    private static int Next(int level) => level == int.MaxValue ? level : level + 1;

    // Bounds that cross (a level experience past the last threshold of its curve) leave the value at its minimum.
    private static int Limited(int value, int min, int max) => value > max ? (max < min ? min : max) : value < min ? min : value;

    private static int WithPercent(int value, float percentBonus) =>
        int.CreateSaturating((long)value + int.CreateSaturating(value * percentBonus / 100f));

    // Computed in double: single precision makes 30 of 60 come out at 49.999996 percent.
    private static float PercentOf(int value, int max) => max > 0 ? (float)(value * 100.0 / max) : 0f;

    private static int WholePercentOf(int value, int max) => max > 0 ? int.CreateSaturating(value * 100.0 / max) : 0;
}
