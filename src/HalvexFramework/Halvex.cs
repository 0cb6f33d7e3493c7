/*
 * Starts the framework and gives the rest of the program static access to its settings and
 * handlers. The constructor claims the current run's slot, then Init loads the settings through
 * HalvexCore, makes the handlers and, while playing, hooks them to the core's tick, scene and GUI
 * events. Handlers live in the slots of FrameworkRun.Current, and the handler getters start the
 * framework on first use; settings are looked up by class in the loaded data and may be null.
 * Initialize is the entry with a project: the first call constructs, a later one reloads the data
 * and keeps the handler objects. Code that holds a settings object across such a reload keeps the
 * replaced one.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Engine.Audio;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.Animations;
using HalvexFramework.Battles;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Quests;
using HalvexFramework.Shop;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using EngineLog = Engine.Diagnostics.Log;

namespace HalvexFramework;

/// <summary>
/// The framework's entry point and static access class: started once from a project asset,
/// it creates the settings, the handler singletons and the per-frame listeners.
/// </summary>
public sealed class Halvex
{
    /// <summary>
    /// The framework's own version, written to the start-up log; the version of the loaded project
    /// is separate and comes from LoadedVersion.
    /// </summary>
    public const string VERSION = "2.22.0a";
    public const string PROJECT_PATH = "Assets/Halvex Framework/HalvexProject.asset";
    public const string EDITOR_PATH = "Assets/Halvex Framework/EditorData.asset";
    public const string BACKUP_PATH = "Assets/_Halvex_Project_Backups/";

    // What a running start-up has registered, so a failed one can take it back.
    private List<Action>? undo;

    /// <summary>
    /// Called through Instance or Initialize in this class. The constructor does all the start-up
    /// work itself, so it returns only once the framework is usable, or throws after rolling back.
    /// </summary>
    public Halvex(HalvexProjectAsset? project)
    {
        // The slot has to be filled before Init runs: Init reads Battle, GUI and Control, whose
        // getters go through Started and would begin another start-up if the slot were still
        // empty.
        if (!Singleton.Claim(ref FrameworkRun.Current.halvex, this))
        {
            // The claim failed, so this object stays inert: it loads nothing, registers nothing
            // and logs nothing.
            return;
        }
        long started = Stopwatch.GetTimestamp();
        // Must exist before Init, because AddTick and the other registrations there add their
        // reversal to it.
        undo = new List<Action>();
        try
        {
            Init(project);
        }
        catch (Exception ex)
        {
            // A half-made framework must not pass for a started one: take back what it registered.
            for (int i = undo.Count - 1; i >= 0; i--)
            {
                // Runs newest first, so a registration is taken back before the ones it was added
                // after. With ticks A, B and then a scene listener added, the scene listener goes
                // first, then B, then A.
                undo[i]();
            }
            // With the slot empty again, Instantiated reports false and the next access through
            // Instance or Initialize tries a new start.
            FrameworkRun.Current.halvex = null;
            EngineLog.Error("Halvex start-up failed: " + ex.Message);
            // The caller gets the exception as well as the log line, with its stack trace kept.
            throw;
        }
        finally
        {
            // Runs after success and failure alike. After a success the registrations stay in
            // place and only the means to reverse them is dropped, so AddTick can't be used later.
            undo = null;
        }
        // A start without a project, as Instance makes on demand, is not logged.
        if (project != null)
        {
            // Covers the whole of Init, including the plug-ins' own initialisation while playing,
            // not just the loading of data.
            double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            string version = project.Version.Length > 0 ? " version " + project.Version : string.Empty;
            EngineLog.Info("Halvex " + VERSION + " started project \"" + project.name + "\"" + version + " with "
                + LoadedCount().ToString(CultureInfo.InvariantCulture) + " settings objects in "
                + ms.ToString("0.0", CultureInfo.InvariantCulture) + " ms.");
        }
    }

    /// <summary>
    /// Reading this when no framework exists starts one with no project. Call Initialize first when
    /// a project should be loaded from the beginning.
    /// </summary>
    public static Halvex Instance => Singleton.Get(ref FrameworkRun.Current.halvex, static () => new Halvex(null));

    /// <summary>
    /// Only looks at the slot and never starts anything. It is already true while the constructor
    /// is still inside Init, so it doesn't tell that start-up has finished; Initialized asks for
    /// more.
    /// </summary>
    public static bool Instantiated => FrameworkRun.Current.halvex != null;

    // The run, with the framework made in it first.
    private static FrameworkRun Started
    {
        get
        {
            // The run is read once, so the framework made below and the slots handed to the caller
            // belong to the same run object as long as Current doesn't change during the start.
            FrameworkRun run = FrameworkRun.Current;
            if (run.halvex == null)
            {
                // Read only for its effect: the getter fills the slot. During start-up the slot is
                // already taken, so handler getters used from inside Init skip this and don't
                // recurse.
                _ = Instance;
            }
            return run;
        }
    }

    /// <summary>
    /// Needs a framework, a core and a project asset. After a start through Instance alone the
    /// project is null, so this stays false although Instantiated is true.
    /// </summary>
    public static bool Initialized => FrameworkRun.Current.halvex != null && HalvexCore.Exists && Data?.ProjectAsset != null;

    /// <summary>
    /// The two null-forgiving marks rest on Initialized, which has just checked both Data and
    /// ProjectAsset; without a project the result is the empty string.
    /// </summary>
    public static string LoadedVersion => Initialized ? Data!.ProjectAsset!.Version : string.Empty;

    /// <summary>
    /// Can be called repeatedly. The first call builds the framework around the project; later
    /// calls swap the project and return the same object, so references to the framework stay
    /// valid.
    /// </summary>
    public static Halvex Initialize(HalvexProjectAsset? project)
    {
        FrameworkRun run = FrameworkRun.Current;
        // Comes before the branch, so it runs on repeated calls too and is done before any
        // settings are loaded.
        FrameworkInstallation.Install(run);
        if (run.halvex != null)
        {
            run.halvex.Reinitialize(project);
            return run.halvex;
        }
        // The lambda captures the project and so can't be static like the ones in the handler
        // getters.
        return Singleton.Get(ref run.halvex, () => new Halvex(project));
    }

    /// <summary>The 97 settings classes in creation order; a class may read those before it while it is created.</summary>
    public static Type[] CreateSettingsTypes()
    {
        // Keep the order when adding a class: it must come after the classes it reads while being
        // created. The array is made anew on each call, so a caller that changes it affects nobody
        // else.
        return
        [
            typeof(EditorSettings),
            typeof(BackupSettings),
            typeof(LanguagesSettings),
            typeof(ColorsSettings),
            typeof(GameControlsSettings),
            typeof(InputKeysSettings),
            typeof(ControlMapsSettings),
            typeof(FormulaTypesSettings),
            typeof(FormulasSettings),
            typeof(RequirementsSettings),
            typeof(DamageTypesSettings),
            typeof(AnimationTypesSettings),
            typeof(AnimationsSettings),
            typeof(SoundTypesSettings),
            typeof(PortraitTypesSettings),
            typeof(VariableConditionTemplatesSettings),
            typeof(StatusRequirementTemplatesSettings),
            typeof(QuestSettings),
            typeof(GameSettings),
            typeof(ConsoleSettings),
            typeof(ConsoleTypesSettings),
            typeof(SceneConnectionSettings),
            typeof(AreaTypesSettings),
            typeof(AreasSettings),
            typeof(TeleportsSettings),
            typeof(CameraPositionsSettings),
            typeof(MusicClipsSettings),
            typeof(GlobalEventsSettings),
            typeof(LogTypesSettings),
            typeof(LogsSettings),
            typeof(LogTextsSettings),
            typeof(SceneObjectTypesSettings),
            typeof(SceneObjectsSettings),
            typeof(QuestTypesSettings),
            typeof(QuestsSettings),
            typeof(QuestTasksSettings),
            typeof(BattleSystemSettings),
            typeof(AttackAttributesSettings),
            typeof(DefenceAttributesSettings),
            typeof(StatusTypesSettings),
            typeof(StatusValuesSettings),
            typeof(AbilityTypesSettings),
            typeof(AbilitiesSettings),
            typeof(StatusEffectTypesSettings),
            typeof(StatusEffectsSettings),
            typeof(StatusBonusesSettings),
            typeof(StatusDevelopmentsSettings),
            typeof(AbilityDevelopmentsSettings),
            typeof(AbilityTreesSettings),
            typeof(DifficultiesSettings),
            typeof(InventorySettings),
            typeof(ItemTypesSettings),
            typeof(CurrenciesSettings),
            typeof(ItemsSettings),
            typeof(EquipmentPartsSettings),
            typeof(WeaponsSettings),
            typeof(ArmorsSettings),
            typeof(CraftingTypesSettings),
            typeof(CraftingRecipesSettings),
            typeof(FactionBenefitsSettings),
            typeof(FactionsSettings),
            typeof(FactionSympathySettings),
            typeof(ClassesSettings),
            typeof(BattleAIsSettings),
            typeof(ActionCombosSettings),
            typeof(AITypesSettings),
            typeof(AIBehavioursSettings),
            typeof(AIRulesetsSettings),
            typeof(CombatantTypesSettings),
            typeof(CombatantsSettings),
            typeof(CombatantGroupsSettings),
            typeof(MoveAIsSettings),
            typeof(LootSettings),
            typeof(ResearchTypesSettings),
            typeof(ResearchTreesSettings),
            typeof(BattleSettings),
            typeof(BattleSpotsSettings),
            typeof(BattleMenusSettings),
            typeof(BattleTextsSettings),
            typeof(BattleEndSettings),
            typeof(BattleGridCellTypesSettings),
            typeof(BattleRangeTemplatesSettings),
            typeof(BattleGridFormationsSettings),
            typeof(GUILayersSettings),
            typeof(GUIBoxesSettings),
            typeof(MainMenuSettings),
            typeof(SaveGameMenuSettings),
            typeof(TextDisplaySettings),
            typeof(MenuSettings),
            typeof(CombatantSelectionsSettings),
            typeof(QuantitySelectionsSettings),
            typeof(MenuScreensSettings),
            typeof(HUDsSettings),
            typeof(ShopLayoutsSettings),
            typeof(ShopsSettings),
            typeof(ShortcutSettings),
            typeof(PluginsSettings)
        ];
    }

    public static HalvexCore Core => HalvexCore.Instance;

    /// <summary>
    /// May be null, which is why the settings getters below use a conditional access and return
    /// null rather than throw.
    /// </summary>
    public static DataHandler? Data => HalvexCore.Data;

    public static AudioSource? Audio => HalvexCore.Instance.Audio;

    public static AudioSource? AudioDialogue => HalvexCore.Instance.AudioDialogue;

    // Each handler lives in its slot of the run and nowhere else; reading one starts the framework when none is.

    public static GameHandler Game => Singleton.Get(ref Started.game, static () => new GameHandler());

    /// <summary>The battle manager, with or without a battle running; made with the framework.</summary>
    public static Battle Battle => Singleton.Get(ref Started.battle, static () => new Battle());

    public static GUIHandler GUI => Singleton.Get(ref Started.gui, static () => new GUIHandler());

    public static ControlHandler Control => Singleton.Get(ref Started.control, static () => new ControlHandler());

    /// <summary>The menu handler; none while the start-up has not made it yet.</summary>
    public static MenuHandler? Menu => Started.menu;

    /// <summary>The save-game handler; only while the game runs.</summary>
    public static SaveGameHandler? SaveGame => Started.saveGame;

    /// <summary>The music handler; only while the game runs.</summary>
    public static MusicHandler? Music => Started.music;

    /// <summary>
    /// Belongs to the GameSettings object, so it is null without those settings and has to be read
    /// again after a reload.
    /// </summary>
    public static GameStatistic? Statistic => GameSettings?.statistic;

    /// <summary>
    /// This and the settings getters that follow look the object up at each read. Handlers survive
    /// Initialize being called again but settings objects may be replaced, so read them through
    /// these getters instead of storing them.
    /// </summary>
    public static EditorSettings? EditorSettings => Data?.Get<EditorSettings>();

    public static BackupSettings? Backups => Data?.Get<BackupSettings>();

    public static LanguagesSettings? Languages => Data?.Get<LanguagesSettings>();

    public static ColorsSettings? Colors => Data?.Get<ColorsSettings>();

    public static GameControlsSettings? GameControls => Data?.Get<GameControlsSettings>();

    public static InputKeysSettings? InputKeys => Data?.Get<InputKeysSettings>();

    public static ControlMapsSettings? ControlMaps => Data?.Get<ControlMapsSettings>();

    public static FormulaTypesSettings? FormulaTypes => Data?.Get<FormulaTypesSettings>();

    public static FormulasSettings? Formulas => Data?.Get<FormulasSettings>();

    public static RequirementsSettings? Requirements => Data?.Get<RequirementsSettings>();

    public static DamageTypesSettings? DamageTypes => Data?.Get<DamageTypesSettings>();

    public static AnimationTypesSettings? AnimationTypes => Data?.Get<AnimationTypesSettings>();

    public static AnimationsSettings? Animations => Data?.Get<AnimationsSettings>();

    public static SoundTypesSettings? SoundTypes => Data?.Get<SoundTypesSettings>();

    public static PortraitTypesSettings? PortraitTypes => Data?.Get<PortraitTypesSettings>();

    public static VariableConditionTemplatesSettings? VariableConditionTemplates => Data?.Get<VariableConditionTemplatesSettings>();

    public static StatusRequirementTemplatesSettings? StatusRequirementTemplates => Data?.Get<StatusRequirementTemplatesSettings>();

    /// <summary>
    /// A different class from QuestsSettings, which the Quests getter returns; the two names differ
    /// by one letter.
    /// </summary>
    public static QuestSettings? QuestSettings => Data?.Get<QuestSettings>();

    public static GameSettings? GameSettings => Data?.Get<GameSettings>();

    public static ConsoleSettings? ConsoleSettings => Data?.Get<ConsoleSettings>();

    public static ConsoleTypesSettings? ConsoleTypes => Data?.Get<ConsoleTypesSettings>();

    public static SceneConnectionSettings? SceneConnections => Data?.Get<SceneConnectionSettings>();

    public static AreaTypesSettings? AreaTypes => Data?.Get<AreaTypesSettings>();

    public static AreasSettings? Areas => Data?.Get<AreasSettings>();

    public static TeleportsSettings? Teleports => Data?.Get<TeleportsSettings>();

    public static CameraPositionsSettings? CameraPositions => Data?.Get<CameraPositionsSettings>();

    public static MusicClipsSettings? MusicClips => Data?.Get<MusicClipsSettings>();

    public static GlobalEventsSettings? GlobalEvents => Data?.Get<GlobalEventsSettings>();

    public static LogTypesSettings? LogTypes => Data?.Get<LogTypesSettings>();

    public static LogsSettings? Logs => Data?.Get<LogsSettings>();

    public static LogTextsSettings? LogTexts => Data?.Get<LogTextsSettings>();

    public static SceneObjectTypesSettings? SceneObjectTypes => Data?.Get<SceneObjectTypesSettings>();

    public static SceneObjectsSettings? SceneObjects => Data?.Get<SceneObjectsSettings>();

    public static QuestTypesSettings? QuestTypes => Data?.Get<QuestTypesSettings>();

    public static QuestsSettings? Quests => Data?.Get<QuestsSettings>();

    public static QuestTasksSettings? QuestTasks => Data?.Get<QuestTasksSettings>();

    /// <summary>
    /// The settings object for the battle system, not the running manager, which is Battle.
    /// Reinitialize hands the newly loaded one to the manager.
    /// </summary>
    public static BattleSystemSettings? BattleSystem => Data?.Get<BattleSystemSettings>();

    public static AttackAttributesSettings? AttackAttributes => Data?.Get<AttackAttributesSettings>();

    public static DefenceAttributesSettings? DefenceAttributes => Data?.Get<DefenceAttributesSettings>();

    public static StatusTypesSettings? StatusTypes => Data?.Get<StatusTypesSettings>();

    public static StatusValuesSettings? StatusValues => Data?.Get<StatusValuesSettings>();

    public static AbilityTypesSettings? AbilityTypes => Data?.Get<AbilityTypesSettings>();

    public static AbilitiesSettings? Abilities => Data?.Get<AbilitiesSettings>();

    public static StatusEffectTypesSettings? StatusEffectTypes => Data?.Get<StatusEffectTypesSettings>();

    public static StatusEffectsSettings? StatusEffects => Data?.Get<StatusEffectsSettings>();

    public static StatusBonusesSettings? StatusBonuses => Data?.Get<StatusBonusesSettings>();

    public static StatusDevelopmentsSettings? StatusDevelopments => Data?.Get<StatusDevelopmentsSettings>();

    public static AbilityDevelopmentsSettings? AbilityDevelopments => Data?.Get<AbilityDevelopmentsSettings>();

    public static AbilityTreesSettings? AbilityTrees => Data?.Get<AbilityTreesSettings>();

    public static DifficultiesSettings? Difficulties => Data?.Get<DifficultiesSettings>();

    public static InventorySettings? InventorySettings => Data?.Get<InventorySettings>();

    public static ItemTypesSettings? ItemTypes => Data?.Get<ItemTypesSettings>();

    public static CurrenciesSettings? Currencies => Data?.Get<CurrenciesSettings>();

    public static ItemsSettings? Items => Data?.Get<ItemsSettings>();

    public static EquipmentPartsSettings? EquipmentParts => Data?.Get<EquipmentPartsSettings>();

    public static WeaponsSettings? Weapons => Data?.Get<WeaponsSettings>();

    public static ArmorsSettings? Armors => Data?.Get<ArmorsSettings>();

    public static CraftingTypesSettings? CraftingTypes => Data?.Get<CraftingTypesSettings>();

    public static CraftingRecipesSettings? CraftingRecipes => Data?.Get<CraftingRecipesSettings>();

    public static FactionBenefitsSettings? FactionBenefits => Data?.Get<FactionBenefitsSettings>();

    public static FactionsSettings? Factions => Data?.Get<FactionsSettings>();

    public static FactionSympathySettings? FactionSympathy => Data?.Get<FactionSympathySettings>();

    public static ClassesSettings? Classes => Data?.Get<ClassesSettings>();

    public static BattleAIsSettings? BattleAIs => Data?.Get<BattleAIsSettings>();

    public static ActionCombosSettings? ActionCombos => Data?.Get<ActionCombosSettings>();

    public static AITypesSettings? AITypes => Data?.Get<AITypesSettings>();

    public static AIBehavioursSettings? AIBehaviours => Data?.Get<AIBehavioursSettings>();

    public static AIRulesetsSettings? AIRulesets => Data?.Get<AIRulesetsSettings>();

    public static CombatantTypesSettings? CombatantTypes => Data?.Get<CombatantTypesSettings>();

    public static CombatantsSettings? Combatants => Data?.Get<CombatantsSettings>();

    public static CombatantGroupsSettings? CombatantGroups => Data?.Get<CombatantGroupsSettings>();

    public static MoveAIsSettings? MoveAIs => Data?.Get<MoveAIsSettings>();

    public static LootSettings? Loot => Data?.Get<LootSettings>();

    public static ResearchTypesSettings? ResearchTypes => Data?.Get<ResearchTypesSettings>();

    public static ResearchTreesSettings? ResearchTrees => Data?.Get<ResearchTreesSettings>();

    public static BattleSettings? BattleSettings => Data?.Get<BattleSettings>();

    public static BattleSpotsSettings? BattleSpots => Data?.Get<BattleSpotsSettings>();

    public static BattleMenusSettings? BattleMenus => Data?.Get<BattleMenusSettings>();

    public static BattleTextsSettings? BattleTexts => Data?.Get<BattleTextsSettings>();

    public static BattleEndSettings? BattleEnd => Data?.Get<BattleEndSettings>();

    public static BattleGridCellTypesSettings? BattleGridCellTypes => Data?.Get<BattleGridCellTypesSettings>();

    public static BattleRangeTemplatesSettings? BattleRangeTemplates => Data?.Get<BattleRangeTemplatesSettings>();

    public static BattleGridFormationsSettings? BattleGridFormations => Data?.Get<BattleGridFormationsSettings>();

    public static GUILayersSettings? GUILayers => Data?.Get<GUILayersSettings>();

    public static GUIBoxesSettings? GUIBoxes => Data?.Get<GUIBoxesSettings>();

    public static MainMenuSettings? MainMenu => Data?.Get<MainMenuSettings>();

    public static SaveGameMenuSettings? SaveGameMenu => Data?.Get<SaveGameMenuSettings>();

    public static TextDisplaySettings? TextDisplaySettings => Data?.Get<TextDisplaySettings>();

    public static MenuSettings? MenuSettings => Data?.Get<MenuSettings>();

    public static CombatantSelectionsSettings? CombatantSelections => Data?.Get<CombatantSelectionsSettings>();

    public static QuantitySelectionsSettings? QuantitySelections => Data?.Get<QuantitySelectionsSettings>();

    public static MenuScreensSettings? MenuScreens => Data?.Get<MenuScreensSettings>();

    public static HUDsSettings? HUDs => Data?.Get<HUDsSettings>();

    public static ShopLayoutsSettings? ShopLayouts => Data?.Get<ShopLayoutsSettings>();

    public static ShopsSettings? Shops => Data?.Get<ShopsSettings>();

    public static ShortcutSettings? ShortcutSettings => Data?.Get<ShortcutSettings>();

    public static PluginsSettings? Plugins => Data?.Get<PluginsSettings>();

    /// <summary>Runs a routine on the core's driver, independent of scene objects; only while the game runs.</summary>
    public static Coroutine? StartCoroutine(IEnumerator routine)
    {
        // When the core has no handler the routine is not started at all and the result is null,
        // so a caller that waits on it must allow for that.
        return HalvexCore.Instance.Handler?.StartCoroutine(routine);
    }

    /// <summary>Returns the run-time state to a fresh game.</summary>
    public static void Clear(bool control, bool initVariables)
    {
        // Reading Battle starts the framework if there is none, so clearing is possible at any
        // time. The battle is cleared first, before the global events, statistic and game state.
        Battle currentBattle = Battle;
        currentBattle.ClearBattle();
        currentBattle.ClearGains();
        GlobalEvents?.ClearGlobalEvents();
        Statistic?.Clear();
        Game.Clear(initVariables);
        Menu?.Clear();
        GUI.ClearNotifications();
        if (control)
        {
            // Optional, so a caller can reset the game and leave the control handler's state as it
            // is.
            Control.Clear();
        }
    }

    public static BaseData? Get(HalvexDataType type, int index)
    {
        // Null both for a type without a list and for a list that has no indexed entries; how an
        // index out of range is treated is up to GetEntry.
        return (GetList(type) as IEntryList)?.GetEntry(index);
    }

    public static int Count(HalvexDataType type)
    {
        // A type whose settings are not loaded counts as 0, so loops over the count simply do
        // nothing.
        return GetList(type)?.Count ?? 0;
    }

    public static string[] GetNames(HalvexDataType type, bool addIndex)
    {
        // Never null: a missing list gives an empty array unless the list itself returns names.
        return GetList(type)?.GetNames(addIndex) ?? [];
    }

    /// <summary>Names of the sub-entries of one entry: sub-attributes or research items.</summary>
    public static string[] GetNames(HalvexDataType type, int index, bool addIndex)
    {
        // Only lists that implement ISubEntryNames have sub-entries; other lists give an empty
        // array, not an error.
        return (GetList(type) as ISubEntryNames)?.GetNames(index, addIndex) ?? [];
    }

    /// <summary>Names grouped by their type list when the editor asks for it for that kind.</summary>
    public static string[] GetTypedNames(HalvexDataType type, bool addIndex)
    {
        DataKind? kind = DataKinds.Of(type);
        EditorSettings? editor = EditorSettings;
        // Four things must hold: the kind has a grouping option, editor settings are loaded, that
        // option is on, and the list can group its names. A null list fails the type test. If any
        // one is missing, the plain names below are used.
        if (kind?.TypedNames != null && editor != null && kind.TypedNames(editor) && kind.List() is ITypedNames typed)
        {
            return typed.GetTypedNames(addIndex);
        }
        return GetNames(type, addIndex);
    }

    public static GetName? GetNameFunction(HalvexDataType type)
    {
        CoreSettings? list = GetList(type);
        // The delegate is bound to the list object of this moment. After a reload replaces the
        // settings it would still name entries of the old list, so ask for it again then.
        return list == null ? null : list.GetName;
    }

    internal static CoreSettings? GetList(HalvexDataType type)
    {
        // Null in two cases: the type has no registered kind, or the kind's list is not there. The
        // lookups above turn both into null, 0 or an empty array.
        return DataKinds.Of(type)?.List();
    }

    // Runs once, from the constructor: the run's handler slots may already hold handlers made through the
    // getters while the settings loaded; those are taken as they are.
    private void Init(HalvexProjectAsset? project)
    {
        FrameworkRun run = FrameworkRun.Current;
        ISecurityHandler cipher = CreateSecurityHandler();
        // Comes first because the steps below read settings from the data the core loads; the key
        // handling has to be ready before it and is passed in.
        HalvexCore.Initialize(project, cipher, CreateSettingsTypes());
        InitializeMatrix();
        // Read here so that the battle manager also exists outside play, where no tick is
        // registered for it.
        Battle battle = Battle;

        // Outside play the handlers are made but nothing is hooked up: no ticks, no scene or GUI
        // listeners and no plug-in registration.
        if (!Application.isPlaying)
        {
            GUI.Init();
            _ = Control;
            _ = Game;
            // Goes to the slot directly, since the Menu getter only reads it and would return null
            // here.
            _ = Singleton.Get(ref run.menu, static () => new MenuHandler());
            // Outside play there is no save-game or music handler, in the run or anywhere else.
            run.saveGame = null;
            run.music = null;
            return;
        }

        // Done before the GUI handler's Init; Reinitialize keeps the same order.
        GUILayers?.InitUIMatrices();
        GUIHandler guiHandler = GUI;
        guiHandler.Init();
        ControlHandler controlHandler = Control;
        MenuHandler menuHandler = Singleton.Get(ref run.menu, static () => new MenuHandler());
        _ = Singleton.Get(ref run.saveGame, static () => new SaveGameHandler());
        MusicHandler musicHandler = Singleton.Get(ref run.music, static () => new MusicHandler());
        GameHandler gameHandler = Game;
        // Falls back to index 0 without language settings. It is set before the scene and plug-in
        // calls below, so code they run already finds the language chosen.
        gameHandler.Language = Languages?.GetInitialLanguage() ?? 0;

        HalvexCore core = HalvexCore.Instance;
        // Delegates added with += are called in the order added, so this list is the order of work
        // within a frame: the mouse position is updated before menus and GUI, the control
        // handler's own tick follows the drag, and combatants come last. Moving a line changes
        // what a handler sees in the same frame.
        AddTick(core, musicHandler.Tick);
        AddTick(core, controlHandler.UpdateMousePosition);
        // Settings objects are replaced on re-initialisation, so these reach the current ones.
        AddTick(core, TickInputKeys);
        // Handlers can be bound directly because a reload keeps the handler objects; only settings
        // need the detour through a method that looks them up.
        AddTick(core, gameHandler.Tick);
        AddTick(core, menuHandler.Tick);
        AddTick(core, TickGlobalEvents);
        AddTick(core, guiHandler.Tick);
        AddTick(core, battle.Tick);
        AddTick(core, TickScreenFader);
        AddTick(core, TickDrag);
        AddTick(core, controlHandler.Tick);
        AddTick(core, TickCombatants);

        // Called once by hand for the scene that is already open; the subscription below covers
        // the scenes loaded afterwards.
        gameHandler.SceneLoaded();
        CoreUpdate sceneLoaded = gameHandler.SceneLoaded;
        core.SceneLoaded += sceneLoaded;
        // The list is not null here, since Init runs only from the constructor, which has just
        // made it. The removal is noted right after the subscription, so a failure in any later
        // step still reverses it.
        undo!.Add(() => core.SceneLoaded -= sceneLoaded);
        // Both paths stay registered, each doing nothing on the other path, so a later start may switch paths.
        guiHandler.UpdateUICamera();
        CoreUpdate updateCamera = guiHandler.UpdateUICamera;
        core.SceneLoaded += updateCamera;
        undo.Add(() => core.SceneLoaded -= updateCamera);
        CoreUpdate show = guiHandler.ShowGUI;
        core.GUITick += show;
        undo.Add(() => core.GUITick -= show);

        ControlHandler control = controlHandler;
        control.SceneChangeInfo += SceneChangeEvents;
        undo.Add(() => control.SceneChangeInfo -= SceneChangeEvents);

        PluginsSettings? plugins = Plugins;
        if (plugins != null)
        {
            // Plug-ins come last, when the handlers, ticks and listeners are in place for them to
            // use. This call belongs to the first start only; Reinitialize moves registrations but
            // doesn't repeat it.
            plugins.OnInitializeHalvex();
            plugins.Register();
            undo.Add(plugins.Unregister);
        }
    }

    /// <summary>
    /// Reloads the data under a running framework. Handler objects and the core's listeners stay,
    /// so nothing is added to the tick again; adding it would run the handlers twice per frame.
    /// </summary>
    private void Reinitialize(HalvexProjectAsset? project)
    {
        // Old plug-ins and layers are remembered before loading, because afterwards the getters
        // return the new objects and the old ones could no longer be unregistered or released.
        PluginsSettings? oldPlugins = Plugins;
        GUILayersSettings? oldLayers = GUILayers;
        DataHandler? data = Data;
        if (data != null)
        {
            // Set before loading. A null project is accepted, and Initialized then reports false
            // although the framework keeps running.
            data.ProjectAsset = project;
            data.LoadData();
        }
        InitializeMatrix();
        if (Application.isPlaying)
        {
            // The reloaded layers follow the window; the ones they replace stop.
            if (!ReferenceEquals(oldLayers, GUILayers))
            {
                // Skipped when loading left the same layers object in place, which would otherwise
                // be released only to be set up again.
                oldLayers?.ReleaseUIMatrices();
            }
            GUILayers?.InitUIMatrices();
        }
        FrameworkRun run = FrameworkRun.Current;
        // The slots are used instead of the getters from here on: a handler that was never made
        // stays unmade, while the GUI getter would create one just to reset it.
        run.gui?.Init();
        if (Application.isPlaying)
        {
            run.gui?.UpdateUICamera();
        }
        run.control?.Clear();
        if (run.game is { } gameHandler)
        {
            gameHandler.Init();
            // The argument is the flag that the public Clear passes on as initVariables, so this
            // reset doesn't ask for the variables to be initialised.
            gameHandler.Clear(false);
        }
        run.menu?.Clear();
        // The battle manager is kept across the reload, so it must be given the new settings
        // object or it would go on with the old one.
        run.battle?.SetSettings(BattleSystem);

        // The plug-in objects were made anew with their list; move the registrations over to them.
        PluginsSettings? plugins = Plugins;
        if (Application.isPlaying && !ReferenceEquals(oldPlugins, plugins))
        {
            // The old list leaves before the new one joins, so the two are not registered
            // together. With an unchanged list neither call is made and its registrations stand.
            oldPlugins?.Unregister();
            plugins?.Register();
        }
    }

    private static void InitializeMatrix()
    {
        GameSettings? settings = GameSettings;
        if (settings == null)
        {
            // Without game settings the matrix is left as it was.
            return;
        }
        // Uses the screen size, padding, scale mode and anchor of the loaded settings, and so runs
        // again after a reload.
        HalvexCore.InitializeMatrix(settings.defaultScreen, settings.guiPadding, settings.guiScaleMode, settings.guiAnchor);
    }

    private void AddTick(HalvexCore core, CoreUpdate listener)
    {
        core.Tick += listener;
        // Valid only while a start-up is running, because the list is null at other times.
        // Listener and core are captured, so the reversal removes exactly what was added.
        undo!.Add(() => core.Tick -= listener);
    }

    private void TickInputKeys() => InputKeys?.Tick();

    private void TickGlobalEvents() => GlobalEvents?.Tick();

    private static void TickScreenFader() => GUI.ScreenFader.Tick();

    private static void TickDrag() => GUI.Drag.Tick();

    /// <summary>
    /// The game handler may have no combatants yet; the frame is then skipped for them.
    /// </summary>
    private static void TickCombatants() => Game.Combatants?.Tick();

    private void SceneChangeEvents(bool inOldScene, bool beforeFade, SceneLoadType loadType)
    {
        // Looks the settings up when the event arrives, so after a reload the new global events
        // are told, without changing the subscription.
        GlobalEvents?.SceneChangeEvents(inOldScene, beforeFade, loadType);
    }

    /// <summary>The cipher handler with the key pairs configured for the engine's project folder.</summary>
    private static SecurityHandler CreateSecurityHandler()
    {
        string folder = Application.projectPath;
        // Keys are loaded only from a project folder that is known and exists. With an empty path
        // or a missing directory the handler is still made, with neither key pair set.
        SecurityKeys keys = folder.Length > 0 && Directory.Exists(folder) ? SecurityKeys.Load(folder) : new SecurityKeys(null, null);
        return new SecurityHandler(keys);
    }

    private static int LoadedCount()
    {
        int count = 0;
        // Without data the loop runs over an empty list and the result is 0.
        foreach (CoreSettings? settings in Data?.All ?? [])
        {
            if (settings != null)
            {
                // Null entries are left out, so the log shows what was really loaded: 97 entries
                // of which 2 are null give 95.
                count++;
            }
        }
        return count;
    }

    /// <summary>Returns the framework and its core to a fresh start (tests, host restart): the run object goes, and so does what <see cref="FrameworkState"/> lists.</summary>
    internal static void Reset()
    {
        FrameworkState.Reset();
    }
}
