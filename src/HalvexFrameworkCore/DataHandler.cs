using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;

namespace HalvexFramework;

/// <summary>Owns every settings object: creates them from the project asset in the fixed order and finds them by class.</summary>
public sealed class DataHandler
{
    private static readonly Type[] ConstructorArgument = [typeof(HalvexProjectAsset)];

    private HalvexProjectAsset? projectAsset;
    private readonly Type[] types;
    private CoreSettings?[]? setting;
    public List<KeyValuePair<HalvexDataType, int>>? addList;
    public List<KeyValuePair<HalvexDataType, KeyValuePair<int, int>>>? removeList;
    public List<KeyValuePair<HalvexDataType, DataMoveInformation>>? moveList;

    public DataHandler(HalvexProjectAsset? project, Type[] types)
    {
        this.types = types;
        if (!Singleton.Claim(ref CoreRun.Current.data, this))
        {
            return;
        }
        projectAsset = project;
    }

    public static DataHandler Initialize(HalvexProjectAsset? project, Type[] types)
    {
        if (CoreRun.Current.data is { } data)
        {
            data.ProjectAsset = project;
            return data;
        }
        return Singleton.Get(ref CoreRun.Current.data, () => new DataHandler(project, types));
    }

    public HalvexProjectAsset? ProjectAsset
    {
        get => projectAsset;
        set
        {
            HalvexProjectAsset? current = EngineObject.IsMissing(projectAsset) ? null : projectAsset;
            HalvexProjectAsset? next = EngineObject.IsMissing(value) ? null : value;
            if (!ReferenceEquals(current, next))
            {
                projectAsset = next;
                LoadProject(next);
            }
        }
    }

    /// <summary>The loaded settings objects in creation order; empty before the first load.</summary>
    public CoreSettings?[] All => setting ?? [];

    internal Type[] Types => types;

    public void LoadData()
    {
        LoadProject(projectAsset);
    }

    public void LoadProject(HalvexProjectAsset? project)
    {
        addList = null;
        removeList = null;
        moveList = null;
        if (project == null)
        {
            Log.Warning("No Halvex Project Asset found!\nMake sure to add a 'Game Starter' to your scene when you want to start playing in it.");
            return;
        }

        // Stored before the first object is made, so each constructor sees only the slots before its own.
        var next = new CoreSettings?[types.Length];
        setting = next;
        ForgetSlots();
        object?[]? arguments = null;
        for (int i = 0; i < types.Length; i++)
        {
            // Settings classes of an assembly built with the generator are made by its constructor calls.
            next[i] = Serialization.RecordPlan.TableOf(types[i].Assembly)?.CreateSettings(types[i], project)
                ?? ReflectionTypeHandler.Instance.CreateInstance(types[i], ConstructorArgument, arguments ??= [project]) as CoreSettings;
            // Only a class cached as missing can be answered by the new slot.
            if (CoreRun.Current.settingsMissCached)
            {
                ForgetSlots();
            }
        }

        if (Application.isEditor && !Application.isPlaying)
        {
            for (int i = 0; i < next.Length; i++)
            {
                next[i]?.DataLoaded();
            }
        }
    }

    /// <remarks>Read several times a tick: the cached answer is given in the caller, where the class is known.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        CoreSettings?[]? current = setting;
        // The cached answer holds only for the array it came from; a second, unregistered handler has its own.
        return current != null && ReferenceEquals(SettingsSlot<T>.source, current) ? SettingsSlot<T>.value : Find<T>(current);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T? Find<T>(CoreSettings?[]? current) where T : class
    {
        if (current == null)
        {
            return null;
        }
        T? found = null;
        for (int i = 0; i < current.Length; i++)
        {
            if (current[i] is T match)
            {
                found = match;
                break;
            }
        }
        SettingsSlot<T>.value = found;
        SettingsSlot<T>.source = current;
        CoreRun.Current.settingsMissCached |= found == null;
        return found;
    }

    private static void ForgetSlots()
    {
        CoreRun.Current.settingsMissCached = false;
        SettingsSlots.ForgetAll();
    }

    public Dictionary<string, HalvexDataFile> GetSaveData(bool encrypt)
    {
        Dictionary<string, HalvexDataFile> list = new();
        if (Application.isEditor && setting != null)
        {
            foreach (CoreSettings? settings in setting)
            {
                settings?.GetSaveData(ref list, encrypt);
            }
        }
        return list;
    }

    public Dictionary<string, HalvexDataFile> GetLoadData()
    {
        Dictionary<string, HalvexDataFile> list = new();
        if (Application.isEditor && projectAsset != null && setting != null)
        {
            foreach (CoreSettings? settings in setting)
            {
                settings?.GetLoadData(ref list, projectAsset);
            }
        }
        return list;
    }

    public List<string> GetFileDifferences(Dictionary<string, HalvexDataFile> oldData, Dictionary<string, HalvexDataFile> newData)
    {
        List<string> names = new();
        foreach (KeyValuePair<string, HalvexDataFile> pair in newData)
        {
            oldData.TryGetValue(pair.Key, out HalvexDataFile? old);
            if (!pair.Value.CompareTo(old))
            {
                names.Add(pair.Key);
            }
        }
        return names;
    }

    /// <summary>
    /// Appends the game-variable keys that the data of every settings object holds, in creation order, once a
    /// project asset is set. It only reads, so it works outside an authoring environment too.
    /// </summary>
    public void GetGameVariables(ref List<string> list)
    {
        if (projectAsset != null && setting != null)
        {
            foreach (CoreSettings? settings in setting)
            {
                settings?.GetGameVariables(ref list);
            }
        }
    }
}
