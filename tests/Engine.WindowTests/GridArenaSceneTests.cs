using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using Game.Tools;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The sample's grid arena run headless in the test's own process: opened from the main menu, played by keys.
[Collection(EngineStateCollection.Name)]
public sealed class GridArenaSceneTests
{
    internal const int FrameBound = 30000;
    private const int Regen = 1;

    // Cell types of the sample: Ground, Rock, Mud, Camp, Den, Spring.
    private const int Camp = 3;
    private const int Den = 4;
    private const int Spring = 5;

    internal static HeadlessFixture Start()
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        EngineRandom.InitState(5);
        // As a headless host runs: a background load takes one frame, so the frames a run takes do not depend on the disk.
        SceneManager.backgroundLoadsInOneFrame = true;
        GameComponents.Register();
        HalvexFramework.RunServices.Install(new GameScripts.GameScriptsModule(fixture.GetEnvironmentVariable));
        return fixture;
    }

    internal static void Tap(HeadlessFixture fixture, KeyCode key)
    {
        fixture.Backend.ScriptedInput.Press(key);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(20);
    }

    // The arena loaded straight, its battle started and the heroes placed.
    internal static BattleComponent OpenWithHeroesPlaced(HeadlessFixture fixture)
    {
        SceneManager.LoadScene("04_GridArena");
        BattleComponent arena = Arena();
        for (int i = 0; i < 600 && arena.BattleMode != 2; i++)
            fixture.Frames(1);
        PlaceHeroes(fixture);
        return arena;
    }

    // The start event waits for the heroes' placement: the arrow keys take each hero to the Camp cell its member index
    // prefers (Aria the Spring), Enter places it and Enter keeps its facing.
    internal static void PlaceHeroes(HeadlessFixture fixture) => PlaceHeroes(key => Tap(fixture, key), fixture.Frames);

    /// <summary>As above, by a key tap and a frame step of the caller's.</summary>
    internal static void PlaceHeroes(Action<KeyCode> tap, Action<int> frames)
    {
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        GridCombatantPlacementSettings placement = grid.combatantPlacement;
        for (int i = 0; i < 600 && !placement.IsRunning; i++)
            frames(1);
        for (int i = 0; i < 12 && placement.IsRunning; i++)
        {
            if (grid.SelectionType == GridSelectionType.Placement && placement.SelectedCombatant is { } hero)
            {
                BattleGridCellComponent cell = Halvex.Battle.Grid!.GetNearestDeploymentCell(hero, true)!;
                Assert.True(TryCursorTo(tap, grid, cell), "the cursor stopped short of " + cell.row + "," + cell.column);
            }
            tap(KeyCode.Return);
        }
        Assert.False(placement.IsRunning, "the heroes were not placed");
        frames(60);
    }

    // Arrow taps that bring the cursor nearer the cell, until it is there.
    internal static void CursorTo(HeadlessFixture fixture, BattleGridSettings grid, BattleGridCellComponent target) =>
        Assert.True(TryCursorTo(key => Tap(fixture, key), grid, target), "the cursor stopped short of " + target.row + "," + target.column);

    // As above; false where no arrow brings it nearer.
    internal static bool TryCursorTo(Action<KeyCode> tap, BattleGridSettings grid, BattleGridCellComponent target)
    {
        KeyCode[] arrows = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];
        for (int step = 0; step < 24 && grid.SelectedCell != target; step++)
        {
            int before = Distance(grid.SelectedCell, target);
            foreach (KeyCode arrow in arrows)
            {
                BattleGridCellComponent? from = grid.SelectedCell;
                tap(arrow);
                if (Distance(grid.SelectedCell, target) < before)
                    break;
                // Not nearer: back the way it came.
                while (grid.SelectedCell != from && from != null)
                    tap(arrow switch { KeyCode.UpArrow => KeyCode.DownArrow, KeyCode.DownArrow => KeyCode.UpArrow, KeyCode.LeftArrow => KeyCode.RightArrow, _ => KeyCode.LeftArrow });
            }
        }
        return grid.SelectedCell == target;
    }

    private static int Distance(BattleGridCellComponent? cell, BattleGridCellComponent target) =>
        cell == null ? int.MaxValue : Math.Abs(cell.row - target.row) + Math.Abs(cell.column - target.column);

    // Off the Camp row the cursor's box names the cell it is on, so Enter failing there says why: the hero stays
    // unplaced until the cursor is back on a Camp cell.
    [Fact]
    public void ThePlacementsCellBoxNamesTheCellAndEnterOffTheCampLeavesTheHeroUnplaced()
    {
        using HeadlessFixture fixture = Start();
        SceneManager.LoadScene("04_GridArena");
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        GridCombatantPlacementSettings placement = grid.combatantPlacement;
        for (int i = 0; i < 600 && !(placement.IsRunning && grid.SelectedCell != null && CellBox().Length > 0); i++)
            fixture.Frames(1);
        Combatant aria = placement.SelectedCombatant!;
        Assert.Equal(Camp, grid.SelectedCell!.cellTypeID);
        Assert.StartsWith("Camp (move cost 1)", CellBox());
        // The monsters already stand on their cells, bodies and plates shown, so the heroes are placed knowing where they are.
        List<Combatant> monsters = [.. Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Where(c => !c.IsPlayerControlled)];
        Assert.Equal(3, monsters.Count);
        fixture.Frames(1);
        Assert.All(monsters, m => Assert.True(m.GameObject != null && m.Grid.Cell?.Combatant == m && Plate(m).width > 0,
            m.GetName() + " is not on the board"));

        BattleGridCellComponent camp = grid.SelectedCell;
        var others = new List<BattleGridCellComponent>();
        Halvex.Battle.Grid!.GetCells(others, c => c.cellTypeID != Camp && !c.CanDeploy(aria) && !c.IsBlocked);
        BattleGridCellComponent off = others.OrderBy(c => Distance(camp, c)).First();
        CursorTo(fixture, grid, off);
        Assert.StartsWith(off.CellType!.GetName() + " (move cost", CellBox());

        Tap(fixture, KeyCode.Return);
        Assert.Same(aria, placement.SelectedCombatant);
        Assert.Null(aria.Grid.Cell);
        Assert.Equal(GridSelectionType.Placement, grid.SelectionType);

        CursorTo(fixture, grid, camp);
        Tap(fixture, KeyCode.Return);
        Assert.Same(camp, aria.Grid.Cell);
    }

    private static string CellBox() =>
        Halvex.BattleSystem!.gridSettings.examine.cellInfo[0].Box is { Content: DialogueContent { Text: { } text } } ? text : "";

    internal static BattleComponent Arena() => GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;

    [Fact]
    public void TheMenuOpensTheArenaWhereKeysWinOnTheGridAndItsEndLeadsBackToTheMenu()
    {
        using HeadlessFixture fixture = Start();
        SceneManager.LoadScene("00_MainMenu");
        fixture.Frames(40);
        // New Game, Load Game, Options, Battle Arena, Grid Arena, Exit.
        foreach (KeyCode key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return })
            Tap(fixture, key);
        // Through the loading screen, which counts to a hundred once the arena is read.
        LoadingScreenPass.To(fixture, "04_GridArena");
        BattleComponent arena = Arena();
        for (int i = 0; i < 600 && arena.BattleMode != 2; i++)
            fixture.Frames(1);
        PlaceHeroes(fixture);
        Assert.Same(arena.GridObject, Halvex.Battle.Grid);

        // Heroes on the Camp cells (Aria on the Spring, a Camp cell of its own), monsters on the Den cells, each at its cell's centre.
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Assert.Equal(6, fighting.Count);
        foreach (Combatant combatant in fighting)
        {
            BattleGridCellComponent cell = combatant.Grid.Cell!;
            int type = cell.CellType!.RealID;
            Assert.True(combatant.IsPlayerControlled ? type is Camp or Spring : type == Den, combatant.GetName() + " stands on " + cell.CellType.GetName());
            Assert.True((combatant.GameObject!.transform.position - cell.transform.position).magnitude < 0.01f, combatant.GetName() + " is off its cell's centre");
        }
        Combatant aria = fighting.Single(c => c.GetName() == "Aria");
        Assert.Equal(Spring, aria.Grid.Cell!.CellType!.RealID);
        Assert.Equal(64, arena.GridObject!.GetComponentsInChildren<BattleGridCellComponent>().Count(c => c.PrefabInstance != null));

        // Everyone attacks the first target in reach (the heroes cannot move yet), and defends without one.
        bool regenAtAriasTurn = false;
        var tries = new Dictionary<Combatant, int>();
        var keys = new BattleMenuKeys(fixture);
        for (int frame = 0; frame < FrameBound && arena.BattleMode == 2; frame++)
        {
            keys.Frame((user, menu, items) => menu.Mode == BattleMenuMode.List
                ? BattleMenuKeys.Index(items, tries.GetValueOrDefault(user) >= 2 ? "Defend" : "Attack")
                : 0,
                (user, menu) => tries[user] = menu.Mode == BattleMenuMode.List && BattleMenuKeys.Index(menu.Items!, "Attack") == menu.CurrentSelection
                    ? tries.GetValueOrDefault(user) + 1 : 0,
                out Combatant? user);
            regenAtAriasTurn |= user == aria && aria.Status.Effects.IsApplied(Regen);
        }
        Assert.True(arena.BattleMode != 2, "still fighting: " + string.Join(", ", fixture.Logged.Infos.TakeLast(12)));
        Assert.True(regenAtAriasTurn, "Aria's turn began on the Spring without Regen");
        Assert.True(arena.Outcome == BattleOutcome.Victory, string.Join("; ", fixture.Logged.Infos.Where(l => l.StartsWith("Action: ", StringComparison.Ordinal) || l.Contains("Menu: ", StringComparison.Ordinal)).Take(40)));

        // The end event hands out the gains in their box, which waits for its Ok, and leads back to the main menu.
        SeenInTheArena(fixture, "Victory gains:");
        BackAtTheMainMenu(fixture, BattleOutcome.Victory);
    }

    [Fact]
    public void TheGoblinWalksUpToTheWeakestHeroAndSlashesInTheSameTurnWhileHeroesReachOnlyTheMonstersBesideThem()
    {
        using HeadlessFixture fixture = Start();
        BattleComponent arena = OpenWithHeroesPlaced(fixture);
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Combatant goblin = fighting.Single(c => c.GetName() == "Goblin");
        List<Combatant> heroes = [.. fighting.Where(c => c.IsPlayerControlled)];
        List<Combatant> monsters = [.. fighting.Where(c => !c.IsPlayerControlled)];
        // Attack reaches one cell on the grid: a hero finds only the monsters beside it (the Goblin beside Bren, not Cato).
        TargetSettings attack = Halvex.Abilities!.Get(3)!.level[0].active!.targetSettings;
        foreach (Combatant hero in heroes)
        {
            Assert.Equal(monsters.Where(m => BattleGridHelper.IsNeighbourCell(hero.Grid.Cell, m.Grid.Cell, false, null)).Select(m => m.GetName()),
                monsters.Where(m => attack.InUseRange(hero, m)).Select(m => m.GetName()));
        }
        Assert.False(attack.InUseRange(heroes.Single(h => h.GetName() == "Cato"), goblin));
        BattleGridCellComponent den = goblin.Grid.Cell!;

        // The heroes defend, so the Goblin's choice of the weakest stays as it made it.
        var keys = new BattleMenuKeys(fixture);
        BattleGridCellComponent? reached = null;
        Combatant? weakest = null;
        int turn = -1;
        string? slash = null;
        for (int frame = 0; frame < FrameBound && arena.BattleMode == 2 && slash == null; frame++)
        {
            keys.Frame((_, menu, items) => menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, "Defend") : 0, null, out _);
            if (reached == null && goblin.Grid.Cell != den)
            {
                reached = goblin.Grid.Cell;
                turn = goblin.Battle.Turn;
                weakest = heroes.MinBy(h => h.Status[0]!.GetValue());
            }
            slash = fixture.Logged.Infos.FirstOrDefault(l => l.StartsWith("Action: Goblin uses Slash on ", StringComparison.Ordinal));
        }

        Assert.NotNull(reached);
        Assert.True(BattleGridHelper.IsNeighbourCell(reached, weakest!.Grid.Cell, false, null), "the Goblin stopped away from " + weakest.GetName());
        Assert.StartsWith("Action: Goblin uses Slash on " + weakest.GetName() + ":", slash);
        Assert.Equal(turn, goblin.Battle.Turn);
        Assert.Contains(Halvex.Game.Console.Lines, line => line.text == "Goblin moves.");
    }

    [Fact]
    public void AHeroLeftToItsAIOffersNoStrikeWithoutAFoeInReach()
    {
        using HeadlessFixture fixture = Start();
        BattleComponent arena = OpenWithHeroesPlaced(fixture);
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        List<Combatant> monsters = [.. fighting.Where(c => !c.IsPlayerControlled)];
        TargetSettings attack = Halvex.Abilities!.Get(3)!.level[0].active!.targetSettings;
        // Aria chooses first; as the menu's Auto asks her AI, beside the Goblin and then off in the far corner.
        Combatant aria = fighting.Single(h => h.GetName() == "Aria");
        BaseAction? Auto()
        {
            var allies = new List<Combatant>();
            var enemies = new List<Combatant>();
            aria.Actions.CollectChoiceTargets(allies, enemies);
            return aria.AI.GetAction(allies, enemies);
        }

        Assert.Contains(monsters, m => attack.InUseRange(aria, m));
        Assert.NotEmpty(Assert.IsType<AbilityAction>(Auto()).target!);

        aria.Grid.Cell = arena.GridObject!.GetCell(7, 7);
        Assert.DoesNotContain(monsters, m => attack.InUseRange(aria, m));
        BaseAction? alone = Auto();
        Assert.True(alone is not (AbilityAction or ItemAction) || alone.target is { Count: > 0 },
            "Aria's AI offers " + (alone as AbilityAction)?.Ability.GetName() + " with no target");
    }

    [Fact]
    public void TheWolfAndTheSlimeKeepThePacksPlacesBehindTheGoblinAndTheWolfLeadsWhenItFalls()
    {
        using HeadlessFixture fixture = Start();
        BattleComponent arena = OpenWithHeroesPlaced(fixture);
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Combatant goblin = fighting.Single(c => c.GetName() == "Goblin");
        Combatant wolf = fighting.Single(c => c.GetName() == "Wolf");
        Combatant slime = fighting.Single(c => c.GetName() == "Slime");
        GroupGridFormation pack = goblin.Group.GridFormation;
        Assert.True(goblin.Group.InFormation, "the start event called no formation");
        Assert.Equal(("Pack", goblin), (pack.Formation!.name, pack.Leader));

        // The heroes defend until the Slime, the last monster, has had its first turn.
        var keys = new BattleMenuKeys(fixture);
        for (int frame = 0; frame < FrameBound && arena.BattleMode == 2
            && !fixture.Logged.Infos.Any(l => l.StartsWith("Action: Slime ", StringComparison.Ordinal)); frame++)
        {
            keys.Frame((_, menu, items) => menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, "Defend") : 0, null, out _);
        }

        // The Goblin walked up to the heroes; its two places lie behind it on either side, and the Wolf and the Slime stand there.
        BattleGridCellComponent lead = goblin.Grid.Cell!;
        Assert.Equal([wolf, slime], pack.Positions.Select(p => p.combatant));
        Assert.All(pack.Positions, p => Assert.Equal(2, lead.CubeCoord.Distance(p.coord, true)));
        Assert.True(pack.IsInPosition(wolf) && pack.IsInPosition(slime), $"Goblin {lead.row},{lead.column}, Wolf {wolf.Grid.Cell!.row},{wolf.Grid.Cell.column}, Slime {slime.Grid.Cell!.row},{slime.Grid.Cell.column}");
        // On screen the shape shows in the name plates over the three (the camera square to the grid's rows): the Wolf's
        // and the Slime's side by side at one height, a row off the Goblin's, one on either side of it.
        fixture.Frames(1);
        (Vector2 front, Vector2 left, Vector2 right) = (Plate(goblin).center, Plate(wolf).center, Plate(slime).center);
        string plates = $"plates: Goblin {front}, Wolf {left}, Slime {right}";
        Assert.True(Math.Abs(left.y - right.y) < 4 && Math.Abs(left.y - front.y) > 30, plates);
        Assert.True((left.x - front.x) * (right.x - front.x) < 0, plates);

        goblin.Status.Death();

        Assert.Equal(wolf, pack.Leader);
        Assert.Equal([null, slime], pack.Positions.Select(p => p.combatant));
    }

    [Fact]
    public void AriaWalksPastBrenToTheGoblinsSideThenTurnsAndReachesWhoStandsBesideHer()
    {
        using HeadlessFixture fixture = Start();
        BattleComponent arena = OpenWithHeroesPlaced(fixture);
        BattleGridComponent grid = arena.GridObject!;
        BattleGridSettings gridSettings = Halvex.BattleSystem!.gridSettings;
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Combatant aria = fighting.Single(c => c.GetName() == "Aria");
        Combatant goblin = fighting.Single(c => c.GetName() == "Goblin");
        // Aria (5,3) chooses first; the Goblin stands at (4,2), Bren at (5,2) between them.
        BattleGridCellComponent goal = grid.GetCell(4, 1)!;
        Assert.True(BattleGridHelper.IsNeighbourCell(goal, goblin.Grid.Cell, false, null));
        var keys = new BattleMenuKeys(fixture);

        void Choose(string entry, Func<bool> done)
        {
            for (int frame = 0; frame < FrameBound && !done(); frame++)
                keys.Frame((user, menu, items) => menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, user == aria ? entry : "Defend") : 0);
            Assert.True(done(), "Aria chose no " + entry + ": " + string.Join("; ", fixture.Logged.Infos.TakeLast(6)));
            fixture.Backend.ScriptedInput.ReleaseAll();
            fixture.Frames(2);
        }

        // Move: the cursor starts on Aria's cell; left twice over Bren's cell and up shows the path, Return takes it.
        Choose("Move", () => gridSettings.SelectionType == GridSelectionType.Move);
        Assert.Same(aria.Grid.Cell, gridSettings.SelectedCell);
        foreach (KeyCode key in new[] { KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.UpArrow })
            Tap(fixture, key);
        Assert.Same(goal, gridSettings.SelectedCell);
        Assert.Contains(GridHighlightType.MovePath, grid.GetCell(5, 2)!.HighlightStack ?? []);
        Tap(fixture, KeyCode.Return);
        Assert.Equal((GridSelectionType.None, GridMoveState.Selected), (gridSettings.SelectionType, aria.Battle.GridMoveState));
        Assert.DoesNotContain(GridHighlightType.MovePath, grid.GetCell(5, 2)!.HighlightStack ?? []);

        // Defending ends her choosing; the queued move walks her there, charged, its mark gone.
        Choose("Defend", () => aria.Grid.Cell == goal && !Halvex.Battle.Actions.HasActive);
        Assert.Equal((1f, null), (aria.Battle.GridMoveRange, goal.MarkedForCombatant));
        Assert.Contains(Halvex.Game.Console.Lines, line => line.text == "Aria moves.");

        // Her next turn: Turn faces right at once, Return keeps it.
        Choose("Turn", () => gridSettings.SelectionType == GridSelectionType.Orientation);
        Tap(fixture, KeyCode.RightArrow);
        Assert.Equal(90f, aria.GameObject!.transform.eulerAngles.y, 1);
        Tap(fixture, KeyCode.Return);
        Assert.Equal(GridSelectionType.None, gridSettings.SelectionType);
        Assert.Equal(90f, aria.GameObject.transform.eulerAngles.y, 1);

        // From her new cell Attack reaches only the monsters beside it.
        TargetSettings attack = Halvex.Abilities!.Get(3)!.level[0].active!.targetSettings;
        List<Combatant> monsters = [.. fighting.Where(c => !c.IsPlayerControlled && !c.Status.IsDead)];
        Assert.Equal(monsters.Where(m => BattleGridHelper.IsNeighbourCell(goal, m.Grid.Cell, false, null)).Select(m => m.GetName()),
            monsters.Where(m => attack.InUseRange(aria, m)).Select(m => m.GetName()));
    }

    // The camera looks down over the board, whatever the battle system (none follows the leader here), so a monster in
    // the row behind the Camp cells stands clear of the heroes' bodies: no monster's middle falls inside the screen box
    // of a hero's body, and no monster's plate stands over one.
    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    public void NoHeroHidesAMonsterOrItsPlateFromTheCameraAfterThePlacement(BattleSystemType system)
    {
        using HeadlessFixture fixture = Start();
        SceneManager.sceneLoaded += (_, _) => BattleSystemChoice.Apply(system);
        OpenWithHeroesPlaced(fixture);
        fixture.Frames(1);
        Assert.Equal(system, Halvex.Battle.Type);
        AssertNoHeroHidesAMonster();
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        foreach (Combatant monster in fighting.Where(c => !c.IsPlayerControlled))
        {
            Rect plate = Plate(monster);
            HalvexGUILayer layer = ((CombatantSingleHUDInstance)monster.UI.HUDs.Single()).Box!.GUILayer;
            foreach (Combatant hero in fighting.Where(c => c.IsPlayerControlled))
            {
                Bounds body = hero.GameObject!.GetComponentInChildren<Engine.PhysicsSystem.Collider>()!.bounds;
                // The body's box in the plate's GUI space.
                Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => layer.WorldToScreenPosition(new Vector3(
                    (i & 1) == 0 ? body.min.x : body.max.x, (i & 2) == 0 ? body.min.y : body.max.y, (i & 4) == 0 ? body.min.z : body.max.z)))];
                var box = Rect.MinMaxRect(corners.Min(p => p.x), corners.Min(p => p.y), corners.Max(p => p.x), corners.Max(p => p.y));
                Assert.False(plate.Overlaps(box), $"{monster.GetName()}'s plate {plate} over {hero.GetName()} {box}");
            }
        }
    }

    // In real time, as in every system, a grid battle moves its fighters from cell to cell: the arrows do not walk the
    // leader off her cell, where her reach would still be measured from the cell she left.
    [Theory]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.LeftArrow)]
    [InlineData(KeyCode.UpArrow)]
    [InlineData(KeyCode.DownArrow)]
    public void TheRealTimeLeaderStaysOnHerCell(KeyCode way)
    {
        using HeadlessFixture fixture = Start();
        SceneManager.sceneLoaded += (_, _) => BattleSystemChoice.Apply(BattleSystemType.RealTime);
        OpenWithHeroesPlaced(fixture);
        fixture.Backend.ScriptedInput.Press(way);
        for (int frame = 0; frame < 400 && Halvex.Battle is { InBattle: true }; frame++)
        {
            fixture.Frames(1);
            if (Halvex.Game.ActiveGroup.BattleLeader is { GameObject: { } leader } hero && hero.Grid.Cell is { } cell
                && hero.Actions.ActionState != CombatantActionState.InAction)
            {
                Vector3 at = leader.transform.position;
                Vector3 centre = cell.transform.position;
                Assert.True(MathF.Abs(at.x - centre.x) < 0.05f && MathF.Abs(at.z - centre.z) < 0.05f, $"frame {frame}: the leader at {at}, her cell at {centre}");
            }
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
    }

    // The party's selected target (the yellow ball) is a foe the AI would strike at from where it stands: on the grid
    // a hero's AI aims at it only while it is in reach, and otherwise chooses as if none were selected.
    [Fact]
    public void OnTheGridAHerosAIAimsAtTheSelectedTargetOnlyWithinReach()
    {
        using HeadlessFixture fixture = Start();
        SceneManager.sceneLoaded += (_, _) => BattleSystemChoice.Apply(BattleSystemType.RealTime);
        OpenWithHeroesPlaced(fixture);
        Combatant aria = Halvex.Game.ActiveGroup.BattleLeader!;
        var foes = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Where(c => aria.IsEnemy(c)).ToList();
        var allies = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Where(c => !aria.IsEnemy(c)).ToList();
        BaseAction attack = BaseAction.CreateAbility(aria, aria.Abilities.GetCurrentBaseAttack(), -2)!;
        Combatant far = foes.First(foe => !attack.InRange(foe));
        aria.Group!.SelectedTargets[0] = far;

        aria.AI.SetActionTargets(attack, null, allies, foes);

        Assert.DoesNotContain(far, attack.target ?? []);
        Assert.All(attack.target ?? [], target => Assert.True(attack.InRange(target), target.GetName() + " out of reach"));
    }

    // The arena keeps the board's view while the round plays: the battle camera's look at an acting hero, which
    // elsewhere looks over the user's shoulder, leaves the camera where it stands, so no hero comes to stand in front
    // of a monster.
    [Theory]
    [InlineData("Aria")]
    [InlineData("Bren")]
    [InlineData("Cato")]
    public void TheBoardsViewStaysWhileAHeroActsSoNoHeroHidesAMonster(string name)
    {
        using HeadlessFixture fixture = Start();
        OpenWithHeroesPlaced(fixture);
        Assert.True(((BattleComponent)Halvex.Battle.BattleArena!).keepViewOnActions);
        Combatant hero = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Single(c => c.GetName() == name);
        Engine.Rendering.Camera camera = Engine.Rendering.Camera.main!;
        (Vector3 place, Quaternion turn) = (camera.transform.position, camera.transform.rotation);
        BattleCamera look = Halvex.BattleSettings!.camera;
        look.SetLatestUser(hero.GameObject!.transform, hero.GameObject.transform);
        fixture.Frames(30);
        Assert.Null(look.latestUser.Target);
        Assert.Equal((place, turn), (camera.transform.position, camera.transform.rotation));
        AssertNoHeroHidesAMonster();
    }

    private static void AssertNoHeroHidesAMonster()
    {
        Engine.Rendering.Camera camera = Engine.Rendering.Camera.main!;
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Bounds Body(Combatant c) => c.GameObject!.GetComponentInChildren<Engine.PhysicsSystem.Collider>()!.bounds;
        foreach (Combatant hero in fighting.Where(c => c.IsPlayerControlled))
        {
            Bounds body = Body(hero);
            (Vector3 low, Vector3 high) = (body.min, body.max);
            Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => camera.WorldToScreenPoint(new Vector3(
                (i & 1) == 0 ? low.x : high.x, (i & 2) == 0 ? low.y : high.y, (i & 4) == 0 ? low.z : high.z)))];
            (float left, float right) = (corners.Min(p => p.x), corners.Max(p => p.x));
            (float bottom, float top) = (corners.Min(p => p.y), corners.Max(p => p.y));
            foreach (Combatant monster in fighting.Where(c => !c.IsPlayerControlled))
            {
                Vector3 middle = camera.WorldToScreenPoint(Body(monster).center);
                Assert.False(middle.x > left && middle.x < right && middle.y > bottom && middle.y < top,
                    $"{hero.GetName()} ({left:0}..{right:0}, {bottom:0}..{top:0}) hides {monster.GetName()} at {middle.x:0}, {middle.y:0}");
            }
        }
    }

    // The window of the name plate shown over the monster, in GUI space (y down); its name is drawn this frame.
    private static Rect Plate(Combatant monster)
    {
        var hud = (CombatantSingleHUDInstance)Assert.Single(monster.UI.HUDs);
        Assert.True(hud.Displaying, monster.GetName() + "'s plate is not shown");
        bool drawn = false;
        foreach (GUICommandList list in (ReadOnlySpan<GUICommandList>)[EngineHost.GUICommands, EngineHost.UICommands])
        {
            foreach (GUICommand command in list.AsSpan())
                drawn |= command.kind == GUICommandKind.Text && command.TextSpan.SequenceEqual(monster.GetName());
        }
        Assert.True(drawn, "\"" + monster.GetName() + "\" is not drawn");
        return hud.Box!.windowRect;
    }

    [Fact]
    public void MovesAreWalkedCellByCellTheGoblinTurnsToItsTargetAndFireLightsItsCellsTheSameInEveryRun()
    {
        List<string> first = WalkAndBurn();
        List<string> second = WalkAndBurn();

        Assert.Equal(first, second);
    }

    // Bren casts Fire at the nearest monster's cell, the others defend, until the Goblin has walked and slashed and Fire
    // has burnt; the actions as logged.
    private static List<string> WalkAndBurn()
    {
        using HeadlessFixture fixture = Start();
        BattleComponent arena = OpenWithHeroesPlaced(fixture);
        BattleGridComponent grid = arena.GridObject!;
        var cells = new List<BattleGridCellComponent>();
        grid.GetCells(cells, null);
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Combatant goblin = fighting.Single(c => c.GetName() == "Goblin");
        Combatant bren = fighting.Single(c => c.GetName() == "Bren");
        BattleGridCellComponent den = goblin.Grid.Cell!;
        BattleGridSettings gridSettings = Halvex.BattleSystem!.gridSettings;

        // The cells whose centre the Goblin's object stood on, in turn, and the cells the flames burnt on.
        var walked = new List<BattleGridCellComponent> { den };
        List<Vector3>? flames = null;
        BattleGridCellComponent? aimed = null;
        List<string> burnt = [];
        string? slash = null;
        (int Wanted, int Faced) facing = (0, -1);
        int walkTurn = 0;
        BattleGridCellComponent? moveEnd = null;
        int seenSlashes = 0;
        bool fireCast = false;
        var keys = new BattleMenuKeys(fixture);
        for (int frame = 0; frame < FrameBound && arena.BattleMode == 2 && (facing.Faced < 0 || flames == null); frame++)
        {
            keys.Frame((user, menu, items) => menu.Mode switch
            {
                BattleMenuMode.List => BattleMenuKeys.Index(items, user == bren && !fireCast ? "Skills" : "Defend"),
                BattleMenuMode.Ability => BattleMenuKeys.Index(items, "Fire"),
                _ => 0,
            }, (user, menu) => fireCast |= user == bren && menu.Mode == BattleMenuMode.Ability);
            if (aimed == null && gridSettings.SelectionType == GridSelectionType.Target)
            {
                aimed = gridSettings.targetCellSelection.UseRangeCells
                    .Where(c => c.Combatant is { IsPlayerControlled: false })
                    .OrderBy(c => c.CubeCoord.Distance(bren.Grid.Cell!.CubeCoord))
                    .First();
                fixture.Backend.ScriptedInput.ReleaseAll();
                fixture.Frames(2);
                CursorTo(fixture, gridSettings, aimed);
                Tap(fixture, KeyCode.Return);
            }
            if (slash == null && cells.FirstOrDefault(c => (c.transform.position - goblin.GameObject!.transform.position).magnitude < 0.01f) is { } standing
                && standing != walked[^1])
            {
                walked.Add(standing);
            }
            if (slash == null && fixture.Logged.Infos.FirstOrDefault(l => l.StartsWith("Action: Goblin uses Slash on ", StringComparison.Ordinal)) is { } first)
            {
                slash = first;
                moveEnd = goblin.Grid.Cell;
            }
            // A later turn, begun beside its target, turns the Goblin toward it before it slashes.
            List<string> slashes = [.. fixture.Logged.Infos.Where(l => l.StartsWith("Action: Goblin uses Slash on ", StringComparison.Ordinal))];
            if (slash != null && facing.Faced < 0 && goblin.Battle.Turn > walkTurn && slashes.Count > seenSlashes)
            {
                // The first target of the new slash is the one it chose.
                string named = slashes[seenSlashes]["Action: Goblin uses Slash on ".Length..].Split(':')[0];
                facing = (BattleGridHelper.GetCellDirection(goblin.Grid.Cell, fighting.Single(c => c.GetName() == named).Grid.Cell, true),
                    BattleGridHelper.AngleToDirection(goblin.GameObject!.transform.eulerAngles.y, true));
            }
            seenSlashes = slashes.Count;
            walkTurn = slash == null ? goblin.Battle.Turn : walkTurn;
            if (flames == null && EngineObject.FindObjectsOfType<Transform>().Where(t => t.name == "Flame(Clone)").ToList() is { Count: > 0 } lit)
            {
                flames = [.. lit.Select(t => t.position)];
                burnt = [.. fixture.Logged.Infos.Where(l => l.StartsWith("Action: Bren uses Fire on ", StringComparison.Ordinal))];
            }
        }

        // Walked: from the den over each cell of the path, one neighbour after another, to the cell it ends its move on.
        Assert.NotNull(slash);
        Assert.True(walked.Count >= 3, "the Goblin jumped: " + string.Join(" ", walked.Select(c => c.row + "," + c.column)));
        Assert.Equal(moveEnd, walked[^1]);
        for (int i = 1; i < walked.Count; i++)
            Assert.True(BattleGridHelper.IsNeighbourCell(walked[i - 1], walked[i], false, null), "a step skips a cell");
        Assert.Equal(facing.Wanted, facing.Faced);

        // Someone burnt, and a flame on every open cell of Fire's area, the aimed cell and those next to it, and nowhere else.
        Assert.True(aimed != null && burnt.Count > 0, "no flames: " + string.Join("; ", fixture.Logged.Infos.Where(l => l.StartsWith("Action: ", StringComparison.Ordinal)).Take(30)) + " | " + string.Join("; ", fixture.Logged.Warnings.Take(10)));
        List<BattleGridCellComponent> area = [.. cells.Where(c => !c.IsBlocked && c.CubeCoord.Distance(aimed!.CubeCoord) <= 1)];
        Assert.Equal(area.Count, flames!.Count);
        Assert.All(flames, at => Assert.Contains(area, c => Mathf.Abs(c.transform.position.x - at.x) < 0.01f && Mathf.Abs(c.transform.position.z - at.z) < 0.01f));
        return [.. fixture.Logged.Infos.Where(l => l.StartsWith("Action: ", StringComparison.Ordinal))];
    }

    // An ambush dims Escape in the arena too: once the heroes stand on the board, the screen and the log say why.
    [Theory]
    [InlineData(100f, true)]
    [InlineData(0f, false)]
    public void AnAmbushSaysOnceTheHeroesArePlacedThatThereIsNoEscape(float ambushChance, bool ambush)
    {
        using HeadlessFixture fixture = Start();
        var boxes = new StringWriter();
        Action<GUIBox> lines = BoxOpenedOutput.Attach(boxes);
        try
        {
            SceneManager.LoadScene("04_GridArena");
            BattleComponent arena = Arena();
            (arena.overridePAChance, arena.paChance, arena.overrideEAChance, arena.eaChance) = (true, 0, true, ambushChance);
            for (int i = 0; i < 600 && arena.BattleMode != 2; i++)
                fixture.Frames(1);
            PlaceHeroes(fixture);
            Combatant aria = Halvex.Game.ActiveGroup.GetBattle()[0];
            for (int i = 0; i < 1200 && !(Halvex.Battle.GetMenuUser() == aria && aria.Battle.BattleMenu is { Box: { Controlable: true } }); i++)
                fixture.Frames(1);

            FieldSceneTests.AssertAmbushSaid(ambush, boxes, aria);
        }
        finally
        {
            BoxOpenedOutput.Detach(lines);
        }
    }

    [Theory]
    [InlineData(BattleOutcome.Defeat, "Defeat. The enemies win.")]
    [InlineData(BattleOutcome.Escape, "The heroes escaped.")]
    public void EveryEndShowsItsOutcomeInTheEndEventsBoxAndLeadsBackToTheMainMenu(BattleOutcome outcome, string shown)
    {
        using HeadlessFixture fixture = Start();
        SceneManager.LoadScene("04_GridArena");
        fixture.Frames(3);
        BattleComponent arena = Arena();
        for (int i = 0; i < 600 && arena.BattleMode != 2; i++)
            fixture.Frames(1);
        PlaceHeroes(fixture);
        Assert.Equal(2, arena.BattleMode);

        Halvex.Battle.EndBattle(outcome);

        // The box shows an Ok and waits for it: still there three seconds on, until Return takes it. Like the
        // victory's, it stands clear of the battle log, whose panel would hide its left end.
        SeenInTheArena(fixture, shown);
        fixture.Frames(180);
        GUIBox? box = Dialogue(shown);
        Assert.True(box != null, "the box saying \"" + shown + "\" closed by itself");
        GUIBox log = Halvex.GUI.GetBoxes(box.settings.layerID).Single(b => GUIBox.IsActive(b) && b.settings.name == "Console");
        Assert.False(box.windowRect.Overlaps(log.windowRect), box.windowRect + " lies over the battle log at " + log.windowRect);
        BackAtTheMainMenu(fixture, outcome);
    }

    // A dialogue box whose text begins so opens in the arena before the way back begins.
    private static void SeenInTheArena(HeadlessFixture fixture, string text)
    {
        bool seen = false;
        for (int i = 0; i < FrameBound && !seen && SceneManager.GetActiveScene().name == "04_GridArena"; i++)
        {
            seen = OpenDialogue(text) && !Halvex.Control.ChangingScene;
            if (!seen)
                fixture.Frames(1);
        }
        Assert.True(seen, "no box saying \"" + text + "\" in the arena");
    }

    private static bool OpenDialogue(string text) => Dialogue(text) != null;

    // A dialogue box of any layer whose text begins so.
    private static GUIBox? Dialogue(string text)
    {
        for (int layer = 0; layer < Halvex.GUI.LayerCount; layer++)
        {
            foreach (GUIBox box in Halvex.GUI.GetBoxes(layer))
            {
                if (box.Content is DialogueContent { Text: { } shown } && shown.StartsWith(text, StringComparison.Ordinal))
                    return box;
            }
        }
        return null;
    }

    [Fact]
    public void HeroesArePlacedFacingAsChosenAndExamineShowsTheSlimesCellItsBookEntryAndItsMoveRange()
    {
        using HeadlessFixture fixture = Start();
        SceneManager.LoadScene("04_GridArena");
        BattleComponent arena = Arena();
        for (int i = 0; i < 600 && arena.BattleMode != 2; i++)
            fixture.Frames(1);
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        GridCombatantPlacementSettings placement = grid.combatantPlacement;
        for (int i = 0; i < 600 && !placement.IsRunning; i++)
            fixture.Frames(1);

        // Aria on the cell the cursor starts on, turned by the left arrow before Enter keeps it.
        Combatant aria = placement.SelectedCombatant!;
        Assert.Equal("Aria", aria.GetName());
        Tap(fixture, KeyCode.Return);
        Assert.Equal(GridSelectionType.Orientation, grid.SelectionType);
        Tap(fixture, KeyCode.LeftArrow);
        BattleGridCellComponent faced = grid.SelectedCell!;
        Tap(fixture, KeyCode.Return);
        Assert.Equal(BattleGridHelper.GetCellDirection(aria.Grid.Cell, faced, true), BattleGridHelper.GetCombatantDirection(aria, true));
        PlaceHeroes(fixture);
        foreach (Combatant hero in Halvex.Game.ActiveGroup.GetBattle())
            Assert.True(hero.Grid.Cell!.CellType!.RealID is Camp or Spring, hero.GetName() + " stands on " + hero.Grid.Cell.CellType.GetName());

        // The first hero's menu: Examine, then the cursor to the Slime's cell.
        Combatant slime = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Single(c => c.GetName() == "Slime");
        var keys = new BattleMenuKeys(fixture);
        for (int frame = 0; frame < FrameBound && grid.SelectionType != GridSelectionType.Examine; frame++)
            keys.Frame((_, menu, items) => menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, "Examine") : 0);
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(20);
        Assert.Equal(GridSelectionType.Examine, grid.SelectionType);
        CursorTo(fixture, grid, slime.Grid.Cell!);
        // The caption names the keys, the two ranges' among them.
        Assert.True(OpenDialogue("Examine: Enter on a monster opens its Monster Book page; R lights and outlines in purple the cells it can walk to, T in pink those it can strike"), "no caption in Examine");
        GridCellInfoChoice cellInfo = grid.examine.cellInfo[0];
        Assert.True(GUIBox.IsActive(cellInfo.Box));
        Assert.Equal(slime.Grid.Cell!.CellType!.GetName() + " (move cost 1)\nSlime", ((DialogueContent)cellInfo.Box!.Content!).Text);

        Tap(fixture, KeyCode.Return);
        GridExamineBestiaryChoice book = grid.examine.combatantInfoDisplay[0];
        Assert.True(book.IsOpen);
        Assert.Same(slime, book.Combatant);

        Tap(fixture, KeyCode.R);
        Assert.NotEmpty(grid.examine.MoveRangeCells!);
        Tap(fixture, KeyCode.T);
        // Each range's outline in its own colour, neither the yellow of the examined cell's frame.
        BattleGridComponent board = arena.GridObject!;
        Color Outline(GridHighlightType type)
        {
            RuntimeLineGridHighlight line = board.GetLineHighlight(type)!;
            Assert.True(line.CurrentCount > 0, type + " has no outline");
            return line.LineObjects[0].GetComponent<Engine.Rendering.LineRenderer>()!.color;
        }
        Color yellow = slime.Grid.Cell!.HighlightPrefabInstance!.GetComponentsInChildren<Engine.Rendering.MeshRenderer>()
            .Single(r => r.gameObject.name == "Near").sharedMaterial!.color;
        Color[] colours = [yellow, Outline(GridHighlightType.ExamineMoveRange), Outline(GridHighlightType.ExamineUseRange)];
        Assert.Equal(3, colours.Distinct().Count());

        // Enter turns the page as its title says; one Escape closes the page alone, and Examine stays, the cell's box
        // shown again before the cursor moves.
        Tap(fixture, KeyCode.Return);
        Assert.Equal((true, 1), (book.IsOpen, book.Current));
        Assert.False(GUIBox.IsActive(cellInfo.Box));
        Tap(fixture, KeyCode.Escape);
        Assert.Equal((false, GridSelectionType.Examine), (book.IsOpen, grid.SelectionType));
        Assert.True(GUIBox.IsActive(cellInfo.Box), "the cell's box waits for the cursor to move");

        // A hero's body covers its whole cell (its hit box is as wide as the cell): the cursor shows past its edge.
        Combatant bren = Halvex.Game.ActiveGroup.GetBattle().Single(c => c.GetName() == "Bren");
        BattleGridCellComponent under = bren.Grid.Cell!;
        CursorTo(fixture, grid, under);
        Vector3 centre = under.transform.position;
        Engine.Rendering.MeshRenderer[] looks = under.HighlightPrefabInstance!.GetComponentsInChildren<Engine.Rendering.MeshRenderer>();
        Assert.Contains(looks, look => new Vector2(look.transform.position.x - centre.x, look.transform.position.z - centre.z).magnitude > 0.5f);

        Tap(fixture, KeyCode.Escape);
        Assert.Equal(GridSelectionType.None, grid.SelectionType);
    }

    // A hero's "Level Up!" rises clear of the plate the hero wears on the board, which would hide it: the words stand
    // behind every box.
    [Fact]
    public void EachHerosLevelUpStandsClearOfItsPlate()
    {
        using HeadlessFixture fixture = Start();
        OpenWithHeroesPlaced(fixture);
        fixture.Frames(30);
        Layout.LayoutFrame shown = Layout.ScreenLayout.Take(1280, 720);
        foreach (Combatant hero in Halvex.Game.ActiveGroup.GetBattle())
        {
            Halvex.BattleTexts!.ShowLevelUpFlyingText(string.Empty, hero);
            fixture.Frames(1);
            FlyingText text = EngineObject.FindObjectsOfType<FlyingText>().Single(t => t.Target == hero.GameObject && t.ShownText == "Level Up!");
            Vector3 at = Engine.Rendering.Camera.main!.WorldToScreenPoint(text.transform.position);
            Rect words = new(at.x - 40, Screen.height - at.y - 10, 80, 20);
            Rect body = Layout.BodyPlaces.ScreenBox(hero.GameObject!);
            Layout.LayoutBox plate = shown.Boxes.Single(b => b.Name == "Hero Plate" && body.Contains(b.Place.center));
            Assert.False(Layout.ScreenLayout.Overlap(plate.Place, words, out _),
                hero.GetName() + "'s level-up at " + Layout.ScreenLayout.Show(words) + " lies under the plate at " + Layout.ScreenLayout.Show(plate.Place));
            Assert.True(words.yMin > 0, hero.GetName() + "'s level-up stands above the screen");
        }
    }

    // In each system that runs the arena the boxes a player reads while choosing stand off the board: the time bar and
    // its name tags, and the Monster Book page Examine opens on the Slime. Each hero wears a plate on its body, as the
    // monsters wear theirs over their own.
    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    public void TheBooksPageAndTheTimeBarHideNoCellAndEachHeroWearsAPlate(BattleSystemType system)
    {
        using HeadlessFixture fixture = Start();
        SceneManager.sceneLoaded += (_, _) => BattleSystemChoice.Apply(system);
        BattleComponent arena = OpenWithHeroesPlaced(fixture);
        Assert.Equal(system, Halvex.Battle.RunningSystemType);
        fixture.Frames(30);
        Layout.LayoutFrame shown = Layout.ScreenLayout.Take(1280, 720);
        Layout.LayoutBox[] bar = [.. shown.Boxes.Where(b => b.Name is "Time Bar" or "Time Bar Marker")];
        Assert.Equal(system == BattleSystemType.ActiveTime ? 7 : 0, bar.Length);
        Rect[] cells = CellPlaces(arena.GridObject!);
        Assert.Empty(bar.SelectMany(box => Hidden(box, cells)));
        List<Combatant> heroes = Halvex.Game.ActiveGroup.GetBattle();
        foreach (Combatant hero in heroes)
        {
            Rect body = Layout.BodyPlaces.ScreenBox(hero.GameObject!);
            Assert.True(shown.Boxes.Count(b => b.Name == "Hero Plate" && body.Contains(b.Place.center)) == 1,
                hero.GetName() + " at " + Layout.ScreenLayout.Show(body) + " has no plate of its own on it: " + string.Join(", ", shown.Boxes));
        }

        Combatant slime = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Single(c => c.GetName() == "Slime");
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        var keys = new BattleMenuKeys(fixture);
        for (int frame = 0; frame < FrameBound && grid.SelectionType != GridSelectionType.Examine; frame++)
        {
            // The real-time leader's menu opens on Enter.
            if (system == BattleSystemType.RealTime && Halvex.Battle.GetMenuUser() == null && frame % 30 == 0)
                Tap(fixture, KeyCode.Return);
            keys.Frame((_, menu, items) => menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, "Examine") : 0);
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(20);
        CursorTo(fixture, grid, slime.Grid.Cell!);
        Tap(fixture, KeyCode.Return);
        GridExamineBestiaryChoice book = grid.examine.combatantInfoDisplay[0];
        Assert.True(book.IsOpen, "no Monster Book page");
        fixture.Frames(30);
        shown = Layout.ScreenLayout.Take(1280, 720);
        Layout.LayoutBox page = shown.Boxes.Single(b => b.Name == "Examine Page");
        Assert.Empty(Hidden(page, CellPlaces(arena.GridObject!)));
    }

    // Each cell's square as the window shows it, a little inside its edges.
    private static Rect[] CellPlaces(BattleGridComponent board)
    {
        Engine.Rendering.Camera camera = Engine.Rendering.Camera.main!;
        return [.. board.GetComponentsInChildren<BattleGridCellComponent>().Select(cell =>
        {
            Vector3 centre = cell.transform.position;
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            foreach ((float x, float z) in new[] { (-0.45f, -0.45f), (0.45f, -0.45f), (-0.45f, 0.45f), (0.45f, 0.45f) })
            {
                Vector3 point = camera.WorldToScreenPoint(new Vector3(centre.x + x, centre.y, centre.z + z));
                left = Math.Min(left, point.x);
                right = Math.Max(right, point.x);
                top = Math.Min(top, Screen.height - point.y);
                bottom = Math.Max(bottom, Screen.height - point.y);
            }
            return new Rect(left, top, right - left, bottom - top);
        })];
    }

    private static IEnumerable<string> Hidden(Layout.LayoutBox box, Rect[] cells) =>
        cells.Where(cell => Layout.ScreenLayout.Overlap(box.Place, cell, out _)).Select(cell => box + " lies over the cell at " + Layout.ScreenLayout.Show(cell));

    // The outcome is logged as the end event leaves; the battle is over, nothing holds the player and the menu has the keys.
    internal static void BackAtTheMainMenu(HeadlessFixture fixture, BattleOutcome outcome)
    {
        for (int i = 0; i < FrameBound && SceneManager.GetActiveScene().name != "00_MainMenu"; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
        }
        Assert.Equal("00_MainMenu", SceneManager.GetActiveScene().name);
        fixture.Frames(60);
        Assert.Single(fixture.Logged.Infos, line => line.StartsWith("Battle over at ", StringComparison.Ordinal) && line.Contains(": " + outcome, StringComparison.Ordinal));
        Assert.False(Halvex.Battle.InBattle);
        Assert.False(Halvex.Control.InBattle);
        Assert.False(Halvex.Control.Blocked);
        Assert.Null(GameObject.Find("Battle Arena"));
        // The menu's six entries, with the keys' focus.
        Assert.True(Halvex.GUI.Focus is { controlable: true, Content: DialogueContent { Choices.Count: 6 } }, "the main menu's box has no focus");
    }

    [Fact]
    public void CellsShowTheirSidesTheOneChoosingAndFiresReachInAnOutline()
    {
        using HeadlessFixture fixture = Start();
        BattleComponent arena = OpenWithHeroesPlaced(fixture);
        BattleGridComponent grid = arena.GridObject!;
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Combatant aria = fighting.Single(c => c.GetName() == "Aria");
        Combatant goblin = fighting.First(c => !c.IsPlayerControlled);
        Combatant bren = fighting.Single(c => c.GetName() == "Bren");

        // The monster's cell shows the enemy tile in place of its own; the heroes' stacks hold the player look.
        BattleGridCellComponent goblinCell = goblin.Grid.Cell!;
        Assert.Equal(GridHighlightType.CellEnemy, goblinCell.CurrentHighlight);
        Assert.Equal("EnemyCellTile(Clone)", goblinCell.HighlightPrefabInstance!.name);
        Assert.False(goblinCell.PrefabInstance!.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!.enabled);
        Assert.Contains(GridHighlightType.CellPlayer, aria.Grid.Cell!.HighlightStack!);
        // A finished turn (as the phase and active-time systems keep it until the next) greys the hero's cell.
        Combatant cato = fighting.Single(c => c.GetName() == "Cato");
        cato.Battle.TurnState = CombatantTurnState.AfterTurn;
        Assert.Equal((GridHighlightType.CellPlayerTurnEnded, "PlayerTurnEndedTile(Clone)"),
            (cato.Grid.Cell!.CurrentHighlight, cato.Grid.Cell.HighlightPrefabInstance!.name));
        cato.Battle.TurnState = CombatantTurnState.BeforeTurn;
        Assert.Equal(GridHighlightType.CellPlayer, cato.Grid.Cell.CurrentHighlight);

        var keys = new BattleMenuKeys(fixture);
        BattleGridSettings gridSettings = Halvex.BattleSystem!.gridSettings;
        bool aimed = false;
        for (int frame = 0; frame < FrameBound && arena.BattleMode == 2 && !aimed; frame++)
        {
            keys.Frame((user, menu, items) => menu.Mode switch
            {
                BattleMenuMode.List => BattleMenuKeys.Index(items, user == bren ? "Skills" : "Attack"),
                BattleMenuMode.Ability => BattleMenuKeys.Index(items, "Fire"),
                _ => 0,
            });
            if (gridSettings.SelectionType == GridSelectionType.Target)
            {
                // Aiming Fire: the open cells within three steps of Bren show the use range, the others not, and one
                // outline runs round them.
                BattleGridCellComponent origin = bren.Grid.Cell!;
                var cells = new List<BattleGridCellComponent>();
                grid.GetCells(cells, null);
                Assert.All(cells, cell => Assert.Equal(cell.CubeCoord.Distance(origin.CubeCoord) <= 3 && !cell.IsBlocked,
                    cell.HighlightStack?.Contains(GridHighlightType.UseRange) == true));
                RuntimeLineGridHighlight outline = grid.GetLineHighlight(GridHighlightType.UseRange)!;
                Assert.Equal(1, outline.CurrentCount);
                Assert.True(outline.LineObjects[0].activeSelf);
                Assert.True(outline.LineObjects[0].GetComponent<Engine.Rendering.LineRenderer>()!.positionCount >= 4);
                // The one choosing keeps its own look.
                Assert.Equal(GridHighlightType.SelectingPlayer, origin.CurrentHighlight);
                aimed = true;
            }
        }
        Assert.True(aimed, "Bren never aimed Fire");
        // Once the cell is chosen the range and its outline go.
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(2);
        Tap(fixture, KeyCode.Return);
        for (int i = 0; i < 600 && bren.Grid.Cell!.HighlightStack!.Contains(GridHighlightType.UseRange); i++)
            keys.Frame((_, _, _) => 0);
        Assert.Equal(0, grid.GetLineHighlight(GridHighlightType.UseRange)!.CurrentCount);
    }

    [Fact]
    public void TheArenaFileHoldsExactlyTheCellsTheGridToolWritesNow()
    {
        using HeadlessFixture fixture = Start();
        SceneManager.LoadScene("04_GridArena");
        fixture.Frames(2);
        string file = Path.Combine(SampleProject.Folder, "Scenes", "04_GridArena.scene.json");
        string text = File.ReadAllText(file);
        BattleGridComponent grid = GameObject.Find("Battle Grid")!.GetComponent<BattleGridComponent>()!;
        grid.editorPrefabsShowing = true;

        string written = GridSceneTool.Regenerate(text);

        Assert.Equal(text, written);
        Assert.Equal(64, grid.GetComponentsInChildren<BattleGridCellComponent>().Length);
        // The editor's templates went with the old cells, so its next draw shows the new cells' own.
        Assert.False(grid.editorPrefabsShowing);
    }
}
