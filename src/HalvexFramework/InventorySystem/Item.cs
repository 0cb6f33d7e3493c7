using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// One entry of "items": content that lies in inventories in stacks and is used on combatants. Its limits and
/// add type follow its own settings when their flags are on, else the inventory settings'.
/// </summary>
public class Item : BaseLanguageData, IContent
{
    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int itemType;

    public bool ownDamageType;
    [HalvexEditorInfo(HalvexDataType.DamageType)]
    public int damageTypeID;

    /// <summary>Left out of the battle menu's item lists and of battle gain texts.</summary>
    public bool hidden;

    public GameObject? prefab;
    public Vector3 spawnOffset;
    public bool dropable;
    public bool stealable;

    /// <summary>Added to the owner faction's own change of sympathy when the item is taken from it.</summary>
    public float sympathyChange;

    // Space and limits.
    public float inventorySpace = 1;
    public bool inventorySpacePerStack;
    public bool ownLimitQuantity;
    public bool limitQuantity;
    public int quantityLimit = 99;
    public bool ownStackLimitQuantity;
    public bool limitStackQuantity;
    public int stackQuantityLimit = 99;
    public bool overrideInventoryAddType;
    public InventoryAddType inventoryAddType = InventoryAddType.Add;

    public PriceSettings price = new();

    // Use.
    public UseableIn useableIn = UseableIn.Both;
    public bool consume = true;
    public bool allowDeadUser;
    public bool consumeShowNotification = true;
    public bool consumeShowConsole = true;
    public bool revive;
    public bool scanTarget;
    public bool scanIgnoreNotScanable;
    public bool scanIgnoreNoEntry;

    public bool ownSelection;
    public bool useScreenCombatant;
    [HalvexEditorInfo(HalvexDataType.CombatantSelection)]
    public int selectionID;

    public ItemAbilityType itemAbility = ItemAbilityType.None;
    [HalvexEditorInfo(HalvexDataType.Ability)]
    public int learnAbilityID;
    public bool isGroupAbility;
    [HalvexEditorInfo(HalvexDataType.Ability)]
    public int useAbilityID;
    public AbilityActionType actionType = AbilityActionType.Ability;
    public int abilityLevel = 1;
    public bool abilityShowNotification = true;
    public bool abilityShowConsole = true;

    /// <summary>Changes of the global game variables at each use.</summary>
    public VariableSetter variables = new();

    public bool addItems;
    public bool addRandomItem;
    public bool itemsShowNotification = true;
    public bool itemsShowConsole = true;
    public ItemGain[] items = [];

    public bool learnRecipe;
    [HalvexEditorInfo(HalvexDataType.CraftingRecipe)]
    public int recipeID;
    public int recipeQuantity = 1;
    public bool recipeShowNotification = true;
    public bool recipeShowConsole = true;

    public bool learnLog;
    public bool completeLog;
    [HalvexEditorInfo(HalvexDataType.LogText)]
    public int logTextID;
    [HalvexEditorInfo(HalvexDataType.Log)]
    public int logID;
    public bool logShowConsole = true;

    // Battle costs, cast time, reuse and delay.
    public bool ownTurnActionCost;
    public ActionCost? turnActionCostSetting;
    public bool ownPhaseActionCost;
    public ActionCost? phaseActionCostSetting;
    public bool ownCastTime;
    public CastTimeSettings? castTime;
    public EndAfter reuseType = EndAfter.None;
    public UseBlockScope reuseScope = UseBlockScope.Single;
    public FloatValue? reuseAfter;
    public bool ownDelay;
    public bool useDelay;
    public FloatValue? delayTime;

    /// <summary>Calls the global event only for items useable in the field alone.</summary>
    public bool callGlobalEvent;
    [HalvexEditorInfo(HalvexDataType.GlobalEvent)]
    public int globalEventID;

    public bool changeClass;
    public ClassChange classChange = new();

    public bool setRandomBattleFactor;
    public float randomBattleFactor;
    public float randomBattleFactorTime = 60;

    public bool removeTurnOrder;
    public int orderChange;

