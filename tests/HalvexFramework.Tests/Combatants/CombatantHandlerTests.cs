/*
 * Checks how the registry keeps its list of live combatants and what it does for all of them:
 * variable notices, ticks, battle spawn and end, death checks and animation rebuilds. Recording
 * combatants and a recording battle count or log the calls that reach them, and the tests compare
 * those logs with the expected order. Made only creates a combatant; it becomes live through
 * Registry.Add, either in the test or by way of InBattle. Several tests leave one combatant
 * unregistered, to show that the work follows the registry and not mere existence.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantHandlerTests : HeadlessFixture
{
    /// <summary>
    /// A field initialiser runs before the base constructor and before CombatantProject.Start, so
    /// this group exists before the framework is started.
    /// </summary>
    private readonly Group monsters = new(1);
    /// <summary>
    /// Shared by the combatants of the tick test, so that their entries form one sequence.
    /// </summary>
    private readonly List<string> log = [];

    public CombatantHandlerTests()
    {
        CombatantProject.Start();
        // The battle spawn needs a model to put into the scene; without it the spawn tests would
        // have nothing to place.
        Halvex.Combatants!.Get(0)!.prefab = new GameObject("Model");
    }

    private static CombatantHandler Registry => Halvex.Game.Combatants!;

    private static Group Player => Halvex.Game.ActiveGroup;

    // Steps: "+A" registers, "-A" unregisters, "lA" locks, "uA" unlocks; A and B are monsters.
    [Theory]
    [InlineData("+A +A", "A")]
    [InlineData("-A", "")]
    [InlineData("+A +B -A -A", "B")]
    [InlineData("+A lA -A", "A")]
    [InlineData("+A lA lA uA -A", "")]
    [InlineData("lA +B -A", "B")]
    public void RegisteringLockingAndUnregisteringKeepEachCombatantListedOnceAndTheLockedOnesStay(string steps, string live)
    {
        // Locks are not counted: in "+A lA lA uA -A" one unlock undoes both locks and A goes.
        // Locking does not register either: in "lA +B -A" only B is listed, although a registered
        // and locked A would have stayed.
        Dictionary<char, LiveCombatant> made = new() { ['A'] = Made("A", monsters), ['B'] = Made("B", monsters) };

        foreach (string step in steps.Split(' '))
        {
            LiveCombatant combatant = made[step[1]];
            // The first character picks the action and the second the combatant. Any character
            // other than +, - and l unlocks.
            Action act = step[0] switch
            {
                '+' => () => Registry.Add(combatant, false),
                '-' => () => Registry.Remove(combatant),
                'l' => () => Registry.Lock(combatant),
                _ => () => Registry.Unlock(combatant),
            };
            act();
        }
        // Setting a variable notifies whoever is subscribed, so a double registration that
        // subscribed twice would show as two notices.
        Halvex.Game.Variables.Set("changed", true);

        Assert.Equal(live, string.Join(" ", Registry.GetAll().Select(c => c.GetName())));
        // Each live combatant hears the global variables once; the others not at all.
        Assert.All(made.Values, c => Assert.Equal(live.Contains(c.GetName()) ? 1 : 0, c.VariableNotices));
    }

    [Theory]
    [InlineData(false, "Locked Away", "Locked Away")]
    [InlineData(true, "", "")]
    public void ClearingKeepsTheLockedCombatantsLiveUnlessTheLocksGoTooAndTheVariableSubscriptionsFollow(bool clearLocked, string live, string hearing)
    {
        LiveCombatant locked = Made("Locked", monsters);
        LiveCombatant dropped = Made("Dropped", monsters);
        // Locked but no longer registered: its scene component was disabled by the unload.
        LiveCombatant away = Made("Away", monsters);
        Registry.Add(locked, false);
        Registry.Add(dropped, false);
        Registry.Add(away, false);
        Registry.Lock(locked);
        Registry.Lock(away);
        // Removing a locked combatant has no effect, so Away is unlocked, removed and locked again
        // to end up locked but not registered.
        Registry.Unlock(away);
        Registry.Remove(away);
        Registry.Lock(away);

        // With false, Clear makes the locked ones the live list, and that brings Away back
        // although it was no longer registered. With true, the locks go as well and nothing is
        // left.
        Registry.Clear(clearLocked);
        Halvex.Game.Variables.Set("changed", true);

        Assert.Equal(live, string.Join(" ", Registry.GetAll().Select(c => c.GetName())));
        Assert.Equal((!clearLocked, !clearLocked), (Registry.IsLocked(locked), Registry.IsLocked(away)));
        Assert.Equal(hearing, string.Join(" ", new[] { locked, dropped, away }.Where(c => c.VariableNotices == 1).Select(c => c.GetName())));
        // The upper bound matters for Locked and Away: keeping or bringing them back must not
        // subscribe them a second time.
        Assert.All([locked, dropped, away], c => Assert.InRange(c.VariableNotices, 0, 1));

        // A dropped combatant that registers again hears the variables once.
        Registry.Add(dropped, false);
        Halvex.Game.Variables.Set("changed", false);
        // One notice in total: the change made while Dropped was out did not reach it, and no old
        // subscription doubles the new one.
        Assert.Equal(1, dropped.VariableNotices);
    }

    [Fact]
    public void ASceneLoadLeavesOnlyTheLockedCombatantsLive()
    {
        LiveCombatant actor = Made("Actor", monsters);
        LiveCombatant local = Made("Local", monsters);
        Registry.Add(actor, false);
        Registry.Add(local, false);
        Registry.Lock(actor);

        // The locked Actor survives the load and the unlocked Local does not, so a combatant that
        // must outlast a scene has to be locked beforehand.
        Halvex.Game.SceneLoaded();

        Assert.Equal([actor], Registry.GetAll());
    }

    // Each row: who does what during its own tick. "B-A": B unregisters A; "A+D": A registers D.
    [Theory]
    [InlineData("", "A B C P")]
    [InlineData("A-A", "A B C P")]
    [InlineData("B-A", "A B C P")]
    [InlineData("B-B", "A B C P")]
    [InlineData("A-C", "A B P")]
    [InlineData("A+D", "A B C D P")]
    [InlineData("B-B B+D", "A B C D P")]
    [InlineData("C-A C-B C+D", "A B C D P")]
    [InlineData("A*", "A P")]
    public void TheTickWalksEveryLiveCombatantOnceThroughRemovalsAndAdditionsThenTheActiveGroup(string actions, string order)
    {
        var made = "ABCD".ToDictionary(name => name, name => Made(name.ToString(), monsters));
        // P belongs to the active group but is neither registered nor given an object, so its tick
        // can come only from the group, after the walk.
        LiveCombatant unspawned = Made("P", Player);
        foreach (LiveCombatant combatant in made.Values.Append(unspawned))
        {
            combatant.Log = log;
        }
        // D is left out: it is registered only when an action adds it, and then it must still be
        // ticked in the same walk.
        foreach (char name in "ABC")
        {
            made[name].GameObject = new GameObject(name.ToString());
            Registry.Add(made[name], false);
        }
        made['D'].GameObject = new GameObject("D");
        foreach (string action in actions.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            LiveCombatant actor = made[action[0]];
            // Each pass of the loop captures its own action, and several actions of one actor run
            // in the order given, as in "B-B B+D".
            actor.OnTick += () => Act(action);
        }

        Registry.Tick();

        // Removing an entry at or before the current place shifts the rest down. In "C-A C-B C+D"
        // C moves from place 2 to 0 and D lands at 1; a walk that kept its old place would miss D.
        // In "A-C" C is gone before its turn and must not tick.
        Assert.Equal(order, string.Join(" ", log));

        void Act(string action)
        {
            switch (action[1])
            {
                case '-':
                    Registry.Remove(made[action[2]]);
                    break;
                case '+':
                    Registry.Add(made[action[2]], false);
                    break;
                default:
                    // A scene load in the middle of the walk; what it leaves counts as walked.
                    Registry.Lock(made['A']);
                    // Only the locked A stays, and it has already had its tick. B and C are
                    // dropped before theirs, which gives "A P".
                    Registry.Clear(false);
                    break;
            }
        }
    }

    [Theory]
    [InlineData("player", true, false, true)]
    [InlineData("realTime", true, false, true)]
    [InlineData("turnBased", true, false, false)]
    [InlineData("player", false, false, false)]
    [InlineData("player", true, true, false)]
    public void ACombatantOfThePlayersOrARealTimeGroupRegisteringInARealTimeAreaBattleJoinsItOnce(string kind, bool area, bool joining, bool joins)
    {
        RecordingGroupBattle battle = UseBattle(() => new RecordingGroupBattle { RealTime = true, RealTimeArea = area });
        // Both kinds of monster group have the same faction, so only the battle type separates the
        // row that joins from the one that does not.
        Group group = kind == "player" ? Player : new Group(1) { BattleType = kind == "realTime" ? BattleSystemType.RealTime : BattleSystemType.TurnBased };
        LiveCombatant combatant = Made("Ann", group);

        // A joining value of true keeps Add from asking the battle to take the combatant in; the
        // combatant is still registered.
        Registry.Add(combatant, joining);
        Halvex.Game.Variables.Set("changed", true);

        // Joining needs an area battle, a group that is the player's or real time, and joining =
        // false. If one of these fails, the battle hears nothing.
        Assert.Equal(joins ? new[] { "join Ann" } : [], battle.Calls);
        Assert.Equal([combatant], Registry.GetAll());
        // Registration and subscription must happen once, whether or not the battle was joined on
        // the way.
        Assert.Equal(1, combatant.VariableNotices);
    }

    [Fact]
    public void TheBattleSpawnPutsTheLivingAndThePlayersDeadAtTheirSpotsTurnedAndScaledAsTheSpotSettingsSay()
    {
        // Scale is taken from the spot only with this flag on; the next test leaves it alone and
        // expects the model's own scale.
        Halvex.BattleSpots!.useScale = true;
        var spot = new GameObject("Spot");
        spot.transform.SetPositionAndRotation(new Vector3(6, 0, 2), Quaternion.Euler(0, 30, 0));
        spot.transform.localScale = new Vector3(2, 2, 2);
        LiveCombatant living = InBattleAt("Living", monsters, spot);
        LiveCombatant dead = InBattleAt("Dead", monsters, spot);
        dead.Status.DeathState = CombatantDeathState.Dead;
        // Dead like the monster above but in the active group, which is the one difference that
        // gets him placed.
        LiveCombatant deadHero = InBattleAt("Hero", Player, spot);
        deadHero.Status.DeathState = CombatantDeathState.Dead;
        LiveCombatant outside = InBattleAt("Outside", monsters, spot);
        outside.InBattle = false;
        LiveCombatant noSpot = InBattleAt("No spot", monsters, null);
        LiveCombatant standing = InBattleAt("Standing", monsters, spot);
        // Already in the scene before the battle spawn, away from its spot, so a second spawn or a
        // move would show.
        GameObject kept = standing.Object.Spawn(new Vector3(-3, 0, 0), false, 0, false, Vector3.one)!;

        Registry.SpawnBattle();

        foreach (LiveCombatant spawned in (LiveCombatant[])[living, deadHero])
        {
            Transform placed = spawned.GameObject!.transform;
            Assert.Equal(new Vector3(6, 0, 2), placed.position);
            Assert.Equal(30, placed.eulerAngles.y, 3);
            Assert.Equal(new Vector3(2, 2, 2), placed.localScale);
        }
        Assert.All([dead, outside, noSpot], c => Assert.Null(c.GameObject));
        Assert.Same(kept, standing.GameObject);
        Assert.Equal(new Vector3(-3, 0, 0), kept.transform.position);
    }

    [Fact]
    public void WithoutTheSpotFlagsTheBattleSpawnKeepsTheModelsTurnAndScale()
    {
        // The spot is turned by 90 degrees and scaled by 3, so taking over either value would show
        // in the result.
        Halvex.BattleSpots!.useYRotation = false;
        var spot = new GameObject("Spot");
        spot.transform.SetPositionAndRotation(new Vector3(1, 0, 1), Quaternion.Euler(0, 90, 0));
        spot.transform.localScale = new Vector3(3, 3, 3);
        LiveCombatant living = InBattleAt("Living", monsters, spot);

        Registry.SpawnBattle();

        Assert.Equal((0f, Vector3.one), (living.GameObject!.transform.eulerAngles.y, living.GameObject.transform.localScale));
    }

    [Fact]
    public void TheBattleEndGivesTheBonusesToEveryLiveCombatantInBattleThenToThePlayersBattleMembersThatWereNotLive()
    {
        RecordingGroupBattle battle = UseBattle(() => new RecordingGroupBattle());
        // The three heroes are not equal: Bo is live, Ann is in battle but not live, and Cy is
        // neither live nor in battle.
        LiveCombatant ann = InBattle("Ann", Player, live: false);
        LiveCombatant bo = InBattle("Bo", Player, live: true);
        LiveCombatant cy = InBattle("Cy", Player, live: false);
        cy.InBattle = false;
        LiveCombatant imp = InBattle("Imp", monsters, live: true);
        LiveCombatant idle = InBattle("Idle", monsters, live: true);
        idle.InBattle = false;
        var spot = new GameObject("spot");
        foreach (LiveCombatant placed in new[] { ann, bo, idle })
        {
            placed.Object.BattleSpot = spot;
        }

        Registry.EndBattle();

        // The live ones come first in registration order, then Ann from the active group. Bo
        // belongs to both sets and is handled once; for each, revive comes before end.
        Assert.Equal(["revive Bo", "end Bo", "revive Imp", "end Imp", "revive Ann", "end Ann"], battle.Calls);
        // Ann's battle flag still reads true afterwards; the cleared spots are what show that the
        // battle state was ended.
        Assert.True(ann.InBattle && !cy.InBattle);
        // Each of them ended its own battle state too; the one outside the battle kept its spot.
        Assert.Equal((null, null, spot), (ann.Object.BattleSpot, bo.Object.BattleSpot, idle.Object.BattleSpot));
    }

    [Fact]
    public void TheDeathCheckLetsTheLivingWithADeadValueDieAndLeavesTheDeadAsTheyAre()
    {
        LiveCombatant hurt = Made("Hurt", monsters);
        LiveCombatant healthy = Made("Healthy", monsters);
        LiveCombatant dead = Made("Dead", monsters);
        LiveCombatant unlisted = Made("Unlisted", monsters);
        // InitValue lowers the value without letting anyone die, so the deaths below come from
        // CheckDeath. Unlisted gets the same 0 and stays alive because it is not registered.
        hurt.Status[CombatantProject.HP]!.InitValue(0);
        unlisted.Status[CombatantProject.HP]!.InitValue(0);
        dead.Status.DeathState = CombatantDeathState.Dead;
        foreach (LiveCombatant combatant in (LiveCombatant[])[hurt, healthy, dead])
        {
            Registry.Add(combatant, false);
        }

        Registry.CheckDeath();

        Assert.Equal([true, false, true, false], new[] { hurt, healthy, dead, unlisted }.Select(c => c.Status.IsDead));
    }

    [Fact]
    public void TheDeathCheckFindsAValueThatDroppedAfterAnEarlierCheckWithoutItsOwnCheckAndARevivedOneThatDropsAgain()
    {
        LiveCombatant hurt = Made("Hurt", monsters);
        LiveCombatant revived = Made("Revived", monsters);
        Registry.Add(hurt, false);
        Registry.Add(revived, false);
        Registry.CheckDeath();
        // The first check leaves neither marked as due, so the second can find them only if the
        // later changes are noticed.
        Assert.False(hurt.Status.DeathCheckDue || revived.Status.DeathCheckDue);

        hurt.Status[CombatantProject.HP]!.SetValue(0, false, false, false, true, false, false);
        // Dying and being revived between the checks must not leave the combatant out of the next
        // one when its value drops again.
        revived.Status.DeathState = CombatantDeathState.Dead;
        revived.Status.DeathState = CombatantDeathState.Alive;
        revived.Status[CombatantProject.HP]!.InitValue(0);
        Registry.CheckDeath();

        Assert.Equal((true, true), (hurt.Status.IsDead, revived.Status.IsDead));
    }

    [Fact]
    public void ATimeScaleChangeAndAFreezeRebuildTheAnimationsOfTheLiveCombatants()
    {
        LiveCombatant live = Made("Live", monsters);
        LiveCombatant away = Made("Away", monsters);
        // The counts are read after registering, so that rebuilds made during the set-up do not
        // enter the comparison.
        Registry.Add(live, false);
        (int Live, int Away) before = (live.AnimationRebuilds, away.AnimationRebuilds);

        Halvex.Game.TimeScale = 2;
        Halvex.Game.FreezeTime(true);
        Halvex.Game.FreezeTime(false);

        // The new time scale, the freeze and its end make one rebuild each, hence 3; the
        // unregistered one gets none.
        Assert.Equal((before.Live + 3, before.Away), (live.AnimationRebuilds, away.AnimationRebuilds));
    }

    private static LiveCombatant Made(string name, Group group) => new(name, group);

    private static LiveCombatant InBattleAt(string name, Group group, GameObject? spot)
    {
        LiveCombatant combatant = InBattle(name, group, live: true);
        combatant.Object.BattleSpot = spot;
        return combatant;
    }

    /// <summary>
    /// The battle flag is set before registering; with live = false the combatant is in battle but
    /// unknown to the registry.
    /// </summary>
    private static LiveCombatant InBattle(string name, Group group, bool live)
    {
        LiveCombatant combatant = Made(name, group);
        combatant.InBattle = true;
        if (live)
        {
            Registry.Add(combatant, false);
        }
        return combatant;
    }
}
