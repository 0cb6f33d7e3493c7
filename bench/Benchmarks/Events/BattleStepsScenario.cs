using Benchmarks.Combatants;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Status;

namespace Benchmarks.Events;

/// <summary>
/// A turn-based battle of the sample project: a hero's Attack at a Slime, once as an attack event (a damage
/// multiplier, the calculation and the wait while the hit shows, ticked through) and once as the same calculation
/// called directly; and a monster's event in which eight monsters of its group each queue a none action as their
/// forced next one. The events are started by a waiting event of the same action, which each run hands back to.
/// </summary>
public sealed class BattleStepsScenario
{
    private const int HP = 0;

    private readonly Combatant target;
    private readonly List<Combatant> targets = [];
    private readonly AbilityAction attack;
    private readonly BattleEvent attackHost;
    private readonly BattleEvent attackEvent;
    private readonly BattleEvent useHost;
    private readonly BattleEvent useEvent;
    private readonly List<Combatant> monsters = [];

    public BattleStepsScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Battle battle = Halvex.Battle!;
        Group heroes = Halvex.Game.ActiveGroup;
        Combatant hero = Place(CombatantScenario.Create(0, heroes), 0, 0);
        heroes.Join(hero, false, false);
        battle.Join(hero);
        var foes = new Group(1);
        for (int i = 0; i < 8; i++)
        {
            Combatant monster = Place(CombatantScenario.Create(3, foes), i, 5);
            foes.Join(monster, false, false);
            battle.Join(monster);
            monsters.Add(monster);
        }
        target = monsters[0];
        targets.Add(target);
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(true);

        attack = new AbilityAction(hero, new AbilityShortcut(3, 1, AbilityActionType.Ability)) { ConsumeDone = true };
        attack.SetTarget(target);
        attackHost = Waiting(attack);
        attackEvent = new BattleEvent
        {
            startIndex = 0,
            autoDamageDealers = false,
            step =
            [
                new DamageMultiplierStep { mult = 1.5f, next = 1 },
                new CalculateStep { useMiss = true, next = 2, nextMiss = 3, animate = false },
                new WaitStep { time = new EventFloat(0.3f), next = -1 },
                new WaitStep { time = new EventFloat(0.1f), next = -1 },
            ],
        };

        // A monster the attack never hits, so that the event's user is alive.
        var none = new NoneAction(monsters[^1], true);
        useHost = Waiting(none);
        useEvent = new BattleEvent
        {
            startIndex = 0,
            autoDamageDealers = false,
            step =
            [
                new UseBattleActionStep
                {
                    actionSettings = new ActionSelection { type = ActionSelectType.None, isSilent = true },
                    userObject = new EventObjectSetting { type = StepObjectType.Actor, aID = 3 },
                    addType = BattleActionAddType.NextAction,
                    nextActionChange = NextBattleActionChange.Set,
                    checkTime = false,
                },
            ],
        };
    }

    public Combatant Target => target;

    public IReadOnlyList<Combatant> Monsters => monsters;

    /// <summary>The attack event through its wait; the HP the Slime lost.</summary>
    public int AttackEvent()
    {
        int before = Refill();
        attackEvent.StartEvent(attackHost, null);
        attackEvent.Tick(0.3f);
        return before - target.Status[HP]!.GetValue();
    }

    /// <summary>The action's same calculation without an event; the HP the Slime lost.</summary>
    public int DirectCalculation()
    {
        int before = Refill();
        attack.damageMultiplier = 1.5f;
        attack.Calculate(targets, 1, false);
        return before - target.Status[HP]!.GetValue();
    }

    /// <summary>The event in which the eight monsters each queue an action; the forced next actions they hold.</summary>
    public int UseEight()
    {
        useEvent.StartEvent(useHost, null);
        // A frame passes, as between two battle events: the runner counts the steps chained without a wait over the
        // runs of one event object, and goes on with a run it held back on the next tick.
        useEvent.Tick(0.02f);
        useHost.Tick(0.02f);
        int queued = 0;
        foreach (Combatant monster in monsters)
        {
            queued += monster.Actions.NextActions.Count;
        }
        return queued;
    }

    public bool AttackRunning => attackEvent.Executing;

    private int Refill()
    {
        target.Status.DeathState = CombatantDeathState.Alive;
        StatusValue hp = target.Status[HP]!;
        hp.SetValue(hp.GetMaxValue(), false, false, false, true, false, false);
        return hp.GetValue();
    }

    // A battle event of the action that waits without end; the events it starts hand back to it, and it waits again.
    private static BattleEvent Waiting(BaseAction action)
    {
        var host = new BattleEvent { startIndex = 0, autoDamageDealers = false, step = [new WaitStep { time = new EventFloat(float.MaxValue), next = 0 }] };
        host.StartEvent(action, null);
        return host;
    }

    private static Combatant Place(Combatant combatant, float x, float z)
    {
        combatant.GameObject = new GameObject(combatant.GetName()) { transform = { position = new Vector3(x, 0, z) } };
        return combatant;
    }
}
