namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Loot of a test kind: a name that it saves and loads.</summary>
internal sealed class LootShortcut(string name) : IShortcut, ISaveData
{
    public string Name { get; private set; } = name;

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("_type", nameof(LootShortcut));
        data.Set("name", Name);
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        string name = Name;
        data?.Get("name", ref name);
        Name = name;
    }
}
