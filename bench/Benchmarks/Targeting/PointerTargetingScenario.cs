using Benchmarks.Combatants;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework.Abilities;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace Benchmarks.Targeting;

/// <summary>
/// The sample's first hero choosing a target among thirty Goblins (their own templates and colliders, six to a
/// row) in a target level of thirty entries, the pointer resting on the eighteenth: a frame is the pointer check
/// and a cursor-over of that Goblin walking every entry. A second hero aims Fire at a point with the pointer
/// hovering. Shared by the benchmark and its test.
/// </summary>
public sealed class PointerTargetingScenario : IDisposable
{
    public const int Foes = 30;

    private readonly HeadlessBackend backend;
    private readonly ActiveBattleMenu menu;
    private readonly ActiveBattleMenu aimer;
    private readonly Combatant pointed;

    public PointerTargetingScenario(HalvexProjectAsset project, string folder)
    {
        backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Reset();
        EngineHost.Initialize(backend, folder);
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        BattleSettings settings = Halvex.BattleSettings!;
        settings.targetCursorOverSelection = true;
        settings.showTargetConfirmation = false;

        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 9, -12);
        camera.transform.LookAt(new Vector3(0, 0, 3));
        Halvex.Game.Camera = camera;

        Combatant hero = Hero(0, -3);
        Combatant second = Hero(1, 3);
        var monsters = new Group(1);
        List<Combatant> foes = [];
        int goblin = Enumerable.Range(0, Halvex.Combatants!.Count).First(i => Halvex.Combatants.Get(i)!.GetName() == "Goblin");
        for (int i = 0; i < Foes; i++)
        {
            Combatant foe = CombatantScenario.Create(goblin, monsters);
            GameObject body = EngineWrapper.Instantiate(foe.Setting.prefab!);
            body.transform.position = new Vector3(((i % 6) - 2.5f) * 1.6f, 0, (i / 6) * 1.6f);
            body.AddComponent<CombatantComponent>().combatant = foe;
            foe.GameObject = body;
            foes.Add(foe);
        }
        Battle battle = Halvex.Battle!;
        battle.Join(hero);
        battle.Join(second);
        battle.Join(foes);
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(false);

        hero.Actions.IsChoosing = true;
        menu = hero.Battle.BattleMenu!;
        menu.Settings.updateInterval = float.MaxValue;
        AbilityShortcut attack = hero.Abilities.GetCurrentBaseAttack()!;
        List<BMItem> targets = [];
        foreach (Combatant foe in foes)
        {
            targets.Add(new TargetBMItem(menu.GetCombatantChoice(foe), attack, [foe], false));
        }
        menu.TargetHighlight.AcceptAction(attack);
        menu.Show(targets, 0, BattleMenuMode.Target);

        // The pointer moves onto the Goblin once the list shows, as a player points: a pointer resting there as the
        // list opens leaves the list on its first entry.
        for (int i = 0; i < 10; i++)
        {
            EngineHost.RunFrame();
        }
        pointed = foes[17];
        Vector3 screen = camera.WorldToScreenPoint(pointed.GameObject!.GetComponentInChildren<Engine.PhysicsSystem.Collider>()!.bounds.center);
        backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        for (int i = 0; i < 30; i++)
        {
            EngineHost.RunFrame();
        }

        // Fire at a point: aimed from the second hero toward the pointer, taken with a click.
        second.Actions.IsChoosing = true;
        aimer = second.Battle.BattleMenu!;
        AbilityShortcut fire = second.Abilities.GetAbilities().First(a => a.GetName() == "Fire");
        var aimed = new AbilityAction(second, fire);
        TargetSettings target = fire.GetActiveLevel()!.targetSettings;
        target.targetRaycast = new TargetRaycast { active = true, mouseTouch = { useClick = true } };
        aimer.RayAction = aimed;
    }

    private static Combatant Hero(int index, float x)
    {
        Combatant hero = CombatantScenario.Create(index, Halvex.Game.ActiveGroup);
        hero.AI.AIControlled = false;
        hero.GameObject = new GameObject(hero.GetName()) { transform = { position = new Vector3(x, 0, -4) } };
        return hero;
    }

    public ActiveBattleMenu Menu => menu;

    public Combatant Pointed => pointed;

    public ActiveBattleMenu Aimer => aimer;

    public DragHandler Drag => Halvex.GUI.Drag;

    /// <summary>The pointer check with the pointer at rest on the Goblin, and its cursor-over walking every entry.</summary>
    public bool Frame()
    {
        Drag.CheckBattleCursorOver();
        return menu.CombatantCursorOver(pointed, true);
    }

    /// <summary>One frame of the second hero's aim with the pointer hovering.</summary>
    public void AimFrame() => aimer.Tick(null);

    public void Dispose()
    {
        backend.ScriptedInput.ReleaseAll();
        Halvex.Reset();
        EngineHost.Reset();
    }
}
