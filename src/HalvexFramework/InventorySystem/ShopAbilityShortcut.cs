using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>An ability offered in a shop: its ID, the level the buyer learns, whether the group learns it, and the stock.</summary>
public class ShopAbilityShortcut : ShownShortcut
{
    private int id;
    private int level = 1;
    private bool isGroupAbility;
    private int quantity = -1;
    private AbilityShortcut? ability;

    public ShopAbilityShortcut()
    {
    }

    public ShopAbilityShortcut(int id, int level, bool isGroupAbility, int quantity)
    {
        this.id = id;
        this.level = level;
        this.isGroupAbility = isGroupAbility;
        this.quantity = quantity;
    }

    public int Level => level;

    public bool IsGroupAbility => isGroupAbility;

    /// <summary>The ability shown for the offer, made once; never saved.</summary>
    public AbilityShortcut Shortcut => ability ??= new AbilityShortcut(id, level, AbilityActionType.Ability);

    /// <summary>A new offer of the same ability, level and learner; a quantity of 0 or more replaces this one's.</summary>
    public override IShortcut GetCopy(int quantity)
    {
        var copy = new ShopAbilityShortcut();
        copy.LoadGame(SaveGame());
        if (quantity >= 0)
        {
            copy.quantity = quantity;
        }
        return copy;
    }

    public override bool IsEqual(IShortcut? other) =>
        other is ShopAbilityShortcut offer && offer.id == id && offer.level == level && offer.isGroupAbility == isGroupAbility && offer.quantity == quantity;

    /// <summary>The stock; -1 for an unlimited one.</summary>
    public override int Quantity
    {
        get => quantity;
        set => quantity = value;
    }

    /// <summary>The buy price of the offered ability level.</summary>
    public override int BuyPrice(Combatant? user) => Shortcut.BuyPrice(user);

    public override int SellPrice(Combatant? user) => 0;

    public override ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public override string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    public override IPortrait? GetPortrait(int typeID) => Shortcut.GetPortrait(typeID);

    public override int TypeID => Shortcut.TypeID;

    public override IContentSimple? GetTypeContent() => Shortcut.GetTypeContent();

    public override string GetInfo(Combatant? combatant) => Shortcut.GetInfo(combatant);

    public override int ID => id;

    public override string GetName() => Shortcut.GetName();

    public override string GetDescription() => Shortcut.GetDescription();

    public override string GetIconTextCode() => Shortcut.GetIconTextCode();

    public override Texture? GetIcon() => Shortcut.GetIcon();

    public override GUIContent GetContent() => Shortcut.GetContent();

    public override DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("id", id);
        data.Set("level", level);
        data.Set("isGroupAbility", isGroupAbility);
        data.Set("quantity", quantity);
        data.Set(DataSerializer.TYPE, nameof(ShopAbilityShortcut));
        return data;
    }

    public override void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("id", ref id);
        data.Get("level", ref level);
        data.Get("isGroupAbility", ref isGroupAbility);
        data.Get("quantity", ref quantity);
        ability = null;
    }

    public override StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => Shortcut.GetPreview(combatant, selectedPreview);

    /// <summary>
    /// Whether the buyer may buy the offer: a group ability while the buyer's group has not learned it at the offered
    /// level or higher, else while the buyer has not; never without a buyer.
    /// </summary>
    public bool CanBuy(Combatant? buyer) => buyer != null && (isGroupAbility
        ? !buyer.Group.Abilities.HasLearned(id, level)
        : !buyer.Abilities.HasLearned(id, level));
}
