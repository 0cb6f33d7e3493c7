using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.WindowTests.PlayThrough;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

/// <summary>
/// The Grid Arena played from the main menu by keys, looking at the game as a player would: the menu's "Grid Arena",
/// the loading screen, the heroes' placement, Aria's Move past Bren walked cell by cell and her Turn, then the fight
/// until the battle is over and the main menu is back. The keys go through the recorder, so its script replays the
/// run in the window. Marks: "placed", "walk" (Aria on a cell of her path between its start and end), "walked",
/// "victory" (the main menu back).
/// </summary>
internal static class GridArenaKeys
{
    public const int Seed = 5;

    // New Game, Load Game, Options, Battle Arena, Grid Arena, Exit.
    private const int GridArenaEntry = 4;

    private const int Bound = 30000;

    public static GridArenaRun Play(PlayThroughRecorder run)
    {
        var seen = new GridArenaRun();
        void Tap(KeyCode key) => run.Tap(key);
        run.Until(() => PlayThroughRecorder.FocusChoices().Length == 6, "the main menu");
        for (int i = 0; i < GridArenaEntry; i++)
            Tap(KeyCode.DownArrow);
        Tap(KeyCode.Return);
        run.Until(() => SceneManager.GetActiveScene().name == "04_GridArena", "the arena loaded", 3000);
        BattleComponent arena = GridArenaSceneTests.Arena();
        // The placement opens before the battle has started.
        GridArenaSceneTests.PlaceHeroes(Tap, run.Step);
        Assert.Equal(2, arena.BattleMode);
        run.Mark("placed");

        BattleGridComponent grid = arena.GridObject!;
        BattleGridSettings gridSettings = Halvex.BattleSystem!.gridSettings;
        var cells = new List<BattleGridCellComponent>();
        grid.GetCells(cells, null);
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Combatant aria = fighting.Single(c => c.GetName() == "Aria");
        List<Combatant> heroes = [.. fighting.Where(c => c.IsPlayerControlled)];
        seen.Monsters.AddRange(fighting.Where(c => !c.IsPlayerControlled));
        Combatant goblin = seen.Monsters.Single(m => m.GetName() == "Goblin");
        BattleGridCellComponent den = goblin.Grid.Cell!;
        seen.Start = aria.Grid.Cell!;
        // Aria (5,3) chooses first; the Goblin stands at (4,2), Bren at (5,2) between them.
        seen.Goal = grid.GetCell(4, 1)!;
        bool held = false;

        void Choose(string entry, Func<bool> done, Action? each = null)
        {
            for (int frame = 0; frame < Bound && !done(); frame++)
            {
                MenuFrame(run, ref held, (user, menu, items) => menu.Mode == BattleMenuMode.List ? Index(items, user == aria ? entry : "Defend") : 0);
                each?.Invoke();
            }
            Assert.True(done(), "Aria chose no " + entry + " (" + GameStateLog() + ")");
            run.Hold();
            held = false;
            run.Step(2);
        }

        // Move: the cursor starts on her cell; left twice over Bren's cell and up shows the path, Return takes it.
        Choose("Move", () => gridSettings.SelectionType == GridSelectionType.Move);
        foreach (KeyCode key in new[] { KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.UpArrow })
            Tap(key);
        seen.Path.AddRange(cells.Where(c => c.HighlightStack?.Contains(GridHighlightType.MovePath) == true));
        Tap(KeyCode.Return);

        // The others defend; the queued move walks her there, one cell's centre after another.
        seen.Walked.Add(seen.Start);
        Choose("Defend", () => aria.Grid.Cell == seen.Goal && !Halvex.Battle.Actions.HasActive, () =>
        {
            if (cells.FirstOrDefault(c => (c.transform.position - aria.GameObject!.transform.position).magnitude < 0.01f) is { } standing
                && standing != seen.Walked[^1])
            {
                seen.Walked.Add(standing);
                // A cell of the path no one stands on, so that she alone shows there.
                if (seen.MarkedCell == null && standing != seen.Goal && standing.IsEmpty)
                {
                    seen.MarkedCell = standing;
                    seen.MarkedAria = OnScreen(aria.GameObject!.transform.position + new Vector3(0, 0.5f, 0));
                    seen.MarkedStart = OnScreen(seen.Start.transform.position);
                    run.Mark("walk", 0);
                }
            }
            seen.OnGoalBeforeWalked |= aria.Grid.Cell == seen.Goal && seen.Walked[^1] != seen.Goal && seen.Walked.Count < 3;
        });
        run.Mark("walked");

        // Her next turn: Turn faces right, Return keeps it.
        Choose("Turn", () => gridSettings.SelectionType == GridSelectionType.Orientation);
        Tap(KeyCode.RightArrow);
        Tap(KeyCode.Return);
        Assert.Equal(GridSelectionType.None, gridSettings.SelectionType);
        seen.Facing = aria.GameObject!.transform.eulerAngles.y;

        // The fight: a hero attacks a monster beside it and defends without one; the monsters walk up by themselves.
        foreach (Combatant monster in seen.Monsters)
            seen.Closest[monster] = NearestHero(monster, heroes);
        TargetSettings attack = Halvex.Abilities!.Get(3)!.level[0].active!.targetSettings;
        for (int frame = 0; frame < Bound && arena.BattleMode == 2; frame++)
        {
            MenuFrame(run, ref held, (user, menu, items) => menu.Mode != BattleMenuMode.List ? 0
                : Index(items, seen.Monsters.Any(m => !m.Status.IsDead && attack.InUseRange(user, m)) ? "Attack" : "Defend"));
            seen.GoblinLeftItsDen |= !goblin.Status.IsDead && goblin.Grid.Cell != den;
            foreach (Combatant monster in seen.Monsters.Where(m => !m.Status.IsDead))
                seen.Closest[monster] = Math.Min(seen.Closest[monster], NearestHero(monster, heroes));
        }
        Assert.True(arena.BattleMode != 2, "still fighting (" + GameStateLog() + ")");
        run.Hold();

        // The end event hands out the gains and leads back to the main menu, no key needed.
        run.Until(() => SceneManager.GetActiveScene().name == "00_MainMenu" && PlayThroughRecorder.FocusChoices().Length == 6, "the main menu again", Bound);
        run.Mark("victory");
        return seen;
    }

