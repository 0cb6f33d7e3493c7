using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.BattleManager;

// The sample heroes, played by their AI, fight the sample monsters through the game's own tick in every system.
public sealed class SampleWholeBattleTests : HeadlessFixture
{
    private const int EXP = 4;
    private const int Gold = 0;
    private const int HP = 0;
    private const int MaxHP = 2;
    private const int Poison = 0;
    private const int Stun = 2;
    private const int FrameBound = 3000;

    private readonly List<string> log = [];
    private readonly Group heroes;
    private readonly Group monsters;
    private readonly SampleBattleSides sides;

    public SampleWholeBattleTests()
    {
        Halvex.Initialize(SampleProject.Load());
        sides = SampleBattleSides.Place();
        heroes = sides.Heroes;
        monsters = sides.Monsters;
    }

    private static Battle Battle => Halvex.Battle!;

    public static TheoryData<BattleSystemType, TurnBasedMode> Systems => new()
    {
        { BattleSystemType.TurnBased, TurnBasedMode.Classic },
        { BattleSystemType.TurnBased, TurnBasedMode.Active },
        { BattleSystemType.TurnBased, TurnBasedMode.MultiTurns },
        { BattleSystemType.ActiveTime, TurnBasedMode.Classic },
        { BattleSystemType.RealTime, TurnBasedMode.Classic },
        { BattleSystemType.Phase, TurnBasedMode.Classic },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void TheHeroesWinAndTakeTheirGains(BattleSystemType type, TurnBasedMode mode)
    {
        Halvex.BattleSystem!.turnBased.mode = mode;
        List<Combatant> party = [.. heroes.GetBattle()];
        int[] exp = [.. party.Select(hero => hero.Status[EXP]!.GetValue())];
        HalvexFramework.InventorySystem.Inventory inventory = heroes.Leader!.Inventory;
        int gold = inventory.GetMoney(Gold);
        int[] items = [.. Enumerable.Range(0, 3).Select(inventory.Items.GetCount)];
        string[] placed = [.. party.Concat(monsters.GetBattle()).Select(c => c.GetName())];

        RunBattle(type);

        Assert.Contains("finished Victory", log);
        // Each of Aria's base attacks wore in her sword by one use point.
        EquipShortcut sword = heroes.GetMember(0)!.Equipment[0].Equipment!;
        Assert.True(sword.LevelPoints > 0 || sword.Level > 1, "Aria's sword has no use points");
        List<Combatant> living = [.. party.Where(hero => !hero.Status.IsDead)];
        // Active time hands each enemy's gains out as it falls; the others keep them for the end.
        List<ItemShortcut> loot = [.. Battle.Gains.Loot.OfType<ItemShortcut>()];
        if (type != BattleSystemType.ActiveTime)
        {
            Assert.True(Battle.HasGains);
        }
        // The system's victory event collects them.
        var victory = HalvexFramework.Events.BattleEndEvent.FromAsset(Halvex.BattleSystem!.GetVictoryEvent(type)!);
        victory.StartEvent(null, null);
        // One victory box, then any level-up pages, each waiting for its Ok: five seconds of ticks leave it open, then
        // the player accepts it. The event goes on when the last one has closed.
        var waited = new Dictionary<GUISystem.GUIBox, int>();
        var types = new List<BattleGainsTextType>();
        for (int frames = 0; frames < FrameBound && victory.Executing; frames++)
        {
            victory.Tick(0.1f);
            Halvex.GUI.Tick(0.1f);
            if (GainsDialogs.Open() is [{ Box: { } box } dialog] && (waited[box] = waited.GetValueOrDefault(box) + 1) == 50)
            {
                Assert.True(GUISystem.GUIBox.IsActive(box), "a gains box closed by itself");
                types.Add(dialog.Shown.Type);
                dialog.ChoiceSelected(0, box);
            }
        }
        Assert.False(victory.Executing);
        Assert.Equal(1, types.Count(t => t == BattleGainsTextType.Victory));
        Assert.Equal(BattleGainsTextType.Victory, types[0]);
        Assert.False(Battle.HasGains);
        sides.End();
        // A long run of battles keeps no scene object of an earlier one.
        Assert.All(placed, name => Assert.Null(GameObject.Find(name)));

        Assert.NotEmpty(living);
        Assert.All(living, hero => Assert.True(hero.Status[EXP]!.GetValue() > exp[party.IndexOf(hero)], hero.GetName()));
        Assert.True(inventory.GetMoney(Gold) > gold);
        for (int id = 0; id < items.Length; id++)
        {
            int found = loot.Where(item => item.ID == id).Sum(item => item.Quantity);
            int count = inventory.Items.GetCount(id);
            // What active time handed out is no longer in the store to compare with; a Steal may take an item into the
            // inventory besides.
            Assert.True(type == BattleSystemType.ActiveTime ? count >= items[id] : count >= items[id] + found, $"item {id}: {items[id]} before, {found} found, {count} after");
        }
        Assert.Empty(Logged.Warnings);
        Assert.Equal((0, 0, 0, false, false, false), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks, Halvex.Control.MoveAIBlocks,
            Halvex.Control.InBattle, Halvex.Control.ControlMapsBlocked, Halvex.Control.Blocked));
    }