    public bool changeTimebar;
    public FormulaOperator timebarChangeOperator = FormulaOperator.Add;
    public FloatValue? timebarChange;
    public Rounding timebarChangeRounding = Rounding.None;

    public bool changeActionsPerTurn;
    public bool changeUsedActionsPerTurn;
    public FormulaOperator actionsPerTurnChangeOperator = FormulaOperator.Add;
    public FloatValue? actionsPerTurnChange;
    public Rounding actionsPerTurnChangeRounding = Rounding.None;

    public EquipmentPartChange[] equipmentPartChange = [];

    public BattleAnimationSetting battleAnimation = new();
    public string[] activationTags = [];
    public DamageDealerActivation ddActivation = new();

    public bool useRequirements;
    public SimpleCombatantRequirement? requirement;

    public TargetSettings targetSettings = new();

    /// <summary>Applied to the user at each use.</summary>
    public StatusChange userChange = new();

    /// <summary>Applied to each target.</summary>
    public StatusChange targetChange = new();

    // Variables of the stacks.
    public bool variableSave = true;
    public bool variableUseWhenLoading = true;
    public bool useVariableDescription;
    public VariableSetter variableChanges = new();

    // Texts.
    public bool ownBattleInfoText;
    public BattleInfo? battleInfoText;
    public bool ownNotifications;
    public InventoryNotification? addedNotification;
    public InventoryNotification? removedNotification;
    public bool ownConsoleAddAction;
    public ConsoleTextActionPreview? consoleAddAction;
    public bool ownConsoleAction;
    public ConsoleTextActionPreview? consoleAction;
    public bool ownConsoleCast;
    public ConsoleTextActionPreview? consoleCast;
    public bool ownConsoleCastCancel;
    public ConsoleTextActionPreview? consoleCastCancel;
    public bool ownConsoleAdd;
    public ConsoleTextInventory? consoleAdd;
    public bool ownConsoleRemove;
    public ConsoleTextInventory? consoleRemove;

    public TypePrefabViewPortrait[] portrait = [];

    // The stack whose variables fill the description's variable codes; made on first need.
    private ItemShortcut? dummyShortcut;

    public Item()
    {
    }

