using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUI;
using HalvexFramework.HUD;
using HalvexFramework.Inventory;
using HalvexFramework.Status;
using HalvexFramework.Text;

namespace HalvexFramework;

/// <summary>
/// A stack of one item at run time: the item's ID and the stack's own state, its quantity, variables, custom name,
/// new-content mark and the player's choice of target range. An ID outside the item list reads as item 0.
/// </summary>
public class ItemShortcut : IInventoryShortcut, ITargetRange, ICastTime, IRenameable
{
    private int id;
    private int quantity;
    private Item? item;
    private VariableHandler? variableHandler;
    private bool isNewContent;
    private bool targetRangeToggle;
    private string name = string.Empty;

    /// <summary>An empty stack, for loading.</summary>
    public ItemShortcut()
    {
    }

    /// <summary>A new stack, its variables set up by the item's variable changes.</summary>
    public ItemShortcut(int id, int quantity)
    {
        this.id = id;
        this.quantity = quantity;
        InitVariables();
    }

    /// <summary>The item, looked up once; item 0 for an ID outside the list.</summary>
    public Item? Setting => item ??= Halvex.Items?.Get(id);

    /// <summary>A copy holding <paramref name="newQuantity"/>; this stack loses as many.</summary>
    public IInventoryShortcut Split(int newQuantity)
    {
        ItemShortcut split = Copy();
        split.quantity = newQuantity;
        quantity -= newQuantity;
        return split;
    }

    /// <summary>The item's own add type when it overrides the inventory settings' item add type.</summary>
    public InventoryAddType InventoryAddType => Setting?.AddType ?? InventoryAddType.Add;

    public bool InventorySpacePerStack => Setting?.inventorySpacePerStack ?? false;

    /// <summary>The space of that many units, or of the stacks they need when the item counts space per stack (at least one).</summary>
    public float GetOccupiedSpace(int quantity)
    {
        Item? setting = Setting;
        if (setting == null)
        {
            return 0;
        }
        if (!setting.inventorySpacePerStack)
        {
            return quantity * setting.inventorySpace;
        }
        int limit = setting.StackLimit;
        if (limit < 1 || limit >= quantity)
        {
            return setting.inventorySpace;
        }
        return (quantity + limit - 1) / limit * setting.inventorySpace;
    }

    /// <summary>The item's stack limit; 0 without an item.</summary>
    public int StackLimit => Setting?.StackLimit ?? 0;

    public bool Stealable => Setting?.stealable ?? false;

    public bool Sellable => Setting?.price.sellable ?? false;

    public bool MarkFirstAdd() => MarkNewContent.Item?.MarkFirstAdd(this) ?? false;

    public bool MarkEachAdd() => MarkNewContent.Item?.MarkEachAdd(this) ?? false;

    public bool MarkEachChange() => MarkNewContent.Item?.MarkEachChange(this) ?? false;

    /// <summary>Clears the mark when items unmark on view.</summary>
    public bool UnmarkView(Combatant? owner, int unmarkID) => MarkNewContent.Item?.UnmarkView(this, unmarkID) ?? false;

    /// <summary>Clears the mark when items unmark on selection.</summary>
    public bool UnmarkSelection(Combatant? owner, int unmarkID) => MarkNewContent.Item?.UnmarkSelection(this, unmarkID) ?? false;

    public bool HasVariables => variableHandler != null;

    /// <summary>The stack's own variables, made empty on first use.</summary>
    public VariableHandler Variables => variableHandler ??= new VariableHandler(false);

    /// <summary>A copy holding <paramref name="quantity"/>, or this stack's quantity for a negative one; this stack is unchanged.</summary>
    public IShortcut GetCopy(int quantity)
    {
        ItemShortcut copy = Copy();
        if (quantity >= 0)
        {
            copy.quantity = quantity;
        }
        return copy;
    }