    [Fact]
    public void AriaAFewPointsShortOfALevelGetsHerLevelUpPageAfterTheVictoryTextAndTheInfoTextsNameTheTurn()
    {
        var shown = new List<string>();
        var showings = new List<GUISystem.GUIBox>();
        var listed = new HashSet<GUISystem.GUIBox>();
        afterFrame = () => RecordInfoBoxes(shown, showings, listed);
        Combatant aria = heroes.GetBattle()[0];
        // Her level 2 comes at 10 EXP; the arena's Slime and Goblin give 9.
        aria.Status[EXP]!.SetValue(9, false, false, false, true, false, false);
        // Below half HP Bren is healed rather than Cato joining the attack, so the battle reaches a second turn.
        heroes.GetBattle()[1].Status[0]!.SetValue(10, false, false, false, false, false, false);

        RunBattle(BattleSystemType.TurnBased);
        Battle.CollectGains(true, true, true, false, false, false, string.Empty, -1, null, -1);
        List<BattleGainsEntry> entries = Assert.Single(GainsDialogs.Shown());
        sides.End();

        List<string> attacks = [.. shown.Where(line => line.Contains(" attacks", StringComparison.Ordinal))];
        Assert.All(attacks, line => Assert.Matches("^Turn [0-9]+: [A-Za-z ]+ attacks$", line));
        Assert.Equal("Turn 1: Aria attacks", attacks[0]);
        Assert.Contains(attacks, line => line.StartsWith("Turn 2: ", StringComparison.Ordinal));
        Assert.Equal(BattleGainsTextType.Victory, entries[0].Type);
        BattleGainsEntry page = Assert.Single(entries, entry => entry.Type == BattleGainsTextType.LevelUp && entry.Combatant == aria);
        Assert.Equal(1, entries.IndexOf(page));
        Assert.StartsWith("Aria reached level 2!\n", page.Text, StringComparison.Ordinal);
        Assert.Equal(2, aria.Status.Level);
    }

    [Fact]
    public void ActiveTimeHandsEachMonstersLootOutAsItFallsAndOpensNoGainsBoxWhileTheFightGoesOn()
    {
        List<Combatant> foes = [.. monsters.GetBattle()];
        HalvexFramework.InventorySystem.Inventory inventory = heroes.Leader!.Inventory;
        int gold = inventory.GetMoney(Gold);
        int goldWhileAFoeStands = gold;
        int[] exp = [.. heroes.GetBattle().Select(hero => hero.Status[EXP]!.GetValue())];
        afterFrame = () =>
        {
            Assert.Empty(GainsDialogs.Open());
            if (foes.Any(f => !f.Status.IsDead))
            {
                goldWhileAFoeStands = Math.Max(goldWhileAFoeStands, inventory.GetMoney(Gold));
            }
        };

        RunBattle(BattleSystemType.ActiveTime);

        Assert.Contains("finished Victory", log);
        Assert.All(foes, foe => Assert.True(foe.Status.IsDead));
        // The first foe's money came as it fell, with a foe still standing.
        Assert.True(goldWhileAFoeStands > gold, "no money while a foe stood");
        // The experience waits for the victory's box.
        Assert.Equal(exp, heroes.GetBattle().Select(hero => hero.Status[EXP]!.GetValue()));
        Assert.True(Battle.HasGains);
        sides.End();
    }

