/*
 * Tests contact damage on the sample project's combatants with real spawned objects and physics.
 * One test spawns every definition and checks its damage zone and, for Aria, the sword's settings;
 * the other moves the sword by hand through a goblin in a running real-time battle. Spawned
 * prepares the combatants for both, and WatchedAttack records whom the attack calculates for.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager;

// The sample's combatant templates: body zones on all, Aria's sword dealing her base attacks by contact in real time.
public sealed class SampleDamageDealerTests : HeadlessFixture
{
    /// <summary>
    /// Both constants are definition indices in the sample project and must follow its order of
    /// combatants.
    /// </summary>
    private const int Aria = 0;
    private const int Goblin = 4;

    public SampleDamageDealerTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    /// <summary>
    /// Initializes the combatant and joins it to the group before spawning. One placed at positive
    /// z is turned by 180 degrees to look back towards the origin, others keep 0.
    /// </summary>
    private static Combatant Spawned(int definition, Group group, Vector3 at)
    {
        Combatant combatant = Halvex.Combatants!.Create(definition, group)!;
        combatant.Init();
        group.Join(combatant, false, false);
        combatant.Object.Spawn(at, true, at.z > 0 ? 180 : 0, false, Vector3.one);
        return combatant;
    }

    [Fact]
    public void EveryTemplateHasABodyZoneAndAriasASwordForBaseAttacksInRealTime()
    {
        for (int id = 0; id < Halvex.Combatants!.Count; id++)
        {
            // Spaced three units apart along x, so the templates do not stand inside each other.
            Combatant combatant = Spawned(id, new Group(1), new Vector3(id * 3, 0, 0));
            GameObject spawned = combatant.GameObject!;
            DamageZone zone = spawned.GetComponentInChildren<DamageZone>()!;
            Assert.True(zone.GetComponent<Collider>() is { isTrigger: true }, combatant.GetName());
            DamageDealer? sword = spawned.GetComponentInChildren<DamageDealer>();
            Assert.Equal(id == Aria, sword != null);
            if (sword != null)
            {
                Assert.True(sword is { baseAttack: true, autoRealTime: true, autoTurnBased: false, type: DamageDealerType.TriggerEnter });
                Assert.True(sword.GetComponent<Rigidbody>() is { isKinematic: true });
                Assert.True(sword.GetComponent<Collider>() is { isTrigger: true });
            }
        }
        // Gives the spawned components a frame to run before the log is checked for warnings.
        Frames(1);
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void AriasSwordMovedThroughTheGoblinHitsItOnceAndNeverHer()
    {
        Group heroes = Halvex.Game.ActiveGroup;
        var monsters = new Group(1);
        Combatant aria = Spawned(Aria, heroes, Vector3.zero);
        Combatant goblin = Spawned(Goblin, monsters, new Vector3(0, 0, 4));
        Battle battle = Halvex.Battle!;
        battle.ClearBattle();
        battle.Join(aria);
        battle.Join(goblin);
        battle.SetType(BattleSystemType.RealTime);
        battle.StartBattle(true);
        Frames(1);
        int hp = goblin.Status[0]!.GetValue();
        int ariaHP = aria.Status[0]!.GetValue();
        var calculated = new List<string>();
        var attack = new WatchedAttack(aria, aria.Abilities.GetCurrentBaseAttack()!, calculated);
        DamageDealer sword = aria.GameObject!.GetComponentInChildren<DamageDealer>()!;

        // As the attack's battle event does when it starts.
        attack.AutoActivateUserDamageDealers(true);
        Assert.True(sword.DamageActive);
        Vector3 body = goblin.GameObject!.transform.position + new Vector3(0, 0.7f, 0);
        // Nine positions from -2 to 2 in steps of 0.5, with a frame after each so that physics
        // notices the sword entering and leaving the body zone.
        for (float x = -2; x <= 2; x += 0.5f)
        {
            sword.transform.position = body + new Vector3(x, 0, 0);
            Frames(1);
        }
        // Brings the active sword to Aria's own body, so the unchanged HP below shows that she
        // cannot hit herself.
        sword.transform.position = aria.GameObject.transform.position + new Vector3(0, 1, 0);
        Frames(2);
        attack.AutoActivateUserDamageDealers(false);

        // The full list is compared, so a second calculation for the goblin or one for Aria would
        // fail here.
        Assert.Equal(["Goblin"], calculated);
        Assert.True(goblin.Status[0]!.GetValue() < hp);
        Assert.Equal(ariaHP, aria.Status[0]!.GetValue());
        Assert.False(sword.DamageActive);
    }

    private sealed class WatchedAttack(Combatant user, AbilityShortcut ability, List<string> log) : AbilityAction(user, ability)
    {
        /// <summary>
        /// Logs the names before the base calculation, which still runs and deals the damage the
        /// test measures.
        /// </summary>
        public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
        {
            log.AddRange(targets.Select(t => t.GetName()));
            base.Calculate(targets, damageFactor, animate);
        }
    }
}
