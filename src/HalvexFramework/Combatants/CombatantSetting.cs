using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Animations;
using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Combatants;

/// <summary>
/// One entry of the combatants list: the definition every live combatant of it reads for its model, start
/// values, texts, battle behaviour, AI, loot, death handling, shortcuts and animations. Loading brings older
/// data up to date; after that the definition does not change while the game runs.
/// </summary>
public partial class CombatantSetting : BaseLanguageData, IContent
{
    // Identity, model and object.
    [HalvexEditorInfo(HalvexDataType.CombatantType)]
    public int typeID;

    public FloatValue buyPriceValue = new(50);

    public GameObject? prefab;

    public bool setObjectName;

    /// <summary>Path of the child of the spawned model that becomes the combatant's object; empty for the model itself.</summary>
    public string prefabRoot = string.Empty;

    public float boxRadius;

    public Vector3 spawnOffset;

    public CombatantConditionalPrefab[] conditionalPrefab = [];

    public Sound[] battleSound = [];

    public CombatantPrefabViewPortrait[] portrait = [];

    [HalvexEditorInfo(HalvexDataType.ControlMap)]
    public int[] controlMap = [];

    public bool useObjectVariables;

    public ObjectVariableSetting? objectVariables;

    // Own console texts: each set flag prints the definition's template instead of the console settings' one.
    public bool ownConsoleAddDefend;

    public ConsoleTextActionSimple? consoleAddDefend;

    public bool ownConsoleDefend;

    public ConsoleTextActionSimple? consoleDefend;

    public bool ownConsoleAddEscape;

    public ConsoleTextActionSimple? consoleAddEscape;

    public bool ownConsoleEscape;

    public ConsoleTextActionSimple? consoleEscape;

    public bool ownConsoleAddDeath;

    public ConsoleTextActionSimple? consoleAddDeath;

    public bool ownConsoleDeath;

    public ConsoleTextActionSimple? consoleDeath;

    public bool ownConsoleAddNone;

    public ConsoleTextActionSimple? consoleAddNone;

    public bool ownConsoleNone;

    public ConsoleTextActionSimple? consoleNone;

    public bool ownConsoleAddChangeMember;

    public ConsoleTextActionSingle? consoleAddChangeMember;

    public bool ownConsoleChangeMember;

    public ConsoleTextActionSingle? consoleChangeMember;

    public bool ownConsoleAddJoinBattle;

    public ConsoleTextActionSimple? consoleAddJoinBattle;

    public bool ownConsoleJoinBattle;

    public ConsoleTextActionSimple? consoleJoinBattle;

    public bool ownConsoleAddGridMove;

    public ConsoleTextActionSimple? consoleAddGridMove;

    public bool ownConsoleGridMove;

    public ConsoleTextActionSimple? consoleGridMove;

    public bool ownConsoleLevelUp;

    public ConsoleTextLevelUp? consoleLevelUp;

    public bool ownConsoleLevelUpClass;

    public ConsoleTextLevelUp? consoleLevelUpClass;

    public bool ownConsoleJoinGroup;

    public ConsoleTextCombatant? consoleJoinGroup;

    public bool ownConsoleLeaveGroup;

    public ConsoleTextCombatant? consoleLeaveGroup;

    // Notifications, flying texts and events.
    public bool blockNotificationsStatusValue;

    public bool blockNotificationsStatusEffect;

    public bool blockFlyingTextsAttributeImmunity;

    public bool blockFlyingTextsLevelUp;

    public bool blockFlyingTextsCastCancel;

    public bool blockFlyingTextsMiss;

    public bool blockFlyingTextsBlocking;

    public bool ownPlayerGroupNotifications;

    public PlayerGroupNotifications? playerGroupNotifications;

    public CombatantEventSettings eventSettings = new();

    // Start values and status.
    public int startLevel = 1;

    [HalvexEditorInfo(HalvexDataType.Class)]
    public int startClassID;

    public int startClassLevel = 1;

    /// <summary>Scanning the combatant only adds a blank bestiary entry.</summary>
    public bool notScanable;

    public bool noBestiaryEntry;

    /// <summary>Status values come from <see cref="startValue"/> instead of a status development.</summary>
    public bool noStatusDevelopment;

    /// <summary>The start value of each status value, by status value id.</summary>
    [HalvexEditorArray(HalvexDataType.StatusValue)]
    public int[]? startValue;

