using Benchmarks.Combatants;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using HalvexFramework.Abilities;
using HalvexFramework.InventorySystem;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace Benchmarks.BattleManager;

/// <summary>
/// Damage by contact in the sample project: 20 stay-type dealers (kinematic trigger bars of a hero's base
/// attack, each hitting every combatant once) lying across 50 Slimes' body zones, every dealer touching every
/// zone; once all were hit a frame has contacts but no hits. Also one item action's and one ability action's
/// life, each made, performed without events and ended. One frame runs one fixed step.
/// </summary>
public sealed class DamageDealerScenario : IDisposable
{
    public const int Dealers = 20;
    public const int Zones = 50;

    private readonly Combatant user;
    private readonly Combatant target;
    private readonly ItemShortcut potion;
    private readonly AbilityShortcut attack;

    public DamageDealerScenario(HalvexProjectAsset project)
    {
        Backend = new HeadlessBackend(320, 200, 0.02);
        EngineHost.Initialize(Backend, Path.GetTempPath());
        Halvex.Reset();
        Halvex.Initialize(project);
        user = CombatantScenario.Create(0, Halvex.Game.ActiveGroup);
        user.GameObject = new GameObject("hero") { transform = { position = new Vector3(0, 0, -1.5f) } };
        var monsters = new Group(1);
        // The dealers hit the Slimes in the field: they start no battle on the hero's approach.
        Halvex.Combatants!.Get(3)!.autoStartBattles = false;
        Targets = new Combatant[Zones];
        for (int i = 0; i < Zones; i++)
        {
            Combatant slime = CombatantScenario.Create(3, monsters);
            // Enough HP for the 20 dealers' hits, so that every dealer hits every Slime once.
            slime.Status[2]!.SetValue(9999, false, false, false, true, false, false);
            slime.Status[0]!.SetValue(9999, false, false, false, true, false, false);
            slime.GameObject = new GameObject("slime " + i) { transform = { position = new Vector3(i * 0.5f, 0, 0) } };
            var body = new GameObject("body");
            body.transform.SetParent(slime.GameObject.transform, false);
            body.AddComponent<SphereCollider>().radius = 0.2f;
            body.AddComponent<DamageZone>();
            Targets[i] = slime;
        }
        target = Targets[0];
        attack = user.Abilities.GetCurrentBaseAttack()!;
        DealerList = new DamageDealer[Dealers];
        for (int i = 0; i < Dealers; i++)
        {
            var bar = new GameObject("dealer " + i) { transform = { position = new Vector3(Zones * 0.25f, 0, 0) } };
            BoxCollider box = bar.AddComponent<BoxCollider>();
            box.size = new Vector3(Zones * 0.5f + 1, 0.5f, 0.5f);
            box.isTrigger = true;
            bar.AddComponent<Rigidbody>().isKinematic = true;
            DamageDealer dealer = bar.AddComponent<DamageDealer>();
            dealer.type = DamageDealerType.TriggerStay;
            dealer.baseAttack = true;
            dealer.oneTimeDamage = true;
            DealerList[i] = dealer;
        }
        potion = new ItemShortcut(0, 1);
        // Both lives run without battle events, so that each ends within its call.
        Halvex.Items!.Get(0)!.battleAnimation = new BattleAnimationSetting();
        attack.GetActiveLevel()!.battleAnimation = new BattleAnimationSetting();
        // The lives run outside a battle, where the sample's attack is otherwise not used.
        attack.Setting!.useableIn = HalvexFramework.Abilities.UseableIn.Both;
        user.Inventory.Add(new ItemShortcut(0, 99), false, false, false);
        EngineHost.RunFrame();
        for (int i = 0; i < Dealers; i++)
        {
            DealerList[i].SetAction(new AbilityAction(user, attack));
            DealerList[i].SetDamageActive(true, (string[]?)null);
        }
    }

    public HeadlessBackend Backend { get; }

    public Combatant User => user;

    public DamageDealer[] DealerList { get; }

    public Combatant[] Targets { get; }

    public void Frame() => EngineHost.RunFrame();

    /// <summary>A potion drunk by the hero through its action, made, performed at once and ended.</summary>
    public BaseAction ItemLife()
    {
        // The use delay the last action left would refuse the next one.
        user.Battle.DelayTime = 0;
        // The stack is held to its limit; a new one comes when the last unit has gone.
        if (user.Inventory.GetItem(potion.ID) is not { } stack)
        {
            user.Inventory.Add(new ItemShortcut(potion.ID, 99), false, false, false);
            stack = user.Inventory.GetItem(potion.ID)!;
        }
        var action = new ItemAction(user, stack);
        action.SetTarget(user);
        action.PerformAction();
        return action;
    }

    /// <summary>The hero's base attack on a Slime, made, performed at once and ended.</summary>
    public BaseAction AbilityLife()
    {
        target.Status.DeathState = HalvexFramework.Status.CombatantDeathState.Alive;
        user.Battle.DelayTime = 0;
        var action = new AbilityAction(user, attack);
        action.SetTarget(target);
        action.PerformAction();
        return action;
    }

    public void Dispose()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }
}
