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
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

/// <summary>
/// The Grid Arena played from the main menu by keys, looking at the game as a player would: the menu's "Grid Arena",
/// the loading screen, the heroes' placement, Aria's Move past Bren walked cell by cell and her Turn, then the fight
/// until the battle is over and the main menu is back: in it Aria examines the nearest monster's cell and opens its
/// Monster Book page, and Bren casts Fire at the cell in reach with the most monsters around it. The keys go through
/// the recorder, so its script replays the run in the window. Marks: "arena" (loaded), "placed", "move-range" (the
/// reachable cells highlighted), "walk" (Aria on a cell of her path between its start and end), "walked",
/// "examine-cell", "monster-book", "fire-aim" (the cell aimed at with the ranges highlighted), "victory" (the main
/// menu back).
/// </summary>
internal static class GridArenaKeys
{
    public const int Seed = 5;

    private const int Bound = 30000;

    public static GridArenaRun Play(PlayThroughRecorder run)
    {
        var seen = new GridArenaRun();
        void Tap(KeyCode key) => run.Tap(key);
        // The menu's own entry, wherever its cursor starts (on Load Game once a save exists).
        run.Until(() => PlayThroughRecorder.FocusChoices().Length == 6, "the main menu");
        int entry = Array.IndexOf(PlayThroughRecorder.FocusChoices(), "Grid Arena");
        for (int i = 0; i < 6 && PlayThroughRecorder.Focus()!.Content!.Selection != entry; i++)
            Tap(PlayThroughRecorder.Focus()!.Content!.Selection < entry ? KeyCode.DownArrow : KeyCode.UpArrow);
        Tap(KeyCode.Return);
        run.Until(() => SceneManager.GetActiveScene().name == "04_GridArena", "the arena loaded", 3000);
        BattleComponent arena = GridArenaSceneTests.Arena();
        run.Until(() => Halvex.BattleSystem!.gridSettings.combatantPlacement.IsRunning, "the placement", 3000);
        run.Mark("arena");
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
        run.Mark("move-range");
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
        // At her next turn Aria first examines, and at his Bren casts Fire at a cell.
        TargetSettings attack = Halvex.Abilities!.Get(3)!.level[0].active!.targetSettings;
        Combatant bren = heroes.Single(c => c.GetName() == "Bren");
        for (int frame = 0; frame < Bound && arena.BattleMode == 2; frame++)
        {
            MenuFrame(run, ref held, (user, menu, items) => menu.Mode switch
            {
                BattleMenuMode.List when user == aria && seen.Examined == null => Index(items, "Examine"),
                BattleMenuMode.List when user == bren && seen.FireTarget == null => Index(items, "Skills"),
                BattleMenuMode.Ability => Index(items, "Fire"),
                BattleMenuMode.List => Index(items, seen.Monsters.Any(m => !m.Status.IsDead && attack.InUseRange(user, m)) ? "Attack" : "Defend"),
                _ => 0,
            });
            if (gridSettings.SelectionType == GridSelectionType.Examine && seen.Examined == null)
            {
                Release(run, ref held);
                Examine(run, gridSettings, aria, seen);
            }
            else if (gridSettings.SelectionType == GridSelectionType.Target && seen.FireTarget == null)
            {
                Release(run, ref held);
                AimFire(run, gridSettings, bren, seen);
            }
            seen.GoblinLeftItsDen |= !goblin.Status.IsDead && goblin.Grid.Cell != den;
            foreach (Combatant monster in seen.Monsters.Where(m => !m.Status.IsDead))
                seen.Closest[monster] = Math.Min(seen.Closest[monster], NearestHero(monster, heroes));
        }
        Assert.True(arena.BattleMode != 2, "still fighting (" + GameStateLog() + ")");
        seen.ConsoleAtTheEnd.AddRange(Halvex.Game.Console.Lines.Select(line => line.text));
        run.Hold();

        // The end event hands out the gains, each box taking its Ok once read, and leads back to the main menu.
        bool MainMenu() => SceneManager.GetActiveScene().name == "00_MainMenu" && PlayThroughRecorder.FocusChoices().Length == 6;
        for (int i = 0; i < 10 && !MainMenu(); i++)
        {
            run.Until(() => MainMenu() || GainsBoxes.Waiting, "the main menu again", Bound);
            if (GainsBoxes.Waiting)
            {
                run.Step(20);
                run.Tap(KeyCode.Return);
            }
        }
        Assert.True(MainMenu(), "no main menu after the gains");
        run.Mark("victory");
        return seen;
    }

    private static void Release(PlayThroughRecorder run, ref bool held)
    {
        run.Hold();
        held = false;
        run.Step(20);
    }

    // The cursor to the monster nearest her, its cell's box; Enter opens its Monster Book page; Escape closes the page,
    // then the examine, back to her menu.
    private static void Examine(PlayThroughRecorder run, BattleGridSettings gridSettings, Combatant aria, GridArenaRun seen)
    {
        Combatant monster = seen.Monsters.Where(m => !m.Status.IsDead).MinBy(m => m.Grid.Cell!.CubeCoord.Distance(aria.Grid.Cell!.CubeCoord))!;
        seen.Examined = monster;
        Assert.True(GridArenaSceneTests.TryCursorTo(key => run.Tap(key), gridSettings, monster.Grid.Cell!), "the examine cursor stopped short of " + monster.GetName());
        run.Until(() => GUIBox.IsActive(gridSettings.examine.cellInfo[0].Box), "the examined cell's box");
        run.Mark("examine-cell");
        run.Tap(KeyCode.Return);
        GridExamineBestiaryChoice book = gridSettings.examine.combatantInfoDisplay[0];
        run.Until(() => book.IsOpen, "the Monster Book page");
        run.Mark("monster-book");
        for (int i = 0; i < 4 && gridSettings.SelectionType == GridSelectionType.Examine; i++)
            run.Tap(KeyCode.Escape);
        Assert.NotEqual(GridSelectionType.Examine, gridSettings.SelectionType);
        Assert.False(book.IsOpen, "the Monster Book page stays open");
    }

    // The empty cell in Fire's reach with the most monsters beside it, nearest him; Return casts it there.
    private static void AimFire(PlayThroughRecorder run, BattleGridSettings gridSettings, Combatant bren, GridArenaRun seen)
    {
        GridTargetCellSelectionSettings aim = gridSettings.targetCellSelection;
        List<Combatant> standing = [.. seen.Monsters.Where(m => !m.Status.IsDead)];
        BattleGridCellComponent target = aim.UseRangeCells
            .Where(c => c.IsEmpty)
            .OrderByDescending(c => standing.Count(m => m.Grid.Cell!.CubeCoord.Distance(c.CubeCoord) <= 1))
            .ThenBy(c => c.CubeCoord.Distance(bren.Grid.Cell!.CubeCoord))
            .First();
        seen.FireTarget = target;
        seen.FireAround.AddRange(standing.Where(m => m.Grid.Cell!.CubeCoord.Distance(target.CubeCoord) <= 1));
        Assert.True(GridArenaSceneTests.TryCursorTo(key => run.Tap(key), gridSettings, target), "the Fire cursor stopped short of " + target.row + "," + target.column);
        seen.FireAffected.AddRange(aim.AffectRangeCells);
        run.Mark("fire-aim");
        run.Tap(KeyCode.Return);
        run.Until(() => Halvex.BattleSettings!.targetConfirmation is { IsOpen: true }, "the question before Fire");
        seen.FireQuestion = Halvex.BattleSettings!.targetConfirmation!.ShownText;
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
