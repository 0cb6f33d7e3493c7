using Engine.Mathematics;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Game;

/// <summary>
/// What the scene memory asks of the inventory and the scene components: saved content read back by its kind,
/// item gains made into content, stacking and the drop offset.
/// </summary>
public class SceneContent
{
    /// <summary>The content a saved tree names under "_type"; none for a kind this game does not know or an ID outside its list.</summary>
    public virtual IShortcut? LoadShortcut(DataObject data) => ShortcutHelper.Load(data);

    /// <summary>The content's save tree with its kind under "_type".</summary>
    public virtual DataObject? SaveShortcut(IShortcut shortcut) => shortcut.SaveGame();

    /// <summary>A copy of the content made through its save tree; none when it cannot be read back.</summary>
    public virtual IShortcut? Copy(IShortcut shortcut) => SaveShortcut(shortcut) is { } data ? LoadShortcut(data) : null;

    /// <summary>The gain's content when its chance passes; none otherwise.</summary>
    public virtual IShortcut? CreateShortcut(ItemGain gain) => gain.CheckChance() ? gain.CreateShortcut() : null;

    /// <summary>Adds the content to a list, stacking by its add type when asked.</summary>
    public virtual void Add(List<IShortcut> list, IShortcut shortcut, bool useAddType) => ShortcutHelper.Add(list, shortcut, useAddType);

    /// <summary>The position moved by the inventory settings' random drop offset; unmoved without inventory settings.</summary>
    public virtual Vector3 AddDropOffset(Vector3 position)
    {
        Halvex.InventorySettings?.AddDropOffset(ref position);
        return position;
    }
}