    /// <summary>
    /// Another stack of the same item with the same custom name and matching variables: both without variables or
    /// with an empty set, or both with equal sets. Quantity, mark and range toggle do not count.
    /// </summary>
    public bool IsEqual(IShortcut? other)
    {
        if (other is not ItemShortcut stack || stack.id != id || !string.Equals(stack.name, name, StringComparison.Ordinal))
        {
            return false;
        }
        bool noneHere = variableHandler == null || variableHandler.IsEmpty();
        bool noneThere = stack.variableHandler == null || stack.variableHandler.IsEmpty();
        if (noneHere && noneThere)
        {
            return true;
        }
        return variableHandler != null && stack.variableHandler != null && variableHandler.IsEqual(stack.variableHandler);
    }

    public int Quantity
    {
        get => quantity;
        set => quantity = value;
    }

    public int BuyPrice(Combatant? user) => Setting?.price.GetBuyPrice(user, null, AsSelectedData()) ?? 0;

    public int SellPrice(Combatant? user) => Setting?.price.GetSellPrice(user, null, AsSelectedData()) ?? 0;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    public bool IsUseable(UseableIn useIn) => Setting?.IsUseable(useIn) ?? false;

    /// <summary>Whether the user can use the stack now.</summary>
    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(ItemShortcut), nameof(CanUse));

    public bool IsDropable() => Setting?.dropable ?? false;

    /// <summary>Uses the stack on the targets, through a battle action or at once.</summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(ItemShortcut), nameof(Use));

    /// <summary>Uses the stack with targets picked automatically, as from a shortcut slot.</summary>
    public bool AutoUse(Combatant? user) => throw Unbuilt.Member(nameof(ItemShortcut), nameof(AutoUse));

    /// <summary>What one use takes from the user's turn in the running battle.</summary>
    public float GetActionCost(Combatant? user) => throw Unbuilt.Member(nameof(ItemShortcut), nameof(GetActionCost));

    /// <summary>The time left of the user's first reuse block that forbids this item; empty when none does.</summary>
    public string GetReuseTimeText(Combatant? user, int decimals) =>
        user?.Battle.GetReuseTimeText(UseBlockType.Item, id, decimals) ?? string.Empty;

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) =>
        throw Unbuilt.Member(nameof(ItemShortcut), nameof(GetPossibleTargets));

    public bool HasPossibleTargets(Combatant? user, List<Combatant>? available) =>
        throw Unbuilt.Member(nameof(ItemShortcut), nameof(HasPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(ItemShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => Setting?.GetPortrait(typeID);

    public int TypeID => Setting?.itemType ?? -1;

    public IContentSimple? GetTypeContent() => Setting?.GetTypeContent();

    /// <summary>The inventory settings' quantity text for items, filled for this stack.</summary>
    public string GetInfo(Combatant? combatant) => Halvex.InventorySettings?.quantityText.GetItemText(this) ?? string.Empty;

    public int ID => id;

    /// <summary>The custom name when set, else the item's.</summary>
    public string GetName() => name.Length > 0 ? name : Setting?.GetName() ?? string.Empty;

    /// <summary>The item's description; with the item's variable description, its variable codes show this stack's variables.</summary>
    public string GetDescription()
    {
        Item? setting = Setting;
        if (setting == null)
        {
            return string.Empty;
        }
        string description = setting.GetLanguageDescription();
        if (setting.useVariableDescription)
        {
            TextHelper.ReplaceVariables(ref description, Variables);
        }
        return description;
    }

    public string GetIconTextCode() => Setting?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => Setting?.GetIcon();

    /// <summary>The item's name and icon, the name replaced by the custom one when set.</summary>
    public GUIContent GetContent()
    {
        GUIContent content = Setting?.GetContent() ?? new GUIContent(string.Empty);
        if (name.Length > 0)
        {
            content.text = name;
        }
        return content;
    }

    /// <summary>"id", "quantity", "isNewContent", "name", the class name, and the variables when the item saves them.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("id", id);
        data.Set("quantity", quantity);
        data.Set("isNewContent", isNewContent);
        data.Set("name", name);
        data.Set(DataSerializer.TYPE, nameof(ItemShortcut));
        if (variableHandler != null && Setting is { variableSave: true })
        {
            data.Set("variables", variableHandler.SaveGame());
        }
        return data;
    }

    /// <summary>
    /// Reads the saved keys (missing ones keep their values), then the saved variables when the item saves them; the
    /// item's variable changes apply on top unless it keeps loaded variables as they are, and set up fresh variables
    /// when none were saved.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("id", ref id);
        data.Get("quantity", ref quantity);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
        item = null;
        Item? setting = Setting;
        if (setting is { variableSave: true } && data.GetFile("variables") is { } saved)
        {
            variableHandler = new VariableHandler(false);
            variableHandler.LoadGame(saved);
            if (!setting.variableUseWhenLoading)
            {
                return;
            }
        }
        InitVariables();
    }

    /// <summary>The preview of using this stack on the combatant.</summary>
    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) =>
        throw Unbuilt.Member(nameof(ItemShortcut), nameof(GetPreview));

    public void UnmarkID(int id)
    {
    }

    public bool IsNewContent
    {
        get => isNewContent;
        set => isNewContent = value;
    }

    public bool IsNoneTarget() => Setting?.targetSettings.IsNoneTarget ?? false;

    /// <summary>Single, or group when the player toggled an item that allows it.</summary>
    public bool IsSingleTarget()
    {
        TargetSettings? target = Setting?.targetSettings;
        if (target == null)
        {
            return false;
        }
        return target.targetRangeToggle && targetRangeToggle ? target.IsGroupTarget : target.IsSingleTarget;
    }

    /// <summary>Group, or single when the player toggled an item that allows it.</summary>
    public bool IsGroupTarget()
    {
        TargetSettings? target = Setting?.targetSettings;
        if (target == null)
        {
            return false;
        }
        return target.targetRangeToggle && targetRangeToggle ? target.IsSingleTarget : target.IsGroupTarget;
    }

    /// <summary>Switches between single and group for an item that targets combatants and allows it; whether it switched.</summary>
    public bool ToggleTargetRange()
    {
        TargetSettings? target = Setting?.targetSettings;
        if (target == null || target.IsNoneTarget || !target.targetRangeToggle)
        {
            return false;
        }
        targetRangeToggle = !targetRangeToggle;
        return true;
    }

    public CastTimeSettings? CastTimeSettings => throw Unbuilt.Member(nameof(ItemShortcut), nameof(CastTimeSettings));

    public float GetCastTime(Combatant? user) => throw Unbuilt.Member(nameof(ItemShortcut), nameof(GetCastTime));

    public void PlayCastAudio(Combatant? user) => throw Unbuilt.Member(nameof(ItemShortcut), nameof(PlayCastAudio));

    public bool CanCancelCasting() => throw Unbuilt.Member(nameof(ItemShortcut), nameof(CanCancelCasting));

    public bool CanCastMove() => throw Unbuilt.Member(nameof(ItemShortcut), nameof(CanCastMove));

    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        throw Unbuilt.Member(nameof(ItemShortcut), nameof(ShowCastingConsoleText));

    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        throw Unbuilt.Member(nameof(ItemShortcut), nameof(ShowCancelCastingConsoleText));

    /// <summary>Gives the stack the text as its name, every "%n" in it replaced by the current name; an empty text gives back the item's.</summary>
    public void SetName(string name) => this.name = name.Replace("%n", GetName(), StringComparison.Ordinal);

    /// <summary>Whether menus use the stack on the combatant they show instead of asking for one.</summary>
    public bool OnScreenCombatant => Setting is { ownSelection: true, useScreenCombatant: true };

    /// <summary>Applies the item's variable changes to the stack's variables, with the stack as selected data.</summary>
    public void InitVariables()
    {
        VariableHandler variables = Variables;
        if (Setting is { } setting && setting.variableChanges.HasChanges())
        {
            setting.variableChanges.SetVariables(variables, null, AsSelectedData());
        }
    }

    private SelectedDataHandler? AsSelectedData() => SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, this);

    // The saved-and-loaded copy made directly: the same ID, quantity, mark and name, and a copy of the variables, or
    // fresh ones from the item as loading would set up for a stack that has none.
    private ItemShortcut Copy()
    {
        var copy = new ItemShortcut
        {
            id = id,
            quantity = quantity,
            item = item,
            isNewContent = isNewContent,
            name = name,
        };
        if (variableHandler != null)
        {
            copy.variableHandler = variableHandler.GetCopy();
        }
        else
        {
            copy.InitVariables();
        }
        return copy;
    }
}
