/*
 * Stores which attack a slot follows, as a type and an index, and keeps the ability found for it
 * in a separate field. The constructor with a combatant resolves the link at once through
 * UpdateAbility. A loaded link gets only its type and index back, so its owner has to call
 * UpdateAbility after LoadGame. Until a resolve succeeds, Shortcut is null and ID is -1.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUI;
using HalvexFramework.HUD;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>A slot's link to whatever the combatant's base attack or counter attack is at the moment; every use goes to that ability.</summary>
public class AbilityLinkShortcut : IShortcut
{
    private ShortcutAbilityLinkType type = ShortcutAbilityLinkType.BaseAttack;
    /// <summary>
    /// Saved together with the type; the two make up the link's whole lasting state.
    /// </summary>
    private int index;
    /// <summary>
    /// Derived from the combatant and not saved. It does not follow later changes by itself, so
    /// UpdateAbility has to run again when the combatant's attack changes.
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
        // Resolving is part of construction, so an exception raised there reaches the caller and
        // no link is created.
        UpdateAbility(combatant);
    }

    /// <summary>
    /// Changes after construction only through LoadGame.
    /// </summary>
    public ShortcutAbilityLinkType Type => type;

    /// <summary>For a base attack its index; -1 for the current attack of the attack chain.</summary>
    public int Index => index;

    /// <summary>The ability the link resolves to now.</summary>
    public AbilityShortcut? Shortcut => shortcut;

    /// <summary>Resolves the link to the combatant's counter attack or base attack.</summary>
    public void UpdateAbility(Combatant combatant) => shortcut = Resolve(combatant);

    /// <summary>
    /// Passes the name of UpdateAbility, so the exception points to the public method that was
    /// called. As it throws before the assignment there, the shortcut field keeps its former value.
    /// </summary>
    private static AbilityShortcut? Resolve(Combatant combatant) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(UpdateAbility));

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(IsEqual));

    /// <summary>Links hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
        // Accepts and drops the value, so code that sets quantities on mixed shortcuts can treat
        // links like the rest.
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(IsDropable));

    /// <summary>
    /// Throws whether or not the link is resolved; the shortcut field is not consulted.
    /// </summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetPortrait));

    /// <summary>
    /// Unlike ID, this has no value for an unresolved link and throws on reading.
    /// </summary>
    public int TypeID => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetInfo));

    /// <summary>The resolved ability's ID; -1 while unresolved.</summary>
    public int ID => shortcut?.ID ?? -1;

    public string GetName() => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetContent));

    public DataObject SaveGame()
    {
        var data = new DataObject();
        // Written as the enum itself and read back as the enum in LoadGame, so both sides have to
        // change together. AbilityShortcut stores its type as an int instead.
        data.Set("type", type);
        data.Set("index", index);
        // Records the class name with the data, so the entry can be told apart from other kinds of
        // shortcut.
        data.Set(DataSerializer.TYPE, nameof(AbilityLinkShortcut));
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        // Null data leaves the link as it was, so a new one stays a base attack link with index 0.
        if (data == null)
        {
            return;
        }
        // Only the type and index are restored. The shortcut field is not touched, so a newly
        // created link still reports ID -1 here.
        data.Get("type", ref type);
        data.Get("index", ref index);
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(AbilityLinkShortcut), nameof(GetPreview));
}
