using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Benchmarks.BattleManager;

/// <summary>
/// A turn-based battle of the sample project with the first hero as the user of every action: ten queued
/// actions of which the first two walk to their target, and three performing. One frame's queue tick, taking
/// the next performable action (and queueing it again), and a round of the battle's forwarders.
/// </summary>
public sealed class BattleQueueScenario
{
    private readonly Combatant user;

    public BattleQueueScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        user = CombatantScenario.Create(0, Halvex.Game.ActiveGroup);
        Battle battle = Halvex.Battle!;
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(true);
        for (int i = 0; i < 10; i++)
        {
            battle.Actions.Add(new QueuedAction(user) { moveToTarget = i < 2 });
        }
        for (int i = 0; i < 3; i++)
        {
            battle.Actions.AddActive(new QueuedAction(user));
        }
    }

    public BattleActionHandler Queue => Halvex.Battle!.Actions;

    public void Tick() => Queue.Tick();

    /// <summary>The third queued action, the first that need not walk; it goes back to the end of the queue.</summary>
    public BaseAction? NextPerformable()
    {
        BaseAction? next = Queue.NextPerformable();
        Queue.Add(next);
        return next;
    }

    public float Forwarders()
    {
        Battle battle = Halvex.Battle!;
        int flags = (battle.CanCounter ? 1 : 0) + (battle.DeathImmediately ? 1 : 0) + (battle.CanAutoAttack ? 1 : 0)
            + (battle.IsDynamicCombat ? 1 : 0) + (battle.CanChoose(user) ? 1 : 0) + (battle.DoCombatantTick ? 1 : 0);
        return flags + battle.GetDefendActionCost(user) + battle.GetNoneActionCost(user);
    }

    private sealed class QueuedAction(Combatant user) : BaseAction(user)
    {
        public int Ticks { get; private set; }

        public override bool IsType(ActionType type) => type == ActionType.Attack;

        public override void Tick() => Ticks++;
    }
}