    /// <summary>
    /// One frame on, as a player presses keys: the key of the frame before is let go; the question before an action is
    /// answered yes; in an open menu the arrows move toward the entry <paramref name="wanted"/> names, and on it Return
    /// is pressed.
    /// </summary>
    private static void MenuFrame(PlayThroughRecorder run, ref bool held, Func<Combatant, ActiveBattleMenu, IReadOnlyList<BMItem>, int> wanted)
    {
        run.Step();
        if (held)
        {
            run.Hold();
            held = false;
            return;
        }
        KeyCode key;
        if (Halvex.BattleSettings?.targetConfirmation is { IsOpen: true })
        {
            key = KeyCode.Return;
        }
        else if (Halvex.Battle!.GetMenuUser() is { } owner && owner.Battle.BattleMenu is { Box: { Controlable: true, Focused: true }, Items: { } items } menu)
        {
            int entry = wanted(owner, menu, items);
            Assert.True(entry >= 0, owner.GetName() + " finds no wanted entry in " + menu.Mode);
            key = menu.CurrentSelection == entry ? KeyCode.Return : menu.CurrentSelection < entry ? KeyCode.DownArrow : KeyCode.UpArrow;
        }
        else
        {
            return;
        }
        run.Hold(key);
        held = true;
    }

    private static int Index(IReadOnlyList<BMItem> items, string text) => BattleMenuKeys.Index(items, text);

    // The screen point of a place in GUI space (y down), as the window draws it.
    private static Vector2 OnScreen(Vector3 position)
    {
        Camera camera = Camera.main!;
        Vector3 point = camera.WorldToScreenPoint(position);
        return new Vector2(point.x, Screen.height - point.y);
    }

    private static string GameStateLog() => Game.Hosting.GameStateLog.Describe();

    private static int NearestHero(Combatant monster, List<Combatant> heroes) =>
        heroes.Where(h => !h.Status.IsDead).Select(h => monster.Grid.Cell!.CubeCoord.Distance(h.Grid.Cell!.CubeCoord)).DefaultIfEmpty(0).Min();
}
