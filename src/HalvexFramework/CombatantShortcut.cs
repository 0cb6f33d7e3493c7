/*
 * Pairs a combatant with a quantity and carries the two through a saved game. The pair comes in
 * through the two-argument constructor, or through the empty constructor followed by LoadGame,
 * which fills the fields from a tree that SaveGame wrote. Both methods use the keys "quantity" and
 * "combatant", so a key changed in one has to change in the other. The combatant is stored as a
 * nested tree and comes back as a new object, so references to the earlier one do not carry over.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>A combatant as run-time content, for group lists and shops.</summary>
public class CombatantShortcut : IShortcut
{
    private Combatant? combatant;
    /// <summary>
    /// Starts at the unlimited value, so an empty shortcut counts as unlimited until LoadGame or
    /// the setter gives it a number.
    /// </summary>
    private int quantity = -1;

    /// <summary>An empty shortcut, for loading.</summary>
    public CombatantShortcut()
    {
    }

    public CombatantShortcut(Combatant? combatant, int quantity)
    {
        // Keeps the reference itself, so later changes to the combatant show up in ID and in the
        // next SaveGame. Null is accepted and leaves the shortcut without a combatant.
        this.combatant = combatant;
        this.quantity = quantity;
    }

    public Combatant? Combatant => combatant;

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(IsEqual));

    /// <summary>-1 for an unlimited stock.</summary>
    public int Quantity
    {
        get => quantity;
        // Stored without a range check. Counting down from 0 would give -1, which means unlimited,
        // so a caller has to stop at 0.
        set => quantity = value;
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetInfo));

    /// <summary>The combatant's ID; -1 without one.</summary>
    public int ID => combatant?.ID ?? -1;

    public string GetName() => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetContent));

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("quantity", quantity);
        // Without a combatant the key is left out, and LoadGame then finds no nested tree and
        // skips making one.
        if (combatant != null)
        {
            data.Set("combatant", combatant.SaveGame());
        }
        // The tag is the class name, so renaming the class changes what new saves hold while
        // existing ones keep the former name.
        data.Set(DataSerializer.TYPE, nameof(CombatantShortcut));
        return data;
    }

    /// <summary>Reads the quantity and makes the saved combatant again, in a new group of its own, without its position.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            // No data leaves both fields as they were.
            return;
        }
        data.Get("quantity", ref quantity);
        if (data.GetFile("combatant") is { } saved)
        {
            // The constructor restores the whole nested tree before it returns. False skips
            // LoadPosition, and the new group is only bound to the combatant: this constructor
            // does not call Join.
            combatant = new Combatant(saved, false, new Group());
        }
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(CombatantShortcut), nameof(GetPreview));
}
