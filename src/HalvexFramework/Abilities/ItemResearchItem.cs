using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Abilities;

/// <summary>The outcome of a research item that adds items, equipment, money, AI content or recipes to the inventory.</summary>
public class ItemResearchItem : ItemDropEntry, IContent
{
    public ItemDropType type = ItemDropType.Item;
    public int id;
    public int level = 1;
    public FloatValue quantityValue = new(1);

    /// <summary>Kept with the data; a finished research adds its content without a chance roll.</summary>
    public FloatValue chanceValue = new(100);
    public bool showNotification = true;
    public bool showConsole = true;

    // Shown in lists only, made on first need.
    private IShortcut? dummyShortcut;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        dummyShortcut = null;
    }

    protected override ItemDropType DropType => type;

    public IShortcut? CreateShortcut(int quantity) => ItemGain.CreateShortcut(type, id, level, quantity);

    public IShortcut? Shortcut => dummyShortcut ??= CreateShortcut(1);

    public int ID => id;

    public int TypeID => Shortcut?.TypeID ?? -1;

    public IContentSimple? GetTypeContent() => Shortcut?.GetTypeContent();

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetName() => Shortcut?.GetName() ?? string.Empty;

    public string GetDescription() => Shortcut?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => Shortcut?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => Shortcut?.GetIcon();

    public GUIContent GetContent() => Shortcut?.GetContent() ?? new GUIContent(string.Empty);

    public IPortrait? GetPortrait(int typeID) => Shortcut?.GetPortrait(typeID);

    /// <summary>Adds the quantity, cut toward zero, to the combatant's inventory, marked as new.</summary>
    public void ResearchFinished(Combatant combatant)
    {
        int quantity = (int)quantityValue.GetValue(combatant, combatant);
        combatant.Inventory.Add(CreateShortcut(quantity), showNotification, showConsole, true);
    }
}
