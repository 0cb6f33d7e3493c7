using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Maintenance;

namespace HalvexFramework;

/// <summary>
/// Everything the framework hooks into its core and puts into the run's service slots before a start-up, in
/// this order and nowhere else, and the subsystems every run installs. Safe to run again;
/// <see cref="FrameworkState.Reset"/> takes it back.
/// </summary>
internal static class FrameworkInstallation
{
    /// <summary>
    /// The subsystems, one line each, in the order their save sub-trees are written, their changes told and their
    /// state lines added; a fresh run installs them before anything reads it. Each makes its handler here.
    /// </summary>
    internal static void InstallModules(FrameworkRun run)
    {
        run.Install(new Bestiary.LogBookModule());
        run.Install(new Quests.QuestsModule());
        run.Install(new Bestiary.BestiaryModule());
        run.Install(new Menu.MenuModule());
        run.Install(new Shop.ShopModule());
        run.Install(new HUD.HUDModule());
    }

    internal static void Install(FrameworkRun run)
    {
        // Every settings object walks its records when entries of a data kind are added, removed, moved or loaded.
        DataMaintenance.Install(DataHelper.DataAdded, DataHelper.DataRemoved, DataHelper.DataMoved, DataHelper.DataLoaded);
        // A list's own edits reach the rest of the project as changes of the list's data kind.
        DataMaintenance.InstallListNotifications(DataHelper.ListAdded, DataHelper.ListRemoved, DataHelper.ListMoved);
        // Grid cells reach the combatants standing on them through each combatant's grid part.
        run.CombatantGridSide = new CombatantGridLinks();
        // Saved shortcuts name their class; only the framework's loadable ones and the game's registered ones are made.
        LoadableShortcuts.Install();
        // A combatant's death runs through the battle: its death action, leaving the battle and the battle's end.
        run.BattleDeath = new BattleDeathFlow();
        // A faction's phase-start and phase-end events run through the event system.
        run.PhaseChangeEvents = new Events.PhaseChangeEvents();
        // Targets chosen in the battle menu carry the battle settings' cursor and blink.
        run.TargetBlinking = new TargetMarking();
        // An item box can open a menu screen's inventory exchange instead of its dialog.
        run.ItemBoxExchange = new Menu.ItemBoxExchangeHook();
        // A combatant's own HUDs come from the HUD definitions.
        run.CombatantHUDs = new HUD.CombatantHUDHook();
    }
}
