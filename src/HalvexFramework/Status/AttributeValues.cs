using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// A combatant's values of one attribute, one per sub-attribute: the base (start value and permanent changes),
/// the current value (base and bonuses, within the bounds) and the current value at the last notice.
/// </summary>
public abstract class AttributeValues : ISaveData
{
    protected readonly Combatant owner;
    protected int realID = -1;
    protected float[] baseValue = [];
    protected float[] currentValue = [];
    protected float[] lastCurrentValue = [];
    protected float minValue = -500;
    protected float maxValue = 500;

    protected AttributeValues(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>(combatant, attribute index, sub-attribute index, change since the last notice).</summary>
    public event AttributeChanged? Changed;

    public int RealID => realID;

    public int Count => currentValue.Length;

    public float GetMinValue() => minValue;

    public float GetMaxValue() => maxValue;

    /// <summary>The current value of the sub-attribute; 0 outside the sub-attributes.</summary>
    public float GetValue(int index) => InRange(index) ? currentValue[index] : 0;

    public float[] GetValues() => currentValue;

    public float GetBaseValue(int index) => InRange(index) ? baseValue[index] : 0;

    public float[] GetBaseValues() => baseValue;

    public float GetTypeValue(int index, AttributeGetValue kind) => kind switch
    {
        AttributeGetValue.CurrentValue => GetValue(index),
        AttributeGetValue.BaseValue => GetBaseValue(index),
        AttributeGetValue.MinValue => minValue,
        AttributeGetValue.MaxValue => maxValue,
        AttributeGetValue.StartValue => GetStartValue(index),
        AttributeGetValue.PreviewValue => GetPreviewValue(index),
        _ => 0,
    };

    public void SetValue(int index, float value)
    {
        if (InRange(index))
        {
            currentValue[index] = Limited(value);
            Notify(index);
        }
    }

    public void AddValue(int index, float amount)
    {
        if (InRange(index))
        {
            currentValue[index] = Limited(currentValue[index] + amount);
            Notify(index);
        }
    }

    /// <summary>Sets the base; the current value follows at the next recalculation.</summary>
    public void SetBaseValue(int index, float value)
    {
        if (InRange(index))
        {
            baseValue[index] = Limited(value);
            Notify(index);
        }
    }

    public void AddBaseValue(int index, float amount)
    {
        if (InRange(index))
        {
            baseValue[index] = Limited(baseValue[index] + amount);
            Notify(index);
        }
    }

    /// <summary>Current = base + bonus within the bounds; without a bonus a copy of the base. No notice.</summary>
    public void ResetValues(float[]? bonus)
    {
        for (int i = 0; i < currentValue.Length; i++)
        {
            if (bonus == null)
            {
                currentValue[i] = baseValue[i];
            }
            else
            {
                currentValue[i] = Limited(baseValue[i] + (i < bonus.Length ? bonus[i] : 0));
            }
        }
    }

    /// <summary>Tells the listeners and the combatant of a change since the last notice.</summary>
    public void Notify(int index)
    {
        if (!InRange(index) || currentValue[index] == lastCurrentValue[index])
        {
            return;
        }
        Changed?.Invoke(owner, realID, index, currentValue[index] - lastCurrentValue[index]);
        owner.FireChanged();
        lastCurrentValue[index] = currentValue[index];
    }

    /// <summary>Brings the arrays to the length, keeping what fits; new entries start at their start value.</summary>
    public void CheckLength(int length)
    {
        if (baseValue.Length == length && currentValue.Length == length && lastCurrentValue.Length == length)
        {
            return;
        }
        float[] newBase = new float[length];
        float[] newCurrent = new float[length];
        float[] newLast = new float[length];
        for (int i = 0; i < length; i++)
        {
            if (i < baseValue.Length)
            {
                newBase[i] = baseValue[i];
                newCurrent[i] = i < currentValue.Length ? currentValue[i] : baseValue[i];
                newLast[i] = i < lastCurrentValue.Length ? lastCurrentValue[i] : newCurrent[i];
            }
            else
            {
                newBase[i] = newCurrent[i] = newLast[i] = GetStartValue(i);
            }
        }
        baseValue = newBase;
        currentValue = newCurrent;
        lastCurrentValue = newLast;
    }

    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("b", baseValue);
        data.Set("c", currentValue);
        data.Set("l", lastCurrentValue);
        return data;
    }

