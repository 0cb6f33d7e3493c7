using Engine.Objects;

namespace HalvexFramework;

/// <summary>An asset holding the data file of one event; its six kinds say which kind of event.</summary>
public abstract class HalvexEventAsset : EngineObject
{
    public string time = string.Empty;
    public string version = string.Empty;
    public HalvexDataFile? data;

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

    public void SetData(HalvexDataFile file) => data = file;

    /// <summary>The event's data file, or a new empty file that is not kept.</summary>
    public HalvexDataFile GetData() => data ?? new HalvexDataFile(string.Empty, false);
}
