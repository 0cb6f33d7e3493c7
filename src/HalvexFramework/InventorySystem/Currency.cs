using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>One entry of "currencies": money counted per currency, with its own notifications and console texts.</summary>
public class Currency : BaseLanguageData, IContent
{
    /// <summary>Index of the item type menus and shops list this currency under.</summary>
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int typeID;

    public bool dropable;
    public GameObject? prefab;
    public Vector3 spawnOffset;

    public bool ownNotifications;
    public InventoryNotification? addedNotification;
    public InventoryNotification? removedNotification;
    public bool ownConsoleAdd;
    public ConsoleTextInventory? consoleAdd;
    public bool ownConsoleRemove;
    public ConsoleTextInventory? consoleRemove;
    public bool ownConsoleSet;
    public ConsoleTextInventory? consoleSet;

    public TypePrefabViewPortrait[] portrait = [];

    public Currency()
    {
    }

    public Currency(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => typeID;

    /// <summary>Reads the fields by name; data of the older single-portrait form replaces the portraits.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypePrefabViewPortrait.UpgradeData(data, "usePortrait", "portrait");
        }
    }

    /// <summary>A new instance of the currency's scene object; none when it has none.</summary>
    public GameObject? GetPrefabInstance() => prefab != null ? EngineWrapper.Instantiate(prefab) : null;

    public IContentSimple? GetTypeContent() => Halvex.ItemTypes?.Get(typeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetIconTextCode() => "#currency.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>The portrait of that portrait type, given the currency's scene object when it takes one; none when there is none.</summary>
    public IPortrait? GetPortrait(int typeID) => ContentPortraits.Get(typeID, portrait, prefab);
}
