using HalvexFramework.Battles;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Maintenance;
using HalvexFramework.Menu;
using HalvexFramework.Serialization;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework;

/// <summary>
/// Every owner of static state in the framework and its core, and the one reset that returns them all to a
/// fresh start. An owner added to either assembly is listed here with its reset.
/// </summary>
internal static class FrameworkState
{
    // Reset in this order: the framework before the core it stands on, then what the game registered and what
    // names resolve to. Owners without a reset keep memos of facts about classes, the same in every run.
    internal static readonly (Type Owner, Action? Reset)[] Owners =
    [
        (typeof(Halvex), Halvex.ResetInstance),
        (typeof(GameHandler), GameHandler.Reset),
        (typeof(PlayerHandler), PlayerHandler.Reset),
        (typeof(FactionHandler), FactionHandler.Reset),
        (typeof(Battle), Battle.Reset),
        (typeof(GUIHandler), GUIHandler.Reset),
        (typeof(ControlHandler), ControlHandler.Reset),
        (typeof(MenuHandler), MenuHandler.Reset),
        (typeof(SaveGameHandler), SaveGameHandler.Reset),
        (typeof(MusicHandler), MusicHandler.Reset),
        (typeof(ChoiceBoxes), ChoiceBoxes.Reset),
        (typeof(DataHandler), DataHandler.Reset),
        (typeof(HalvexCore), HalvexCore.Reset),
        (typeof(DataMaintenance), DataMaintenance.Reset),
        (typeof(PluginRegistry), PluginRegistry.Clear),
        (typeof(EngineFunctionRegistry), EngineFunctionRegistry.Clear),
        (typeof(LoadableShortcuts), LoadableShortcuts.Reset),
        (typeof(ReflectionTypeHandler), ReflectionTypeHandler.Reset),
        (typeof(RecordTypes), RecordTypes.Reset),
        (typeof(FieldMarks), FieldMarks.Reset),
        (typeof(UnavailableGameState), UnavailableGameState.Reset),
        (typeof(StatusValueOutput), StatusValueOutput.Reset),
        (typeof(LevelUpOutput), LevelUpOutput.Reset),
        (typeof(GameFlow), GameFlow.Reset),
        (typeof(BattleDeath), BattleDeath.Reset),
        (typeof(GroupBattle), GroupBattle.Reset),
        (typeof(GroupOutput), GroupOutput.Reset),
        (typeof(PlayerLinks), PlayerLinks.Reset),
        (typeof(LogLearning), LogLearning.Reset),
        (typeof(BestiaryUnknownText), BestiaryUnknownText.Reset),
        (typeof(BattleGridHelper), BattleGridHelper.Reset),
        (typeof(CombatantGridSide), CombatantGridSide.Reset),
        (typeof(RunningBattle), RunningBattle.Reset),
        (typeof(GridHighlights), GridHighlights.Reset),
        (typeof(GridCellEvents), GridCellEvents.Reset),
        (typeof(GridSelections), GridSelections.Reset),
        (typeof(GridFormations), GridFormations.Reset),
        (typeof(StatusEffectOutput), StatusEffectOutput.Reset),
        (typeof(StatusEffectEndAction), StatusEffectEndAction.Reset),
        (typeof(Targeting), Targeting.Reset),
        (typeof(ItemActions), ItemActions.Reset),
        (typeof(CastOutput), CastOutput.Reset),
        (typeof(CombatantInventory), CombatantInventory.Reset),
        (typeof(BestiaryCompletion), BestiaryCompletion.Reset),
        (typeof(InventoryOutput), InventoryOutput.Reset),
        (typeof(BattleEvents), BattleEvents.Reset),
        (typeof(InfoBoxes), InfoBoxes.Reset),
        (typeof(AbilityOutput), AbilityOutput.Reset),
        (typeof(KeyInput), KeyInput.Reset),
        // Built once per record class from its fields; rebuilding them on every reset would dominate start-up.
        (typeof(RecordPlan), null),
        // Spare calls for nested formula runs; each is emptied when its run ends.
        (typeof(FormulaCall), null),
        // One forgetter per settings class ever looked up; the data handler's reset runs them.
        (typeof(SettingsSlots), null),
    ];

    internal static void Reset()
    {
        foreach ((Type _, Action? reset) in Owners)
        {
            reset?.Invoke();
        }
    }
}