    [HalvexEditorInfo(HalvexDataType.StatusDevelopment)]
    public int statusDevelopmentID;

    /// <summary>Defeating the combatant grants <see cref="expReward"/> instead of its own experience values.</summary>
    public bool useExpReward;

    public ExperienceReward[]? expReward;

    public NormalStatusValueReward[] normalSVReward = [];

    public StatusTimeChange[] fieldStatusChange = [];

    public StatusTimeChange[] battleStatusChange = [];

    /// <summary>The first defence attribute id of each defence attribute.</summary>
    [HalvexEditorArray(HalvexDataType.DefenceAttributes)]
    public int[] defenceAttributeID = new int[Halvex.DefenceAttributes?.Count ?? 0];

    public AtkAttrStartValue[] atkAttrStart = [];

    public DefAttrStartValue[] defAttrStart = [];

    public BonusSettings bonus = new();

    public AutoEffects autoEffects = new();

    public bool ownLvlUp;

    public LevelUpBonus? lvlUp;

    // Abilities, actions, inventory and equipment.
    public ActiveAbilitySelection[] baseAttack = [new()];

    public ActiveAbilitySelection counterAttack = new();

    public AutoAttack autoAttack = new();

    public LearnAbilitySetting abilityDevelopment = new();

    public bool replaceDefaultActionCombos;

    [HalvexEditorInfo(HalvexDataType.ActionCombo)]
    public int[] actionCombo = [];

    /// <summary>Start money per currency; also the money it drops.</summary>
    [HalvexEditorArray(HalvexDataType.Currency)]
    public int[] money = new int[Halvex.Currencies?.Count ?? 0];

    /// <summary>The start inventory; also the items it drops, each with its chance.</summary>
    public ItemGain[] itemDrop = [];

    public CombatantLootOrigin lootOrigin = CombatantLootOrigin.StartInventory;

    /// <summary>Only one of the loot tables, chosen at random, is used.</summary>
    public bool lootRandom;

    [HalvexEditorInfo(HalvexDataType.Loot)]
    public int[]? lootID;

    /// <summary><see cref="equipment"/> replaces the start class's available equipment.</summary>
    public bool ownEquipment;

    public AvailableEquipment? equipment;

    /// <summary>Equipment by level band; the first band that applies is put on at creation.</summary>
    public StartEquipment[] startEquipment = [];

    // Battle start, battle behaviour and grid.
    public bool autoStartBattles = true;

    public Range battleStartRange = new(2);

    public bool useAutoStartMoveDetection;

    public BattleStartMoveDetection? autoStartMoveDetection;

    public RequirementTargetType autoStartBattleRequirementType = RequirementTargetType.None;

    public SimpleCombatantRequirement? autoStartBattleRequirement;

    /// <summary>The definition's own battle menus replace its class's.</summary>
    public bool ownBM;

    /// <summary>The battle menus used when <see cref="ownBM"/> is set.</summary>
    [StoredInline]
    public BattleMenuIDs battleMenus = new();

    public bool ownCounterChance;

    public FloatValue? counterChance;

    public bool ownBlockChance;

    public FloatValue? blockChance;

    public bool ownEscapeChance;

    public FloatValue? escapeChance;

    public bool ownActionTime;

    public FloatValue? actionTime;

    public bool ownExperienceFactor;

    public FloatValue? experienceFactor;

    public BattleAnimationOverride[] battleAnimation = [];

    public bool ownGridMoveRange;

    public FloatValue? gridMoveRange;

    public bool ownGridMoveHeightLimit;

    public GridMoveHeightLimit? gridMoveHeightLimit;

    /// <summary>The combatant occupies more than one grid cell.</summary>
    public bool useGridCellSize;

    public GridCellAreaSettings? gridCellSize;

    // Death, logs and variables.
    public bool noRevive;

    /// <summary>In a player-controlled group, a dying combatant leaves the battle and the group.</summary>
    public bool leaveOnDeath;

    public bool deathKeepPrefab;

    /// <summary>On death, the change of sympathy between its faction and each faction that attacked it.</summary>
    public float sympathyChange;

    public bool learnLog;

    /// <summary>The whole log <see cref="logID"/> is learned instead of the single text <see cref="logTextID"/>.</summary>
    public bool completeLog;

    [HalvexEditorInfo(HalvexDataType.LogText)]
    public int logTextID;

    [HalvexEditorInfo(HalvexDataType.Log)]
    public int logID;

