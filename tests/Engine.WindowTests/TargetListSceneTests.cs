/*
 * Checks that a battle's target list follows what happens while it is open: foes that fall, a
 * pointer that rests or moves, and an ability that hits more than its aimed target. Tests reach
 * the list either through OpenAttackTargets, which drives the leader's menu to its targets, or
 * through BattleMenuKeys, which asks a callback each frame for the entry to take. Menus are read
 * again after frames have run, because entries and their positions change when the level is
 * rebuilt. Foes are felled directly through their status, so the moment of the fall is exact.
 */
using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace Engine.WindowTests;

// Target lists of a battle that goes on while the player chooses.
[Collection(EngineStateCollection.Name)]
public sealed class TargetListSceneTests
{
    // Frames for the fall to be seen and the level built again, with room to spare.
    private const int RefreshFrames = 10;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFoeFallingWhileTheLeaderChoosesIsOfferedNoMoreAndTheChosenStandingFoeStaysChosen(bool chosenFalls)
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(BattleSystemType.RealTime, seed: 3, playerHeroes: true);
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;
        ActiveBattleMenu menu = OpenAttackTargets(fixture, aria);
        List<Combatant> foes = Targets(menu);
        // The order matters: the indexes 0 and 1 below stand for the Slime and the Goblin.
        Assert.Equal(["Slime", "Goblin"], foes.Select(f => f.GetName()));
        // The Goblin, at 1, is chosen in both cases. If it falls, the choice must pass to the
        // Slime; if the Slime falls, the Goblin moves up to 0 and must still be the chosen one.
        ChooseEntry(fixture, menu, 1);
        Combatant falling = chosenFalls ? foes[1] : foes[0];
        Combatant standing = chosenFalls ? foes[0] : foes[1];

        falling.Status.HasDied();
        fixture.Frames(RefreshFrames);

