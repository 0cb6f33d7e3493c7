using Benchmarks.Combatants;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.AI;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace Benchmarks.AI;

/// <summary>
/// A headless field of move-AI monsters round Aria: each patrols at random, looks for her once a second, and those
/// that see her choose to hunt her and hand the goal to their simple mover. The engine's frame runs them all.
/// </summary>
public sealed class MoveAIScenario
{
    public MoveAIScenario(HalvexProjectAsset project, int monsters)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Aria = CombatantScenario.Create(0, Halvex.Game.ActiveGroup);
        Halvex.Game.ActiveGroup.Join(Aria, false, false);
        Aria.GameObject = new GameObject("Aria");
        Halvex.Game.Combatants!.Add(Aria, false);
        MoveAISetting roamer = Halvex.MoveAIs!.Get(0)!;
        // A touch would start a battle and stop the field; this measures the move AI alone.
        Halvex.Combatants!.Get(3)!.autoStartBattles = false;
        for (int i = 0; i < monsters; i++)
        {
            var group = new Group(1);
            Combatant slime = CombatantScenario.Create(3, group);
            group.Join(slime, false, false);
            float angle = i * 2.39996f;
            float distance = 3 + (i % 20);
            slime.GameObject = new GameObject("Slime " + i)
            {
                transform = { position = new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance) },
            };
            slime.IsAggressive = true;
            Halvex.Game.Combatants.Add(slime, false);
            MoveAIs.Add(roamer.AddAIMover(slime)!);
        }
    }

    public Combatant Aria { get; }

    public List<MoveAIComponent> MoveAIs { get; } = [];

    /// <summary>One engine frame: every move AI's update and mover.</summary>
    public void Frame() => EngineHost.RunFrame();

    /// <summary>How many monsters hunt Aria.</summary>
    public int Hunting()
    {
        int count = 0;
        foreach (MoveAIComponent moveAI in MoveAIs)
        {
            if (moveAI.Mode == MoveAIMode.Hunt)
            {
                count++;
            }
        }
        return count;
    }
}
