using System.Globalization;

namespace HalvexFramework.Status;

/// <summary>
/// What a combatant's status developments gave it, per base level and per class and class level, so that a
/// class change or a level read later finds the gains that were really given. The first record of a level stays.
/// </summary>
internal sealed class StatusDevelopmentRecords
{
    private Dictionary<int, int[]>? baseDevSV;
    private Dictionary<int, Dictionary<int, int[]>>? classDevSV;

    public void Clear()
    {
        baseDevSV = null;
        classDevSV = null;
    }

    public void SetBase(int level, int[] gains)
    {
        baseDevSV ??= [];
        baseDevSV.TryAdd(level, gains);
    }

    /// <summary>The entry of exactly that base level; false when nothing long enough is recorded.</summary>
    public bool GetBase(ref int value, int level, int statusID)
    {
        if (statusID < 0 || baseDevSV == null || !baseDevSV.TryGetValue(level, out int[]? gains) || statusID >= gains.Length)
        {
            return false;
        }
        value = gains[statusID];
        return true;
    }

    /// <summary>Adds the entries of every recorded base level up to the level; false when nothing is recorded.</summary>
    public bool GetBaseBonus(ref int value, int level, int statusID)
    {
        if (statusID < 0 || baseDevSV == null)
        {
            return false;
        }
        value = SumUpTo(baseDevSV, value, level, statusID);
        return true;
    }

    public void SetClass(int classID, int level, int[] gains)
    {
        classDevSV ??= [];
        if (!classDevSV.TryGetValue(classID, out Dictionary<int, int[]>? levels))
        {
            levels = [];
            classDevSV[classID] = levels;
        }
        levels.TryAdd(level, gains);
    }

    /// <summary>The entry of exactly that class level; false when nothing long enough is recorded.</summary>
    public bool GetClass(ref int value, int classID, int level, int statusID)
    {
        if (statusID < 0 || classDevSV == null || !classDevSV.TryGetValue(classID, out Dictionary<int, int[]>? levels)
            || !levels.TryGetValue(level, out int[]? gains) || statusID >= gains.Length)
        {
            return false;
        }
        value = gains[statusID];
        return true;
    }

    /// <summary>Adds the entries of every recorded class level up to the level; false when nothing is recorded for the class.</summary>
    public bool GetClassBonus(ref int value, int classID, int level, int statusID)
    {
        if (statusID < 0 || classDevSV == null || !classDevSV.TryGetValue(classID, out Dictionary<int, int[]>? levels))
        {
            return false;
        }
        value = SumUpTo(levels, value, level, statusID);
        return true;
    }

    /// <summary>Writes "baseDevSV" and "classDevSV", each only when something is recorded.</summary>
    public void SaveGame(DataObject data)
    {
        if (baseDevSV != null)
        {
            data.Set("baseDevSV", WriteLevels(baseDevSV));
        }
        if (classDevSV != null)
        {
            var classes = new DataObject();
            foreach (KeyValuePair<int, Dictionary<int, int[]>> entry in classDevSV)
            {
                classes.Set(entry.Key.ToString(CultureInfo.InvariantCulture), WriteLevels(entry.Value));
            }
            data.Set("classDevSV", classes);
        }
    }

    /// <summary>Reads the records that are saved; class records of classes the project no longer has are dropped.</summary>
    public void LoadGame(DataObject data)
    {
        if (data.GetFile("baseDevSV") is { } baseData)
        {
            baseDevSV = ReadLevels(baseData);
        }
        if (data.GetFile("classDevSV") is { } classData)
        {
            classDevSV = [];
            int classCount = Halvex.Classes?.Count ?? 0;
            if (classData.GetData<DataObject>() is { } classes)
            {
                foreach (KeyValuePair<string, DataObject> entry in classes)
                {
                    if (entry.Value != null && ParseKey(entry.Key, out int classID) && classID >= 0 && classID < classCount)
                    {
                        classDevSV[classID] = ReadLevels(entry.Value);
                    }
                }
            }
        }
    }

    private static int SumUpTo(Dictionary<int, int[]> levels, int value, int level, int statusID)
    {
        long sum = value;
        foreach (KeyValuePair<int, int[]> entry in levels)
        {
            if (entry.Key <= level && statusID < entry.Value.Length)
            {
                sum += entry.Value[statusID];
            }
        }
        return int.CreateSaturating(sum);
    }

    private static DataObject WriteLevels(Dictionary<int, int[]> levels)
    {
        var data = new DataObject();
        foreach (KeyValuePair<int, int[]> entry in levels)
        {
            data.Set(entry.Key.ToString(CultureInfo.InvariantCulture), entry.Value);
        }
        return data;
    }

    // Keys that are no integer are skipped.
    private static Dictionary<int, int[]> ReadLevels(DataObject data)
    {
        var levels = new Dictionary<int, int[]>();
        if (data.GetArrayData<int>() is { } arrays)
        {
            foreach (KeyValuePair<string, int[]> entry in arrays)
            {
                if (ParseKey(entry.Key, out int level))
                {
                    levels[level] = (int[])entry.Value.Clone();
                }
            }
        }
        return levels;
    }

    private static bool ParseKey(string key, out int value) => int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