    public bool logShowConsole = true;

    public LootVariableOrigin deathVarOrigin = LootVariableOrigin.Global;

    /// <summary>Variable changes applied on death.</summary>
    public VariableSetter variables = new();

    // Stealing from the combatant.
    public bool stealItem;

    public float stealItemFactor = 1;

    /// <summary>When the stealing action names no item, the fixed item is stolen, else a random stealable one.</summary>
    public bool stealFixItem = true;

    public ItemDropTypeSimple stealItemType = ItemDropTypeSimple.Item;

    // The kind of the id comes from the type field, so the maintenance renumbers it with the matching list.
    [HalvexEditorInfo(HalvexDataType.Item, itemFieldName = "stealItemType")]
    public int stealItemID;

    public bool stealItemOnce;

    public bool stealMoney;

    public float stealMoneyFactor = 1;

    public int stealMoneyAmount;

    public bool stealMoneyOnce;

    // AI, control and aggression.
    public bool aiControlled = true;

    /// <summary>In a player-controlled group the AI also controls the combatant while it is the player's leader.</summary>
    public bool aiControlledPlayer;

    public bool notControllable;

    public bool aiStartBlocked;

    public bool aiAutoTarget;

    public bool aiNearestTarget;

    public bool attackLastTarget;

    public bool attackGroupTarget;

    public bool attackIndividualTarget;

    public AggressionType aggressionType = AggressionType.Always;

    public bool aggressionNotifyGroup = true;

    public bool aggressionReactGroup = true;

    public bool aggressionNotifyFaction;

    public bool aggressionReactFaction;

    public Range aggressionNotifyRangeGroup = new(20);

    public Range aggressionNotifyRangeFaction = new(20);

    /// <summary>The AI only acts within <see cref="aiRange"/> of its group's leader.</summary>
    public bool limitAIRange;

    public Range? aiRange;

    /// <summary>Seconds between AI actions in real-time battles.</summary>
    public float aiTimeout;

    public bool ownAIDecisionTime;

    public AIDecisionTime? aiDecisionTime;

    public BattleAISelection[] aiBehaviour = [];

    public AIBehaviourSlotSetting[] aiBehaviourSlot = [];

    public AIRulesetSlotSetting[] aiRulesetSlot = [];

    // Shortcuts.
    public bool useClassShortcuts;

    /// <summary>The definition's shortcut lists, where no class's are used.</summary>
    [StoredInline]
    public ShortcutListSettings shortcutLists = new();

    // Animation and movement.
    public AnimationSystem animationSystem = AnimationSystem.Legacy;

    /// <summary>The custom animation component's name, with the custom animation system.</summary>
    public string animationCustomName = string.Empty;

    [HalvexEditorInfo(HalvexDataType.Animation)]
    public int animationID;

    public bool useBattleAnims;

    [HalvexEditorInfo(HalvexDataType.Animation)]
    public int animationBattleID;

    /// <summary>Move, run, sprint and fall animations follow the object's movement.</summary>
    public bool autoMoveAnimation;

    public AutoAnimationSetting? autoAnimation;

    public MovementSettings moveSettings = new();

    public bool useMoveAI;

    [HalvexEditorInfo(HalvexDataType.MoveAI)]
    public int moveID;

    public bool useBattleMoveAI;

    [HalvexEditorInfo(HalvexDataType.MoveAI)]
    public int battleMoveID;

    public CombatantSetting()
    {
    }

