/*
 * Keeps one table of the types that hold process-wide state and walks it to bring that state back
 * to a fresh start. Each row pairs an owner with the delegate that resets it, or with null where
 * its state may outlive a game for the reason given. The walk uses only the delegate; type and
 * reason are there for whoever reads or checks the table. Since table order is call order, a row's
 * position matters as much as its presence, and new static state that must not reach the next game
 * needs a row with a delegate.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Maintenance;
using HalvexFramework.Serialization;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework;

/// <summary>
/// Every owner of static state in the framework and its core, and the one reset that returns them all to a
/// fresh start. A running game's state lives in the run objects (<see cref="FrameworkRun"/>, <see cref="CoreRun"/>);
/// what is listed here besides them lives for the whole process, each row with its reason.
/// </summary>
internal static class FrameworkState
{
    // Reset in this order: the framework's run before the core's, then what the game registered and what
    // names resolve to. Owners without a reset are never reset.
    internal static readonly (Type Owner, Action? Reset, string Reason)[] Owners =
    [
        (typeof(FrameworkRun), FrameworkRun.Reset, "the running game: the handlers, the service slots, the modules' tables, the game scripts' services, the grid helper"),
        (typeof(CoreRun), CoreRun.Reset, "the core's part of the running game: the core, the data and type handlers, the data walks"),
        (typeof(PluginRegistry), PluginRegistry.Clear, "the plug-ins a game registers before start-up"),
        (typeof(EngineFunctionRegistry), EngineFunctionRegistry.Clear, "the engine functions a game registers before start-up"),
        (typeof(LoadableShortcuts), LoadableShortcuts.Reset, "the shortcut classes saves may name, the game's registered before start-up"),
        (typeof(SecurityKeys), SecurityKeys.Reset, "the environment look-up a host or a test sets before start-up"),
        (typeof(GUISystem.GUISystemOverride), GUISystem.GUISystemOverride.Reset, "the drawing path a host forces before start-up"),
        (typeof(GUISystem.GUIHandler), GUISystem.GUIHandler.ResetBoxOpened, "the host's listener of opening boxes, attached before start-up"),
        (typeof(RecordTypes), RecordTypes.Reset, "which record class a name resolves to, looked up once; a test's own classes may be in it"),
        (typeof(FieldMarks), FieldMarks.Reset, "the data-kind marks of each field, looked up once; a test's own classes may be in it"),
        (typeof(UI.MultiContent), UI.MultiContent.ResetLabelStyle, "the legacy label style the layout measures with, copied from the skin when first used; the one run measurer the layouts share"),
        (typeof(UI.TextLabel), null, "the drawing style every label shares; each draw sets in place all of it that drawing reads"),
        (typeof(UI.MultiContentLayout), null, "each thread's spare layout passes; a pass given back holds nothing of its last text"),
        (typeof(UI.MultiContentStore), null, "the store of the HUD element laying out now and the labels a console lends on each thread; every layout leaves what it entered"),
        (typeof(TextSystem.TextReplacement), null, "each thread's spare text walk; a walk taken again starts with nothing of its last text but the code texts it met"),
        (typeof(Game.GameClock), null, "each thread's last time text, given again only for the same time"),
        (typeof(Combatants.CombatantHandler), null, "the count of battle side changes; a registry only compares it with the count its sides were built at"),
        (typeof(RecordPlan), null, "built once per record class from its fields; rebuilding them on every reset would dominate start-up"),
        (typeof(Events.EmptyRecords), null, "the record fields of each record class of event steps, looked up once from the class"),
        (typeof(SettingsSlots), null, "one forgetter per settings class ever looked up; the core's run reset runs them"),
        (typeof(SettingsSlot<>), null, "a field-read look-up of a settings class's object; forgotten with the core's run"),
        (typeof(FormulaCall), null, "spare calls for nested formula runs; each is emptied when its run ends"),
        (typeof(EvaluationBudget), null, "the steps of the evaluation running now; every evaluation closes what it opened"),
        (typeof(Formula), null, "the nesting depth of formulas running now; every run gives back its level"),
        (typeof(VariableConditionTemplate), null, "the nesting depth of condition templates running now; every run gives back its level"),
        (typeof(StatusRequirementTemplate), null, "the nesting depth of requirement templates running now; every run gives back its level"),
    ];

    /// <summary>
    /// Runs the resets one after another on the calling thread. Nothing is caught, so a reset that
    /// throws ends the walk: if the third row, PluginRegistry.Clear, threw, both runs would already
    /// be reset while the engine functions and later owners kept their state. The walk also covers
    /// what a game or host registers before start-up, so call it ahead of those registrations, not
    /// between them and start-up.
    /// </summary>
    internal static void Reset()
    {
        // The eleven rows with a delegate come first and the fifteen without one follow, but the
        // loop does not rely on that grouping.
        foreach ((Type _, Action? reset, string _) in Owners)
        {
            // The null-conditional call lets rows without a reset pass: at the twelfth, TextLabel,
            // nothing happens, where a plain call would throw.
            reset?.Invoke();
        }
    }
}
