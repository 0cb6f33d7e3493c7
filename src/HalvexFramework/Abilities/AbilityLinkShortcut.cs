/*
 * Keeps a link as a type and an index and forwards the shortcut calls to the ability that
 * UpdateAbility last resolved. Nothing here watches the combatant, so the owner must call
 * UpdateAbility again when the attacks change, and after LoadGame, which restores only the type
 * and index. Until a link is resolved, its members answer with neutral values such as false, 0, -1
 * or empty text.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Abilities;

/// <summary>A slot's link to whatever the combatant's base attack or counter attack is at the moment; every use goes to that ability.</summary>
public class AbilityLinkShortcut : IShortcut
{
    private ShortcutAbilityLinkType type = ShortcutAbilityLinkType.BaseAttack;
    private int index;
    /// <summary>
    /// Result of the last UpdateAbility, and null before the first one, which is why the forwarding
    /// members each carry a fallback.
    /// </summary>
    private AbilityShortcut? shortcut;

    /// <summary>An empty link, for loading; its owner resolves it afterwards.</summary>
    public AbilityLinkShortcut()
    {
    }

    public AbilityLinkShortcut(Combatant combatant, ShortcutAbilityLinkType type, int index)
    {
        this.type = type;
        this.index = index;
        UpdateAbility(combatant);
    }

    public ShortcutAbilityLinkType Type => type;

    /// <summary>For a base attack its index; -1 for the current attack of the attack chain.</summary>
    public int Index => index;

    /// <summary>The ability the link resolves to now.</summary>
    public AbilityShortcut? Shortcut => shortcut;

    /// <summary>Resolves the link to the combatant's counter attack or base attack.</summary>
    public void UpdateAbility(Combatant combatant) => shortcut = type switch
    {
        ShortcutAbilityLinkType.CounterAttack => combatant.Abilities.GetCounterAttack(),
        _ when index == -1 => combatant.Abilities.GetCurrentBaseAttack(),
        _ => combatant.Abilities.GetBaseAttack(index),
    };

    /// <summary>
    /// The copy points to the same AbilityShortcut object, so a use level changed through one link
    /// shows in the other. The quantity is ignored.
    /// </summary>
    public IShortcut GetCopy(int quantity) => new AbilityLinkShortcut { type = type, index = index, shortcut = shortcut };

    /// <summary>
    /// The index counts only for base attacks: counter links with index 0 and 2 can be equal. The
    /// resolved abilities are compared by reference, so two separate shortcuts with the same values
    /// make the links unequal.
    /// </summary>
    public bool IsEqual(IShortcut? other) => other is AbilityLinkShortcut link && link.type == type && (type != ShortcutAbilityLinkType.BaseAttack || link.index == index) && link.shortcut == shortcut;

    /// <summary>Links hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => shortcut?.BuyPrice(user) ?? 0;

    public int SellPrice(Combatant? user) => 0;

    /// <summary>
    /// A resolved link drags the ability itself, so the drop receives an AbilityShortcut and the
    /// link is lost; an unresolved one drags the link.
    /// </summary>
    public ShortcutHUDWrapper GetDrag(Combatant? user) => shortcut?.GetDrag(user) ?? new ShortcutHUDWrapper(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => shortcut?.GetLevelUpCostString(combatant) ?? string.Empty;

    public bool IsUseable(UseableIn useIn) => shortcut?.IsUseable(useIn) ?? false;

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => shortcut?.CanUse(combatant, checkTime, checkUseCosts) ?? false;

    public bool IsDropable() => false;

    /// <summary>
    /// The resolved ability removes targets it cannot reach from the caller's list, so pass a copy
    /// if the full list is needed later.
    /// </summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => shortcut?.Use(user, targets, useAction) ?? false;

    public string GetReuseTimeText(Combatant? user, int decimals) => shortcut?.GetReuseTimeText(user, decimals) ?? string.Empty;

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => shortcut?.GetPossibleTargets(user, available) ?? [];

    public bool CanTarget(Combatant? user, Combatant? target) => shortcut?.CanTarget(user, target) ?? false;

    public IPortrait? GetPortrait(int typeID) => shortcut?.GetPortrait(typeID);

    /// <summary>
    /// Gives -1 while unresolved, whereas a resolved ability without a definition gives 0.
    /// </summary>
    public int TypeID => shortcut?.TypeID ?? -1;

    public IContentSimple? GetTypeContent() => shortcut?.GetTypeContent();

    public string GetInfo(Combatant? combatant) => shortcut?.GetInfo(combatant) ?? string.Empty;

    /// <summary>The resolved ability's ID; -1 while unresolved.</summary>
    public int ID => shortcut?.ID ?? -1;

    public string GetName() => shortcut?.GetName() ?? string.Empty;

    public string GetDescription() => shortcut?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => shortcut?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => shortcut?.GetIcon();

    public GUIContent GetContent() => shortcut?.GetContent() ?? new GUIContent(string.Empty);

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("type", type);
        data.Set("index", index);
        // The class name identifies what to load, apart from "type", which is the kind of link.
        // Renaming the class changes the saved value.
        data.Set(DataSerializer.TYPE, nameof(AbilityLinkShortcut));
        return data;
    }

    /// <summary>
    /// Leaves the resolved ability untouched, as there is no combatant here to ask; null data
    /// changes nothing.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("type", ref type);
        data.Get("index", ref index);
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => shortcut?.GetPreview(combatant, selectedPreview);

    /// <summary>
    /// Use the returned preview rather than kept: the result can be null, and a passive ability's
    /// bonus preview is made without kept.
    /// </summary>
    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview, StatusPreview? kept) =>
        shortcut?.GetPreview(combatant, selectedPreview, kept);
}