    /// <summary>
    /// Reads the saved arrays. A base of another length is a save from before the definition gained or lost
    /// sub-attributes; current or last values that do not fit the base, or any value that is no finite number, are
    /// damage: a warning names the key and the values are taken from the base (the base from the values it had).
    /// </summary>
    public virtual void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        if (!data.Get("b", out float[] savedBase))
        {
            // Nothing of this attribute was saved: it starts over.
            baseValue = currentValue = lastCurrentValue = [];
            CheckLength(DefinedCount);
            return;
        }
        if (!AllFinite(savedBase))
        {
            Warn("b", "holds a value that is no finite number", "the values it had are kept");
            savedBase = baseValue;
        }
        float[] savedCurrent = Read(data, "c", savedBase, "the base values");
        float[] savedLast = Read(data, "l", savedCurrent, "the current values");
        baseValue = savedBase;
        currentValue = savedCurrent;
        lastCurrentValue = savedLast;
        CheckLength(DefinedCount);
    }

    /// <summary>The preview's value when the combatant holds a preview, else the current value.</summary>
    public float GetPreviewValue(int index) =>
        PreviewBonuses() is { } bonus && index >= 0 && index < bonus.Length ? bonus[index] : GetValue(index);

    public float[] GetPreviewValues() => PreviewBonuses() ?? currentValue;

    /// <summary>The start value without the creation factor: the definition's override, the class's, else the sub-attribute's own.</summary>
    public abstract float GetStartValue(int index);

    /// <summary>The combatant's own start value of the sub-attribute when it has one for this attribute, else its class's, else <paramref name="own"/>.</summary>
    protected float StartValue<T>(int index, float own, T?[]? combatantStarts, T?[]? classStarts)
        where T : AttributeStartValue
    {
        if (AttributeStartValue.Find(combatantStarts, realID) is { } start)
        {
            return start.Get(index, own);
        }
        if (AttributeStartValue.Find(classStarts, realID) is { } classStart)
        {
            return classStart.Get(index, own);
        }
        return own;
    }

    /// <summary>How many sub-attributes the attribute's definition has.</summary>
    protected abstract int DefinedCount { get; }

    /// <summary>The entries of this kind of attribute in a preview.</summary>
    protected abstract AttributeChange[] PreviewChanges(StatusPreview preview);

    private float[]? PreviewBonuses() =>
        owner.Status.Preview is { } preview && PreviewChanges(preview) is { } changes && realID >= 0 && realID < changes.Length
            ? changes[realID].bonus
            : null;

    /// <summary>The key of this kind of attribute in a combatant's status save.</summary>
    protected abstract string SaveKey { get; }

    // A saved array that must match another one: absent, it is a copy of that one; damaged, too, with a warning.
    private float[] Read(DataObject data, string key, float[] match, string source)
    {
        if (!data.Get(key, out float[] values))
        {
            return (float[])match.Clone();
        }
        if (values.Length != match.Length)
        {
            Warn(key, "holds " + values.Length.ToString(CultureInfo.InvariantCulture) + " values for "
                + match.Length.ToString(CultureInfo.InvariantCulture), "they are taken from " + source);
            return (float[])match.Clone();
        }
        if (!AllFinite(values))
        {
            Warn(key, "holds a value that is no finite number", "they are taken from " + source);
            return (float[])match.Clone();
        }
        return values;
    }

    private void Warn(string key, string fault, string outcome) =>
        Log.Warning("Save game: \"" + SaveKey + "\" " + realID.ToString(CultureInfo.InvariantCulture) + " of \"" + owner.GetName()
            + "\": \"" + key + "\" " + fault + "; " + outcome + ".");

    private static bool AllFinite(float[] values)
    {
        foreach (float value in values)
        {
            if (!float.IsFinite(value))
            {
                return false;
            }
        }
        return true;
    }

    protected void Create(int count, float factor)
    {
        baseValue = new float[count];
        currentValue = new float[count];
        lastCurrentValue = new float[count];
        for (int i = 0; i < count; i++)
        {
            baseValue[i] = currentValue[i] = lastCurrentValue[i] = GetStartValue(i) * factor;
        }
    }

    protected bool InRange(int index) => index >= 0 && index < currentValue.Length && index < baseValue.Length && index < lastCurrentValue.Length;

    private float Limited(float value) => value < minValue ? minValue : value > maxValue ? maxValue : value;
}
