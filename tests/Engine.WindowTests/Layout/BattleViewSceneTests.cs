using Engine.InputSystem;
using Engine.Content;
using Engine.Raylib.Fonts;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests.Layout;

// The player chooses while seeing the fight: each time a hero's command menu or target list opens and has settled,
// every standing combatant of the battle stands inside the view, and no box covers a body's centre. In every battle
// system, in the field, the Battle Arena (the heroes in the player's hands) and the Grid Arena, at seeds 3 to 5.
[Collection(EngineStateCollection.Name)]
public sealed class BattleViewSceneTests
{
    // Longer than a box's opening fade and a camera's move to its look.
    private const int Settle = 30;

    private const int Bound = 30000;

    public static TheoryData<string, BattleSystemType, int> Battles()
    {
        var data = new TheoryData<string, BattleSystemType, int>();
        foreach (string scene in new[] { "field", "arena", "grid" })
        {
            foreach (BattleSystemType system in new[] { BattleSystemType.TurnBased, BattleSystemType.ActiveTime, BattleSystemType.RealTime, BattleSystemType.Phase })
            {
                for (int seed = 3; seed <= 5; seed++)
                    data.Add(scene, system, seed);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void EveryCombatantStandsInViewAndUncoveredWhenAHerosMenuOpens(string scene, BattleSystemType system, int seed)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using FontCache? fonts = HeadlessTextMeasure.Install(fixture.Backend, SampleProject.Folder);
        BattleComponent arena = Open(fixture, scene, system, seed);
        var keys = new BattleMenuKeys(fixture);
        TargetSettings attack = Halvex.Abilities!.Get(3)!.level[0].active!.targetSettings;
        var faults = new List<string>();
        int checks = 0;
        (Combatant, BattleMenuMode)? checkedOpening = null;
        (Combatant, BattleMenuMode)? waiting = null;
        int settled = 0;
        for (int frame = 0; frame < Bound && arena.Outcome == BattleOutcome.None; frame++)
        {
            (Combatant, BattleMenuMode)? opening = Opening();
            if (opening != null && opening != checkedOpening)
            {
                settled = opening == waiting ? settled + 1 : 0;
                waiting = opening;
                if (settled < Settle)
                {
                    fixture.Backend.ScriptedInput.ReleaseAll();
                    fixture.Frames(1);
                    continue;
                }
                checks++;
                checkedOpening = opening;
                faults.AddRange(BodyPlaces.HiddenBodies(ScreenLayout.Take(1280, 720), $"{scene} {system} {seed} frame {frame}, {opening.Value.Item1.GetName()}'s {opening.Value.Item2}"));
            }
            if (opening == null)
                checkedOpening = null;
            if (system == BattleSystemType.RealTime && Halvex.Battle.GetMenuUser() == null && Halvex.Game.ActiveGroup.Leader is { Actions.CanChoose: true })
            {
                // The leader's menu opens by Enter.
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
                fixture.Frames(1);
                fixture.Backend.ScriptedInput.ReleaseAll();
                fixture.Frames(1);
                continue;
            }
            if (GainsBoxes.Accept(fixture) || PhaseChoice(fixture))
                continue;
            keys.Frame((user, menu, items) => menu.Mode != BattleMenuMode.List ? 0
                : BattleMenuKeys.Index(items, scene != "grid" || Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes)
                    .Any(m => !m.IsPlayerControlled && !m.Status.IsDead && attack.InUseRange(user, m)) ? "Attack" : "Defend"));
        }
        fixture.Backend.ScriptedInput.ReleaseAll();

        Assert.True(checks > 0, "no hero's menu was seen open");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
    }

    // The hero whose menu takes the keys and the level it shows; none while no command or target level does.
    private static (Combatant, BattleMenuMode)? Opening()
    {
        if (Halvex.Battle.GetMenuUser() is { } user && user.Battle.BattleMenu is { Box: { Controlable: true, Focused: true }, Mode: BattleMenuMode.List or BattleMenuMode.Target } menu)
            return (user, menu.Mode);
        return null;
    }

    // The phase battle asks who chooses next: the first hero listed.
    private static bool PhaseChoice(HeadlessFixture fixture)
    {
        if (Halvex.BattleSystem?.phase.combatantChoice is not { IsOpen: true } || Halvex.GUI.Focus is not { Controlable: true })
            return false;
        fixture.Backend.ScriptedInput.Press(KeyCode.Return);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseAll();
        fixture.Frames(1);
        return true;
    }

    /// <summary>The battle of the scene in the system, the heroes in the player's hands, once it runs; the engine started here.</summary>
    internal static BattleComponent Open(HeadlessFixture fixture, string scene, BattleSystemType system, int seed)
    {
        fixture.StartEngine(SampleProject.Folder);
        Assets.Initialize(SampleProject.Folder);
        EngineRandom.InitState(seed);
        SceneManager.backgroundLoadsInOneFrame = true;
        GameComponents.Register();
        HalvexFramework.RunServices.Install(new GameScripts.GameScriptsModule(fixture.GetEnvironmentVariable));
        // As the host registers --battle-system and --heroes player.
        SceneManager.sceneLoaded += (_, _) =>
        {
            BattleSystemChoice.Apply(system);
            HeroControlChoice.Apply();
        };
        if (scene == "grid")
            return GridArenaSceneTests.OpenWithHeroesPlaced(fixture);
        if (scene == "arena")
        {
            SceneManager.LoadScene("03_Battle");
            BattleComponent arena = GridArenaSceneTests.Arena();
            for (int i = 0; i < 600 && arena.BattleMode != 2; i++)
                fixture.Frames(1);
            return arena;
        }
        FieldIntro.Skip();
        SceneManager.LoadScene("02_Field");
        fixture.Frames(3);
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Halvex.Control.SetBlockMoveAI(1);
        Combatant slime = meadow.Spawned![0].groups[0].Leader!;
        FieldSceneTests.WalkInto(fixture, slime.GameObject!);
        Halvex.Control.SetBlockMoveAI(-1);
        return Engine.Objects.GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
    }
}
