using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusValueSetting"/> entries, "statusValues"; an entry's index is its status value ID.</summary>
public class StatusValuesSettings : LanguageDataListSettings<StatusValueSetting>
{
    public StatusValuesSettings(HalvexProjectAsset project)
    {
        data = [new StatusValueSetting("Default Value")];
        Load(project);
        WarnReferences();
    }

    public override string FILENAME => "statusValues";

    protected override string EntryWord => "StatusValue";

    /// <summary>Appends a copy of the entry that drives no level, so that no two values drive the same one.</summary>
    public override int Copy(int index)
    {
        StatusValueSetting? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.expType = ExperienceType.None;
        }
        return SettingsList.Add(this, ref data, copy ?? CreateEntry());
    }

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public StatusValueSetting? GetCopy(int index)
    {
        StatusValueSetting? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    /// <summary>The ID of the first consumable status value; -1 when there is none.</summary>
    public int GetFirstConsumable()
    {
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i]?.IsConsumable == true)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>A new run-time value of the definition for the owner, all numbers 0; none for an index outside the list.</summary>
    public StatusValue? Create(int index, IStatusValueOwner owner) =>
        index >= 0 && index < data.Length && data[index] is { } setting ? new StatusValue(index, setting, owner) : null;

    /// <summary>Data upkeep when status value <paramref name="index"/> changed its kind: no consumable keeps it as a barrier, whatever the new kind.</summary>
    public void SetStatusValueType(int index, StatusValueType newType)
    {
        foreach (StatusValueSetting? setting in data)
        {
            if (setting is { IsConsumable: true, barrier: { } barriers })
            {
                setting.barrier = Array.FindAll(barriers, barrier => barrier == null || barrier.statusID != index);
            }
        }
    }

    protected override StatusValueSetting CreateEntry() => new("New");

    // IDs outside the list and chains that come round are reported once here; at run time an outside
    // bound falls back to the definition's own minValue and maxValue, and an outside barrier is skipped.
    private void WarnReferences()
    {
        for (int i = 0; i < data.Length; i++)
        {
            StatusValueSetting? setting = data[i];
            if (setting == null)
            {
                continue;
            }
            if (setting.IsNormal && setting.useOtherMinMax)
            {
                WarnOutside(i, "\"otherMinID\"", setting.otherMinID, "its minimum is its own \"minValue\"");
                WarnOutside(i, "\"otherMaxID\"", setting.otherMaxID, "its maximum is its own \"maxValue\"");
            }
            if (!setting.IsConsumable)
            {
                continue;
            }
            if (WarnOutside(i, "\"maxStatusID\"", setting.maxStatusID, "its bounds are its own \"minValue\" and \"maxValue\"")
                && MaximumChainComesRound(i))
            {
                Log.Warning(Entry(i) + ": its \"maxStatusID\" chain of consumables comes round to itself; its minimum is its own \"minValue\".");
            }
            BarrierStatusValue?[] barriers = setting.barrier ?? [];
            for (int b = 0; b < barriers.Length; b++)
            {
                if (barriers[b] is { } barrier)
                {
                    WarnOutside(i, "\"barrier\" " + b.ToString(CultureInfo.InvariantCulture) + " \"statusID\"", barrier.statusID, "the barrier is skipped");
                }
            }
            if (BarriersLeadBack(i))
            {
                Log.Warning(Entry(i) + ": its barriers lead back to it; a barrier that comes round to a value already passing on its loss is skipped.");
            }
        }
    }

    private bool WarnOutside(int entry, string key, int id, string outcome)
    {
        if (id >= 0 && id < data.Length)
        {
            return true;
        }
        Log.Warning(Entry(entry) + ": " + key + " " + id.ToString(CultureInfo.InvariantCulture) + " is no status value; " + outcome + ".");
        return false;
    }

    private bool MaximumChainComesRound(int start)
    {
        int id = start;
        for (int steps = 0; steps < data.Length; steps++)
        {
            if (id < 0 || id >= data.Length || data[id] is not { IsConsumable: true } setting)
            {
                return false;
            }
            id = setting.maxStatusID;
            if (id == start)
            {
                return true;
            }
        }
        return false;
    }

    private bool BarriersLeadBack(int start)
    {
        bool[] reached = new bool[data.Length];
        var open = new Stack<int>();
        open.Push(start);
        while (open.Count > 0)
        {
            if (data[open.Pop()] is not { IsConsumable: true, barrier: { } barriers })
            {
                continue;
            }
            foreach (BarrierStatusValue? barrier in barriers)
            {
                int id = barrier?.statusID ?? -1;
                if (id == start)
                {
                    return true;
                }
                if (id >= 0 && id < data.Length && !reached[id])
                {
                    reached[id] = true;
                    open.Push(id);
                }
            }
        }
        return false;
    }

    private string Entry(int index) =>
        "Data file \"" + FILENAME + "\", entry " + index.ToString(CultureInfo.InvariantCulture) + " \"" + GetName(index) + "\"";
}
