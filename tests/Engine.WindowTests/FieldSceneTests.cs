using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The field's meadow spawner and its Slimes, run headless and seeded through the game's tick with scripted keys.
[Collection(EngineStateCollection.Name)]
public sealed class FieldSceneTests
{
    private const int FrameBound = 20000;
    private const int Seed = 3;

    internal static HeadlessFixture Open(GUISystemType? path = null, int seed = Seed, bool intro = false, string scene = "02_Field", bool stillCamera = true)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        // As --gui does; the fixture's reset cleared it.
        GUISystemOverride.Path = path;
        GameComponents.Register();
        EngineRandom.InitState(seed);
        // A still camera keeps the arrow keys' directions fixed.
        if (stillCamera)
            SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(CameraControlType.None);
        if (!intro)
            FieldIntro.Skip();
        SceneManager.LoadScene(scene);
        fixture.Frames(3);
        return fixture;
    }

    // The touched group's battle alone, for tests of something else: the monsters standing beside it would join
    // (FieldAutoJoinSceneTests).
    internal static void TouchedGroupAlone() => Halvex.BattleSettings!.autoJoin.autoJoin = false;

    internal static CombatantSpawner Meadow() => GameObject.Find("Meadow Spawner")!.GetComponent<CombatantSpawner>()!;

    // The meadow once its monsters stand and the leader can act.
    internal static CombatantSpawner SpawnedMeadow(HeadlessFixture fixture)
    {
        CombatantSpawner meadow = Meadow();
        Until(fixture, () => meadow.IsSpawned && Halvex.Control.CanInteract, "the meadow spawns");
        return meadow;
    }

    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    // An ambush dims Escape in the hero's menu and says why, in a box and in the log; without one, neither.
    internal static void AssertAmbushSaid(bool ambush, StringWriter boxes, Combatant hero)
    {
        const string Said = "Ambush! The monsters took the party by surprise: no escape this battle.";
        Assert.Equal(ambush, Halvex.Battle.Advantage == GroupAdvantageType.Enemy);
        Assert.Equal(ambush, boxes.ToString().Contains("Box opened: Battle Message: " + Said, StringComparison.Ordinal));
        Assert.Equal(ambush, Halvex.Game.Console.GetLines(false).Contains(Said, StringComparison.Ordinal));
        BMItem escape = hero.Battle.BattleMenu!.Items!.First(i => i.content?.Content.text == "Escape");
        Assert.Equal(!ambush, escape.content!.Active);
    }

    internal static void Until(HeadlessFixture fixture, Func<bool> done, string what, int limit = FrameBound)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            fixture.Frames(1);
        }
        Assert.True(done(), what);
    }

    // The load's information box takes an accept before the change: Return every half second while the load goes on.
    internal static void AcceptWhile(HeadlessFixture fixture, Func<bool> loading)
    {
        for (int i = 0; i < 600 && loading(); i++)
        {
            fixture.Backend.ScriptedInput.ReleaseAll();
            if (i % 30 == 29)
            {
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
            }
            fixture.Frames(1);
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
    }

    // Steers Aria at the target with the arrow keys, one axis at a time, until a battle starts.
    internal static void WalkInto(HeadlessFixture fixture, GameObject target)
    {
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        for (int i = 0; i < 3000 && !Halvex.Control.InBattle; i++)
        {
            Vector3 to = target.transform.position - Aria().transform.position;
            KeyCode key = Math.Abs(to.x) > 0.3f ? (to.x > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow) : (to.z > 0 ? KeyCode.UpArrow : KeyCode.DownArrow);
            keys.ReleaseAll();
            keys.Press(key);
            fixture.Frames(1);
        }
        keys.ReleaseAll();
        fixture.Frames(1);
        Assert.True(Halvex.Control.InBattle, "no battle started; Aria is at " + Aria().transform.position + ", the target at " + target.transform.position);
    }

    // Attacks the first target with every hero's menu until the battle is over.
    internal static void WinByKeys(HeadlessFixture fixture, BattleComponent arena) => CommandByKeys(fixture, arena, "Attack");

    // Chooses the command (and its first target) in every hero's menu until the battle is over.
    internal static void CommandByKeys(HeadlessFixture fixture, BattleComponent arena, string command) => CommandByKeys(fixture, arena, () => command);

    // As above, the command asked for as each menu opens; with until, only until it holds.
    internal static void CommandByKeys(HeadlessFixture fixture, BattleComponent arena, Func<string> command, Func<bool>? until = null)
    {
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        bool held = false;
        for (int frame = 0; frame < FrameBound && arena.BattleMode != 0 && until?.Invoke() != true; frame++)
        {
            fixture.Frames(1);
            if (held)
            {
                keys.ReleaseAll();
                held = false;
                continue;
            }
            if (Halvex.Battle!.GetMenuUser() is not { } user || user.Battle.BattleMenu is not { Box: { Controlable: true, Focused: true }, Items: { } items } menu)
            {
                // The question before an action: its first answer goes on; a failed escape's message and the gains are
                // read and accepted.
                if (GainsBoxes.Waiting || Halvex.GUI.Focus is { Controlable: true, settings.name: "Battle Question" or "Battle Message" })
                {
                    keys.Press(KeyCode.Return);
                    held = true;
                }
                continue;
            }
            int wanted = menu.Mode == BattleMenuMode.List ? Index(items, command()) : 0;
            keys.Press(menu.CurrentSelection == wanted ? KeyCode.Return : menu.CurrentSelection < wanted ? KeyCode.DownArrow : KeyCode.UpArrow);
            held = true;
        }
    }

    private static int Index(IReadOnlyList<BMItem> items, string text)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].content?.Content.text == text)
            {
                return i;
            }
        }
        return -1;
    }

    [Fact]
    public void TheMeadowFillsWithTwoSlimePairsTwoGoblinsAndAWolfOnTheGroundAndOutOfTheTallGrass()
    {
        using HeadlessFixture fixture = Open();
        CombatantSpawner meadow = Meadow();
        Until(fixture, () => meadow.IsSpawned, "the meadow spawns");

        Assert.Equal([2, 2, 1], meadow.Spawned!.Select(d => d.quantity));
        Assert.Equal(["Slime", "Slime", "Goblin", "Goblin", "Wolf"], meadow.Spawned!.SelectMany(d => d.groups).Select(g => g.Leader!.GetName()));
        // The Slimes come in pairs.
        Assert.Equal([2, 2, 1, 1, 1], meadow.Spawned!.SelectMany(d => d.groups).Select(g => g.Size));
        foreach (Group group in meadow.Spawned!.SelectMany(d => d.groups))
        {
            Vector3 at = group.Leader!.GameObject!.transform.position;
            Assert.InRange(at.x, 1, 11);
            Assert.InRange(at.z, -8, 0);
            Assert.Equal(0, at.y, 2);
            Assert.Same(meadow, group.Spawner);
            Assert.Contains(group.Leader, Halvex.Game.Combatants!.Combatants);
        }
    }

    [Theory]
    [InlineData(KeyCode.DownArrow)]
    [InlineData(KeyCode.UpArrow)]
    public void TheFieldsFenceKeepsAriaOnTheGround(KeyCode key)
    {
        using HeadlessFixture fixture = Open();
        Until(fixture, () => Halvex.Control.CanInteract, "control starts");
        // Five seconds south or north from her spawn point take her well past the field's edge, 15 from its middle.
        fixture.Backend.ScriptedInput.Press(key);
        fixture.Frames(300);
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(1);
        Vector3 at = Aria().transform.position;
        Assert.Equal(0, at.y, 1);
        Assert.InRange(at.z, -15, 15);
        Assert.True(Math.Abs(at.z) > 13, "Aria stopped at " + at);
    }

    [Fact]
    public void ASlimeTouchedFightsInPlaceAndComesBackAfterAMinuteAndTheFieldSurvivesAVisitToTheVillage()
    {
        // A seed whose meadow leaves her way to the first Slime pair clear.
        using HeadlessFixture fixture = Open(seed: 9);
        TouchedGroupAlone();
        CombatantSpawner meadow = SpawnedMeadow(fixture);
        // The meadow's monsters stand still, so none roams into her way.
        Halvex.Control.SetBlockMoveAI(1);
        Group slimes = meadow.Spawned![0].groups[0];
        Combatant slime = slimes.Leader!;
        Vector3 slimeAt = slime.GameObject!.transform.position;

        WalkInto(fixture, slime.GameObject!);

        BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
        Assert.Same(arena, Halvex.Battle!.BattleArena);
        Assert.Equal(BattleSystemType.TurnBased, Halvex.Battle.Type);
        Combatant[] enemies = [.. Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Where(c => !c.IsPlayerControlled)];
        // The Slime pair she steered at, or the other on her way.
        Assert.Equal(["Slime", "Slime"], enemies.Select(c => c.GetName()));
        Combatant fought = enemies[0];
        Assert.Same(fought.Group, enemies[1].Group);
        Assert.Contains(fought.Group, meadow.Spawned[0].groups);
        slimes = fought.Group;
        // The battle stands where they met, everyone on spots made around that place.
        Vector3 place = arena.transform.position;
        Assert.True(Vector3.Distance(place, fought.Object.BattleSpot!.transform.position) < 4f, "the battle is at " + place + ", the Slime at " + fought.GameObject!.transform.position);
        Assert.All(Halvex.Game.ActiveGroup.GetBattle(), hero => Assert.StartsWith("_PlayerSpot", hero.Object.BattleSpot!.name));

        WinByKeys(fixture, arena);

        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        Assert.False(Halvex.Control.InBattle);
        Assert.True(Halvex.Control.CanInteract);
        // Only the leader walks the field again: the others' battle bodies are gone.
        Assert.All(Halvex.Game.ActiveGroup.GetGroup().Skip(1), hero => Assert.Null(hero.GameObject));
        SpawnerData slimeEntry = meadow.Spawned[0];
        Assert.Equal(1, slimeEntry.quantity);
        float left = Assert.Single(slimeEntry.respawn);
        Assert.InRange(left, 30, 60);

        // A minute of battle time later a new Slime stands in the meadow.
        Until(fixture, () => slimeEntry.quantity == 2, "the Slime comes back", 60 * 70);
        Assert.Empty(slimeEntry.respawn);
        Group back = slimeEntry.groups[1];
        Assert.NotSame(slimes, back);
        Assert.Equal("Slime", back.Leader!.GetName());

        // The field remembers its groups where they stood over a visit to the village.
        Dictionary<string, Vector3> before = Positions(meadow);
        SceneManager.LoadScene("01_Village");
        fixture.Frames(3);
        Assert.Null(GameObject.Find("Meadow Spawner"));
        SceneManager.LoadScene("02_Field");
        fixture.Frames(3);
        CombatantSpawner again = Meadow();
        Assert.True(again.IsSpawned);
        Assert.Equal(before, Positions(again));
        Assert.All(again.Spawned!.SelectMany(d => d.groups), g => Assert.Same(again, g.Spawner));

        // And over a save and a load.
        Assert.True(Halvex.SaveGame!.Save(0));
        Until(fixture, () => !Halvex.Control.Blocked, "the save ends", 600);
        Assert.True(Halvex.SaveGame.Load(0));
        AcceptWhile(fixture, () => Halvex.SaveGame.IsLoading || GameObject.Find("Meadow Spawner")?.GetComponent<CombatantSpawner>() is not { IsSpawned: true } loaded || loaded == again);
        Assert.False(Halvex.SaveGame.IsLoading, "the save loads");
        Assert.NotSame(again, Meadow());
        Assert.Equal(before, Positions(Meadow()));
    }

    [Fact]
    public void AfterAnEscapeTheSlimesStartNoBattleUntilAriaHasLeftTheirReach()
    {
        // A seed whose battle gives the foes no first strike, which would bar the escape.
        using HeadlessFixture fixture = Open(seed: 9);
        // The battle stands her on her spot, out of their reach: once she has fled she stands beside them again.
        Combatant fought = EscapeBeside(fixture,
            () => Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).First(c => !c.IsPlayerControlled), 1.5f);
        // Standing where she fled from, within the pair's reach.
        Assert.True(fought.Setting.battleStartRange.InRange(fought, Halvex.Game.ActiveGroup.Leader!), "Aria left their reach while fleeing");
        WaitsUntilAriaHasLeftItsReach(fixture, fought, "the escape");
    }

    // Standing within the foe's reach for ten seconds, well past the grace time: no battle; away out of its reach and
    // back: it fights.
    private static void WaitsUntilAriaHasLeftItsReach(HeadlessFixture fixture, Combatant foe, string after)
    {
        for (int i = 0; i < 600; i++)
        {
            fixture.Frames(1);
            Assert.False(Halvex.Control.InBattle, "a battle started " + i + " frames after " + after);
        }
        Vector3 from = foe.GameObject!.transform.position;
        SceneKeys.HoldUntil(fixture, Aria().transform.position.x < from.x ? KeyCode.LeftArrow : KeyCode.RightArrow,
            () => !foe.Setting.battleStartRange.InRange(foe, Halvex.Game.ActiveGroup.Leader!), "Aria walks out of its reach");
        Assert.False(Halvex.Control.InBattle);
        WalkInto(fixture, foe.GameObject!);
        Assert.Contains(foe, Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes));
    }

    [Theory]
    [InlineData("Escape", BattleOutcome.Escape)]
    [InlineData("Attack", BattleOutcome.Victory)]
    public void AfterAnEscapeOrAVictoryAFoeStandingByWaitsUntilAriaHasLeftItsReach(string command, BattleOutcome outcome)
    {
        using HeadlessFixture fixture = Open(seed: 9);
        // Once the battle is over she stands beside a foe that did not fight.
        Combatant other = EndBesideAnother(fixture, 1.2f, command, outcome);
        Assert.True(other.Setting.battleStartRange.InRange(other, Halvex.Game.ActiveGroup.Leader!), "Aria is out of the other foe's reach");
        WaitsUntilAriaHasLeftItsReach(fixture, other, "the " + outcome);
    }

    [Theory]
    [InlineData("Escape", BattleOutcome.Escape)]
    [InlineData("Attack", BattleOutcome.Victory)]
    public void AfterAnEscapeOrAVictoryAFoeComingIntoReachStartsNoBattleUntilTheFieldsGraceTimeHasPassed(string command, BattleOutcome outcome)
    {
        using HeadlessFixture fixture = Open(seed: 9);
        // Once the battle is over she stands clear of a foe that did not fight, which then comes up to her.
        Combatant other = EndBesideAnother(fixture, 4f, command, outcome);
        Assert.False(other.Setting.battleStartRange.InRange(other, Halvex.Game.ActiveGroup.Leader!), "Aria is in the other foe's reach");
        fixture.Frames(30);
        other.GameObject!.transform.position = Aria().transform.position + new Vector3(1.2f, 0, 0);
        Engine.PhysicsSystem.Physics.SyncTransforms();

        // The field gives three seconds: none of them starts a battle in the first two and a half.
        for (int i = 30; i < 150; i++)
        {
            fixture.Frames(1);
            Assert.False(Halvex.Control.InBattle, "a battle started " + i + " frames after the " + outcome);
        }
        Until(fixture, () => Halvex.Control.InBattle, "the other foe starts its battle once the grace is over", 90);
        Assert.Contains(other, Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes));
    }

    // Aria walks into the first Slime pair, the meadow's monsters standing still (the tests are the escape's reach,
    // not a hunt), and escapes by the menu's keys; as the control comes back she stands beside the foe picked once
    // the battle has started.
    private static Combatant EscapeBeside(HeadlessFixture fixture, Func<Combatant> pick, float offset) =>
        EndBeside(fixture, pick, offset, "Escape", BattleOutcome.Escape);

    // As below, beside a foe that does not fight.
    private static Combatant EndBesideAnother(HeadlessFixture fixture, float offset, string command, BattleOutcome outcome) =>
        EndBeside(fixture, () => Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Ignore)
            .First(c => !c.IsPlayerControlled && !c.Battle.InBattle && c.GameObject != null), offset, command, outcome);

    // As above, the battle ended by every hero's command.
    private static Combatant EndBeside(HeadlessFixture fixture, Func<Combatant> pick, float offset, string command, BattleOutcome outcome)
    {
        CombatantSpawner meadow = SpawnedMeadow(fixture);
        Halvex.Control.SetBlockMoveAI(1);
        Combatant slime = meadow.Spawned![0].groups[0].Leader!;
        WalkInto(fixture, slime.GameObject!);
        BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
        Combatant foe = pick();
        new GameObject("after the battle").AddComponent<AfterBattle>().Set(arena, () =>
        {
            Aria().transform.position = foe.GameObject!.transform.position + new Vector3(offset, 0, 0);
            Engine.PhysicsSystem.Physics.SyncTransforms();
        });
        CommandByKeys(fixture, arena, command);
        Assert.Equal(outcome, arena.Outcome);
        Assert.True(Halvex.Control.CanInteract);
        return foe;
    }

    [Theory]
    [InlineData(0f, "Box opened: Battle Message: The escape failed: the monsters cut off the way out this time.", true)]
    [InlineData(100f, "Box opened: Battle Message: Got away safely!", false)]
    public void AnEscapeSaysHowItWent(float chance, string said, bool failureLogged)
    {
        using HeadlessFixture fixture = Open(seed: 9);
        var boxes = new StringWriter();
        Action<GUIBox> lines = Game.Hosting.BoxOpenedOutput.Attach(boxes);
        try
        {
            Halvex.BattleSettings!.escapeChance = new FloatValue(chance);
            CombatantSpawner meadow = SpawnedMeadow(fixture);
            Halvex.Control.SetBlockMoveAI(1);
            WalkInto(fixture, meadow.Spawned![0].groups[0].Leader!.GameObject!);
            BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
            CommandByKeys(fixture, arena, () => "Escape", () => boxes.ToString().Contains(said, StringComparison.Ordinal));
            Assert.Contains("Box opened: Battle Info: Aria tries to escape", boxes.ToString(), StringComparison.Ordinal);
            Assert.Contains(said, boxes.ToString(), StringComparison.Ordinal);
            Assert.Equal(failureLogged, Halvex.Game.Console.GetLines(false).Contains("Aria's escape fails.", StringComparison.Ordinal));
        }
        finally
        {
            Game.Hosting.BoxOpenedOutput.Detach(lines);
        }
    }

    // An ambush dims Escape: the battle's start says so on the screen and in the log, and the message takes no key
    // from the first hero's menu.
    [Theory]
    [InlineData(100f, true)]
    [InlineData(0f, false)]
    public void AnAmbushSaysAtTheStartThatThereIsNoEscape(float ambushChance, bool ambush)
    {
        using HeadlessFixture fixture = Open(seed: 9);
        var boxes = new StringWriter();
        Action<GUIBox> lines = Game.Hosting.BoxOpenedOutput.Attach(boxes);
        try
        {
            BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
            (arena.overridePAChance, arena.paChance, arena.overrideEAChance, arena.eaChance) = (true, 0, true, ambushChance);
            CombatantSpawner meadow = SpawnedMeadow(fixture);
            Halvex.Control.SetBlockMoveAI(1);
            WalkInto(fixture, meadow.Spawned![0].groups[0].Leader!.GameObject!);
            Combatant aria = Halvex.Game.ActiveGroup.GetBattle()[0];
            Until(fixture, () => Halvex.Battle.GetMenuUser() == aria && aria.Battle.BattleMenu is { Box: { Controlable: true, Focused: true } }, "Aria's menu takes the keys", 1200);

            AssertAmbushSaid(ambush, boxes, aria);
        }
        finally
        {
            Game.Hosting.BoxOpenedOutput.Detach(lines);
        }
    }

    /// <summary>Runs an action after each frame from the arena's outcome until the control is back.</summary>
    private sealed class AfterBattle : Behaviour
    {
        private BattleComponent? arena;
        private Action? action;

        public void Set(BattleComponent ended, Action then) => (arena, action) = (ended, then);

        protected override void LateUpdate()
        {
            if (arena != null && arena.Outcome != BattleOutcome.None && action != null)
            {
                action();
                if (Halvex.Control.CanInteract)
                {
                    action = null;
                }
            }
        }
    }

    internal static Dictionary<string, Vector3> Positions(CombatantSpawner spawner)
    {
        var positions = new Dictionary<string, Vector3>();
        int n = 0;
        foreach (SpawnerData data in spawner.Spawned!)
        {
            foreach (Group group in data.groups)
            {
                Vector3 at = group.Leader!.GameObject!.transform.position;
                positions[(n++) + " " + group.Leader.GetName()] = new Vector3(MathF.Round(at.x, 2), MathF.Round(at.y, 2), MathF.Round(at.z, 2));
            }
        }
        return positions;
    }
}
