using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using BestiaryEntry = HalvexFramework.Bestiary.BestiaryEntry;

namespace HalvexFramework.Combatants;

/// <summary>
/// A character in play, made from a combatant definition: a member of a group, with its parts for class,
/// status, abilities, equipment, battle state, actions, AI, animations, scene object, shortcuts and UI.
/// Made by <see cref="CombatantsSettings.Create"/> (or restored from a saved game), then initialised with
/// <see cref="Init()"/> by whoever made it, and ticked once per frame while it is live.
/// </summary>
public class Combatant : ISaveData, IContent, IRenameable
{
    private CombatantSetting? setting;
    private int realID;
    private Group? group;
    private bool isInitialized;
    private bool isTemporary;
    private CombatantControlMaps? controlMaps;
    private CombatantObject? objectHandler;
    private CombatantClass? classHandler;
    private CombatantStatus? status;
    private CombatantEquipment? equipment;
    private CombatantAbilities? abilities;
    private CombatantActions? actions;
    private CombatantAI? ai;
    private CombatantBattle? battle;
    private CombatantShortcuts? shortcuts;
    private CombatantAnimations? animations;
    private CombatantUI? ui;
    private TextSystem.ConsoleHandler? console;
    private string newName = string.Empty;
    private string nameCount = string.Empty;
    private bool isAggressive;
    private bool lootCollected;
    private VariableHandler? variableHandler;
    private ResearchHandler? research;
    private SelectedTargets? selectedTargets;
    private CombatantGrid? grid;

    private HalvexFramework.InventorySystem.Inventory? inventory;

    /// <summary>A combatant with the initial values; <see cref="BaseInit"/> makes its parts.</summary>
    public Combatant()
    {
    }

    /// <summary>Restores a saved combatant into the group, without joining it: the group's loader lists it itself.</summary>
    public Combatant(DataObject? data, bool loadPosition, Group? group)
    {
        data?.Get("realID", ref realID);
        CombatantsSettings? list = Halvex.Combatants;
        if (list != null && (realID < 0 || realID >= list.Count))
        {
            Log.Warning("Saved combatant: \"realID\" " + realID.ToString(CultureInfo.InvariantCulture)
                + " names no entry of the \"combatants\" list (" + list.Count.ToString(CultureInfo.InvariantCulture)
                + " entries); definition 0 is restored.");
            realID = 0;
        }
        BaseInit(list?.Get(realID) ?? new CombatantSetting(), realID, group, true);
        LoadGame(data);
        if (loadPosition)
        {
            Object.LoadPosition(data);
        }
    }

    public event CombatantChanged? Changed;

    public event CombatantChanged? GroupChanged;

    public event CombatantChanged? InventoryChanged;

    public int ID => realID;

    public int RealID
    {
        get => realID;
        set => realID = value;
    }

    public CombatantSetting Setting => Made(setting);

    public CombatantClass Class => Made(classHandler);

    public CombatantStatus Status => Made(status);

    public CombatantAbilities Abilities => Made(abilities);

    public CombatantEquipment Equipment => Made(equipment);

    public CombatantBattle Battle => Made(battle);

    public CombatantActions Actions => Made(actions);

    public CombatantAI AI => Made(ai);

    public CombatantAnimations Animations => Made(animations);

    public CombatantObject Object => Made(objectHandler);

    public CombatantShortcuts Shortcuts => Made(shortcuts);

    public CombatantUI UI => Made(ui);

    /// <summary>
    /// What the combatant owns: its group's inventory when groups share one, else its own, made on first use.
    /// </summary>
    public HalvexFramework.InventorySystem.Inventory Inventory =>
        Halvex.InventorySettings is { } settings && settings.IsIndividual() ? inventory ??= new(this) : Group.Inventory;

    /// <summary>The inventory <see cref="Inventory"/> gives when it is already made; none, and nothing made, otherwise.</summary>
    internal HalvexFramework.InventorySystem.Inventory? MadeInventory =>
        Halvex.InventorySettings is { } settings && settings.IsIndividual() ? inventory : Group.MadeInventory;

    /// <summary>The research trees the combatant knows; made on first use.</summary>
    public ResearchHandler Research => research ??= CreateResearch();

