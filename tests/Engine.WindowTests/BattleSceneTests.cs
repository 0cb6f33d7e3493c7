using System.Text.RegularExpressions;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Game.Components;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The sample's battle arena run headless in the test's own process, as the host runs it.
[Collection(EngineStateCollection.Name)]
public sealed class BattleSceneTests
{
    /// <summary>The frames the sample's battle start event may take: its pause is a second; ten seconds at 60 a second.</summary>
    private const int StartEventBound = 600;

    /// <summary>Frames of the sample's 0.6 s death clip, less a few for the frames it starts and ends in.</summary>
    private const int DeathFrames = 30;

    // The 0.3 s the sample's attack, Fire and Heal events wait after their calculation, at 60 frames a second.
    private const int HitFrames = 18;

    /// <summary>The arena opened with the system; past its start event, with a frame for the overlay, unless asked not to.</summary>
    internal static HeadlessFixture Open(BattleSystemType? system = null, bool pastStartEvent = true, int seed = 61, GUISystemType? gui = null,
        bool playerHeroes = false)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        GUISystemOverride.Path = gui;
        fixture.StartEngine(SampleProject.Folder);
        EngineRandom.InitState(seed);
        GameComponents.Register();
        HalvexFramework.RunServices.Install(new GameScripts.GameScriptsModule(fixture.GetEnvironmentVariable));
        if (system is { } type)
            SceneManager.sceneLoaded += (_, _) => BattleSystemChoice.Apply(type);
        if (playerHeroes)
            SceneManager.sceneLoaded += (_, _) => HeroControlChoice.Apply();
        SceneManager.LoadScene("03_Battle");
        fixture.Frames(3);
        if (pastStartEvent)
        {
            BattleComponent arena = Arena();
            for (int i = 0; i < StartEventBound && arena.BattleMode == 1; i++)
                fixture.Frames(1);
            Assert.Equal(2, arena.BattleMode);
            fixture.Frames(1);
        }
        return fixture;
    }

    private static BattleComponent Arena() => GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;

    /// <summary>Frames until the arena's end event is over and the arena idle again, at most the start event's bound.</summary>
    private static void PastEndEvent(HeadlessFixture fixture, BattleComponent arena)
    {
        for (int i = 0; i < StartEventBound && arena.BattleMode != 0; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
        }
        Assert.Equal(0, arena.BattleMode);
        fixture.Frames(1);
    }

    [Fact]
    public void TheHeroesAndTheMonsterGroupStandOnTheirBattleSpotsAndTheBattleRuns()
    {
        using HeadlessFixture fixture = Open();
        Battle battle = Halvex.Battle!;
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;

        Assert.True(battle.IsBattleRunning);
        Assert.Same(arena, battle.BattleArena);
        Assert.Equal(BattleSystemType.TurnBased, battle.Type);
        List<Combatant> fighting = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        Assert.Equal(["Slime", "Goblin", "Aria", "Bren", "Cato"], fighting.Select(c => c.GetName()));
        Vector3[] spots = [new(-2, 0, 3), new(0, 0, 3), new(-2, 0, -3), new(0, 0, -3), new(2, 0, -3)];
        for (int i = 0; i < spots.Length; i++)
        {
            GameObject body = fighting[i].GameObject!;
            Assert.True((body.transform.position - spots[i]).magnitude < 1e-4f, fighting[i].GetName() + " stands at " + body.transform.position);
            Assert.Equal(fighting[i].IsPlayerControlled ? 0f : 180f, body.transform.eulerAngles.y, 3);
        }
        Assert.All(fighting, c => Assert.True(c.IsAIControlled, c.GetName() + " is not under automatic control"));
        Assert.StartsWith("Turn 1: ", GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!.TurnLine);
    }

    [Fact]
    public void TheOverlayShowsTheLatestChangeAndAtTheEndTheOutcomeAndTheGainsAndTheLogSaysSo()
    {
        using HeadlessFixture fixture = Open();
        Battle battle = Halvex.Battle!;
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;
        BattleOverlay overlay = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;
        Combatant slime = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes)[0];

        slime.Status[0]!.AddValue(-7, false, false, false, false, false, false);
        battle.EnemyDefeated(slime);
        arena.BattleFinished(BattleOutcome.Victory);
        PastEndEvent(fixture, arena);

        Assert.Equal("Slime: 7", overlay.LastAction);
        Assert.Equal("Victory! The heroes win.", overlay.EndText);
        Assert.StartsWith("Gained: ", overlay.GainsText);
        Assert.Contains("EXP", overlay.GainsText);
        Assert.Contains(fixture.Logged.Infos, line => Regex.IsMatch(line, @"^Battle over at frame \d+, \d+\.\d\d s: Victory; ") && line.EndsWith(overlay.GainsText, StringComparison.Ordinal));
        Assert.False(battle.InBattle);
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    [InlineData(BattleSystemType.Phase)]
    public void TheHostsBattleSystemReachesTheArenaBeforeItsBattleStarts(BattleSystemType system)
    {
        using HeadlessFixture fixture = Open(system);

        Assert.True(Halvex.Battle!.IsBattleRunning);
        Assert.Equal(system, Halvex.Battle.Type);
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    [InlineData(BattleSystemType.Phase)]
    public void TheAutomaticBattleRunsToItsEndAndTheOverlaySaysWhoWonAndWhatWasGained(BattleSystemType system)
    {
        using HeadlessFixture fixture = Open(system);
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;
        BattleOverlay overlay = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;

        // Ten minutes of game time at most; the turn line only ever names a combatant still in the battle.
        HashSet<string> phases = [];
        for (int i = 0; i < 36000 && overlay.EndText == null; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
            if (Named(overlay.TurnLine) is { } named)
                Assert.Contains(named, Halvex.Game.Combatants!.Get(true, Consider.Ignore, Consider.Yes).Where(c => c.Battle.InBattle).Select(c => c.GetName()));
            if (System.Text.RegularExpressions.Regex.Match(overlay.TurnLine, @"^Turn \d+, (\w+) phase") is { Success: true } phase)
                phases.Add(phase.Groups[1].Value);
        }
        // A phase battle's turn line names the faction whose phase it is.
        Assert.Equal(system == BattleSystemType.Phase ? ["Heroes", "Monsters"] : [], phases.Order(StringComparer.Ordinal));

        Assert.NotNull(overlay.EndText);
        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        // The last change may be an action's or, after it, a poisoned combatant's loss at its turn's end.
        Assert.Matches(@"^(.+ (attacks|uses .+ on) )?.+: \+?\d+$", overlay.LastAction);
        // Active time hands the gains out as each enemy falls; the read-out still shows them.
        Assert.Matches(@"^Gained: .*\d+ Gold.*\d+ EXP", overlay.GainsText);
        // The outcome box shows the gains as rich text, the Gold icon before the Gold.
        Assert.Matches(@"#currency\.icon0#\d+ Gold", overlay.GainsRichText);
        fixture.Frames(1);
        Assert.Contains(Engine.ImmediateGUI.GUI.Commands.AsSpan().ToArray(), c => c.texture is Engine.Content.Texture2D { sourcePath: { } path } && path.EndsWith("gold.png", StringComparison.Ordinal));
        Assert.Contains(fixture.Logged.Infos, line => line.StartsWith("Battle over at ", StringComparison.Ordinal) && line.Contains(": Victory; Gained: ", StringComparison.Ordinal));
        Assert.False(Halvex.Battle!.InBattle);
    }

    [Fact]
    public void AriasSecondAttackWithinTheFlurryBecomesSlash()
    {
        using HeadlessFixture fixture = Open(BattleSystemType.TurnBased);
        BattleOverlay overlay = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;

        for (int i = 0; i < 36000 && overlay.EndText == null && !fixture.Logged.Infos.Any(SlashLine); i++)
            fixture.Frames(1);

        List<string> actions = [.. fixture.Logged.Infos.Where(line => line.StartsWith("Action: Aria ", StringComparison.Ordinal))];
        int slash = actions.FindIndex(SlashLine);
        Assert.True(slash > 0, "Aria's actions: " + string.Join(" | ", actions));
        Assert.StartsWith("Action: Aria attacks ", actions[slash - 1], StringComparison.Ordinal);
    }

    private static bool SlashLine(string line) => line.StartsWith("Action: Aria uses Slash on ", StringComparison.Ordinal);

    [Fact]
    public void FightersIdleLungeFlinchStopOnFallingAndCheerAndTheAttackWaitsForItsClip()
    {
        using HeadlessFixture fixture = Open();
        BattleComponent arena = Arena();
        List<Combatant> fighters = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        var trace = new BattleAnimationTrace(fighters);
        for (int i = 0; i < 36000 && (arena.BattleMode == 2 || Halvex.Battle!.InBattle); i++)
        {
            fixture.Frames(1);
            trace.Record();
        }
        Assert.False(Halvex.Battle!.InBattle);
        // The end event and the cheering after it.
        for (int i = 0; i < StartEventBound && arena.BattleMode != 0; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
            trace.Record();
        }
        fixture.Frames(1);
        trace.Record();

        Assert.All(fighters, f => Assert.True(trace.Plays(0, f, "Idle"), f.GetName() + " does not idle at the start"));
        Combatant aria = fighters.Single(f => f.GetName() == "Aria");
        int lunge = trace.First(aria, "Attack");
        Assert.True(lunge >= 0, "Aria never lunges");
        // The attack's event waits out the 0.6 s clip before the hit lands: no target flinches sooner.
        int flinch = fighters.Where(f => !f.IsPlayerControlled).Select(f => trace.First(f, "Damage", lunge)).Where(i => i >= 0).Min();
        Assert.InRange(flinch - lunge, 34, 60);
        int after = lunge + 1;
        while (trace.Plays(after, aria, "Attack"))
            after++;
        Assert.True(trace.Plays(after, aria, "Idle"), "Aria does not idle after her lunge");

        Assert.NotEmpty(trace.Fell);
        foreach ((Combatant fallen, int frame) in trace.Fell)
        {
            // Nothing idles on a fallen fighter, whether its model lies there or is gone.
            int stopped = frame;
            while (stopped < trace.Count && trace.Plays(stopped, fallen, "Idle"))
                stopped++;
            Assert.True(stopped < trace.Count, fallen.GetName() + " idles on after falling");
            Assert.Equal(-1, trace.First(fallen, "Idle", stopped));
            // The fall is seen: its death event plays the clip out before a fallen monster's model goes.
            int fall = trace.First(fallen, "Death", frame);
            // The hit's event waits while the hit shows before its action ends and the death action may start.
            Assert.True(fall >= 0 && fall - frame < 5 + HitFrames, fallen.GetName() + " does not fall");
            int falling = fall;
            while (falling < trace.Count && trace.Plays(falling, fallen, "Death"))
                falling++;
            Assert.True(falling - fall >= DeathFrames, $"{fallen.GetName()} falls for only {falling - fall} frames");
        }
        Assert.All(fighters.Where(f => f.IsPlayerControlled && !f.Status.IsDead), f =>
            Assert.True(trace.First(f, "Victory") >= 0, f.GetName() + " does not cheer"));
    }

    // The real-time start says what the player's keys do: with the heroes in the player's hands Enter opens the
    // leader's commands; with all of them under their AI nothing opens, and the message says they fight alone.
    [Theory]
    [InlineData(true, "Real time: Enter opens your leader's commands.")]
    [InlineData(false, "Real time: your heroes fight on their own.")]
    public void TheRealTimeStartMessageSaysWhoCommandsTheHeroes(bool playerHeroes, string message)
    {
        using HeadlessFixture fixture = Open(BattleSystemType.RealTime, pastStartEvent: false, playerHeroes: playerHeroes);
        BattleComponent arena = Arena();
        var opened = new List<string>();
        Action<GUIBox> seen = box => opened.Add(BoxOpenedOutput.Line(box));
        GUIHandler.BoxOpened += seen;
        try
        {
            for (int i = 0; i < StartEventBound && arena.BattleMode == 1; i++)
                fixture.Frames(1);
        }
        finally
        {
            GUIHandler.BoxOpened -= seen;
        }

        Assert.Equal(["Box opened: Battle Message: " + message], opened.Where(l => l.StartsWith("Box opened: Battle Message", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    public void TheArenaPlaysItsStartEventEachAttacksEventAndTheVictoryEventThenClearsWithNothingHeld(BattleSystemType system)
    {
        using HeadlessFixture fixture = Open(system, pastStartEvent: false);
        BattleComponent arena = Arena();
        BattleOverlay overlay = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;
        CombatantHandler registry = Halvex.Game.Combatants!;
        // The start event holds the event block, the player and the camera, and locks the heroes before the battle runs.
        Assert.IsType<BattleStartEvent>(arena.RunningEvent);
        // Real time starts with its own event, which also says how its menu opens.
        string start = system == BattleSystemType.RealTime ? "real_time_start" : "battle_start";
        Assert.Equal(start, arena.RunningEventName);
        Assert.True(Halvex.Control.InEvent && Halvex.Control.PlayerBlocks > 0 && Halvex.Control.CameraBlocks > 0);
        Assert.False(Halvex.Battle!.IsBattleRunning);
        Assert.All(Halvex.Game.ActiveGroup.GetBattle(), hero => Assert.True(registry.IsLocked(hero), hero.GetName() + " is not locked"));
        Assert.Equal("Event: " + start, overlay.EventLine);
        var endEvents = new List<string>();
        // An attack is seen from the frame it is among the running actions until the frame it is not: the battle
        // hands its action objects out again, and one attack's value changes log a line each, so neither the objects
        // nor the log lines count attacks.
        var running = new Dictionary<BaseAction, bool>();
        var stillRunning = new HashSet<BaseAction>();
        int attacks = 0;
        int withEvent = 0;

        for (int i = 0; i < 36000 && overlay.EndText == null; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
            stillRunning.Clear();
            foreach (BaseAction action in Halvex.Battle.Actions.Active)
            {
                if (!action.IsType(ActionType.Attack))
                    continue;
                stillRunning.Add(action);
                bool played = action.ActiveEvent is { Source: "Events/BattleEvents/attack.xml" };
                running[action] = running.TryGetValue(action, out bool before) ? before || played : played;
            }
            foreach (BaseAction ended in running.Keys.Where(a => !stillRunning.Contains(a)).ToList())
            {
                attacks++;
                withEvent += running[ended] ? 1 : 0;
                running.Remove(ended);
            }
            if (arena.RunningEvent is BattleEndEvent && (endEvents.Count == 0 || endEvents[^1] != arena.RunningEventName))
                endEvents.Add(arena.RunningEventName);
        }
        attacks += running.Count;
        withEvent += running.Values.Count(played => played);

        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        Assert.True(attacks > 0 && withEvent == attacks, $"{withEvent} of {attacks} attacks played the attack event");
        Assert.Equal(["victory"], endEvents);
        Assert.Null(arena.RunningEvent);
        Assert.False(Halvex.Battle.InBattle);
        ControlHandler control = Halvex.Control;
        Assert.Equal((0, 0, 0, 0, 0), (control.EventBlocks, control.PlayerBlocks, control.CameraBlocks, control.MoveAIBlocks, control.ControlMapBlocks));
        Assert.All(registry.Get(true, Consider.Ignore, Consider.Ignore), c => Assert.False(registry.IsLocked(c), c.GetName() + " stays locked"));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    [InlineData("Escape")]
    public void TheWayBackFromTheArenaReachesTheMainMenuAndTheArenaOpensAgainFromThere(string way)
    {
        using HeadlessFixture fixture = Open();
        ScriptedInputSource input = fixture.Backend.ScriptedInput;
        BattleOverlay overlay = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;
        // The way back opens once the battle is over.
        input.Press(KeyCode.Return);
        input.Press(KeyCode.Escape);
        fixture.Frames(2);
        input.ReleaseAll();
        Assert.Equal("03_Battle", SceneManager.GetActiveScene().name);
        for (int i = 0; i < 36000 && overlay.EndText == null; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
        }
        // Its one button leads back; no Cancel offers a way that goes nowhere.
        Assert.NotNull(overlay.OutcomeBox?.Content?.OkButton);
        Assert.Null(overlay.OutcomeBox!.Content!.CancelButton);

        switch (way)
        {
            case "button":
                // The outcome box's OK button, in its lower right corner, once the box has faded and moved in; a click
                // within one frame.
                fixture.Frames(30);
                input.MoveMouse(890, 720 - 470);
                fixture.Frames(1);
                input.ClickMouseButton(0);
                break;
            case "key":
                input.Press(KeyCode.Return);
                break;
            default:
                input.Press(KeyCode.Escape);
                break;
        }
        fixture.Frames(2);
        input.ReleaseAll();
        Assert.Equal("00_MainMenu", SceneManager.GetActiveScene().name);
        // The arena's game ended with it: no hero of this fight is left in the party for the next arena.
        Assert.Empty(Halvex.Game.ActiveGroup.GetGroup());

        // The main menu opens; its fourth entry, Battle Arena, once the box takes keys.
        fixture.Frames(40);
        foreach (KeyCode key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return })
        {
            input.Press(key);
            fixture.Frames(1);
            input.ReleaseAll();
            fixture.Frames(20);
        }
        // Through the loading screen, which counts to a hundred once the arena is read.
        LoadingScreenPass.To(fixture, "03_Battle");
        BattleOverlay again = GameObject.Find("Battle Overlay")!.GetComponent<BattleOverlay>()!;
        for (int i = 0; i < 36000 && again.EndText == null; i++)
        {
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
        }
        Assert.Equal("Victory! The heroes win.", again.EndText);
    }

    // The combatant a turn line names: "Turn 2: Aria" or "Aria chooses".
    private static string? Named(string turnLine)
    {
        if (turnLine.Length == 0)
            return null;
        int colon = turnLine.IndexOf(": ", StringComparison.Ordinal);
        if (!turnLine.StartsWith("Turn ", StringComparison.Ordinal))
            return turnLine[..^" chooses".Length];
        if (colon < 0)
            return null;
        // A phase's line: "Turn 2, Heroes phase: Aria chooses".
        string named = turnLine[(colon + 2)..];
        return named.EndsWith(" chooses", StringComparison.Ordinal) ? named[..^" chooses".Length] : named;
    }

    [Fact]
    public void TheSampleNamesItsKeysControlsAndMapsAndAriaListsTheArenaMap()
    {
        using HeadlessFixture fixture = Open();
        Assert.Equal(["None", "Horizontal", "Vertical", "Accept", "Cancel", "Pause", "Attack", "Target", "Jump", "Sprint", "Camera", "Menu", "Look Horizontal", "Look Vertical", "Previous", "Next", "Move Range", "Attack Range", "Close"], Halvex.InputKeys!.GetNames(false));
        Assert.Equal((KeyCode.P, KeyCode.F, KeyCode.Tab, KeyCode.Space, KeyCode.LeftShift),
            (Halvex.InputKeys.Get(5)!.positiveKey, Halvex.InputKeys.Get(6)!.positiveKey, Halvex.InputKeys.Get(7)!.positiveKey,
                Halvex.InputKeys.Get(8)!.positiveKey, Halvex.InputKeys.Get(9)!.positiveKey));
        GameControlsSettings controls = Halvex.GameControls!;
        Assert.Equal((5, true, true), (controls.pauseKey, controls.pauseTime, controls.freezePause));
        ControlMap arena = Halvex.ControlMaps!.Get(0)!;
        Assert.Equal(("Arena", 6, ControlMapKeyType.Action, ActionSelectType.Attack), (arena.name, arena.controlKey[0].key, arena.controlKey[0].type, arena.controlKey[0].actionSettings.type));
        Assert.Equal([0], Halvex.Combatants!.Get(0)!.controlMap);
        Assert.True(Halvex.Game.Running);
        Assert.DoesNotContain(fixture.Logged.Warnings, w => w.Contains("input key", StringComparison.OrdinalIgnoreCase));

        // Return and the pad's first button are both the accept key; the left stick moves the horizontal axis.
        InputKey accept = Halvex.InputKeys.Get(3)!;
        fixture.Backend.ScriptedInput.PressPadButton(GamepadButton.South);
        fixture.Frames(1);
        Assert.True(accept.GetButton());
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Backend.ScriptedInput.SetPadAxis(GamepadAxis.LeftX, -1);
        fixture.Frames(1);
        Assert.Equal(-1, Halvex.InputKeys.Get(1)!.GetAxis());
    }

    [Fact]
    public void InARealTimeBattleFMakesTheLeaderAttack()
    {
        using HeadlessFixture fixture = Open(BattleSystemType.RealTime);
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;
        Assert.Equal("Aria", aria.GetName());
        aria.AI.AIControlled = false;
        for (int i = 0; i < 600 && !aria.Actions.CanChoose; i++)
        {
            fixture.Frames(1);
        }
        Assert.True(aria.Actions.CanChoose);
        Assert.True(Halvex.Battle!.IsBattleRunning);

        // The attack's battle event pauses half a second before the hit: the overlay's log shows it once it lands.
        int attacks = AriaAttacks(fixture);
        fixture.Backend.ScriptedInput.Press(KeyCode.F);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseAll();
        for (int i = 0; i < AttackEventBound && AriaAttacks(fixture) == attacks; i++)
            fixture.Frames(1);

        Assert.Equal(attacks + 1, AriaAttacks(fixture));
    }

    [Fact]
    public void InARealTimeBattleThePlayerLeadsAndTheAIPlaysTheOthersUntilTheLeaderFallsAndTheNextTakesTheLead()
    {
        using HeadlessFixture fixture = Open(BattleSystemType.RealTime, seed: 3, playerHeroes: true);
        HalvexFramework.Combatants.Group party = Halvex.Game.ActiveGroup;
        Combatant[] heroes = [.. party.GetGroup()];
        Assert.Equal(["Aria", "Bren", "Cato"], heroes.Select(h => h.GetName()));
        Assert.Equal([false, true, true], heroes.Select(h => h.IsAIControlled));

        // Nobody opens Aria's menu: Bren and Cato act by their AI all the same.
        for (int i = 0; i < 900 && !(HeroActed(fixture, "Bren") && HeroActed(fixture, "Cato")); i++)
            fixture.Frames(1);
        Assert.True(HeroActed(fixture, "Bren") && HeroActed(fixture, "Cato"));
        Assert.False(HeroActed(fixture, "Aria"));

        heroes[0].Status.HasDied();
        fixture.Frames(1);

        Assert.True(Halvex.Battle!.IsBattleRunning);
        Assert.Same(heroes[1], party.Leader);
        Assert.Equal([false, true], heroes[1..].Select(h => h.IsAIControlled));
        // Bren is the player's now: its menu opens by the battle menu key, or by itself for a choice its AI had begun.
        for (int i = 0; i < 600 && !heroes[1].Actions.CanChoose && !heroes[1].Actions.IsChoosing; i++)
            fixture.Frames(1);
        if (!heroes[1].Actions.IsChoosing)
        {
            fixture.Backend.ScriptedInput.Press(KeyCode.Return);
            fixture.Frames(1);
            fixture.Backend.ScriptedInput.ReleaseAll();
            fixture.Frames(2);
        }
        Assert.Same(heroes[1], Halvex.Battle.GetMenuUser());

        // The arrows walk Bren, and once the menu has gone the camera follows him, not Aria's body.
        Assert.Same(heroes[1].GameObject, Halvex.Control.ControlledPlayer);
        Assert.Same(heroes[1].GameObject, Halvex.Control.CameraControlTarget);
        heroes[1].Battle.EndBattleMenu(true);
        fixture.Frames(120);
        Vector3 seen = Halvex.Game.Camera!.WorldToViewportPoint(heroes[1].GameObject!.transform.position);
        Assert.True(seen.z > 0 && seen.x is > 0.1f and < 0.9f && seen.y is > 0.1f and < 0.9f, "Bren at " + seen + " of the view");
    }

    private static bool HeroActed(HeadlessFixture fixture, string hero) =>
        fixture.Logged.Infos.Any(line => line.StartsWith("Action: " + hero + " ", StringComparison.Ordinal));

    /// <summary>The frames an attack's battle event may take: its pause is half a second; two seconds at 60 a second.</summary>
    private const int AttackEventBound = 120;

    private static int AriaAttacks(HeadlessFixture fixture) =>
        fixture.Logged.Infos.Count(line => line.StartsWith("Action: Aria attacks ", StringComparison.Ordinal));

    [Fact]
    public void ThePauseKeyFreezesTheActiveTimeArenaAndShowsItUntilPressedAgain()
    {
        using HeadlessFixture fixture = Open(BattleSystemType.ActiveTime);
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        keys.Press(KeyCode.P);
        fixture.Frames(1);
        keys.Release(KeyCode.P);
        Assert.True(Halvex.Game.Paused);
        fixture.Frames(1);
        int before = fixture.Logged.Infos.Count(line => line.StartsWith("Action: ", StringComparison.Ordinal));
        fixture.Frames(300);
        Assert.Contains(fixture.Logged.Infos, line => line.StartsWith("Paused at ", StringComparison.Ordinal));
        Assert.Equal(before, fixture.Logged.Infos.Count(line => line.StartsWith("Action: ", StringComparison.Ordinal)));
        // The pause shows in the project's "Paused in Battle" HUD, and only while it lasts.
        HUDInstance shown = Halvex.GUI.HUDs.Single(hud => hud.Settings.name == "Paused in Battle");
        Assert.True(shown.Displaying);
        Assert.Contains(Engine.ImmediateGUI.GUI.Commands.AsSpan().ToArray(), c => c.text == "Paused");

        keys.Press(KeyCode.P);
        fixture.Frames(1);
        Assert.False(Halvex.Game.Paused);
        Assert.Contains(fixture.Logged.Infos, line => line.StartsWith("Resumed at ", StringComparison.Ordinal));
        fixture.Frames(1);
        Assert.False(shown.Displaying);
    }
}
