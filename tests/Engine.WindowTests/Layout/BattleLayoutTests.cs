using System.Text.RegularExpressions;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Raylib.Fonts;
using Engine.Runtime;
using Engine.Scenes;
using Engine.WindowTests.PlayThrough;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace Engine.WindowTests.Layout;

// Each phase of each kind of battle laid out as the player sees it: the field's Slimes as the play-through meets
// them, the Battle Arena with the heroes in the player's hands (turn based and active time, whose time bar must keep
// clear of the monsters' plates), and the Grid Arena once the heroes are placed.
[Collection(EngineStateCollection.Name)]
public sealed partial class BattleLayoutTests
{
    // Each battle is played once, its phases' faults kept for the cases of the theory.
    private static readonly Dictionary<string, Dictionary<string, List<string>>> Played = [];

    public static TheoryData<string, string> Phases()
    {
        var data = new TheoryData<string, string>();
        foreach (string kind in new[] { "field", "arena", "arena-active", "grid" })
        {
            foreach (string phase in BattlePhases.Names)
                data.Add(kind, phase);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void EachPhaseOfEachBattleKindIsLaidOutWithoutFaults(string kind, string phase)
    {
        if (!Played.TryGetValue(kind, out Dictionary<string, List<string>>? phases))
        {
            phases = Play(kind);
            Played[kind] = phases;
        }

        Assert.True(phases.ContainsKey(phase), kind + ": no " + phase + " seen");
        ScreenLayoutTests.OnlyFaultsLeft(phases[phase].Where(f => !OnTheTimeBar(f)), [kind + " " + phase]);
    }

    // A time bar's markers stand on the bar where each combatant's time has come, so they meet it; never each other.
    private static bool OnTheTimeBar(string fault) =>
        TimeBar().Matches(fault).Count == 1 && TimeBarMarker().Matches(fault).Count == 1 && fault.Contains(" overlap at ", StringComparison.Ordinal);

    [GeneratedRegex("\"Time Bar\" \\(")]
    private static partial Regex TimeBar();

    [GeneratedRegex("\"Time Bar Marker\" \\(")]
    private static partial Regex TimeBarMarker();

    private static Dictionary<string, List<string>> Play(string kind)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        // The replay's recorder, or the arena's fonts: let go after the engine's last frame.
        using IDisposable? measured = kind switch
        {
            "field" => PlayThroughReplay.To(fixture, "battle"),
            "grid" => PlayThroughReplay.To(fixture, "placed"),
            "arena-active" => OpenArena(fixture, BattleSystemType.ActiveTime),
            _ => OpenArena(fixture, null),
        };
        BattleComponent arena = Arena(kind == "field" ? "Field Battle" : "Battle Arena");
        if (kind == "field")
            return BattlePhases.Play(fixture, arena, kind, (user, menu, items) => menu.Mode == BattleMenuMode.List ? FieldCommand(user, items) : 0);
        if (kind != "grid")
            return BattlePhases.Play(fixture, arena, kind, (_, menu, items) => menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, "Attack") : 0);
        // On the grid a hero attacks a monster beside it and defends without one.
        TargetSettings attack = Halvex.Abilities!.Get(3)!.level[0].active!.targetSettings;
        return BattlePhases.Play(fixture, arena, kind, (user, menu, items) => menu.Mode != BattleMenuMode.List ? 0
            : BattleMenuKeys.Index(items, Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes)
                .Any(m => !m.IsPlayerControlled && !m.Status.IsDead && attack.InUseRange(user, m)) ? "Attack" : "Defend"));
    }

    // As the play-through fights the six of the field's battle: Bren casts Fire (under Skills) while his MP lasts, the others attack.
    private static int FieldCommand(Combatant user, IReadOnlyList<BMItem> items)
    {
        bool fire = user.GetName() == "Bren" && user.Status[1]!.GetValue() >= 5;
        int index = BattleMenuKeys.Index(items, fire ? "Fire" : "Attack");
        return index >= 0 ? index : BattleMenuKeys.Index(items, "Skills");
    }

    // The Battle Arena straight, as a headless host opens a scene, the heroes in the player's hands, once its battle runs.
    private static FontCache? OpenArena(HeadlessFixture fixture, BattleSystemType? system)
    {
        FontCache? fonts = HeadlessTextMeasure.Install(fixture.Backend, SampleProject.Folder);
        fixture.StartEngine(SampleProject.Folder);
        Assets.Initialize(SampleProject.Folder);
        EngineRandom.InitState(PlayThroughScript.Seed);
        SceneManager.backgroundLoadsInOneFrame = true;
        GameComponents.Register();
        SceneManager.sceneLoaded += (_, _) =>
        {
            if (system is { } type)
                BattleSystemChoice.Apply(type);
            HeroControlChoice.Apply();
        };
        SceneManager.LoadScene("03_Battle");
        BattleComponent arena = Arena("Battle Arena");
        for (int i = 0; i < 600 && arena.BattleMode != 2; i++)
            fixture.Frames(1);
        Assert.Equal(2, arena.BattleMode);
        return fonts;
    }

    private static BattleComponent Arena(string name) => GameObject.Find(name)!.GetComponent<BattleComponent>()!;

    // A hit's number stands over the monster it hit, clear of the plate with its name: frame by frame over a whole
    // active-time fight, whose monsters stand at the arena's far end, and over a field fight with the Wolf, the
    // lowest monster, which the camera over the striking hero's shoulder shows close.
    [Theory]
    [InlineData("arena")]
    [InlineData("field")]
    public void NoDamageNumberMeetsAMonstersPlate(string where)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using FontCache? fonts = where == "arena" ? OpenArena(fixture, BattleSystemType.ActiveTime) : OpenWolfFight(fixture);
        BattleComponent arena = Arena(where == "arena" ? "Battle Arena" : "Field Battle");
        var keys = new BattleMenuKeys(fixture);
        var faults = new List<string>();
        int numbers = 0;
        for (int frame = 0; frame < 30000 && arena.Outcome == BattleOutcome.None; frame++)
        {
            keys.Frame((_, menu, items) => menu.Mode == BattleMenuMode.List ? BattleMenuKeys.Index(items, "Attack") : 0);
            LayoutFrame shown = ScreenLayout.Take(1280, 720);
            foreach (LayoutText number in shown.Texts.Where(t => t.Text.Length > 1 && t.Text[0] is '-' or '+' && t.Text[1..].All(char.IsAsciiDigit)))
            {
                numbers++;
                foreach (LayoutBox plate in shown.Boxes.Where(b => b.Name == "Monster HUD"))
                {
                    if (ScreenLayout.Overlap(number.Place, plate.Place, out Rect common))
                        faults.Add($"frame {frame}: \"{number.Text}\" meets {plate} at {ScreenLayout.Show(common)}");
                }
            }
        }
        fixture.Backend.ScriptedInput.ReleaseAll();

        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        Assert.True(numbers > 0, "no number was drawn");
        Assert.Empty(faults.Take(5));
    }

    // The field with the monsters held still, Aria walked into the Wolf until its battle runs.
    private static FontCache? OpenWolfFight(HeadlessFixture fixture)
    {
        FontCache? fonts = HeadlessTextMeasure.Install(fixture.Backend, SampleProject.Folder);
        fixture.StartEngine(SampleProject.Folder);
        GameComponents.Register();
        EngineRandom.InitState(PlayThroughScript.Seed);
        FieldIntro.Skip();
        SceneManager.LoadScene("02_Field");
        fixture.Frames(3);
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Halvex.Control.SetBlockMoveAI(1);
        HalvexFramework.Combatants.Group pack = meadow.Spawned!.SelectMany(s => s.groups).Single(g => g.GetGroup().Any(c => c.GetName() == "Wolf"));
        // The other groups wait in a far corner, so the Wolf fights alone.
        int parked = 0;
        foreach (Combatant other in meadow.Spawned!.SelectMany(s => s.groups).Where(g => g != pack).SelectMany(g => g.GetGroup()).Where(c => c.GameObject != null))
            other.GameObject!.transform.position = new Vector3(-13 + (2 * parked++), 0, -13);
        Engine.PhysicsSystem.Physics.SyncTransforms();
        Combatant wolf = pack.GetGroup().Single(c => c.GetName() == "Wolf");
        FieldSceneTests.WalkInto(fixture, wolf.GameObject!);
        BattleComponent arena = Arena("Field Battle");
        FieldSceneTests.Until(fixture, () => arena.BattleMode == 2, "the Wolf's battle runs");
        Assert.True(wolf.Battle.InBattle, "the battle is not the Wolf's");
        return fonts;
    }

    // Choosing who acts next, the player looks at the heroes; the choice stands where their menus then open.
    [Fact]
    public void ThePhaseChoiceHidesNoHero()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using FontCache? fonts = OpenArena(fixture, BattleSystemType.Phase);
        PhaseCombatantChoice choice = Halvex.BattleSystem!.phase.combatantChoice;
        for (int i = 0; i < 600 && !choice.IsOpen; i++)
            fixture.Frames(1);
        Assert.True(choice.IsOpen, "the phase choice never opened");
        fixture.Frames(30);

        LayoutFrame shown = ScreenLayout.Take(1280, 720);
        LayoutBox box = shown.Boxes.Single(b => b.Focused && b.HasChoices);
        Assert.All(Halvex.Game.ActiveGroup.GetBattle(), hero =>
            Assert.False(ScreenLayout.Overlap(box.Place, BodyPlaces.ScreenBox(hero.GameObject!), out Rect common),
                $"{box} hides {hero.GetName()} at {ScreenLayout.Show(common)}"));
    }
}