        // The list stays open, and does not drop back to the commands while a foe is left.
        Assert.Equal(BattleMenuMode.Target, menu.Mode);
        Assert.Equal([standing], Targets(menu));
        // Compares the combatant under the selection and not the index, which shifts when an entry
        // above it goes.
        Assert.Same(standing, ((TargetBMItem)menu.Items![menu.CurrentSelection]).Targets[0]);
        Assert.Equal([standing], menu.TargetHighlight.AvailableTargets);
    }

    // A pointer that rests on a foe's body as the target list opens leaves the list on its first entry, as the keys
    // expect; moved on a body, it chooses that body.
    [Fact]
    public void ATargetListOpensOnItsFirstEntryUnderARestingPointerAndAMovedPointerChooses()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(BattleSystemType.RealTime, seed: 3, playerHeroes: true);
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;
        Combatant goblin = Halvex.Game.Combatants!.Get(true, HalvexFramework.Utilities.Consider.No, HalvexFramework.Utilities.Consider.Yes).Single(c => c.GetName() == "Goblin");
        ActiveBattleMenu menu = OpenAttackTargets(fixture, aria);
        // Back to the commands with the pointer resting on the Goblin, where the view stays while the menu shows.
        PointAt(fixture, goblin, 0);
        Tap(fixture, KeyCode.Escape);
        Assert.Equal(BattleMenuMode.List, menu.Mode);
        // Proves that the pointer really is over the Goblin; otherwise the first entry staying
        // chosen would show nothing.
        Assert.Same(goblin, Halvex.Battle.CursorOverCombatant);

        // The same menu object is opened again, so the variable still refers to the shown list.
        Assert.Same(menu, OpenAttackTargets(fixture, aria));
        fixture.Frames(5);
        Assert.Equal(["Slime", "Goblin"], Targets(menu).Select(f => f.GetName()));
        Assert.Equal(0, menu.CurrentSelection);

        // Two pixels off the earlier spot make this a movement while staying on the body.
        PointAt(fixture, goblin, 2);
        fixture.Frames(3);
        Assert.Same(goblin, ((TargetBMItem)menu.Items![menu.CurrentSelection]).Targets[0]);
    }

    /// <summary>
    /// One frame down, then 30 frames for the menu to answer before the next key.
    /// </summary>
    private static void Tap(HeadlessFixture fixture, KeyCode key)
    {
        fixture.Backend.ScriptedInput.Press(key);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(30);
    }

    // The pointer on the body's centre, nudged right by a few pixels; input counts from the bottom left.
    private static void PointAt(HeadlessFixture fixture, Combatant combatant, int nudge)
    {
        // Throws if the point has no place on the screen. The y is turned over: at a height of
        // 720, a point at 200 is sent as 520.
        Engine.Mathematics.Vector2 at = Game.Hosting.Soak.SoakScreen.OnScreen(HalvexFramework.Utilities.TransformHelper.BodyCentre(combatant.GameObject!))!.Value;
        fixture.Backend.ScriptedInput.MousePosition = new Engine.Mathematics.Vector2(at.x + nudge, Engine.Runtime.Screen.height - at.y);
    }

    // The active-time Grid Arena: a foe falls as the next hero's target list opens. The list lets it go (to a standing
    // foe, or back to the commands with none left), no hero ever has two menu boxes, and the keys play on to victory.
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void OnTheActiveTimeGridAFoeFallingAsTheTargetListOpensLeavesItAndTheKeysAnswer(int seed)
    {
        using HeadlessFixture fixture = GridArenaSceneTests.Start();
        Engine.Runtime.EngineRandom.InitState(seed);
        // Subscribed before the arena is opened, so that the active-time system is applied when
        // its scene loads.
        Engine.Scenes.SceneManager.sceneLoaded += (_, _) => Game.Hosting.BattleSystemChoice.Apply(BattleSystemType.ActiveTime);
        HalvexFramework.Behaviours.BattleComponent arena = GridArenaSceneTests.OpenWithHeroesPlaced(fixture);
        var keys = new BattleMenuKeys(fixture);
        // Used only to measure reach, for the choice between Attack and Defend below.
        TargetSettings attack = Halvex.Abilities!.Get(3)!.level[0].active!.targetSettings;
        var faults = new List<string>();
        // Menu and frame are kept with each fallen foe, so that the list which offered it can be
        // checked later, even when another hero's menu is showing.
        var felled = new List<(Combatant Foe, ActiveBattleMenu Menu, int Frame)>();
        bool listShown = false;
        // keys.Frame also moves the game on a frame, so the loop has no other step; the bound ends
        // a battle that gets stuck.
        for (int frame = 0; frame < GridArenaSceneTests.FrameBound && arena.Outcome == BattleOutcome.None; frame++)
        {
            // Outside the command list the first entry is taken. In it, a hero attacks only with a
            // living foe in range and otherwise defends, so that nobody waits on an empty target
            // list.
            keys.Frame((user, menu, items) => menu.Mode != BattleMenuMode.List ? 0
                : BattleMenuKeys.Index(items, Halvex.Game.Combatants!.Get(true, HalvexFramework.Utilities.Consider.No, HalvexFramework.Utilities.Consider.Yes)
                    .Any(m => !m.IsPlayerControlled && !m.Status.IsDead && attack.InUseRange(user, m)) ? "Attack" : "Defend"));
            ActiveBattleMenu? shown = Halvex.Battle.GetMenuUser()?.Battle.BattleMenu;
            bool list = shown is { Mode: BattleMenuMode.Target };
            // Acts only on the frame in which a list appears, for the first two lists, and fells
            // the foe of its first entry.
            if (list && !listShown && felled.Count < 2 && shown!.Items!.OfType<TargetBMItem>().FirstOrDefault() is { } first)
            {
                Combatant foe = first.Targets[0];
                // Takes 999 off the foe's first status value, to fell it in the same frame the
                // list opened.
                foe.Status[0]!.AddValue(-999, false, true, false, true, false, false);
                felled.Add((foe, shown, frame));
            }
            // Remembered each frame, so a list that stays open fells one foe and not one per
            // frame.
            listShown = list;
            // Boxes are grouped by the menu that controls them; two active boxes of one menu are a
            // fault, while different heroes may each have one.
            foreach (IGrouping<ActiveBattleMenu, GUIBox> boxes in MenuBoxes().GroupBy(b => (ActiveBattleMenu)b.Content!.ControlInterface!).Where(g => g.Count() > 1))
                faults.Add($"frame {frame}: {boxes.Key.Owner.GetName()} has {boxes.Count()} menu boxes");
            foreach ((Combatant foe, ActiveBattleMenu menu, int at) in felled)
            {
                // Looked at once, 10 frames after the fall. A menu that has gone back to its
                // commands passes, since it no longer offers targets.
                if (frame == at + RefreshFrames && menu.Mode == BattleMenuMode.Target && Targets(menu).Contains(foe))
                    faults.Add($"frame {frame}: {menu.Owner.GetName()}'s list still offers the fallen {foe.GetName()}");
            }
        }
        fixture.Backend.ScriptedInput.ReleaseAll();

        // With fewer than two falls the checks in the loop would have tested too little.
        Assert.Equal(2, felled.Count);
        // A fault can repeat on many frames, so the message is held to 30 lines.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(30)));
        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
    }

    /// <summary>
    /// Searches every layer and keeps the active boxes that a battle menu controls.
    /// </summary>
    private static IEnumerable<GUIBox> MenuBoxes() => Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
        .Where(b => GUIBox.IsActive(b) && b.Content?.ControlInterface is ActiveBattleMenu);

    [Fact]
    public void FireAimedAtTheSlimeNamesTheGoblinItsSpreadBurnsInTheBoxesAndTheQuestion()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(BattleSystemType.TurnBased, playerHeroes: true);
        var keys = new BattleMenuKeys(fixture);
        TargetInformationChoice information = Halvex.BattleSettings!.targetInformation[0];
        bool boxesNamedBoth = false;

        // Aria defends; Bren takes Skills, Fire and the Slime, and is asked.
        for (int frame = 0; frame < 2000 && Halvex.BattleSettings.targetConfirmation is not { IsOpen: true }; frame++)
        {
            // The arms are tried in order: Aria's comes first and covers all her modes, and the
            // last one takes Fire in the level that opens under Skills.
            keys.Frame((user, menu, items) => (user.GetName(), menu.Mode) switch
            {
                ("Aria", _) => BattleMenuKeys.Index(items, "Defend"),
                (_, BattleMenuMode.List) => BattleMenuKeys.Index(items, "Skills"),
                (_, BattleMenuMode.Target) => BattleMenuKeys.Index(items, "Slime"),
                _ => BattleMenuKeys.Index(items, "Fire"),
            }, (user, menu) => boxesNamedBoth |= menu.Mode == BattleMenuMode.Target
                && Named(information.TargetBoxes, "Slime, expected:") && Named(information.TargetBoxes, "Goblin, expected:"));
        }

        // Gathered over all frames, so it is enough that both names stood in the boxes together
        // once while Bren chose his target.
        Assert.True(boxesNamedBoth, "the target boxes did not name the Slime and the Goblin");
        string question = Halvex.BattleSettings.targetConfirmation!.ShownText;
        Assert.Contains("Slime, expected:", question, StringComparison.Ordinal);
        Assert.Contains("Goblin, expected:", question, StringComparison.Ordinal);
    }

    /// <summary>
    /// The text may be in any active dialogue box of the list; hidden or empty boxes do not count.
    /// </summary>
    private static bool Named(IReadOnlyList<GUIBox> boxes, string text) =>
        boxes.Any(box => GUIBox.IsActive(box) && box.Content is DialogueContent shown && shown.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// One combatant per target entry, in list order; entries of other kinds are left out.
    /// </summary>
    private static List<Combatant> Targets(ActiveBattleMenu menu) => [.. menu.Items!.OfType<TargetBMItem>().Select(t => t.Targets[0])];

    // Return opens the leader's menu, then the arrows and Return take Attack.
    private static ActiveBattleMenu OpenAttackTargets(HeadlessFixture fixture, Combatant leader)
    {
        var keys = new BattleMenuKeys(fixture);
        // Waits for the box to take control as well as for the target mode, because keys sent
        // sooner could be lost. Gives up after 600 passes.
        for (int i = 0; i < 600 && leader.Battle.BattleMenu is not { Mode: BattleMenuMode.Target, Box.Controlable: true }; i++)
        {
            // keys.Frame runs the frame itself here, so the frame step at the end of the loop is
            // skipped.
            if (leader.Battle.BattleMenu is { IsOpen: true, Mode: BattleMenuMode.List })
            {
                keys.Frame((_, _, items) => BattleMenuKeys.Index(items, "Attack"));
                continue;
            }
            // Return goes down on even passes and up on odd ones, so each is a new press. Once the
            // menu is open, only releases follow.
            if (leader.Battle.BattleMenu is not { IsOpen: true } && i % 2 == 0)
            {
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
            }
            else
            {
                fixture.Backend.ScriptedInput.ReleaseAll();
            }
            fixture.Frames(1);
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(2);
        // Fails here with a clear reason, before a caller reads targets from a menu that is not
        // there.
        Assert.True(leader.Battle.BattleMenu is { Mode: BattleMenuMode.Target }, "the leader's target list never opened");
        return leader.Battle.BattleMenu!;
    }

    private static void ChooseEntry(HeadlessFixture fixture, ActiveBattleMenu menu, int entry)
    {
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        // Each press is down for one frame and up for one, so that every step counts singly. After
        // 20 presses the check below reports where the selection stopped.
        for (int i = 0; i < 20 && menu.CurrentSelection != entry; i++)
        {
            keys.Press(KeyCode.DownArrow);
            fixture.Frames(1);
            keys.ReleaseAll();
            fixture.Frames(1);
        }
        Assert.Equal(entry, menu.CurrentSelection);
    }
}