    /// <summary>Where the combatant stands on a battle grid; made on first use.</summary>
    public CombatantGrid Grid => grid ??= CreateGrid();

    public bool HasGrid => grid != null;

    /// <summary>The turn start events of the definition when it has its own, else the battle settings'.</summary>
    public FactionEventSetting? TurnStartEvents =>
        Setting.eventSettings.ownTurnStartEvents ? Setting.eventSettings.turnStartEvents : Halvex.BattleSettings?.turnStartEvents;

    /// <summary>The turn end events of the definition when it has its own, else the battle settings'.</summary>
    public FactionEventSetting? TurnEndEvents =>
        Setting.eventSettings.ownTurnEndEvents ? Setting.eventSettings.turnEndEvents : Halvex.BattleSettings?.turnEndEvents;

    /// <summary>The player's bestiary entry of the combatant; none when none is known.</summary>
    public BestiaryEntry? Bestiary { get; set; }

    /// <summary>Whether the parts are made.</summary>
    public bool IsMade => setting != null;

    public bool IsInitialized => isInitialized;

    /// <summary>The combatant joined a battle only for that battle.</summary>
    public bool IsTemporary
    {
        get => isTemporary;
        set => isTemporary = value;
    }

    /// <summary>The battle has taken the combatant's loot.</summary>
    public bool LootCollected
    {
        get => lootCollected;
        set => lootCollected = value;
    }

    /// <summary>
    /// Adds what the combatant leaves behind, by its definition's loot origin: its money and the item drops whose
    /// chance passes, and its loot tables (one drawn at random, or all).
    /// </summary>
    public void GetLoot(List<IShortcut> list, bool useAddType)
    {
        CombatantSetting definition = Setting;
        if (definition.lootOrigin is CombatantLootOrigin.StartInventory or CombatantLootOrigin.Both)
        {
            ShortcutHelper.AddMoney(list, definition.money, useAddType);
            ShortcutHelper.AddDrops(list, definition.itemDrop, useAddType);
        }
        if (definition.lootOrigin is CombatantLootOrigin.Loot or CombatantLootOrigin.Both
            && definition.lootID is { Length: > 0 } ids && Halvex.Loot is { } loot)
        {
            if (definition.lootRandom)
            {
                loot.Get(ids[EngineWrapper.Range(0, ids.Length)])?.Get(list, this, useAddType);
            }
            else
            {
                foreach (int id in ids)
                {
                    loot.Get(id)?.Get(list, this, useAddType);
                }
            }
        }
    }

    /// <summary>The combatant's object in the scene; none while it is not spawned.</summary>
    public GameObject? GameObject
    {
        get => Object.GameObject;
        set => Object.GameObject = value;
    }

    public bool HasGroup => group != null;

    public bool HasVariables => variableHandler != null;

    /// <summary>The combatant's own selected targets, made on first use.</summary>
    public SelectedTargets SelectedTargets => selectedTargets ??= new SelectedTargets(this);

    /// <summary>The combatant's group; a combatant without one joins a new empty group of faction 0.</summary>
    public Group Group
    {
        get
        {
            if (group == null)
            {
                new Group().Join(this, false, false);
            }
            return group!;
        }
    }

    /// <summary>The faction of the combatant's group; entry 0 of the factions list for an ID outside it.</summary>
    public FactionSetting? Faction => Halvex.Factions?.Get(Group.FactionID);

    /// <summary>The combatant leads its group.</summary>
    public bool IsLeader => Group.Leader == this;

    /// <summary>The group is the game's active player group.</summary>
    public bool IsPlayerControlled => group != null && group.IsPlayerControlled;

    /// <summary>Whether this combatant's group regards the other's group as an enemy; false for none and for combatants without a group, which get none by asking.</summary>
    public bool IsEnemy(Combatant? other) => group != null && group.IsEnemy(other);

    /// <summary>
    /// Outside the player's group always; inside it when an effect forces it, or when the AI may play the
    /// combatant and it is not the group's leader (or its definition lets the AI play the leader too).
    /// </summary>
    public bool IsAIControlled
    {
        get
        {
            if (!IsPlayerControlled || Status.Effects.ForceAIControlled)
            {
                return true;
            }
            if (!AI.AIControlled)
            {
                return false;
            }
            return Setting.aiControlledPlayer || Halvex.Game.ActiveGroup.Leader != this;
        }
    }

