using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Game;

/// <summary>An item lying in a scene: where it lies, how it is turned and what it is.</summary>
public class DropInfo : ISaveData
{
    public Vector3 position = Vector3.zero;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation = Vector3.zero;

    private IShortcut? shortcut;

    public DropInfo()
    {
    }

    /// <summary>A new drop; the random drop offset is added to the position once, here.</summary>
    public DropInfo(IShortcut item, Vector3 position, Vector3 rotation)
    {
        shortcut = item;
        this.position = Halvex.Game.Scene.Content.AddDropOffset(position);
        this.rotation = rotation;
    }

    public DropInfo(DataObject? data)
    {
        LoadGame(data);
    }

    public IShortcut? Item => shortcut;

    /// <summary>Places the item's object in the active scene, named after the item, with its collector.</summary>
    public void Drop()
    {
        if (shortcut == null)
        {
            return;
        }
        var dropObject = new GameObject("_ItemDrop:" + ((shortcut as IContentSimple)?.GetName() ?? string.Empty));
        dropObject.transform.position = position;
        dropObject.transform.rotation = Quaternion.Euler(rotation);
        dropObject.AddComponent<Behaviours.ItemCollector>().SetDropInfo(this);
    }

    /// <summary>Position, rotation and the item's own tree; a drop without an item is an empty tree.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        if (shortcut == null)
        {
            return data;
        }
        data.Set("position", new[] { position.x, position.y, position.z });
        data.Set("rotation", new[] { rotation.x, rotation.y, rotation.z });
        if (Halvex.Game.Scene.Content.SaveShortcut(shortcut) is { } item)
        {
            data.Set("shortcut", item);
        }
        return data;
    }

    /// <summary>A missing or short vector reads as zero; an item of an unknown kind reads as none.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        position = ReadVector(data, "position");
        rotation = ReadVector(data, "rotation");
        shortcut = data.GetFile("shortcut") is { } item ? Halvex.Game.Scene.Content.LoadShortcut(item) : null;
    }

    private static Vector3 ReadVector(DataObject data, string key) =>
        data.Get(key, out float[] values) && values.Length >= 3 ? new Vector3(values[0], values[1], values[2]) : Vector3.zero;
}
