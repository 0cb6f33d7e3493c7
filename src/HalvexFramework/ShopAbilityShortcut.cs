/*
 * Carries an ability offer as four plain values, which a ShopWrapperShortcut wraps to put it into
 * a shop's stock. When a purchase runs, ShopTrade.LearnOffered recognises this type inside the
 * wrapper and passes its ID and level to the learning side, so the AbilityShortcut built here
 * serves display and is not what the buyer receives. SaveGame and LoadGame carry the four values
 * through a DataObject, and the display ability is rebuilt from them on demand.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>An ability offered in a shop: its ID, the level the buyer learns, whether the group learns it, and the stock.</summary>
public class ShopAbilityShortcut : IShortcut
{
    private int id;
    private int level = 1;
    private bool isGroupAbility;
    /// <summary>
    /// Starts unlimited. ShopTrade.InStock gives -1 this meaning: with 5 units affordable, a stock
    /// of -1 allows 5, a stock of 3 allows 3 and a stock of 0 allows none.
    /// </summary>
    private int quantity = -1;
    /// <summary>
    /// Built from id and level on the first read of Shortcut, then reused. It does not follow later
    /// changes, so code that changes either value must also set this to null.
    /// </summary>
    private AbilityShortcut? ability;

    /// <summary>
    /// Leaves id 0, level 1, a single learner and unlimited stock, which LoadGame can then
    /// overwrite.
    /// </summary>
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

    /// <summary>
    /// Decides in ShopTrade.LearnOffered whether the buyer's group or the buyer alone learns the
    /// ability.
    /// </summary>
    public bool IsGroupAbility => isGroupAbility;

    /// <summary>The ability shown for the offer, made once; never saved.</summary>
    public AbilityShortcut Shortcut => ability ??= new AbilityShortcut(id, level, AbilityActionType.Ability);

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(IsEqual));

    /// <summary>The stock; -1 for an unlimited one.</summary>
    public int Quantity
    {
        get => quantity;
        set => quantity = value;
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetInfo));

    public int ID => id;

    public string GetName() => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetContent));

    /// <summary>
    /// The keys must stay the same as those LoadGame reads.
    /// </summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("id", id);
        data.Set("level", level);
        data.Set("isGroupAbility", isGroupAbility);
        data.Set("quantity", quantity);
        // The type name comes from the class name, so renaming the class changes what new saves
        // carry and no longer matches older ones.
        data.Set(DataSerializer.TYPE, nameof(ShopAbilityShortcut));
        return data;
    }

    /// <summary>
    /// Null data leaves the offer as it was, including an ability already built.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("id", ref id);
        data.Get("level", ref level);
        data.Get("isGroupAbility", ref isGroupAbility);
        data.Get("quantity", ref quantity);
        // Drops the ability built from the old values. Without this, an offer shown with id 4 and
        // then loaded with id 7 would still show ability 4 while teaching 7.
        ability = null;
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(ShopAbilityShortcut), nameof(GetPreview));
}
