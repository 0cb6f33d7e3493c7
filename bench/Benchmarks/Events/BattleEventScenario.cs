using Benchmarks.Combatants;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace Benchmarks.Events;

/// <summary>
/// A turn-based battle of the sample project with as many combatants as asked, half heroes and half monsters,
/// and a battle event of the first hero's action waiting in its first step: the step's reading of actors 5 to 7
/// (the user's allies, its enemies and everyone in battle), into new lists and into one reused list, and a frame
/// of the waiting event.
/// </summary>
public sealed class BattleEventScenario
{
    private readonly List<Combatant> reused = [];

    public BattleEventScenario(HalvexProjectAsset project, int combatants)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Battle battle = Halvex.Battle!;
        var foes = new Group(1);
        Combatant? user = null;
        for (int i = 0; i < combatants; i++)
        {
            bool hero = i % 2 == 0;
            Group group = hero ? Halvex.Game.ActiveGroup : foes;
            Combatant combatant = CombatantScenario.Create(hero ? 0 : 3, group);
            group.Join(combatant, false, false);
            combatant.GameObject = new GameObject("Combatant") { transform = { position = new Vector3(i % 6, 0, hero ? 0 : 5) } };
            battle.Join(combatant);
            user ??= combatant;
        }
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(true);
        Event = new BattleEvent { startIndex = 0, step = [new WaitStep { time = new EventFloat(float.MaxValue), next = -1 }] };
        Event.StartEvent(new NoneAction(user!, true), null);
    }

    /// <summary>The running event, waiting.</summary>
    public BattleEvent Event { get; }

    /// <summary>The three look-ups as a step makes them: each a new list.</summary>
    public int ReadActors() => Event.GetActorCombatant(5).Count + Event.GetActorCombatant(6).Count + Event.GetActorCombatant(7).Count;

    /// <summary>The three look-ups into one list the step keeps.</summary>
    public int ReadActorsInto()
    {
        int count = 0;
        for (int index = 5; index <= 7; index++)
        {
            reused.Clear();
            Event.GetActorCombatant(index, reused);
            count += reused.Count;
        }
        return count;
    }

    /// <summary>A frame of the waiting event.</summary>
    public void Tick() => Event.Tick(0.02f);
}
