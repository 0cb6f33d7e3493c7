using Engine.Animations;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Animations;
using HalvexFramework.Combatants;

namespace Benchmarks.Animations;

/// <summary>
/// The sample's combatants on models with idle and walk clips, each animated by three sets (a worn weapon's,
/// the battle set and its own), half of them walking; the animation part of their tick, and a play-stop
/// pair. Shared by the benchmark and its test.
/// </summary>
public sealed class CombatantAnimationScenario
{
    private readonly List<Combatant> combatants = [];

    public CombatantAnimationScenario(HalvexProjectAsset project, int count)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        CombatantsSettings list = Halvex.Combatants!;
        for (int i = 0; i < list.Count; i++)
        {
            list.Get(i)!.useBattleAnims = true;
            list.Get(i)!.animationBattleID = 1;
        }
        var group = new Group();
        for (int i = 0; i < count; i++)
        {
            var combatant = new ArmedCombatant(i % list.Count, group);
            combatant.Battle.StartBattle();
            combatant.Object.GameObject = Model();
            if (i % 2 == 0)
            {
                combatant.Object.Component!.SetVelocity(new Vector3(1.5f, 0, 0));
            }
            combatants.Add(combatant);
        }
    }

    public IReadOnlyList<Combatant> Combatants => combatants;

    private static GameObject Model()
    {
        var model = new GameObject("Model");
        Animation player = model.AddComponent<Animation>();
        player.playAutomatically = false;
        foreach (string name in (string[])["Idle", "Walk", "Attack"])
        {
            var clip = new AnimationClip { name = name, wrapMode = WrapMode.Loop };
            clip.SetCurve(string.Empty, "localScale.y", AnimationCurve.Linear(0f, 1f, 1f, 1.1f));
            player.AddClip(clip, name);
        }
        return model;
    }

    public void Tick()
    {
        for (int i = 0; i < combatants.Count; i++)
        {
            combatants[i].Animations.Tick();
        }
    }

    /// <summary>The attack type played and stopped on the first combatant.</summary>
    public AnimInfo PlayStop()
    {
        CombatantAnimations animations = combatants[0].Animations;
        AnimInfo info = animations.Play(12);
        animations.Stop(12);
        return info;
    }

    private sealed class ArmedCombatant : Combatant
    {
        public ArmedCombatant(int definition, Group group)
        {
            BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
            Init();
        }

        protected override CombatantAnimations CreateAnimations() => new Armed(this);

        private sealed class Armed(Combatant owner) : CombatantAnimations(owner)
        {
            protected override void GetEquipmentAnimationSettings(List<AnimationSetting> list) => list.Add(Halvex.Animations!.Get(0)!);
        }
    }
}