    public CombatantSetting(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => typeID;

    /// <summary>The item type of the combatant's type.</summary>
    public int ItemTypeID => Halvex.CombatantTypes?.Get(typeID)?.itemTypeID ?? 0;

    /// <summary>The combatant type, entry 0 for an unknown id.</summary>
    public IContentSimple? GetTypeContent() => Halvex.CombatantTypes?.Get(typeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    /// <summary>The description with every "%n" replaced by the definition's name.</summary>
    public override string GetDescription() => GetDescription(GetName());

    /// <summary>
    /// The description with every "%n" replaced by <paramref name="name"/>, the combatant's own name, and "%bonus" by
    /// the texts of the definition's bonus.
    /// </summary>
    public string GetDescription(string name)
    {
        string text = base.GetDescription().Replace("%n", name, StringComparison.Ordinal);
        if (!text.Contains("%bonus", StringComparison.Ordinal))
        {
            return text;
        }
        var info = new StatusPreviewInformation(null);
        bonus.GetBonus(info);
        return info.GetBonusTexts(text);
    }

    public string GetIconTextCode() => "#combatant.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>
    /// The model for the combatant: the first conditional model whose check passes and its index, else the
    /// definition's own model (possibly none) and -1.
    /// </summary>
    public GameObject? GetPrefab(Combatant combatant, out int prefabIndex)
    {
        for (int i = 0; i < conditionalPrefab.Length; i++)
        {
            if (conditionalPrefab[i]?.Check(combatant) == true)
            {
                prefabIndex = i;
                return conditionalPrefab[i].prefab;
            }
        }
        prefabIndex = -1;
        return prefab;
    }

    /// <summary>Registers the combatant's object part with the status changes its conditional models depend on.</summary>
    public void PrefabRegisterStatusChanges(Combatant combatant)
    {
        for (int i = 0; i < conditionalPrefab.Length; i++)
        {
            conditionalPrefab[i]?.RegisterStatusChanges(combatant, combatant.Object);
        }
    }

    /// <summary>What buying the combatant costs the user, truncated toward zero and never below 0.</summary>
    public int GetBuyPrice(Combatant? user, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        int price = (int)buyPriceValue.GetValue(user, user, localVariables, selectedData);
        return Math.Max(0, price);
    }

    /// <summary>
    /// What the combatant's death changes in the game data: the death log is learned, then the death variables
    /// are set on the global variables, the combatant's own, or those of its group's spawner (nothing without one).
    /// </summary>
    public void DoDeathChanges(Combatant combatant)
    {
        if (learnLog)
        {
            FrameworkRun.Current.LogLearning.Learn(completeLog, logID, logTextID, logShowConsole);
        }
        switch (deathVarOrigin)
        {
            case LootVariableOrigin.Global:
                variables.SetVariables();
                break;
            case LootVariableOrigin.Combatant:
                variables.SetVariables(combatant.Variables);
                break;
            case LootVariableOrigin.Spawner:
                GameObject? spawner = combatant.HasGroup ? combatant.Group.Spawner?.SpawnerObject : null;
                if (ComponentHelper.GetInChildren<ObjectVariablesComponent>(spawner) is { } component)
                {
                    variables.SetVariables(component.GetHandler());
                }
                break;
        }
    }

    /// <summary>Whether the combatant may start a battle on its own: the requirement checked on nobody, the user or the target.</summary>
    public bool CheckAutoStartBattleRequirements(Combatant? user, Combatant? target) => autoStartBattleRequirementType switch
    {
        RequirementTargetType.User => CheckAutoStart(user),
        RequirementTargetType.Target => CheckAutoStart(target),
        _ => true,
    };

    /// <summary>The first portrait of the type; a model view without its own model is handed the definition's.</summary>
    public CombatantPrefabViewPortrait? GetPortrait(int typeID)
    {
        var found = CombatantPrefabViewPortrait.GetPortrait(typeID, portrait);
        found?.SetPrefab(prefab);
        return found;
    }

    /// <summary>Reads the current keys, then brings the keys of older data up to date.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);

        if (useObjectVariables && data.Contains<bool>("objectVariablesLocal"))
        {
            objectVariables = new ObjectVariableSetting();
            data.Get("objectVariablesLocal", ref objectVariables.isLocal);
            data.Get("objectVariablesID", ref objectVariables.objectVariablesID);
        }

        if (data.Contains<bool>("lootInventory"))
        {
            bool lootInventory = true;
            data.Get("lootInventory", ref lootInventory);
            lootOrigin = lootInventory ? CombatantLootOrigin.StartInventory : CombatantLootOrigin.Loot;
        }

        if (autoMoveAnimation && data.Contains<float>("amaMinFallTime"))
        {
            autoAnimation = new AutoAnimationSetting();
            data.Get("amaMinFallTime", ref autoAnimation.minFallTime);
            data.Get("amaMinRunSpeed", ref autoAnimation.minRunSpeed);
            data.Get("amaRunSpeedThreshold", ref autoAnimation.runSpeedThreshold);
            data.Get("amaMinSprintSpeed", ref autoAnimation.minSprintSpeed);
            data.Get("amaSprintSpeedThreshold", ref autoAnimation.sprintSpeedThreshold);
        }

        if (!data.Contains<bool>("ownShortcutListCount") && data.Contains<int>("shortcutListCount"))
        {
            ownShortcutListCount = true;
        }

        if (data.Contains<int>("buyPrice"))
        {
            int buyPrice = 0;
            data.Get("buyPrice", ref buyPrice);
            buyPriceValue = new FloatValue(buyPrice);
        }

        CheckStartEquipment();

        // Older data had no switches: the definition's own chances were always used.
        if (!data.Contains<bool>("ownCounterChance"))
        {
            ownCounterChance = true;
            ownBlockChance = true;
            ownExperienceFactor = true;
            counterChance = ReadFloatValue(data, "counterChance");
            blockChance = ReadFloatValue(data, "blockChance");
            experienceFactor = ReadFloatValue(data, "experienceFactor");
        }

        if (data.Contains<bool>("animateDefend"))
        {
            UpgradeBattleAnimations(data);
        }

        // Older data kept the event settings at the definition's own level.
        if (data.Contains<bool>("ownTurnStartEvents"))
        {
            eventSettings.SetData(data);
        }

        if (data.Contains<bool>("blockNotificationsAttributeImmunity"))
        {
            data.Get("blockNotificationsAttributeImmunity", ref blockFlyingTextsAttributeImmunity);
            data.Get("blockNotificationsBlocking", ref blockFlyingTextsBlocking);
            data.Get("blockNotificationsCastCancel", ref blockFlyingTextsCastCancel);
            data.Get("blockNotificationsLevelUp", ref blockFlyingTextsLevelUp);
            data.Get("blockNotificationsMiss", ref blockFlyingTextsMiss);
            data.Get("blockNotificationsStatusEffect", ref blockNotificationsStatusEffect);
            data.Get("blockNotificationsStatusValue", ref blockNotificationsStatusValue);
        }
    }

    // A definition without a requirement record holds the empty requirement, which any combatant meets.
    private bool CheckAutoStart(Combatant? combatant) =>
        autoStartBattleRequirement != null ? autoStartBattleRequirement.Check(combatant) : combatant != null;

    // The bands of consecutive entries are made to follow each other, and each band's pieces are fitted to the
    // available equipment: the definition's own, else its start class's.
    private void CheckStartEquipment()
    {
        int previousLevel = 0;
        AvailableEquipment? available = ownEquipment ? equipment : Halvex.Classes?.Get(startClassID)?.equipment;
        foreach (StartEquipment? entry in startEquipment)
        {
            if (entry != null)
            {
                entry.CheckEquipment(available, previousLevel);
                previousLevel = entry.maxLevel;
            }
        }
    }

    private static FloatValue ReadFloatValue(DataObject data, string key)
    {
        var number = new FloatValue();
        if (data.GetFile(key) is { } sub)
        {
            number.SetData(sub);
        }

        return number;
    }

    // Older data held one flag and one event list per kind of action at the definition's own level.
    private void UpgradeBattleAnimations(DataObject data)
    {
        bool gridMove = false;
        data.Get("ownGridMoveAnimation", ref gridMove);
        battleAnimation = new BattleAnimationOverride[gridMove ? 8 : 7];
        UpgradeBattleAnimation(data, 0, BattleAnimationType.Defend, "animateDefend", "defendEvent");
        UpgradeBattleAnimation(data, 1, BattleAnimationType.Escape, "animateEscape", "escapeEvent");
        UpgradeBattleAnimation(data, 2, BattleAnimationType.Death, "animateDeath", "deathEvent");
        UpgradeBattleAnimation(data, 3, BattleAnimationType.None, "animateNone", "noneEvent");
        UpgradeBattleAnimation(data, 4, BattleAnimationType.Retreat, "animateRetreat", "retreatEvent");
        UpgradeBattleAnimation(data, 5, BattleAnimationType.EnterBattle, "animateEnterBattle", "enterBattleEvent");
        UpgradeBattleAnimation(data, 6, BattleAnimationType.JoinBattle, "animateJoinBattle", "joinBattleEvent");
        data.Get("joinLookAt", ref battleAnimation[6].joinLookAt);
        if (gridMove)
        {
            UpgradeBattleAnimation(data, 7, BattleAnimationType.GridMove, "animateGridMove", "gridMoveEvent");
        }
    }

    private void UpgradeBattleAnimation(DataObject data, int index, BattleAnimationType type, string animateName, string animationName)
    {
        battleAnimation[index] = new BattleAnimationOverride();
        battleAnimation[index].UpgradeSetting(data, type, animateName, animationName);
    }
}
