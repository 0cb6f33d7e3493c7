namespace HalvexFramework.Tests.Game;

/// <summary>Custom save data that writes one value and notes each load in the shared call list.</summary>
internal sealed class RecordingSaveData(string name, List<string> calls) : ISaveData
{
    public int Value { get; set; }

    /// <summary>When set, writing throws it, as content that cannot save itself yet does.</summary>
    public Exception? SaveFailure { get; set; }

    public bool Loaded { get; private set; }

    public DataObject SaveGame()
    {
        if (SaveFailure != null)
        {
            throw SaveFailure;
        }
        var data = new DataObject();
        data.Set("value", Value);
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        Loaded = true;
        int value = -1;
        data?.Get("value", ref value);
        Value = value;
        calls.Add(name);
    }
}
