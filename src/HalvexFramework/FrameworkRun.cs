using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework;

/// <summary>
/// The running game: the framework's handler singletons and the services its subsystems call, each slot
/// holding a do-nothing default until <see cref="FrameworkInstallation"/> (or a test) puts a real one in.
/// <see cref="Halvex.Reset"/> drops it for a fresh one, so a reset cannot miss a slot; the core keeps its own
/// part in <see cref="CoreRun"/>. A subsystem is a module, installed into every fresh run from the installation's
/// list (or by a layer above through <see cref="RunServices.Install"/>): it keeps its handler in
/// <see cref="Services"/>, fills the typed hook slots the model calls, and registers with the public tables.
/// </summary>
public sealed class FrameworkRun
{
    // The handler slots: the one place each handler lives. Each handler's constructor claims its slot; the static
    // access (Halvex.Game, Halvex.Battle, ...) reads it, and nothing else keeps a handler.
    internal Halvex? halvex;
    internal GameHandler? game;
    internal PlayerHandler? player;
    internal FactionHandler? faction;
    internal Battle? battle;
    internal GUIHandler? gui;
    internal ControlHandler? control;
    internal MenuHandler? menu;
    internal SaveGameHandler? saveGame;
    internal MusicHandler? music;

    internal FrameworkRun()
    {
    }

    /// <summary>The running game; a fresh one after each reset, with every module installed.</summary>
    internal static FrameworkRun Current { get; private set; } = Fresh();

    // The tables the modules register with; each walks what it holds in the order its own summary gives.
    public SaveSections SaveSections { get; } = new();
    public ChangeSources ChangeSources { get; } = new();
    public DataCodeTable TextCodes { get; } = new();
    public IconCodeTable IconCodes { get; } = new();
    public RequirementKinds RequirementKinds { get; } = new();
    public StateLines StateLines { get; } = new();

    /// <summary>What the game handler's set-up runs, in install order, each time it sets up.</summary>
    public List<Action<GameHandler>> GameSetUps { get; } = [];

    /// <summary>What the modules keep for one run, by type: the features' handlers, the game scripts' services.</summary>
    public ServiceRegistry Services { get; } = new();

    // The hooks the model calls into the features built on it, each a do-nothing default until its module fills it.
    public IBestiaryLearning BestiaryLearning { get; set; } = NoBestiaryLearning.Instance;
    public IBestiaryKnowledge BestiaryKnowledge { get; set; } = NoBestiaryKnowledge.Instance;
    public ILogLearning LogLearning { get; set; } = NoLogLearning.Instance;
    public IGroupsLoaded GroupsLoaded { get; set; } = NoGroupsLoaded.Instance;
    public IOpenMenuScreens OpenMenuScreens { get; set; } = NoOpenMenuScreens.Instance;
    public IShortcutUseSelection ShortcutUseSelection { get; set; } = NoShortcutUseSelection.Instance;
    public IItemBoxExchange ItemBoxExchange { get; set; } = NoItemBoxExchange.Instance;
    public ICombatantHUDs CombatantHUDs { get; set; } = NoCombatantHUDs.Instance;

    /// <summary>What the owners of blocks, pauses and time scales hold; a reset drops it with the handlers.</summary>
    internal HoldTable Holds { get; } = new();

    // The flying texts on show, so that a new one stands apart from those over the same object.
    internal List<FlyingText> ShowingFlyingTexts { get; } = [];

    // What engine objects stand for, told by the scene components on them.
    internal IObjectContents ObjectContents { get; set; } = new ComponentContents();

    // What the battle reaches.
    internal IBattleDeath BattleDeath { get; set; } = NoBattleDeath.Instance;
    internal ITargetBlinking TargetBlinking { get; set; } = NoTargetBlinking.Instance;
    internal IPhaseChangeEvents PhaseChangeEvents { get; set; } = NoPhaseChangeEvents.Instance;

    // The player's inventories.
    internal ICombatantInventory CombatantInventory { get; set; } = new CombatantItems();

    // The battle grid.
    internal ICombatantGridSide CombatantGridSide { get; set; } = NoCombatantGridSide.Instance;

    /// <summary>The grid helper of the battle system's grid type; square grids without diagonal steps until the battle takes its settings.</summary>
    internal IGridHelper GridHelper { get; set; } = new SquareGridHelper(false);

    /// <summary>The square direction table in use: the eight directions when diagonal distance one is on.</summary>
    internal CubeCoord[] SquareDirections { get; set; } = BattleGridHelper.SquareDirectionsNonDiagonal;

    /// <summary>Plugs a subsystem into this run.</summary>
    internal void Install(IFrameworkModule module) => module.Install(this);

    /// <summary>Drops the run, with what the modules kept in it; the core's part goes by its own reset.</summary>
    internal static void Reset()
    {
        FrameworkRun old = Current;
        Current = Fresh();
        old.Services.DisposeAll();
    }

    private static FrameworkRun Fresh()
    {
        var run = new FrameworkRun();
        FrameworkInstallation.InstallModules(run);
        return run;
    }
}
