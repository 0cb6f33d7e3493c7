using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>A combatant as run-time content, for group lists and shops.</summary>
public class CombatantShortcut : ShownShortcut
{
    private Combatant? combatant;
    private int quantity = -1;

    /// <summary>An empty shortcut, for loading.</summary>
    public CombatantShortcut()
    {
    }

    public CombatantShortcut(Combatant? combatant, int quantity)
    {
        this.combatant = combatant;
        this.quantity = quantity;
    }

    public Combatant? Combatant => combatant;

    /// <summary>A copy holding a new combatant made from this one's save data; a quantity of 0 or more replaces the saved one.</summary>
    public override IShortcut GetCopy(int quantity)
    {
        var copy = new CombatantShortcut();
        copy.LoadGame(SaveGame());
        if (quantity >= 0)
        {
            copy.quantity = quantity;
        }
        return copy;
    }

    /// <summary>The same combatant object.</summary>
    public override bool IsEqual(IShortcut? other) => other is CombatantShortcut shortcut && combatant != null && ReferenceEquals(shortcut.combatant, combatant);

    /// <summary>-1 for an unlimited stock.</summary>
    public override int Quantity
    {
        get => quantity;
        set => quantity = value;
    }

    /// <summary>The definition's buy price for the user, with the combatant as the selected "action".</summary>
    public override int BuyPrice(Combatant? user) =>
        combatant == null ? 0 : combatant.Setting.GetBuyPrice(user, null,
            combatant.Setting.buyPriceValue.UsesSelectedData ? SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, combatant) : null);

    public override int SellPrice(Combatant? user) => 0;

    public override ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public override string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    public override IPortrait? GetPortrait(int typeID) => combatant?.Setting.GetPortrait(typeID);

    public override int TypeID => combatant?.TypeID ?? -1;

    public override IContentSimple? GetTypeContent() => combatant != null ? Halvex.CombatantTypes?.Get(combatant.TypeID) : null;

    public override string GetInfo(Combatant? user) => combatant?.GetInfo(user) ?? string.Empty;

    /// <summary>The combatant's ID; -1 without one.</summary>
    public override int ID => combatant?.ID ?? -1;

    public override string GetName() => combatant?.GetName() ?? string.Empty;

    public override string GetDescription() => combatant?.GetDescription() ?? string.Empty;

    public override string GetIconTextCode() => combatant?.GetIconTextCode() ?? string.Empty;

    public override Texture? GetIcon() => combatant?.GetIcon();

    public override GUIContent GetContent() => combatant?.GetContent() ?? new GUIContent();

    public override DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("quantity", quantity);
        if (combatant != null)
        {
            data.Set("combatant", combatant.SaveGame());
        }
        data.Set(DataSerializer.TYPE, nameof(CombatantShortcut));
        return data;
    }

    /// <summary>Reads the quantity and makes the saved combatant again, in a new group of its own, without its position.</summary>
    public override void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("quantity", ref quantity);
        if (data.GetFile("combatant") is { } saved)
        {
            combatant = new Combatant(saved, false, new Group());
        }
    }

    public override StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => null;
}
