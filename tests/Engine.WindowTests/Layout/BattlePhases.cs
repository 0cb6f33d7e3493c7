/*
 * Drives one battle frame by frame and gathers layout faults by phase name. Play asks Phase what
 * the screen shows, holds the keys still until a phase not yet checked has settled, then checks
 * that one frame; otherwise BattleMenuKeys plays on. The dictionary of faults doubles as the
 * record of phases done, so its "victory" key also ends the loop.
 */
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace Engine.WindowTests.Layout;

/// <summary>
/// A battle played by keys to its victory, waiting at the first command menu, target choice, action and victory box
/// until their boxes have opened and settled, and taking the layout faults of the screen then, one list a phase.
/// </summary>
internal static class BattlePhases
{
    public static readonly string[] Names = ["command-menu", "target", "action", "victory"];

    // Longer than a box's opening fade and the flying texts' rise to their place.
    private const int Settle = 30;

    /// <summary>
    /// Limits the passes of the loop, so a battle that never reaches its victory box ends in the
    /// assertion instead of running on.
    /// </summary>
    private const int Bound = 30000;

    public static Dictionary<string, List<string>> Play(HeadlessFixture fixture, BattleComponent arena, string kind,
        Func<Combatant, ActiveBattleMenu, IReadOnlyList<BMItem>, int> wanted)
    {
        var faults = new Dictionary<string, List<string>>();
        var keys = new BattleMenuKeys(fixture);
        string? waiting = null;
        int settled = 0;
        for (int frame = 0; frame < Bound && !faults.ContainsKey("victory"); frame++)
        {
            string? phase = Phase(arena);
            if (phase != null && !faults.ContainsKey(phase))
            {
                // A newly seen phase starts at 0, so 30 frames pass with the count at 0 to 29 and
                // the check falls on the next sighting, at 30.
                settled = phase == waiting ? settled + 1 : 0;
                waiting = phase;
                if (settled < Settle)
                {
                    // No key may stay down during the wait, or it could move the menu on before
                    // the check.
                    fixture.Backend.ScriptedInput.ReleaseAll();
                    fixture.Frames(1);
                    continue;
                }
                LayoutFrame shown = ScreenLayout.Take(1280, 720);
                faults[phase] = ScreenLayout.Check(shown, kind + " " + phase, ScreenLayoutTests.Over);
                faults[phase].AddRange(BodyPlaces.UnderTheTimeBar(shown, kind + " " + phase));
            }
            keys.Frame(wanted);
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
        // Only victory is required: another phase that never settled has no key in the result,
        // while an empty list means it was checked without faults.
        Assert.True(faults.ContainsKey("victory"), kind + ": no victory; phases seen: " + string.Join(", ", faults.Keys) + " (" + Game.Hosting.GameStateLog.Describe() + ")");
        return faults;
    }

    private static string? Phase(BattleComponent arena)
    {
        // Won but without the gains box yet gives null, so the keys play on.
        if (arena.Outcome == BattleOutcome.Victory)
            return Shown("Victory gains") ? "victory" : null;
        if (Halvex.Battle.GetMenuUser() is { } user && user.Battle.BattleMenu is { Box: { Controlable: true, Focused: true } } menu)
        {
            return menu.Mode switch
            {
                BattleMenuMode.List => "command-menu",
                BattleMenuMode.Target => "target",
                _ => null,
            };
        }
        // Reached when no focused menu takes the keys: choosing a target on the grid counts as the
        // same phase.
        if (Halvex.BattleSystem?.gridSettings.SelectionType == GridSelectionType.Target)
            return "target";
        return Halvex.Battle.Actions.Active.Any(a => a.ActiveEvent is { Executing: true }) ? "action" : null;
    }

    private static bool Shown(string text) =>
        Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .Any(b => GUIBox.IsActive(b) && !b.hidden && b.Content is DialogueContent content && content.Text.StartsWith(text, StringComparison.Ordinal));
}
