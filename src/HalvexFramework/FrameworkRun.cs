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
/// part in <see cref="CoreRun"/>. A service is one slot here and one line in the installation; a subsystem is a
/// module, installed into every fresh run from the installation's list, that keeps its handler in
/// <see cref="Services"/>.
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

    // What the modules registered: each table is walked where its subsystems once were named one by one.
    internal SaveSections SaveSections { get; } = new();
    internal ChangeSources ChangeSources { get; } = new();
    internal DataCodeTable TextCodes { get; } = new();
    internal IconCodeTable IconCodes { get; } = new();
    internal RequirementKinds RequirementKinds { get; } = new();
    internal StateLines StateLines { get; } = new();

    /// <summary>What the game handler's set-up runs, in install order, each time it sets up.</summary>
    internal List<Action<GameHandler>> GameSetUps { get; } = [];

    /// <summary>What the owners of blocks, pauses and time scales hold; a reset drops it with the handlers.</summary>
    internal HoldTable Holds { get; } = new();

    // The flying texts showing now, so that a new one stands apart from those over the same object.
    internal List<FlyingText> ShowingFlyingTexts { get; } = [];

    /// <summary>What the modules keep for one run, by type: the features' handlers and hooks, the game scripts' services.</summary>
    public ServiceRegistry Services { get; } = new();

    // What engine objects stand for, told by the scene components on them.
    internal IObjectContents ObjectContents { get; set; } = new ComponentContents();

    // Outputs: flying texts, notifications, console lines and texts.

    // Events, the game flow, boxes and input.
    internal IOpenMenuScreens OpenMenuScreens { get; set; } = NoOpenMenuScreens.Instance;

    // What the battle reaches.
    internal IBattleDeath BattleDeath { get; set; } = NoBattleDeath.Instance;
    internal ITargetBlinking TargetBlinking { get; set; } = NoTargetBlinking.Instance;
    internal IPhaseChangeEvents PhaseChangeEvents { get; set; } = NoPhaseChangeEvents.Instance;

    // What the model tells the features built on it.
    internal ICombatantHUDs CombatantHUDs { get; set; } = NoCombatantHUDs.Instance;

    // The player and inventories.
    internal ICombatantInventory CombatantInventory { get; set; } = new CombatantItems();
    internal IItemBoxExchange ItemBoxExchange { get; set; } = NoItemBoxExchange.Instance;
    internal IShortcutUseSelection ShortcutUseSelection { get; set; } = NoShortcutUseSelection.Instance;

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
