using HalvexFramework;

namespace Benchmarks.SaveGames;

/// <summary>An item stack as the save game sees it: a kind name, an item id and a quantity.</summary>
public sealed class BenchStack(int id, int quantity) : IShortcut, ISaveData
{
    public const string TypeName = "BenchStack";

    public int ID { get; private set; } = id;

    public int Quantity { get; private set; } = quantity;

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set(DataSerializer.TYPE, TypeName);
        data.Set("id", ID);
        data.Set("quantity", Quantity);
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        int id = ID;
        int quantity = Quantity;
        data?.Get("id", ref id);
        data?.Get("quantity", ref quantity);
        ID = id;
        Quantity = quantity;
    }
}
