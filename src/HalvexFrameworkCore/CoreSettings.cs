using Engine.Diagnostics;

namespace HalvexFramework;

/// <summary>A settings type bound by its <see cref="FILENAME"/> key to one data file of the project.</summary>
public abstract class CoreSettings : IBaseData
{
    protected CoreSettings()
    {
    }

    /// <summary>The key of this type's data file, in lower camel case.</summary>
    public abstract string FILENAME { get; }

    public abstract int Count { get; }

    /// <summary>
    /// Fills the fields from the project's data file. A file that cannot be read is logged with its key and
    /// the reason, and the fields keep their defaults, so one bad file does not stop the others.
    /// </summary>
    public virtual void LoadProject(HalvexProjectAsset project)
    {
        DataObject data;
        try
        {
            data = project.GetData(FILENAME).ToDataObject();
        }
        catch (Exception e)
        {
            string reason = e is DataFileException file ? file.Reason : e.Message;
            Log.Error($"Data file \"{FILENAME}\" not loaded, its settings keep their defaults: {reason}");
            return;
        }

        CoreRun run = CoreRun.Current;
        string? outer = run.loadingFile;
        run.loadingFile = FILENAME;
        try
        {
            SetData(data);
        }
        catch (Exception e)
        {
            Log.Error($"Data file \"{FILENAME}\" loaded only in part: {e.Message}");
        }
        finally
        {
            run.loadingFile = outer;
        }
    }

    public virtual void GetSaveData(ref Dictionary<string, HalvexDataFile> list, bool encrypt)
    {
        HalvexDataFile file = GetData().GetDataFile(FILENAME, encrypt);
        if (!file.IsEmpty())
        {
            list[FILENAME] = file;
        }
    }

    public virtual void DataLoaded()
    {
    }

    public virtual void GetLoadData(ref Dictionary<string, HalvexDataFile> list, HalvexProjectAsset? project)
    {
        if (project is null)
        {
            return;
        }

        HalvexDataFile file = project.GetData(FILENAME);
        if (!file.IsEmpty())
        {
            list[FILENAME] = file;
        }
    }

    /// <summary>Appends the game-variable keys that this object's data holds.</summary>
    public virtual void GetGameVariables(ref List<string> list) => DataSerializer.GetGameVariables(this, ref list);

    public virtual DataObject GetData() => DataSerializer.GetDataObject(this);

    public virtual void SetData(DataObject data) => DataSerializer.SetDataObject(data, this);

    public virtual void EditorAutoSetup(string fieldName)
    {
    }

    public abstract void SetRealIDs();

    public abstract string GetName(int index);

    public abstract string[] GetNames(bool addIndex);

    public abstract int Add();

    public abstract int Copy(int index);

    public abstract void Remove(int index);

    public abstract void Move(int index, bool down);

    public abstract void DataAdded(HalvexDataType type, int index);

    public abstract void DataRemoved(HalvexDataType type, int index, int index2);

    public abstract void DataMoved(HalvexDataType type, bool down, int index, int index2);

    /// <summary>Sets each entry's real id to its index.</summary>
    public void SetRealIDs(BaseIndexData?[] d)
    {
        for (int i = 0; i < d.Length; i++)
        {
            if (d[i] is { } entry)
            {
                entry.RealID = i;
            }
        }
    }
}
