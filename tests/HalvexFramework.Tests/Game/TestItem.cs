/*
 * Provides a minimal shortcut for tests that need content which can be saved and loaded. SaveGame
 * writes a type name beside the id and quantity, and Load uses that name to decide whether a
 * record belongs to this class before LoadGame reads the values.
 */
using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework.Tests.Game;

/// <summary>A content kind for the scene memory's tests: an id and a quantity, saved under its own kind name.</summary>
internal sealed class TestItem(int id, int quantity = 1) : IShortcut, ISaveData, IContentSimple
{
    public const string TypeName = "TestItem";

    public int ID { get; private set; } = id;

    public int Quantity { get; set; } = quantity;

    public static TestItem? Load(DataObject data)
    {
        string type = string.Empty;
        data.Get(DataSerializer.TYPE, ref type);
        if (type != TypeName)
        {
            return null;
        }
        // The id 0 lasts only until LoadGame on the next line takes over the saved one.
        var item = new TestItem(0);
        item.LoadGame(data);
        return item;
    }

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
        // Properties cannot be passed by ref, so locals carry the values; with null data they
        // write the current ones back unchanged.
        int id = ID;
        int quantity = Quantity;
        data?.Get("id", ref id);
        data?.Get("quantity", ref quantity);
        ID = id;
        Quantity = quantity;
    }

    public string GetName() => "Item " + ID.ToString(CultureInfo.InvariantCulture);

    public string GetDescription() => string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => null;

    public GUIContent GetContent() => new(GetName());
}