    /// <summary>
    /// Whether the combatant goes for its enemies on its own. A change tells the group (and faction) members
    /// that react to it; their own setters pass it on, and the unchanged value ends the chain.
    /// </summary>
    public bool IsAggressive
    {
        get => isAggressive;
        set
        {
            if (value == isAggressive)
            {
                return;
            }
            isAggressive = value;
            // A combatant without a group has nobody to tell, and asking for one would make it one.
            if (Application.isPlaying && Setting.aggressionNotifyGroup)
            {
                group?.AggressionChangeGroup(this);
            }
            if (Application.isPlaying && Setting.aggressionNotifyFaction && group != null
                && Halvex.Game.Combatants is { } registry)
            {
                foreach (Group factionGroup in registry.GetFactionGroups(group.FactionID))
                {
                    factionGroup.AggressionChangeFaction(this);
                }
            }
        }
    }

    /// <summary>A counter shown after the name; setting it renames the object and notifies.</summary>
    public string NameCount
    {
        get => nameCount;
        set
        {
            nameCount = value ?? string.Empty;
            Object.UpdateGameObjectName();
            FireChanged();
        }
    }

    /// <summary>The variables of the object-variables component on the combatant's object, else its definition's or its own.</summary>
    public VariableHandler Variables
    {
        get
        {
            if (variableHandler == null)
            {
                variableHandler = ComponentHelper.GetInChildren<ObjectVariablesComponent>(GameObject)?.GetHandler();
                if (variableHandler == null)
                {
                    variableHandler = Setting.useObjectVariables && Setting.objectVariables != null
                        ? Setting.objectVariables.GetHandler()
                        : new VariableHandler(false);
                }
            }
            return variableHandler;
        }
        set => variableHandler = value;
    }

    public int TypeID => Setting.typeID;

    /// <summary>Makes the parts in their fixed order and binds the group: a new combatant joins it (or a new group of faction 0), a loaded one is only bound.</summary>
    public void BaseInit(CombatantSetting setting, int id, Group? group, bool loadGame)
    {
        realID = id;
        this.setting = setting;
        classHandler = CreateClass();
        status = CreateStatus();
        abilities = CreateAbilities();
        equipment = CreateEquipment();
        battle = CreateBattle();
        actions = CreateActions();
        ai = CreateAI();
        animations = CreateAnimations();
        objectHandler = CreateObject();
        shortcuts = CreateShortcuts();
        ui = CreateUI();

        if (loadGame)
        {
            this.group = group;
            CombatantHandler.MarkSidesChanged();
        }
        else
        {
            ai.Init();
            (group ?? new Group()).Join(this, false, false);
        }
        if (setting.aggressionType == AggressionType.Always)
        {
            IsAggressive = true;
        }
        setting.PrefabRegisterStatusChanges(this);
    }

    /// <summary>Initialises with the definition's start level, class level and class, and every start option on.</summary>
    public void Init() => Init(Setting.startLevel, Setting.startClassLevel, Setting.startClassID,
        useStartInventory: true, useStartEquipment: true, useInitEvent: true, useStatusEffects: true);

    /// <summary>Initialises (or initialises again) class, shortcuts, status, abilities, equipment and effects.</summary>
    public virtual void Init(int level, int classLevel, int classID, bool useStartInventory, bool useStartEquipment,
        bool useInitEvent, bool useStatusEffects)
    {
        CombatantSetting definition = Setting;
        Class.Init(classID, classLevel);
        Shortcuts.Init(Class.Current);
        if (useStartInventory)
        {
            AddStartInventory(definition);
        }
        Abilities.UpdateClassAbility();
        Equipment.CheckAvailableParts(false);
        Status.Init(level);
        Abilities.InitDevelopment(definition.abilityDevelopment);
        if (Class.Current is { } current)
        {
            Abilities.InitDevelopment(current.abilityDevelopment);
        }
        Status.ResetStatus(false);
        Status.SetConsumableStartValues();
        if (useStartEquipment)
        {
            foreach (StartEquipment? entry in definition.startEquipment)
            {
                if (entry != null && Equipment.EquipOn(entry))
                {
                    break;
                }
            }
        }
        Status.ResetStatus(false);
        Equipment.CheckAvailableParts(true);
        Status.SetConsumableStartValues();
        if (useStatusEffects)
        {
            Status.Effects.CheckAuto();
            if (isInitialized)
            {
                Status.Effects.UnregisterStatusChanges();
            }
            Status.Effects.RegisterStatusChanges();
        }
        Shortcuts.RegisterChanges();
        CheckAutoAddShortcuts();
        Actions.InitActionCombos();
        isInitialized = true;
        if (useStatusEffects)
        {
            Status.Effects.SetStartEffects();
        }
        if (useInitEvent)
        {
            definition.eventSettings.StartInit(this);
        }
    }

