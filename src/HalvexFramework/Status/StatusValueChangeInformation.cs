namespace HalvexFramework.Status;

/// <summary>Per status value the smallest and largest change, or in a preview the smallest and largest value.</summary>
public class StatusValueChangeInformation
{
    public int[] minValue;
    public int[] maxValue;

    public StatusValueChangeInformation()
    {
        int count = Halvex.StatusValues?.Count ?? 0;
        minValue = new int[count];
        maxValue = new int[count];
    }

    /// <summary>Every change back to 0; the arrays are kept while the number of status values stays.</summary>
    public void Reset()
    {
        int count = Halvex.StatusValues?.Count ?? 0;
        if (minValue.Length != count || maxValue.Length != count)
        {
            minValue = new int[count];
            maxValue = new int[count];
            return;
        }
        Array.Clear(minValue);
        Array.Clear(maxValue);
    }

    /// <summary>Orders each pair so that the maximum holds the change of the larger magnitude.</summary>
    public void CheckValues()
    {
        for (int i = 0; i < minValue.Length && i < maxValue.Length; i++)
        {
            if (Magnitude(maxValue[i]) < Magnitude(minValue[i]))
            {
                (minValue[i], maxValue[i]) = (maxValue[i], minValue[i]);
            }
        }
    }

    public bool HasChanges() => Array.Exists(minValue, v => v != 0) || Array.Exists(maxValue, v => v != 0);

    /// <summary>The combatant's value with the smallest change, within the value's bounds.</summary>
    public int GetValueMin(IStatusValueOwner combatant, int index) => Outcome(combatant, index, minValue);

    public int GetValueMax(IStatusValueOwner combatant, int index) => Outcome(combatant, index, maxValue);

    private static int Outcome(IStatusValueOwner combatant, int index, int[] changes)
    {
        if (combatant.GetStatusValue(index) is not { } value || index >= changes.Length)
        {
            return 0;
        }
        long outcome = (long)value.GetValue() + changes[index];
        int min = value.GetMinValue();
        int max = value.GetMaxValue();
        return outcome < min ? min : outcome > max ? max : (int)outcome;
    }

    private static long Magnitude(int value) => Math.Abs((long)value);
}
