using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.InventorySystem;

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

    // What previews show while the project has no menu settings.
    private static readonly PreviewSettings DefaultPreview = new();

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
    public float GetOccupiedSpace(int quantity) =>
        Setting is { } setting ? InventoryLimits.Space(quantity, setting.inventorySpace, setting.inventorySpacePerStack, setting.StackLimit) : 0;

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
        return ShortcutHelper.SameVariables(variableHandler, stack.variableHandler);
    }

    public int Quantity
    {
        get => quantity;
        set => quantity = value;
    }

    public int BuyPrice(Combatant? user) => Setting?.price.GetBuyPrice(user, this) ?? 0;

    public int SellPrice(Combatant? user) => Setting?.price.GetSellPrice(user, this) ?? 0;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    public bool IsUseable(UseableIn useIn) => Setting?.IsUseable(useIn) ?? false;

    /// <summary>
    /// Whether the user can use the stack now, refused at the first of: blocked actions, a use delay, the wrong
    /// place (battle or field), effects blocking the item, with <paramref name="checkTime"/> an action cost the
    /// user cannot pay, an unmet use requirement, a reuse block. Death is the action's to test; items have no use costs.
    /// </summary>
    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts)
    {
        if (combatant == null || Setting is not { } setting)
        {
            return false;
        }
        CombatantBattle battle = combatant.Battle;
        if (combatant.Actions.BlockActionUse
            || battle.DelayTime > 0
            || !setting.IsUseable(battle.InBattle ? UseableIn.Battle : UseableIn.Field))
        {
            return false;
        }
        CombatantEffects effects = combatant.Status.Effects;
        if (effects.BlockItems || effects.IsItemUseBlocked(id, setting.itemType))
        {
            return false;
        }
        if (checkTime && !battle.CanUse(GetActionCost(combatant)))
        {
            return false;
        }
        if (setting.useRequirements && setting.requirement != null && !setting.requirement.Check(combatant))
        {
            return false;
        }
        return !battle.IsReuseBlocked(UseBlockType.Item, id);
    }

    public bool IsDropable() => Setting?.dropable ?? false;

    /// <summary>
    /// Uses the stack on the targets that remain after those it cannot target or reach are taken out of the list:
    /// through a battle action of the user (queued in battle, performed at once outside), or at once, which
    /// consumes a unit but sets no reuse block or use delay. Refused, changing nothing, when the user cannot use
    /// it, holds no unit of an item a use consumes, or no target remains.
    /// </summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        if (user == null || targets == null || Setting is not { } setting || !CanUse(user, true, true) || !HoldsUnit(user, setting))
        {
            return false;
        }
        setting.targetSettings.CheckTargets(user, targets);
        if (targets.Count == 0)
        {
            return false;
        }
        if (useAction)
        {
            ItemAction action = CreateAction(user);
            setting.targetSettings.SetTargets(action, user, targets);
            user.Actions.Add(action, false);
        }
        else
        {
            setting.Use(this, user, targets, true, true, null, AsSelectedData());
        }
        return true;
    }

    /// <summary>The user's action of this stack, from the battle's action pool.</summary>
    public ItemAction CreateAction(Combatant user) => Halvex.Battle.ActionPool.Item(user, this);

    /// <summary>
    /// Uses the stack through a battle action whose targets it picks from the user's allies, then its enemies,
    /// among the live combatants within battle range, as from a shortcut slot. Refused, queueing nothing, when
    /// the user cannot use it, holds no unit of an item a use consumes, or the action finds no target.
    /// </summary>
    public bool AutoUse(Combatant? user)
    {
        if (user == null || Setting is not { } setting || !CanUse(user, true, true) || !HoldsUnit(user, setting))
        {
            return false;
        }
        ItemAction action = CreateAction(user);
        List<Combatant> allies = LiveCombatants(user, Consider.No);
        List<Combatant> enemies = LiveCombatants(user, Consider.Yes);
        if (!action.AutoTarget(null, allies, enemies))
        {
            return false;
        }
        user.Actions.Add(action, false);
        return true;
    }

    /// <summary>
    /// What one use takes from the user's turn: in active time the item's time bar use, in turn-based battles the
    /// item's own cost or the system's item cost, in phase battles its own phase cost or the system's; nothing in real time or outside battles.
    /// </summary>
    public float GetActionCost(Combatant? user) => ActionCost(user, null);

    private float ActionCost(Combatant? user, SelectedDataHandler? selectedData)
    {
        switch (Halvex.Battle.System)
        {
            case ActiveTimeBattle activeTime:
                return activeTime.GetItemActionCost();
            case TurnBasedBattle turnBased when user != null:
                return Setting is { ownTurnActionCost: true, turnActionCostSetting: { } own }
                    ? own.GetCost(user, null, selectedData ?? AsSelectedData())
                    : turnBased.actionsPerTurn.GetItemCost(user, selectedData ?? AsSelectedData());
            case PhaseBattle phase when user != null:
                return Setting is { ownPhaseActionCost: true, phaseActionCostSetting: { } ownPhase }
                    ? ownPhase.GetCost(user, null, selectedData ?? AsSelectedData())
                    : phase.actionsPerTurn.GetItemCost(user, selectedData ?? AsSelectedData());
            default:
                return 0;
        }
    }

    /// <summary>The time left of the user's first reuse block that forbids this item; empty when none does.</summary>
    public string GetReuseTimeText(Combatant? user, int decimals) =>
        user?.Battle.GetReuseTimeText(UseBlockType.Item, id, decimals) ?? string.Empty;

    /// <summary>A new list of the item's possible targets among the available combatants (those in use range when none are given).</summary>
    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) =>
        Setting?.targetSettings.GetPossibleTargets(user, available) ?? [];

    public bool HasPossibleTargets(Combatant? user, List<Combatant>? available) =>
        Setting?.targetSettings.HasPossibleTargets(user, available) ?? false;

    public bool CanTarget(Combatant? user, Combatant? target) => Setting?.targetSettings.CanTarget(user, target) ?? false;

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
    public GUIContent GetContent() => ShortcutHelper.Content(Setting, name);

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

    /// <summary>
    /// The combatant's values as a use by the selection's user would leave them: for the user its action cost and
    /// the user change, for a chosen target the stack can target the target change, as the preview settings say.
    /// Any other combatant gets none.
    /// </summary>
    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => GetPreview(combatant, selectedPreview, null);

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview, StatusPreview? kept)
    {
        Combatant? user = selectedPreview?.User;
        if (combatant == null || user == null || Setting is not { } setting)
        {
            return null;
        }
        bool isUser = combatant == user;
        bool isTarget = selectedPreview!.ContainsTarget(combatant) && CanTarget(user, combatant);
        if (!isUser && !isTarget)
        {
            return null;
        }
        var preview = StatusPreview.Fresh(kept, combatant, null);
        PreviewSettings shows = Halvex.MenuSettings?.preview ?? DefaultPreview;
        SelectedDataHandler selectedData = SelectedDataHelper.Kept(ref previewData, SelectedDataHelper.Action, this);
        if (isUser && shows.itemActionCost)
        {
            preview.usedActionBar += ActionCost(user, selectedData);
        }
        if (isUser && shows.itemUserChanges)
        {
            setting.userChange.GetChangeInfo(preview.statusValue, user, user, null, selectedData);
        }
        if (isTarget && shows.itemTargetChanges)
        {
            setting.targetChange.GetChangeInfo(preview.statusValue, user, combatant, null, selectedData);
        }
        preview.statusValue.CheckValues();
        return preview;
    }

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

    /// <summary>The item's own cast time when it has one, else the battle settings' cast time of items.</summary>
    public CastTimeSettings? CastTimeSettings => Setting is { ownCastTime: true } setting ? setting.castTime : Halvex.BattleSettings?.itemCastTime;

    /// <summary>The cast time for the user as user and target; 0 when no cast time is used.</summary>
    public float GetCastTime(Combatant? user) => CastTimeSettings is { useCastTime: true, castTimeValue: { } value }
        ? value.GetValue(user, user, null, AsSelectedData())
        : 0;

    public void PlayCastAudio(Combatant? user)
    {
        if (CastTimeSettings is { useCastTime: true, castPlaySound: true, castAudioSettings: { } audio })
        {
            audio.Play(user);
        }
    }

    public bool CanCancelCasting() => CastTimeSettings is { useCastTime: true, cancelable: true };

    public bool CanCastMove() => CastTimeSettings is { useCastTime: true, castMove: true };

    /// <summary>Prints the item's own casting line when it has one, else the console settings' one.</summary>
    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        (Setting is { ownConsoleCast: true } setting ? setting.consoleCast : Halvex.ConsoleSettings?.actionCast)?.Print(user, targets, statusChanges, this);

    /// <summary>Prints the item's own line of a cancelled cast when it has one, else the console settings' one.</summary>
    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        (Setting is { ownConsoleCastCancel: true } setting ? setting.consoleCastCancel : Halvex.ConsoleSettings?.actionCastCancel)?.Print(user, targets, statusChanges, this);

    /// <summary>Gives the stack the text as its name, every "%n" in it replaced by the current name; an empty text gives back the item's.</summary>
    public void SetName(string name) => this.name = ShortcutHelper.Rename(name, GetName());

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

    // Previews are made again on every selection move; their formulas may change the data, so it is set back each time.
    private SelectedDataHandler? previewData;

    private SelectedDataHandler? AsSelectedData() => SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, this);

    // A use that consumes takes a unit from the user's items, so without one there is nothing to use.
    private bool HoldsUnit(Combatant user, Item setting) =>
        !setting.consume || FrameworkRun.Current.CombatantInventory.Has(user, id, 1);

    private static List<Combatant> LiveCombatants(Combatant user, Consider isEnemy) =>
        Halvex.Game.Combatants?.Get(user, true, Range.Battle, isEnemy, Consider.Ignore, Consider.Ignore, null) ?? [];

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

    /// <summary>Lets the player choose who receives the stack: the item's own selection or the menu settings' default selection.</summary>
    public void CallCombatantSelection(BaseMenuPart parent, bool useAction) =>
        FrameworkRun.Current.ShortcutUseSelection.Show(Setting is { ownSelection: true } own ? own.selectionID : Halvex.MenuSettings?.comItemID ?? 0, this, parent, useAction);
}
