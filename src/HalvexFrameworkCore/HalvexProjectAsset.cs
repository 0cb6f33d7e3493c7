using Engine.Objects;

namespace HalvexFramework;

/// <summary>The project's data files, one per settings type, under their keys.</summary>
public class HalvexProjectAsset : EngineObject
{
    public string time = string.Empty;
    public string version = string.Empty;
    public List<string> keys = [];
    public List<HalvexDataFile> data = [];

    public string Version
    {
        get => version;
        set => version = value;
    }

    public string SaveTime
    {
        get => time;
        set => time = value;
    }

    public void ClearData()
    {
        keys = [];
        data = [];
    }

    /// <summary>Adds the file under a new key; the first file under a key stays.</summary>
    public void AddData(string key, HalvexDataFile file)
    {
        if (!keys.Contains(key, StringComparer.Ordinal))
        {
            keys.Add(key);
            data.Add(file);
        }
    }

    /// <summary>The file under the key, or a new empty file that is not added.</summary>
    public HalvexDataFile GetData(string key)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            if (string.Equals(keys[i], key, StringComparison.Ordinal))
            {
                return data[i];
            }
        }

        return new HalvexDataFile(string.Empty, false);
    }

    public Dictionary<string, HalvexDataFile> GetDataList()
    {
        var list = new Dictionary<string, HalvexDataFile>(keys.Count, StringComparer.Ordinal);
        for (int i = 0; i < keys.Count; i++)
        {
            list[keys[i]] = data[i];
        }

        return list;
    }
}
