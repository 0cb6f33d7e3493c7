using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Inventory;
using HalvexFramework.Shop;

namespace HalvexFramework.Game;

/// <summary>
/// What the scene memory asks of the inventory and the scene components: saved content read back by its kind,
/// item gains made into content, stacking, the drop offset and the collector of a dropped item. Each member
/// answers for what its subsystem offers now; kinds that are not there yet are unknown.
/// </summary>
public class SceneContent
{
    /// <summary>The content a saved tree names under "_type"; none for a kind this game does not know.</summary>
    public virtual IShortcut? LoadShortcut(DataObject data)
    {
        string type = string.Empty;
        data.Get(DataSerializer.TYPE, ref type);
        if (type == ShopWrapperShortcut.TypeName)
        {
            var entry = new ShopWrapperShortcut();
            entry.LoadGame(data);
            return entry;
        }
        return null;
    }

    /// <summary>The content's save tree with its kind under "_type"; none for content that writes none.</summary>
    public virtual DataObject? SaveShortcut(IShortcut shortcut) => (shortcut as ISaveData)?.SaveGame();

    /// <summary>A copy of the content made through its save tree; none when it cannot be read back.</summary>
    public virtual IShortcut? Copy(IShortcut shortcut) => SaveShortcut(shortcut) is { } data ? LoadShortcut(data) : null;

    /// <summary>The gain's content when its chance passes; gains are read once the inventory reads their keys.</summary>
    public virtual IShortcut? CreateShortcut(ItemGain gain) => null;

    /// <summary>Adds the content to a list; stacking by the content's add type comes with the inventory.</summary>
    public virtual void Add(List<IShortcut> list, IShortcut shortcut, bool useAddType)
    {
        list.Add(shortcut);
    }

    /// <summary>The position with the inventory's random drop offset; the offsets come with the inventory settings.</summary>
    public virtual Vector3 AddDropOffset(Vector3 position) => position;

    /// <summary>Makes the object the collector of the dropped item; item collectors come with the scene components.</summary>
    public virtual void AddCollector(GameObject dropObject, DropInfo drop)
    {
    }
}