    [Theory]
    [MemberData(nameof(Systems))]
    public void HeroesAtDeathsDoorLoseAndTheControlComesBack(BattleSystemType type, TurnBasedMode mode)
    {
        Halvex.BattleSystem!.turnBased.mode = mode;
        foreach (Combatant hero in heroes.GetBattle())
        {
            hero.Status[0]!.SetValue(1, false, false, false, true, false, false);
            // Left to their behaviours Cato would heal them; without them they only attack.
            hero.AI.RemoveAllAIBehaviourSlots(false);
        }

        RunBattle(type);

        Assert.Contains("finished Defeat", log);
        sides.End();
        Assert.Equal((0, 0, 0, false, false), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks, Halvex.Control.MoveAIBlocks,
            Halvex.Control.InBattle, Halvex.Control.Blocked));
    }

    // The systems that count battle turns.
    public static TheoryData<BattleSystemType, TurnBasedMode> TurnSystems => new()
    {
        { BattleSystemType.TurnBased, TurnBasedMode.Classic },
        { BattleSystemType.TurnBased, TurnBasedMode.Active },
        { BattleSystemType.TurnBased, TurnBasedMode.MultiTurns },
        { BattleSystemType.Phase, TurnBasedMode.Classic },
    };

    public static TheoryData<BattleSystemType, TurnBasedMode, bool> PoisonedSides()
    {
        var cases = new TheoryData<BattleSystemType, TurnBasedMode, bool>();
        foreach (object[] system in Systems)
        {
            cases.Add((BattleSystemType)system[0], (TurnBasedMode)system[1], true);
            cases.Add((BattleSystemType)system[0], (TurnBasedMode)system[1], false);
        }
        return cases;
    }

    // Poison ticks at a turn's end, after the turn's actions: the last death of a side then waits in the queue when the
    // next turn would start, and the battle must still end. One side at death's door is poisoned, the other stunned
    // and too hardy to fall, so only the poison kills.
    [Theory]
    [MemberData(nameof(PoisonedSides))]
    public void ASideThatDiesOfPoisonAtItsTurnsEndEndsTheBattle(BattleSystemType type, TurnBasedMode mode, bool heroesPoisoned)
    {
        Halvex.BattleSystem!.turnBased.mode = mode;
        List<Combatant> poisoned = (heroesPoisoned ? heroes : monsters).GetBattle();
        List<Combatant> stunned = (heroesPoisoned ? monsters : heroes).GetBattle();
        foreach (Combatant combatant in poisoned)
        {
            PoisonAtDeathsDoor(combatant);
            combatant.AI.RemoveAllAIBehaviourSlots(false);
        }
        StunHardy(stunned);

        RunBattle(type);

        Assert.Contains(heroesPoisoned ? "finished Defeat" : "finished Victory", log);
        Assert.All(poisoned, combatant => Assert.Equal(CombatantDeathState.Dead, combatant.Status.DeathState));
        Assert.All(stunned, combatant => Assert.False(combatant.Status.IsDead));
        sides.End();
    }

    // One hero dies of poison at the end of the first turn and the others fight on: the death is performed and its hero
    // dead, not left dying, when the next turn starts.
    [Theory]
    [MemberData(nameof(TurnSystems))]
    public void AHeroWhoDiesOfPoisonAtTheTurnsEndIsDeadBeforeTheNextTurn(BattleSystemType type, TurnBasedMode mode)
    {
        Halvex.BattleSystem!.turnBased.mode = mode;
        Combatant bren = heroes.GetBattle()[1];
        PoisonAtDeathsDoor(bren);
        // Nobody heals him.
        foreach (Combatant hero in heroes.GetBattle())
        {
            hero.AI.RemoveAllAIBehaviourSlots(false);
        }
        StunHardy(monsters.GetBattle());

        sides.Start(new RecordingArena(log), type);
        for (int frames = 0; frames < FrameBound && (bren.Status.DeathState != CombatantDeathState.Dead || Battle.Turn < 3); frames++)
        {
            Frames(1);
        }

        Assert.Equal(CombatantDeathState.Dead, bren.Status.DeathState);
        Assert.True(Battle.Turn >= 3 && Battle.IsBattleRunning, "the battle stood still or ended in turn " + Battle.Turn);
        sides.End();
    }

    // One HP left and the sample's poison, a tenth of the maximum at each turn's end.
    private static void PoisonAtDeathsDoor(Combatant combatant)
    {
        combatant.Status[HP]!.SetValue(1, false, false, false, true, false, false);
        combatant.Status.Effects.Add(Poison, combatant, null, true, false, null);
    }

    // Stunned for the first turn, and far too hardy to fall to the other side.
    private static void StunHardy(List<Combatant> side)
    {
        foreach (Combatant combatant in side)
        {
            combatant.Status[MaxHP]!.SetBaseValue(9999);
            combatant.Status.ResetStatus(false);
            combatant.Status[HP]!.SetValue(9999, false, false, false, true, false, false);
            combatant.Status.Effects.Add(Stun, combatant, null, true, false, null);
        }
    }

    // The arena's start calls, then the game's own frames until the arena hears the outcome or the bound is reached.
    [Fact]
    public void TheFirstActionOpensOneBattleInfoBoxThatTheNextOneReplaces()
    {
        var shown = new List<string>();
        var showings = new List<GUISystem.GUIBox>();
        var listed = new HashSet<GUISystem.GUIBox>();
        GUISystem.GUIBox? first = null;
        GUISystem.GUIBox? second = null;
        afterFrame = () =>
        {
            RecordInfoBoxes(shown, showings, listed);
            if (first == null && showings.Count > 0)
            {
                first = showings[0];
                Assert.True(showings.Count == 1, string.Join(" | ", shown));
                Assert.True(first.autoClose && !first.controlable, "an info box takes input or stays");
            }
            else if (second == null && showings.Count > 1)
            {
                second = showings[1];
                // A kept box shown again is the next showing itself.
                Assert.True(second == first || first!.IsClosing || first.IsClosed || !first.registered, "the first info box still stands");
            }
        };

        RunBattle(BattleSystemType.TurnBased);

        Assert.NotNull(second);
        Assert.Matches("^Turn 1: [A-Za-z ]+ attacks$", shown[0]);
        GUISystem.GUIBoxSetting template = first!.settings;
        Assert.Same(Halvex.GUIBoxes!.Get(Halvex.BattleTexts!.infoBoxID), template);
        Assert.Equal("Battle Info", template.name);
    }

    private Action? afterFrame;

    private void RunBattle(BattleSystemType type)
    {
        sides.Start(new RecordingArena(log), type);
        for (int frames = 0; frames < FrameBound && !log.Exists(entry => entry.StartsWith("finished ", StringComparison.Ordinal)); frames++)
        {
            Frames(1);
            afterFrame?.Invoke();
        }
    }

    // Each info box once, with the text it lays out and shows.
    // Each showing of a battle info box once, in order: a box kept and shown again counts anew once it has left the layers.
    private static void RecordInfoBoxes(List<string> shown, List<GUISystem.GUIBox> showings, HashSet<GUISystem.GUIBox> listed)
    {
        listed.RemoveWhere(box => !box.registered);
        GUISystem.GUIHandler gui = Halvex.GUI;
        for (int layer = 0; layer < gui.LayerCount; layer++)
        {
            foreach (GUISystem.GUIBox box in gui.GetBoxes(layer))
            {
                if (box.Content is GUISystem.DialogueContent content && box.settings.name == "Battle Info" && listed.Add(box))
                {
                    shown.Add(content.Text);
                    showings.Add(box);
                }
            }
        }
    }

    [Fact]
    public void ARealTimeAreaBattleRunsUntilThePlayerLeavesTheArea()
    {
        // The heroes and monsters are in the scene, the monsters' group fights in real-time areas.
        monsters.BattleType = BattleSystemType.RealTime;
        foreach (Combatant combatant in heroes.GetBattle().Concat(monsters.GetBattle()))
        {
            Halvex.Game.Combatants!.Add(combatant, false);
        }

        Battle.RealTimeAreaCount = 1;
        for (int frames = 0; frames < FrameBound && monsters.GetBattle().Any(foe => !foe.Status.IsDead); frames++)
        {
            Frames(1);
        }

        Assert.All(monsters.GetBattle(), foe => Assert.True(foe.Status.IsDead));
        Assert.True(Battle.IsRealTimeArea);
        Assert.True(Battle.HasGains);
        Battle.RealTimeAreaCount = 0;

        Assert.False(Battle.IsBattleRunning);
        Assert.False(Battle.HasGains);
        Assert.Equal((0, 0, 0, false, false), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks, Halvex.Control.MoveAIBlocks,
            Halvex.Control.InBattle, Halvex.Control.Blocked));
    }
}
