/*
 * Keeps the project's plug-in entries in one ordered array and passes the start-up, new-game and
 * load calls to each entry that has a plug-in object, in array order. The editing methods change
 * the array first and then report the change through DataHelper. Register and Unregister form a
 * pair over the core's Tick, GUITick and SceneLoaded events, steered by each entry's flags.
 * Entries, flags and plug-in objects have to stay the same between the two calls, since Unregister
 * works from the list as it is then.
 */
using System.Globalization;
using HalvexFramework.Maintenance;

namespace HalvexFramework;

/// <summary>The project's plug-ins: told of start-up and game changes, and joined to the core's events on request.</summary>
public class PluginsSettings : BaseSettings, IEntryList
{
    public PluginSetting[] data;

    public PluginsSettings(HalvexProjectAsset project)
    {
        // Set before LoadProject, so the list already holds one entry when loading starts.
        data = [new PluginSetting("No Plugin")];
        LoadProject(project);
    }

    public override string FILENAME => "plugins";

    public override int Count => data.Length;

    public override void SetRealIDs()
    {
    }

    public PluginSetting? Get(int index)
    {
        if (data.Length == 0)
        {
            return null;
        }
        // An index out of range falls back to the first entry: with 3 entries, Get(7) and Get(-1)
        // both return data[0]. GetName answers such an index with a "not found" text instead.
        return index >= 0 && index < data.Length ? data[index] : data[0];
    }

    BaseData? IEntryList.GetEntry(int index) => Get(index);

    public override string GetName(int index)
    {
        return index >= 0 && index < data.Length
            ? data[index].name
            : "PluginSetting(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";
    }

    public override string[] GetNames(bool addIndex)
    {
        string[] names = new string[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            names[i] = addIndex ? i.ToString(CultureInfo.InvariantCulture) + ": " + data[i].name : data[i].name;
        }
        return names;
    }

    public override int Add()
    {
        Append(new PluginSetting("New"));
        DataHelper.Added(HalvexDataType.Plugin);
        return data.Length - 1;
    }

    public override int Copy(int index)
    {
        // An index out of range still appends an entry, as GetCopy then returns a blank one.
        Append(GetCopy(index));
        DataHelper.Added(HalvexDataType.Plugin);
        return data.Length - 1;
    }

    /// <summary>A new entry read from the entry's data, so it loads a plug-in object of its own.</summary>
    public PluginSetting GetCopy(int index)
    {
        PluginSetting copy = new();
        if (index >= 0 && index < data.Length)
        {
            copy.SetData(data[index].GetData());
        }
        return copy;
    }

    public override void Remove(int index)
    {
        if (index >= 0 && index < data.Length)
        {
            ArrayHelper.RemoveAt(ref data, index);
            DataHelper.Removed(HalvexDataType.Plugin, index);
        }
    }

    public override void Move(int index, bool down)
    {
        // Swaps with the neighbour. Moving index 0 up gives other = -1, so nothing is swapped and
        // nothing is reported.
        int other = down ? index + 1 : index - 1;
        if (index >= 0 && index < data.Length && other >= 0 && other < data.Length)
        {
            (data[index], data[other]) = (data[other], data[index]);
            DataHelper.Moved(HalvexDataType.Plugin, down, index);
        }
    }

    public BaseData? Get(Type type)
    {
        foreach (PluginSetting entry in data)
        {
            // Compares the exact type, so an object of a derived class does not match; the first
            // match in list order wins.
            if (entry.settings != null && entry.settings.GetType() == type)
            {
                return entry.settings;
            }
        }
        return null;
    }

    public void OnInitializeHalvex()
    {
        foreach (PluginSetting entry in data)
        {
            entry.settings?.OnInitializeHalvex();
        }
    }

    public void OnNewGame()
    {
        foreach (PluginSetting entry in data)
        {
            entry.settings?.OnNewGame();
        }
    }

    public void OnLoadGame()
    {
        foreach (PluginSetting entry in data)
        {
            entry.settings?.OnLoadGame();
        }
    }

    /// <summary>
    /// A second call without Unregister in between subscribes the same handlers again.
    /// </summary>
    public void Register()
    {
        HalvexCore core = HalvexCore.Instance;
        foreach (PluginSetting entry in data)
        {
            CorePlugin? plugin = entry.settings;
            if (plugin == null)
            {
                continue;
            }
            if (entry.useTick)
            {
                core.Tick += plugin.Tick;
            }
            if (entry.useGUITick)
            {
                core.GUITick += plugin.GUITick;
            }
            if (entry.useSceneLoaded)
            {
                core.SceneLoaded += plugin.SceneLoaded;
            }
        }
    }

    /// <summary>
    /// A handler is found by its plug-in object and method, so this has to run before LoadPlugin
    /// replaces an object or an entry is removed; otherwise the old object stays subscribed.
    /// </summary>
    public void Unregister()
    {
        HalvexCore core = HalvexCore.Instance;
        foreach (PluginSetting entry in data)
        {
            CorePlugin? plugin = entry.settings;
            if (plugin == null)
            {
                continue;
            }
            if (entry.useTick)
            {
                core.Tick -= plugin.Tick;
            }
            if (entry.useGUITick)
            {
                core.GUITick -= plugin.GUITick;
            }
            if (entry.useSceneLoaded)
            {
                core.SceneLoaded -= plugin.SceneLoaded;
            }
        }
    }

    private void Append(PluginSetting entry)
    {
        ArrayHelper.Add(ref data, entry);
    }
}
