using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>A piece of equipment at run time: a weapon or armour stack with its own level, name, mark and variables.</summary>
public class EquipShortcut : IInventoryShortcut, IRenameable
{
    private EquipSet type = EquipSet.None;
    private int id;
    private int level;
    private int quantity;
    private VariableHandler? variableHandler;
    private bool isNewContent;
    private string name = string.Empty;
    private int[] abilityLearnPoints = [];

    /// <summary>An empty piece, for loading.</summary>
    public EquipShortcut()
    {
    }

    /// <summary>A new piece of the definition at the level; its rolled bonuses, variables and durability come with the equipment.</summary>
    public EquipShortcut(EquipSet type, int id, int level, int quantity)
    {
        this.type = type;
        this.id = id;
        this.level = level;
        this.quantity = quantity;
    }

    public EquipSet Type => type;

    public int Level => level;

    public bool IsType(EquipSet set) => type == set;

    /// <summary>Whether the definition exists: a weapon or armour of the lists (entry 0 for an ID outside them); none for other sets.</summary>
    private bool HasSetting => type switch
    {
        EquipSet.Weapon => Halvex.Weapons?.Get(id) != null,
        EquipSet.Armor => Halvex.Armors?.Get(id) != null,
        _ => false,
    };

    public IInventoryShortcut Split(int newQuantity) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(Split));

    public InventoryAddType InventoryAddType => throw Unbuilt.Member(nameof(EquipShortcut), nameof(InventoryAddType));

    public bool InventorySpacePerStack => throw Unbuilt.Member(nameof(EquipShortcut), nameof(InventorySpacePerStack));

    public float GetOccupiedSpace(int quantity) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetOccupiedSpace));

    public int StackLimit => throw Unbuilt.Member(nameof(EquipShortcut), nameof(StackLimit));

    public bool Stealable => throw Unbuilt.Member(nameof(EquipShortcut), nameof(Stealable));

    public bool Sellable => throw Unbuilt.Member(nameof(EquipShortcut), nameof(Sellable));

    public bool MarkFirstAdd() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(MarkFirstAdd));

    public bool MarkEachAdd() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(MarkEachAdd));

    public bool MarkEachChange() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(MarkEachChange));

    public bool UnmarkView(Combatant? owner, int unmarkID) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(UnmarkView));

    public bool UnmarkSelection(Combatant? owner, int unmarkID) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(UnmarkSelection));

    /// <summary>The learn points gathered towards the equipment ability at the index; 0 outside the piece's abilities.</summary>
    public virtual int GetAbilityLearnPoints(int index) => index >= 0 && index < abilityLearnPoints.Length ? abilityLearnPoints[index] : 0;

    /// <summary>Adds learn points towards the equipment ability at the index; ignored outside the piece's abilities.</summary>
    public virtual void AddAbilityLearnPoints(int index, int value)
    {
        if (index >= 0 && index < abilityLearnPoints.Length)
        {
            abilityLearnPoints[index] += value;
        }
    }

    /// <summary>
    /// Grants the combatant the abilities of the piece's level whose requirements hold and whose learn points are
    /// not complete, and withdraws the others. The equipment levels come with the equipment; until then a piece has
    /// no level data, holds no learn points and grants nothing.
    /// </summary>
    public virtual void CheckAbilities(Combatant combatant)
    {
    }

    public bool HasVariables => variableHandler != null;

    /// <summary>The piece's own variables, made empty on first use.</summary>
    public VariableHandler Variables => variableHandler ??= new VariableHandler(false);

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(IsEqual));

    public int Quantity
    {
        get => quantity;
        set => quantity = value;
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(EquipShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetInfo));

    /// <summary>The definition's index; -1 without a definition.</summary>
    public int ID => HasSetting ? id : -1;

    public string GetName() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetContent));

    public DataObject SaveGame() => throw Unbuilt.Member(nameof(EquipShortcut), nameof(SaveGame));

    /// <summary>Reads the plain keys of the saved piece; its points, bonuses, durability and variables come with the equipment.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("type", ref type);
        data.Get("id", ref id);
        data.Get("level", ref level);
        data.Get("quantity", ref quantity);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(GetPreview));

    public void UnmarkID(int id) => throw Unbuilt.Member(nameof(EquipShortcut), nameof(UnmarkID));

    public bool IsNewContent
    {
        get => throw Unbuilt.Member(nameof(EquipShortcut), nameof(IsNewContent));
        set => throw Unbuilt.Member(nameof(EquipShortcut), nameof(IsNewContent));
    }
}