    // The own lists first, then the group's shared ones.
    private void CheckAutoAddShortcuts()
    {
        Shortcuts.CheckAutoAdd();
        if (HasGroup)
        {
            Group.Shortcuts.CheckAutoAdd();
        }
    }

    /// <summary>The combatant's own console, made on first use while combatant consoles are on; else the one made earlier, or none.</summary>
    public TextSystem.ConsoleHandler? Console
    {
        get
        {
            if (console == null && (Halvex.ConsoleSettings?.useCombatantConsoles ?? false))
            {
                console = new TextSystem.ConsoleHandler(true);
            }
            return console;
        }
    }

    /// <summary>Once per frame while live: notices, status, shortcuts, UI and animations always; battle state, actions and AI while the game runs and the combatant lives.</summary>
    public virtual void Tick(float time, float battleTime)
    {
        Inventory.FireChanged();
        console?.Tick();
        Status.Tick(HalvexCore.Instance.GUITimeDelta);
        CheckAutoAddShortcuts();
        UI.Tick();
        Animations.Tick();
        // Aiming has no box to tick the menu: the owner does it.
        if (Battle.BattleMenu is { IsSpecialTick: true } menu)
        {
            menu.Tick(null);
        }
        if (research != null && !Halvex.Game.Paused)
        {
            research.Tick(time);
        }
        CombatantBattle inBattle = Battle;
        if (!Halvex.Game.Paused && !Status.IsDead && (!Halvex.Control.Blocked || inBattle.InBattle))
        {
            // A battle decides itself when its combatants tick; outside battles they always do.
            if (!inBattle.InBattle || Halvex.Battle.DoCombatantTick)
            {
                Status.Effects.TickTimeChanges(time, battleTime);
                Status.Effects.CheckTime(battleTime);
                bool changed = inBattle.Tick(battleTime);
                Actions.Tick(battleTime);
                AI.Tick(battleTime);
                Abilities.TickBaseAttackTimeout(battleTime);
                if (changed)
                {
                    FireChanged();
                }
            }
            else
            {
                inBattle.TickActionTime();
                Actions.Tick(battleTime);
                AI.TickDecisionTime(battleTime, true);
            }
        }
        UI.FireChanged();
        Status.Effects.FireChecks();
    }

    /// <summary>Turns aggressive when the kind of aggression is the definition's, remembering the attacker.</summary>
    public void CheckAggressive(AggressionType aggressionType, Combatant? origin)
    {
        if (aggressionType == Setting.aggressionType)
        {
            IsAggressive = true;
            if (origin != null)
            {
                Battle.SetAttackedBy(origin, true);
            }
        }
        if (aggressionType == AggressionType.OnDamage)
        {
            Object.MoveAI?.DamagedBy(origin);
        }
    }

    /// <summary>Moves to the group, out of the old one; the group's join calls it.</summary>
    public void SetGroup(Group? newGroup)
    {
        if (newGroup == group)
        {
            return;
        }
        group?.Remove(this, setGroup: false, destroyPrefab: false, showNotification: false, showConsole: false);
        group = newGroup;
        CombatantHandler.MarkSidesChanged();
        if (inventory != null && newGroup != null && newGroup.IsPlayerControlled && Halvex.InventorySettings is { } settings && settings.IsGroup())
        {
            newGroup.Inventory.Add(inventory);
            inventory = null;
        }
        Abilities.GroupAbilitiesChanged(group);
        EnsureGroup();
        FireChanged();
        GroupChanged?.Invoke(this);
    }

