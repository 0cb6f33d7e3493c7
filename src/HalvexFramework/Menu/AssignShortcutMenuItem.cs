using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu;

/// <summary>One slot a shortcut can be put into from a menu, with its button and an optional key that picks it.</summary>
public class AssignShortcutMenuItem : BaseData
{
    public bool useKey;
    public int keyID;
    public ShortcutSlot slot = new();
    public LanguageInfoButton button = new();

    /// <summary>Reads the fields; older data kept the slot's fields on the item and the button as one sub-record per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("isGroupShortcut"))
        {
            slot.SetData(data);
        }
        if (data.GetFileArray("button") is { } older)
        {
            button = new LanguageInfoButton();
            button.DataUpgrade(older);
        }
    }

    public bool CheckKey() => useKey && InputKeysSettings.Key(keyID).GetButton();

    /// <summary>
    /// Puts the shortcut into the slot for the menu user of the part's screen; with <paramref name="remove2nd"/> a slot
    /// that already holds it is emptied instead and its lists closed up. Never counts as a use.
    /// </summary>
    public bool Use(IShortcut shortcut, bool remove2nd, BaseMenuPart parent)
    {
        if (parent.Screen?.Combatant is not Combatant user)
        {
            return false;
        }
        if (remove2nd && slot.IsShortcut(user, shortcut))
        {
            slot.SetShortcut(user, null);
            slot.AutoArrange(user);
        }
        else
        {
            slot.SetShortcut(user, shortcut);
        }
        return false;
    }
}