    public Item(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => itemType;

    /// <summary>The most units one inventory may hold; -1 for no limit.</summary>
    public int QuantityLimit => InventoryLimits.Quantity(ownLimitQuantity, limitQuantity, quantityLimit);

    /// <summary>The most units one stack may hold; -1 for no limit.</summary>
    public int StackLimit => InventoryLimits.Stack(ownStackLimitQuantity, limitStackQuantity, stackQuantityLimit);

    /// <summary>The add type of new stacks: the item's own when it overrides the inventory settings' item add type.</summary>
    public InventoryAddType AddType =>
        overrideInventoryAddType ? inventoryAddType : Halvex.InventorySettings?.itemAddType ?? InventoryAddType.Add;

    /// <summary>Whether a use sets a reuse block: a reuse type that counts turns or time, with its length.</summary>
    public bool UsesReuseBlock => reuseType is EndAfter.Turn or EndAfter.Time && reuseAfter != null;

    /// <summary>Reads the fields by name, then the keys of older data forms.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        InventoryLimits.UpgradeAutoStack(data, ref overrideInventoryAddType, ref inventoryAddType);
        turnActionCostSetting = ActionCost.UpgradeOlder(data, ownTurnActionCost, "turnActionCost", turnActionCostSetting);
        phaseActionCostSetting = ActionCost.UpgradeOlder(data, ownPhaseActionCost, "phaseActionCost", phaseActionCostSetting);
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypePrefabViewPortrait.UpgradeData(data, "usePortrait", "portrait");
        }
        if (data.Contains<bool>("animate"))
        {
            battleAnimation.UpgradeSetting(data, "animate", "animation");
        }
    }

    /// <summary>Whether the item can be used in that place (see <see cref="UseablePlaces.Allows"/>).</summary>
    public bool IsUseable(UseableIn useIn) => UseablePlaces.Allows(useableIn, useIn);

    /// <summary>Whether the target is in the user's use range; false for an item useable nowhere.</summary>
    public bool InRange(Combatant? user, Combatant? target) => useableIn != UseableIn.None && targetSettings.InUseRange(user, target);

    /// <summary>A new instance of the item's scene object; none when it has none.</summary>
    public GameObject? GetPrefabInstance() => prefab != null ? EngineWrapper.Instantiate(prefab) : null;

    /// <summary>
    /// After a use through a battle action: the reuse block and the use delay of the user. A reuse type or an own
    /// delay without its length, which loading reports, sets nothing.
    /// </summary>
    public void SetReuseAfter(Combatant user, SelectedDataHandler? selectedData)
    {
        if (UsesReuseBlock)
        {
            user.Battle.AddUseBlock(new UseBlock(UseBlockType.Item, reuseScope, realID,
                reuseAfter!.GetValue(user, user, null, selectedData), reuseType));
        }
        if (ownDelay)
        {
            if (useDelay && delayTime != null)
            {
                user.Battle.DelayTime = delayTime.GetValue(user, user, null, selectedData);
            }
        }
        else if (Halvex.InventorySettings is { UsesDelay: true } settings)
        {
            user.Battle.DelayTime = settings.delayTime!.GetValue(user, user, null, selectedData);
        }
    }

    /// <summary>
    /// Applies the item: the user change once, then per target the scan, and the target change with what goes
    /// with it unless the target's effects block the item or the target is dead and not revived; then abilities,
    /// variables, recipes, logs, the random-battle factor, the consumption, item gains, the statistic and the
    /// global event, in this order.
    /// </summary>
    public void Use(ItemShortcut item, Combatant user, List<Combatant> targets, bool animate, bool doConsume, BaseAction? action,
        float damageFactor, float damageMultiplier, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        DamageType? damageType = animate ? GetDamageType() : null;
        userChange.Use(user, user, damageFactor, damageMultiplier, null, false, damageType, localVariables, selectedData);
        ActionResults? results = action?.Results;
        for (int i = 0; i < targets.Count; i++)
        {
            Combatant target = targets[i];
            Scan(user, target);
            bool toRevive = revive && target.Status.IsDead && !target.Setting.noRevive;
            if (target.Status.Effects.IsItemChangesBlocked(realID, itemType))
            {
                if (results != null)
                {
                    results.block++;
                }
                if (!target.Setting.blockFlyingTextsBlocking)
                {
                    Halvex.BattleTexts?.ShowBlockFlyingText(string.Empty, target);
                }
                continue;
            }
            if (target.Status.IsDead && !toRevive)
            {
                continue;
            }
            targetChange.Use(user, target, damageFactor, damageMultiplier, results, false, damageType, localVariables, selectedData);
            target.Status.Effects.CheckEndItem(realID, itemType);
            if (toRevive)
            {
                target.Status.DeathState = CombatantDeathState.Alive;
                if (animate && Halvex.AnimationTypes is { } animationTypes)
                {
                    target.Animations.Play(animationTypes.reviveID);
                }
            }
            TurnChange.Apply(user, target, removeTurnOrder, orderChange, changeTimebar, timebarChangeOperator, timebarChange,
                timebarChangeRounding, changeActionsPerTurn, changeUsedActionsPerTurn, actionsPerTurnChangeOperator,
                actionsPerTurnChange, actionsPerTurnChangeRounding, localVariables, selectedData);
            if (changeClass && classChange != null)
            {
                classChange.Change(target);
            }
            for (int j = 0; j < equipmentPartChange.Length; j++)
            {
                equipmentPartChange[j]?.Use(target);
            }
        }
        if (itemAbility == ItemAbilityType.Use)
        {
            Halvex.Abilities?.Get(useAbilityID)?.Use(user, targets, animate, action, actionType, true, false, abilityLevel - 1,
                damageFactor, damageMultiplier, localVariables, selectedData);
        }
        else if (itemAbility == ItemAbilityType.Learn)
        {
            for (int i = 0; i < targets.Count; i++)
            {
                if (isGroupAbility)
                {
                    targets[i].Group.Abilities.Learn(learnAbilityID, abilityLevel, abilityShowNotification, abilityShowConsole);
                }
                else
                {
                    targets[i].Abilities.Learn(learnAbilityID, abilityLevel, abilityShowNotification, abilityShowConsole);
                }
            }
        }
        variables.SetVariables();
        ICombatantInventory inventory = FrameworkRun.Current.CombatantInventory;
        if (learnRecipe)
        {
            for (int i = 0; i < targets.Count; i++)
            {
                inventory.LearnRecipe(targets[i], recipeID, recipeQuantity, recipeShowNotification, recipeShowConsole);
            }
        }
        if (learnLog)
        {
            FrameworkRun.Current.LogLearning.Learn(completeLog, logID, logTextID, logShowConsole);
        }
        if (setRandomBattleFactor)
        {
            Halvex.Game.SetRandomBattleFactor(randomBattleFactor, randomBattleFactorTime);
        }
        if (doConsume)
        {
            Consume(user, item);
        }
        if (addItems)
        {
            AddItems(user, inventory);
        }
        if (user.IsPlayerControlled)
        {
            Halvex.Statistic?.ItemUsed(realID);
        }
        if (callGlobalEvent && useableIn == UseableIn.Field)
        {
            Halvex.GlobalEvents?.CallGlobalEvent(globalEventID, user);
        }
    }

    /// <summary>Applies the item without an action and with both damage factors 1.</summary>
    public void Use(ItemShortcut item, Combatant user, List<Combatant> targets, bool animate, bool doConsume,
        VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        Use(item, user, targets, animate, doConsume, null, 1, 1, localVariables, selectedData);

    /// <summary>Removes one unit from the user's items when the item is consumed: from the stack first when one is given.</summary>
    public void Consume(Combatant user, ItemShortcut? item)
    {
        if (consume)
        {
            FrameworkRun.Current.CombatantInventory.Remove(user, item ?? new ItemShortcut(realID, 1), 1, consumeShowNotification, consumeShowConsole);
        }
    }

    public IContentSimple? GetTypeContent() => Halvex.ItemTypes?.Get(itemType);

    private DamageType? GetDamageType()
    {
        int id = ownDamageType ? damageTypeID : Halvex.ItemTypes?.Get(itemType)?.damageTypeID ?? 0;
        return Halvex.DamageTypes?.Get(id);
    }

    // A player-controlled user's scan of an enemy completes its bestiary entry.
    private void Scan(Combatant user, Combatant target)
    {
        if (scanTarget && user.IsPlayerControlled && user.IsEnemy(target))
        {
            FrameworkRun.Current.BestiaryLearning.SetComplete(target, scanIgnoreNotScanable, scanIgnoreNoEntry);
        }
    }

    // Every gain in order, or one drawn at random; each rolls its own chance.
    private void AddItems(Combatant user, ICombatantInventory inventory)
    {
        if (addRandomItem)
        {
            if (items.Length > 0 && items[EngineWrapper.Range(0, items.Length)] is { } gain)
            {
                inventory.Add(user, gain, itemsShowNotification, itemsShowConsole);
            }
            return;
        }
        foreach (ItemGain? gain in items)
        {
            if (gain != null)
            {
                inventory.Add(user, gain, itemsShowNotification, itemsShowConsole);
            }
        }
    }

    public string GetInfo(Combatant? combatant) => string.Empty;

    /// <summary>The description; with <see cref="useVariableDescription"/> its variable codes show the variables of a stack of its own.</summary>
    public override string GetDescription()
    {
        string description = GetLanguageDescription();
        if (useVariableDescription)
        {
            dummyShortcut ??= new ItemShortcut(realID, 1);
            TextHelper.ReplaceVariables(ref description, dummyShortcut.Variables);
        }
        return description;
    }

    /// <summary>The description in the current language with its codes as they stand.</summary>
    internal string GetLanguageDescription() => base.GetDescription();

    public string GetIconTextCode() => "#item.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>The portrait of that portrait type, given the item's scene object when it takes one; none when there is none.</summary>
    public IPortrait? GetPortrait(int typeID) => ContentPortraits.Get(typeID, portrait, prefab);
}