    /// <summary>Leaves the group; the combatant is then the only member of a new group of faction 0.</summary>
    public void ClearGroup()
    {
        if (group == null)
        {
            return;
        }
        group = null;
        CombatantHandler.MarkSidesChanged();
        Abilities.GroupAbilitiesChanged(null);
        EnsureGroup();
        FireChanged();
        GroupChanged?.Invoke(this);
    }

    public string GetName()
    {
        string name = newName.Length > 0 ? newName : Setting.GetName();
        return nameCount.Length > 0 ? name + " " + nameCount : name;
    }

    /// <summary>Renames the combatant; every "%n" stands for its current name, counter included.</summary>
    public virtual void SetName(string name)
    {
        newName = ShortcutHelper.Rename(name, GetName());
        Object.UpdateGameObjectName();
        FireChanged();
    }

    public string GetDescription() => Setting.GetDescription(GetName());

    public string GetIconTextCode() => "#combatant.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public Texture? GetIcon() => Setting.GetIcon();

    public GUIContent GetContent()
    {
        GUIContent content = Setting.GetContent();
        if (newName.Length > 0)
        {
            content.text = newName;
        }
        if (nameCount.Length > 0)
        {
            content.text += " " + nameCount;
        }
        return content;
    }

    public string GetInfo(Combatant? combatant) => string.Empty;

    public IContentSimple? GetTypeContent() => Halvex.CombatantTypes?.Get(Setting.typeID);

    public void FireChanged()
    {
        Changed?.Invoke(this);
        Status.UpdatePreview();
        UI.MarkChange();
        Status.Effects.MarkStartEffectCheck();
    }

    /// <summary>
    /// The game bestiary's entry of the combatant, kept as <see cref="Bestiary"/>. A kept entry is checked against the
    /// bestiary each time, since the bestiary may have removed it, or the combatant's level moved it to another entry.
    /// </summary>
    public BestiaryEntry? FindBestiaryEntry() => Bestiary = Halvex.Game.Bestiary.GetEntry(this);

    public void FireGroupChanged() => GroupChanged?.Invoke(this);

    public void FireInventoryChanged() => InventoryChanged?.Invoke(this);

    /// <summary>The space limit of the combatant's inventory: the settings' limit for it plus its item limit bonus; no limit when the settings set none.</summary>
    public float GetInventoryLimit()
    {
        InventorySettings? settings = Halvex.InventorySettings;
        if (settings == null || !settings.UsesSpaceLimit)
        {
            return float.PositiveInfinity;
        }
        return settings.limitValue!.GetValue(this, this) + Status.GetItemLimitBonus();
    }

    /// <summary>A variable changed: the start effects and the model in force may depend on it.</summary>
    public void VariablesChanged()
    {
        Status.Effects.MarkStartEffectCheck();
        Object.CheckSpawnedPrefab();
    }

    /// <summary>Ticks the combatant's control maps in order unless it is dead; true at the first that acted.</summary>
    public virtual bool ControlMapTick()
    {
        if (Status.IsDead)
        {
            return false;
        }
        controlMaps ??= new CombatantControlMaps(this);
        return controlMaps.Tick();
    }

    /// <summary>Drops the control maps in force; they are built again when next used (after a class change).</summary>
    public void ClearControlMaps() => controlMaps?.Clear();

    /// <summary>The combatant's tree: the definition, the parts' sub-trees and what the combatant keeps itself.</summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("realID", realID);
        data.Set("autoMoveAnimation", Animations.autoMoveAnimation);
        data.Set("isTemporary", isTemporary);
        data.Set("class", Class.SaveGame());
        data.Set("status", Status.SaveGame());
        data.Set("abilities", Abilities.SaveGame());
        data.Set("equipment", Equipment.SaveGame());
        data.Set("ai", AI.SaveGame());
        data.Set("shortcuts", Shortcuts.SaveGame());
        data.Set("actions", Actions.SaveGame());
        if (newName.Length > 0)
        {
            data.Set("newName", newName);
        }
        if (nameCount.Length > 0)
        {
            data.Set("nameCount", nameCount);
        }
        if (inventory != null && Halvex.InventorySettings is { } settings && settings.IsIndividual())
        {
            data.Set("inventory", inventory.SaveGame());
        }
        if (research != null)
        {
            data.Set("research", research.SaveGame());
        }
        Object.StoreData(data);
        if (grid != null && grid.HasStoredCell)
        {
            data.Set("storedCell", grid.Stored.SaveGame());
        }
        if (variableHandler != null)
        {
            data.Set("variables", variableHandler.SaveGame());
        }
        return data;
    }

    /// <summary>Restores the combatant's parts from its tree, older forms included; none only drops the class shortcut lists.</summary>
    public virtual void LoadGame(DataObject? data)
    {
        Shortcuts.ClearClassLists();
        if (data == null)
        {
            return;
        }
        Object.LoadData(data);
        if (Halvex.InventorySettings is { } settings && settings.IsIndividual() && data.GetFile("inventory") is { } saved)
        {
            inventory = new HalvexFramework.InventorySystem.Inventory(this);
            inventory.LoadGame(saved);
        }
        DataObject? statusData = data.GetFile("status");
        LoadDeathState(data, statusData);
        data.Get("autoMoveAnimation", ref Animations.autoMoveAnimation);
        data.Get("isTemporary", ref isTemporary);
        Class.LoadGame(data.Contains<int>("currentClassID") ? data : data.GetFile("class"));

        int level = 1;
        if (data.Contains<int>("currentLevel"))
        {
            data.Get("currentLevel", ref level);
        }
        else
        {
            statusData?.Get("currentLevel", ref level);
        }
        level = CombatantStatus.LoadedLevel(Status.Development, level, "currentLevel", true);
        Init(level, Class.Level, Class.ID, useStartInventory: false, useStartEquipment: false, useInitEvent: false, useStatusEffects: false);

        Status.LoadGame(statusData);
        Equipment.LoadGame(data.GetFile("equipment"));
        Abilities.LoadGame(data.GetFile("abilities"));
        AI.LoadGame(data.GetFile("ai"));
        Abilities.ResetEquipmentAttacks();
        Actions.LoadGame(data.GetFile("actions"));
        Shortcuts.LoadGame(data.GetFile("shortcutList") != null ? data : data.GetFile("shortcuts"));
        if (data.GetFile("variables") is { } variables)
        {
            variableHandler = new VariableHandler(false);
            variableHandler.LoadGame(variables);
        }
        data.Get("newName", ref newName);
        data.Get("nameCount", ref nameCount);
        if (data.GetFile("research") is { } savedResearch)
        {
            research = CreateResearch();
            research.LoadGame(savedResearch);
        }
        if (data.GetFile("storedCell") is { } stored)
        {
            Grid.Stored.LoadGame(stored);
        }
        Abilities.ResetEquipmentAbilities();
        // A piece saved on a part that the loaded lists, effects and abilities leave unavailable comes off before
        // the status counts it, so the game saves back as it was loaded.
        Equipment.CheckAvailableParts(false);
        Status.Effects.CheckAuto();
        Status.Effects.RegisterStatusChanges();
        Status.Effects.SetStartEffects();
        Status.ResetStatus(true);
    }

    protected virtual CombatantClass CreateClass() => new(this);

    protected virtual CombatantStatus CreateStatus() => new(this);

    protected virtual CombatantAbilities CreateAbilities() => new(this);

    protected virtual CombatantEquipment CreateEquipment() => new(this);

    protected virtual CombatantBattle CreateBattle() => new(this);

    protected virtual CombatantActions CreateActions() => new(this);

    protected virtual CombatantAI CreateAI() => new(this);

    protected virtual CombatantAnimations CreateAnimations() => new(this);

    protected virtual CombatantObject CreateObject() => new(this);

    protected virtual CombatantShortcuts CreateShortcuts() => new(this);

    protected virtual CombatantUI CreateUI() => new(this);

    protected virtual ResearchHandler CreateResearch() => new(this);

    protected virtual CombatantGrid CreateGrid() => new(this);

    private static T Made<T>(T? part)
        where T : class =>
        part ?? throw new InvalidOperationException("The combatant's parts are made by BaseInit, which has not run.");

    // Older saves hold "isDead" or "deathState" at the top level; "isDead" false leaves the state alone.
    private void LoadDeathState(DataObject data, DataObject? statusData)
    {
        int state = (int)Status.DeathState;
        if (data.Contains<bool>("isDead"))
        {
            bool dead = false;
            data.Get("isDead", ref dead);
            if (dead)
            {
                Status.DeathState = CombatantDeathState.Dead;
            }
            return;
        }
        if (data.Contains<int>("deathState"))
        {
            data.Get("deathState", ref state);
        }
        else if (statusData != null && statusData.Contains<int>("deathState"))
        {
            statusData.Get("deathState", ref state);
        }
        Status.DeathState = (CombatantDeathState)state;
    }

    // The start money in currency order, then the items whose chances pass.
    private void AddStartInventory(CombatantSetting definition)
    {
        int[] money = definition.money;
        for (int i = 0; i < money.Length; i++)
        {
            if (money[i] > 0)
            {
                Inventory.AddMoney(i, money[i], false, false);
            }
        }
        Inventory.Add(definition.itemDrop, false, false);
    }

    private void EnsureGroup()
    {
        if (group == null)
        {
            new Group().Join(this, false, false);
        }
    }

    /// <summary>
    /// Appends the events of the battle animation of the type: the definition's first override of the type (its
    /// IDs not looked at), else the battle settings' default. Abilities and items have no default.
    /// </summary>
    public void GetBattleAnimation(Battles.BattleAnimationType type, ref List<Events.BattleEvent> list)
    {
        if (FindOverride(type, -1, -1) is { } found)
        {
            found.animation.GetBattleAnimation(this, ref list);
        }
        else if (type == Battles.BattleAnimationType.GridMove)
        {
            HalvexFramework.Grid.BattleGridSettings.Current?.moveCommand.battleAnimation.GetBattleAnimation(this, ref list);
        }
        else
        {
            Halvex.BattleSettings?.battleAnimations.Get(type)?.GetBattleAnimation(this, ref list);
        }
    }

    /// <summary>Appends the events of the definition's override for the ability at the level in use (1-based); false without one.</summary>
    public bool GetAbilityAnimation(int abilityID, int abilityLevel, ref List<Events.BattleEvent> list)
    {
        if (FindOverride(Battles.BattleAnimationType.Ability, abilityID, abilityLevel) is not { } found)
        {
            return false;
        }
        found.animation.GetBattleAnimation(this, ref list);
        return true;
    }

    /// <summary>Appends the events of the definition's first override for the item; false without one.</summary>
    public bool GetItemAnimation(int itemID, ref List<Events.BattleEvent> list)
    {
        foreach (Battles.BattleAnimationOverride? entry in Setting.battleAnimation)
        {
            if (entry != null && entry.type == Battles.BattleAnimationType.Item && entry.itemID == itemID)
            {
                entry.animation.GetBattleAnimation(this, ref list);
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether a combatant joining a running battle plays its join animation: its override's, else the default's.</summary>
    public bool IsAnimateJoinBattle =>
        FindOverride(Battles.BattleAnimationType.JoinBattle, -1, -1) is { } found
            ? found.animation.animate
            : Halvex.BattleSettings?.battleAnimations.joinBattleAnimation.animate ?? false;

    /// <summary>Whether a combatant joining a running battle looks at it: its override's, else the default's.</summary>
    public bool IsLookAtJoinBattle =>
        FindOverride(Battles.BattleAnimationType.JoinBattle, -1, -1) is { } found
            ? found.joinLookAt
            : Halvex.BattleSettings?.battleAnimations.joinLookAt ?? false;

    private Battles.BattleAnimationOverride? FindOverride(Battles.BattleAnimationType type, int abilityID, int abilityLevel)
    {
        foreach (Battles.BattleAnimationOverride? entry in Setting.battleAnimation)
        {
            if (entry == null || entry.type != type)
            {
                continue;
            }
            if (type != Battles.BattleAnimationType.Ability
                || (entry.abilityID == abilityID && (entry.abilityAllLevels || entry.abilityLevel == abilityLevel)))
            {
                return entry;
            }
        }
        return null;
    }
}
