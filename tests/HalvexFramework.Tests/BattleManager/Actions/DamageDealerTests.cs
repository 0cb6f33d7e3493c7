/*
 * Moves damage dealers into damage zones on headless physics and counts the HP lost. Rig builds
 * the scene, with a sword under Aria and a body zone on each fighter; Swing gives the dealer its
 * action and switches it on, and Hold places the blade and lets frames pass so that contacts are
 * reported. Since Strike takes 1 HP, Hits reads the lost HP as a number of hits. Other tests
 * switch dealers through a battle event, event steps or tags, or check what goes along with a hit,
 * such as costs, sounds, events and blocks.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Abilities;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleManager.Actions;

// Damage dealt by contact on headless physics: Aria's sword (a kinematic trigger) against the body zones of Aria and Imp.
public sealed class DamageDealerTests : ActionProject
{
    private const int HP = CombatantProject.HP;
    /// <summary>
    /// HP each fighter starts with in Rig. Hits subtracts from it, so a fighter added later needs
    /// the same value before Hits can be used on it.
    /// </summary>
    private const int Full = 30;

    /// <summary>
    /// These three are set by Rig, which must run before Swing, Hold or any use of them.
    /// </summary>
    private DamageDealer sword = null!;
    private AbilityAction attack = null!;
    private DamageZone impBody = null!;

    /// <summary>
    /// The set callback changes the sword after the defaults are in place and before the first
    /// frame, so a dealer that is always on starts with its final settings. The closing frame lets
    /// the new components start before a test moves the blade.
    /// </summary>
    private void Rig(DamageDealerType type = DamageDealerType.TriggerStay, Action<DamageDealer>? set = null, BattleSystemType system = BattleSystemType.TurnBased,
        params (string, DataObject)[] more)
    {
        Begin(system, more: more);
        ActiveAbility strike = Halvex.Abilities!.Get(Strike)!.level[0].active!;
        // Strike may aim at anybody here, so that only the dealer's own rules keep Aria from her own sword.
        strike.targetSettings.targetType = TargetType.All;
        // One HP per hit makes lost HP and number of hits the same.
        strike.targetChange = AbilityProject.Change(HP, 1);
        foreach (Combatant fighter in new Combatant[] { Aria, Imp })
        {
            // The maximum is raised first so that the HP set next fits under it.
            fighter.Status[CombatantProject.MaxHP]!.SetValue(Full, false, false, false, true, false, false);
            fighter.Status[HP]!.SetValue(Full, false, false, false, true, false, false);
        }
        Body(Aria);
        impBody = Body(Imp);
        var blade = new GameObject("Sword");
        // As a child of Aria the blade belongs to her, which is how the dealer finds its wielder
        // and spares her own body.
        blade.transform.SetParent(Aria.GameObject!.transform, false);
        BoxCollider box = blade.AddComponent<BoxCollider>();
        box.size = new Vector3(0.4f, 0.4f, 0.4f);
        box.isTrigger = true;
        // A kinematic body lets the trigger report contacts while the tests place it by hand;
        // gravity and collisions don't move it.
        blade.AddComponent<Rigidbody>().isKinematic = true;
        sword = blade.AddComponent<DamageDealer>();
        sword.type = type;
        sword.baseAttack = true;
        set?.Invoke(sword);
        Aria.BaseAttack = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
        attack = new AbilityAction(Aria, Aria.BaseAttack);
        Frames(1);
    }

    /// <summary>
    /// The zone sits on a child of the combatant's object and is found to be theirs through that
    /// parent. It is returned so that a test can change its rules or hand it to CustomDamage.
    /// </summary>
    private static DamageZone Body(Combatant combatant)
    {
        var body = new GameObject(combatant.GetName() + " Body");
        body.transform.SetParent(combatant.GameObject!.transform, false);
        body.AddComponent<CapsuleCollider>();
        return body.AddComponent<DamageZone>();
    }

    private static int Hits(Combatant combatant) => Full - combatant.Status[HP]!.GetValue();

    /// <summary>
    /// The action is set before the dealer is switched on, because switching on checks whether the
    /// dealer accepts that action. A null action means the default attack here, so a dealer without
    /// any action has to be set up directly.
    /// </summary>
    private void Swing(BaseAction? action = null, string[]? tags = null)
    {
        sword.SetAction(action ?? attack);
        sword.SetDamageActive(true, tags);
    }

    // Puts the blade at x and runs the frames there.
    private void Hold(float x, int frames)
    {
        // This is the world position, so x counts from the origin even though the blade hangs
        // under Aria.
        sword.transform.position = new Vector3(x, 0, 0);
        Frames(frames);
    }

    [Fact]
    public void TheSwordNeverHitsItsOwnWielder()
    {
        Rig();
        Swing();

        // At x = 0 the blade lies inside Aria's own body. Strike may aim at anybody in this setup,
        // so only the check of the origin keeps her at full HP.
        Hold(0, 3);

        Assert.True(sword.DamageActive);
        Assert.Equal((0, 0), (Hits(Aria), Hits(Imp)));
        Assert.False(sword.CheckOrigin(Aria.GameObject!.transform.root.gameObject));
        Assert.True(sword.CheckOrigin(Imp.GameObject!));
    }

    /// <summary>
    /// The blade rests in Imp's zone for four frames and then leaves it. Staying hits at least once
    /// a frame, entering and leaving hit once each, the custom type ignores physics contacts, and
    /// "inactive" uses the staying type without being switched on.
    /// </summary>
    [Theory]
    [InlineData("stay", 4)]
    [InlineData("one time", 1)]
    [InlineData("enter", 1)]
    [InlineData("exit", 1)]
    [InlineData("custom", 0)]
    [InlineData("inactive", 0)]
    public void EachRuleLimitsTheHitsOfAStayInTheZone(string rule, int atLeast)
    {
        Rig(rule switch
        {
            "enter" => DamageDealerType.TriggerEnter,
            "exit" => DamageDealerType.TriggerExit,
            "custom" => DamageDealerType.Custom,
            _ => DamageDealerType.TriggerStay,
        }, d => d.oneTimeDamage = rule == "one time");
        if (rule != "inactive")
        {
            Swing();
        }

        Hold(2, 4);
        // Moving to x = 6 takes the blade out of the zone, which is the contact the "exit" rule
        // waits for.
        Hold(6, 2);

        if (rule == "stay")
        {
            // Only a lower limit is checked for staying, since more than one physics step may fall
            // into a frame.
            Assert.InRange(Hits(Imp), atLeast, Full);
        }
        else
        {
            Assert.Equal(atLeast, Hits(Imp));
        }
        Assert.Equal(0, Hits(Aria));
    }

    [Fact]
    public void ACustomContactIsHandledOnlyForTheCustomTypeWhileActive()
    {
        Rig(DamageDealerType.Custom);
        // Reported before the dealer is switched on, so it must not count. Of the three contacts
        // after Swing only the one with Imp does, which gives the single hit.
        sword.CustomDamage(impBody.gameObject, Vector3.zero, Quaternion.identity);
        Swing();

        sword.CustomDamage(impBody.gameObject, Vector3.zero, Quaternion.identity);
        sword.CustomDamage(Aria.GameObject!.transform.GetChild(0).gameObject, Vector3.zero, Quaternion.identity);
        sword.CustomDamage(null, Vector3.zero, Quaternion.identity);

        Assert.Equal((1, 0), (Hits(Imp), Hits(Aria)));
    }

    [Fact]
    public void AnIntervalWaitsOnBattleTimeAndHoldsWhileItIsFrozen()
    {
        Rig(set: d => d.damageEvery = 0.5f);
        Swing();
        // With time frozen the first hit still lands, as it needs no waiting, but the half second
        // until the next one doesn't pass however many frames run.
        Halvex.Game.TimeScale = 0;

        Hold(2, 10);
        Assert.Equal(1, Hits(Imp));

        Halvex.Game.TimeScale = 1;
        Hold(2, 10);
        // Counts the hit from the frozen part too, so one to three more have landed since time
        // went on.
        Assert.InRange(Hits(Imp), 2, 4);
    }

    /// <summary>
    /// With an interval below zero a combatant is hit once and then left alone until the dealer is
    /// switched off and on again: 1 hit after five frames, 2 after the second activation.
    /// </summary>
    [Fact]
    public void ANegativeIntervalHitsEachCombatantOncePerActivation()
    {
        Rig(set: d => d.damageEvery = -1);
        Swing();
        Hold(2, 5);
        Assert.Equal(1, Hits(Imp));

        sword.SetDamageActive(false, (string[]?)null);
        Swing();
        Hold(2, 2);
        Assert.Equal(2, Hits(Imp));
    }

    [Fact]
    public void OneTargetWaitsForTheFirstOnesBlockToEnd()
    {
        Rig(set: d =>
        {
            d.oneTarget = true;
            d.resetTargets = true;
            d.targetResetTime = 0.5f;
        });
        // With the goblin at 2.2, a blade at 2.1 touches him and Imp at the same time.
        Combatant goblin = Fighter("Goblin", Enemies, 2.2f);
        goblin.Status[CombatantProject.MaxHP]!.SetValue(Full, false, false, false, true, false, false);
        goblin.Status[HP]!.SetValue(Full, false, false, false, true, false, false);
        Body(goblin);
        Frames(1);
        Swing();

        // The first one hit keeps the other out until its block has run out.
        Hold(2.1f, 3);
        // Which of the two is met first is up to the physics, so the smaller and larger counts are
        // compared and no name is tied to the first hit.
        Assert.Equal(0, Math.Min(Hits(Imp), Hits(goblin)));
        Assert.True(Math.Max(Hits(Imp), Hits(goblin)) > 0);
        // These frames outlast the reset time of 0.5 seconds, after which the other one can be hit
        // as well.
        Hold(2.1f, 10);
        Assert.True(Math.Min(Hits(Imp), Hits(goblin)) > 0);
        Assert.Equal(0, Hits(Aria));
    }

    /// <summary>
    /// Names the ways of switching on and whether each works. The words must match the cases of the
    /// switch in the test below: one without a case would leave the sword off and fail only if true
    /// is expected.
    /// </summary>
    public static TheoryData<string, bool> Activations => new()
    {
        { "base attack flag", true },
        { "counter attack flag", true },
        { "counter attack without flag", false },
        { "matching tag", true },
        { "tag of nothing", false },
        { "listed ability", true },
        { "unlisted ability", false },
        { "listed item", true },
        { "no action", false },
        { "always on", true },
    };

    [Theory]
    [MemberData(nameof(Activations))]
    public void SwitchingOnNeedsATagOrAnAcceptingAction(string how, bool active)
    {
        // Rig accepts base attacks by default. That is switched off here so that each case adds
        // only the permission it is about.
        Rig(set: d => d.baseAttack = false, more: [CombatantProject.List("items", CombatantProject.Named(new Item(), "Bomb"))]);
        sword.activationTag = ["slash"];
        switch (how)
        {
            case "base attack flag":
                sword.baseAttack = true;
                Swing();
                break;
            case "counter attack flag":
            case "counter attack without flag":
                sword.counterAttack = how == "counter attack flag";
                Swing(new AbilityAction(Aria, new AbilityShortcut(Strike, 1, AbilityActionType.CounterAttack)));
                break;
            case "matching tag":
                // One matching tag among several is enough, even though the action itself isn't
                // accepted by any flag or list.
                Swing(tags: ["thrust", "slash"]);
                break;
            case "tag of nothing":
                Swing(tags: ["thrust"]);
                break;
            case "listed ability":
            case "unlisted ability":
                // The action uses Sweep in both cases; only the dealer's list changes, from one
                // that holds it to one that holds Guard.
                sword.abilityID = how == "listed ability" ? [Sweep] : [Guard];
                Swing(new AbilityAction(Aria, new AbilityShortcut(Sweep, 1, AbilityActionType.Ability)));
                break;
            case "listed item":
                sword.itemID = [0];
                Swing(new ItemAction(Aria, new ItemShortcut(0, 1)));
                break;
            case "no action":
                // Both the flag and the tag would allow it, yet a dealer without an action stays
                // off.
                sword.baseAttack = true;
                sword.SetAction(null);
                sword.SetDamageActive(true, new[] { "slash" });
                break;
            case "always on":
                // A dealer that is always on needs neither an action nor a tag.
                sword.alwaysOn = true;
                sword.SetDamageActive(true, (string[]?)null);
                break;
        }

        Assert.Equal(active, sword.DamageActive);
    }

    /// <summary>
    /// No system means the field, where autoField decides. In a battle the flag of the running
    /// system must be set, here only the real-time one, and the grid rule must agree: Yes wants a
    /// grid, No wants none, and Ignore doesn't look at it.
    /// </summary>
    [Theory]
    [InlineData(null, false, Consider.Ignore, true)]
    [InlineData(BattleSystemType.RealTime, false, Consider.Ignore, true)]
    [InlineData(BattleSystemType.TurnBased, false, Consider.Ignore, false)]
    [InlineData(BattleSystemType.RealTime, true, Consider.Yes, true)]
    [InlineData(BattleSystemType.RealTime, false, Consider.Yes, false)]
    [InlineData(BattleSystemType.RealTime, true, Consider.No, false)]
    public void ActionsSwitchTheDealersOfTheFieldOrOfTheRunningSystemAndGrid(BattleSystemType? system, bool grid, Consider gridRule, bool takesPart)
    {
        Rig();
        sword.autoField = true;
        sword.autoRealTime = true;
        sword.autoGridBattles = gridRule;

        Assert.Equal(takesPart, sword.TakesPart(system, grid));
    }

    [Fact]
    public void AnAttacksBattleEventSwitchesTheUsersDealersOnWhileItRuns()
    {
        Rig(system: BattleSystemType.RealTime);
        sword.autoRealTime = true;
        var action = new AbilityAction(Aria, Aria.Abilities.GetCurrentBaseAttack()!);
        action.SetTarget(Imp);
        // The event only waits for 0.3 seconds, so the dealers are switched by the event's own
        // start and end and not by a step.
        Animate(Halvex.Abilities!.Get(Strike)!.level[0].active!.battleAnimation, BattleAsset("swing", Wait(0.3f)));

        action.PerformAction();
        Assert.True(sword.DamageActive);
        Assert.Same(action, sword.Action);
        // One frame inside the zone while the event still runs; the ten frames after the count is
        // taken let it finish.
        Hold(2, 1);
        int hits = Hits(Imp);
        Frames(10);

        Assert.False(sword.DamageActive);
        Assert.Null(sword.Action);
        Assert.True(hits > 0);
    }

    /// <summary>
    /// The box starts at 0.4 and keeps that size until the dealer is switched on. It then grows
    /// with battle time and stands still once the time scale is 0. The blade is held at x = 6, away
    /// from the zones.
    /// </summary>
    [Fact]
    public void AGrowingColliderGrowsByBattleTimeOnlyWhileActive()
    {
        Rig(set: d =>
        {
            d.changeCollider = true;
            d.expand = 1;
        });
        BoxCollider box = sword.GetComponent<BoxCollider>()!;
        Hold(6, 3);
        Assert.Equal(0.4f, box.size.x, 3);

        Swing();
        Hold(6, 5);
        Assert.InRange(box.size.x, 0.8f, 1f);
        Halvex.Game.TimeScale = 0;
        // The size reached so far, against which the frozen frames are compared.
        float grown = box.size.x;
        Hold(6, 5);
        Assert.Equal(grown, box.size.x, 4);
    }

    [Theory]
    [InlineData("on damage", true, true)]
    [InlineData("on collision", false, true)]
    [InlineData("after time", false, true)]
    [InlineData("never", false, false)]
    public void TheDealerIsDestroyedByItsRules(string rule, bool blockDamage, bool destroyed)
    {
        Rig(DamageDealerType.TriggerEnter, d =>
        {
            d.destroyOnDamage = rule == "on damage";
            d.destroyOnCollision = rule == "on collision";
            d.destroyAfterTime = rule == "after time";
            d.destroyTime = 0.3f;
        });
        impBody.blockDamage = blockDamage && rule != "on damage";
        Swing();
        // The object is kept apart from the component, because destroying the blade takes the
        // sword with it and the test still has to ask for the object.
        GameObject blade = sword.gameObject;

        // The two rules about contacts need the blade in Imp's zone, while the others are tested
        // at x = 6, where nothing is touched. Five frames are enough for the destroy time of 0.3
        // seconds.
        Hold(rule is "on damage" or "on collision" ? 2 : 6, 5);

        Assert.Equal(destroyed, EngineObject.IsMissing(blade));
    }

    [Fact]
    public void ABlockingZoneTakesNoDamageButStillRunsItsEvent()
    {
        Rig(DamageDealerType.TriggerEnter);
        impBody.blockDamage = true;
        var asset = new HalvexGameEvent { name = "struck" };
        // The long wait keeps the event running, so its ticker can still be found after the two
        // frames.
        asset.SetData(new GameEvent { startIndex = 0, step = [new WaitStep { time = new EventFloat(5) }] }.GetData().GetDataFile("struck", false));
        impBody.eventAsset = asset;
        Swing();

        Hold(2, 2);

        Assert.Equal(0, Hits(Imp));
        GameEventTicker ticker = Assert.Single(GameEventTicker.PersistentCarrier!.GetComponents<GameEventTicker>());
        Assert.True(ticker.IsExecuting);
    }

    [Fact]
    public void AZoneOfADeadCombatantIsNotCalculatedForAnActionOnTheLiving()
    {
        Rig(DamageDealerType.TriggerEnter);
        Imp.Status.DeathState = CombatantDeathState.Dead;
        Swing();

        Hold(2, 2);

        // Imp losing no HP wouldn't prove much for a dead target. Missing results show that the
        // action wasn't calculated at all.
        Assert.Null(attack.results);
    }

    /// <summary>
    /// Each zone that is hit starts an action of its own, with its own running copy of the event,
    /// and each takes one player block. Two fighters in one frame make two blocks, and both must be
    /// gone when the events have ended.
    /// </summary>
    [Fact]
    public void AnAnimatedHitIsItsOwnActionWithBalancedBlocks()
    {
        Rig(DamageDealerType.TriggerEnter, system: BattleSystemType.TurnBased);
        // Lets each running action block the player, which makes the number of running hits
        // visible in the block count.
        Halvex.BattleSystem!.turnBased.playerControl = BattleControlBlock.AllActions;
        int blocks = Halvex.Control.PlayerBlocks;
        Combatant goblin = Fighter("Goblin", Enemies, 2.2f);
        Body(goblin);
        Frames(1);
        DamageDealerActivation activation = Halvex.Abilities!.Get(Strike)!.level[0].active!.ddActivation;
        activation.battleAnimation.animate = true;
        activation.battleAnimation.animation = [new BattleAnimation { evt = BattleAsset("hit", Wait(0.5f)) }];
        Swing();

        Hold(2.1f, 1);

        List<DamageDealerAction> hits = [.. Battle.Actions.Active.OfType<DamageDealerAction>()];
        Assert.Equal(2, hits.Count);
        // The hits don't count as attacks, although an attack caused them.
        Assert.All(hits, h => Assert.False(h.IsType(ActionType.Attack)));
        Assert.Equal(blocks + 2, Halvex.Control.PlayerBlocks);
        Assert.NotSame(hits[0].ActiveEvent, hits[1].ActiveEvent);
        // The difficulty halves game time: the half-second wait takes a second.
        Frames(15);
        Assert.Empty(Battle.Actions.Active.OfType<DamageDealerAction>());
        Assert.Equal(blocks, Halvex.Control.PlayerBlocks);
    }

    /// <summary>
    /// The second zone is hit by the same action, which has already paid. Both fighters lose 1 HP,
    /// but the count falls only from 3 to 2.
    /// </summary>
    [Fact]
    public void AnItemDealtToTwoZonesIsPaidForOnce()
    {
        Item bomb = CombatantProject.Named(new Item { targetSettings = { targetType = TargetType.All }, targetChange = AbilityProject.Change(HP, 1) }, "Bomb");
        Rig(DamageDealerType.TriggerEnter, more: [CombatantProject.List("items", bomb)]);
        Combatant goblin = Fighter("Goblin", Enemies, 2.2f);
        goblin.Status[CombatantProject.MaxHP]!.SetValue(Full, false, false, false, true, false, false);
        goblin.Status[HP]!.SetValue(Full, false, false, false, true, false, false);
        Body(goblin);
        Frames(1);
        Aria.Inventory.Add(new ItemShortcut(0, 3), false, false, false);
        sword.itemID = [0];
        Swing(new ItemAction(Aria, Aria.Inventory.GetItem(0)!));

        Hold(2.1f, 2);

        Assert.Equal((1, 1), (Hits(Imp), Hits(goblin)));
        Assert.Equal(2, Aria.Inventory.GetCount(new ItemShortcut(0, 1)));
    }

    [Fact]
    public void AnAlwaysOnDealerWithoutItsCombatantRecordStaysOffWithAWarning()
    {
        using ExpectedLog log = ExpectErrors();
        Begin();
        // The hazard stands on its own, outside any fighter, so there is no combatant for it to
        // find.
        var hazard = new GameObject("Spikes");
        hazard.AddComponent<BoxCollider>().isTrigger = true;
        DamageDealer spikes = hazard.AddComponent<DamageDealer>();
        spikes.alwaysOn = true;
        // Asks the dealer to set up a combatant although no record of one is given. This leads to
        // the warning, and the dealer stays off.
        spikes.setCombatant = true;

        Frames(1);

        Assert.False(spikes.DamageActive);
        Assert.Null(spikes.Combatant);
        Assert.Contains(Logged.Warnings, w => w.Contains("\"Spikes\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// No Swing is needed: the dealer makes its own action from the ability ID and is already on
    /// after Rig's first frame. One-time damage keeps the two frames of contact at a single hit.
    /// </summary>
    [Fact]
    public void AnAlwaysOnDealerUsesItsCombatantsAbility()
    {
        Rig(set: d =>
        {
            d.alwaysOn = true;
            d.alwaysOnAbilityID = Strike;
            d.oneTimeDamage = true;
        });

        Assert.True(sword.DamageActive);
        Assert.IsType<AbilityAction>(sword.Action);
        Hold(2, 2);
        Assert.Equal(1, Hits(Imp));
    }

    [Fact]
    public void AHitSoundWithoutPlaySettingsPlaysWithTheDefaults()
    {
        Rig(DamageDealerType.TriggerEnter);
        Swing();
        // The sound of a hit plays at the object that was hit, so the source goes on Imp's body
        // and not on the sword.
        impBody.gameObject.AddComponent<Engine.Audio.AudioSource>();
        Project.Write("Audio/clang.wav", DataFiles.SoundProject.Wave());
        Engine.Content.AudioClip clip = Engine.Content.Assets.Load<Engine.Content.AudioClip>("Audio/clang.wav")!;
        // Added after the dealer is switched on and before the contact, so the clip is in place
        // when the hit lands.
        new DamageDealerActivation { addAudio = true, audioClip = clip }.Add(sword, Aria);

        Hold(2, 2);

        Assert.Same(clip, sword.AudioClip);
        Assert.Null(sword.AudioSettings);
        Assert.Same(clip, impBody.GetComponent<Engine.Audio.AudioSource>()!.clip);
    }

    [Fact]
    public void ActivationGivesTheHitObjectWithoutEmissionStopUnlessAsked()
    {
        Rig();
        Swing();
        var effect = new GameObject("Sparks");
        new DamageDealerActivation { addPrefab = true, prefab = effect, after = 2 }.Add(sword, Aria);
        // Without stopParticles the emission time is -1, meaning no stop, while the time until the
        // object is destroyed still comes from after.
        Assert.Equal((-1f, 2f), (sword.StopEmittingAfter, sword.DestroyPrefabAfter));

        new DamageDealerActivation { addPrefab = true, prefab = effect, stopParticles = true, stopAfter = 0.5f }.AddPrefab(sword);
        Assert.Equal(0.5f, sword.StopEmittingAfter);

        // Switching off also clears what the activation had added, so the next swing doesn't show
        // an old effect.
        sword.SetDamageActive(false, (string[]?)null);
        Assert.Null(sword.Prefab);
    }

    /// <summary>
    /// The arrow isn't a child of Aria and learns its combatant from the action. It flies from x =
    /// 4 towards Imp with gravity off, so it keeps its height, and its collider is solid because
    /// this type waits for a real collision.
    /// </summary>
    [Fact]
    public void AProjectilesCollisionHitsAtItsContact()
    {
        Rig(DamageDealerType.TriggerEnter);
        var ball = new GameObject("Arrow") { transform = { position = new Vector3(4, 0, 0) } };
        ball.AddComponent<SphereCollider>().radius = 0.2f;
        Rigidbody body = ball.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(-10, 0, 0);
        DamageDealer arrow = ball.AddComponent<DamageDealer>();
        arrow.type = DamageDealerType.CollisionEnter;
        arrow.destroyOnCollision = true;
        Frames(1);
        arrow.SetAction(attack);
        // The arrow has no flag for base attacks, so the matching tag is what lets it be switched
        // on.
        arrow.activationTag = ["arrow"];
        arrow.SetDamageActive(true, new[] { "arrow" });

        Frames(5);

        Assert.Equal(1, Hits(Imp));
        Assert.Same(Aria, arrow.Combatant);
        Assert.True(EngineObject.IsMissing(ball));
    }

    /// <summary>
    /// The flat sword stands outside Aria's object and gets its user from the action. Imp is given
    /// a 2D zone for it to touch, and the ordinary sword is left off so that the one hit can only
    /// come from the flat one.
    /// </summary>
    [Fact]
    public void TwoDimensionalTriggersHitAsTheirThreeDimensionalOnesDo()
    {
        Rig(DamageDealerType.TriggerEnter);
        var flat = new GameObject("Flat Sword");
        flat.AddComponent<BoxCollider2D>().isTrigger = true;
        flat.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        DamageDealer dealer = flat.AddComponent<DamageDealer>();
        dealer.baseAttack = true;
        var target = new GameObject("Imp Flat");
        target.transform.SetParent(Imp.GameObject!.transform, false);
        target.AddComponent<BoxCollider2D>();
        target.AddComponent<DamageZone>();
        Frames(1);
        dealer.SetAction(attack);
        dealer.SetDamageActive(true, (string[]?)null);

        flat.transform.position = new Vector3(2, 0, 0);
        Frames(3);

        Assert.Equal(1, Hits(Imp));
    }

    /// <summary>
    /// Three steps run in a row: switch on by tag, note the dealer's state, switch off. The middle
    /// step is needed because the dealer is off again by the time PerformAction returns.
    /// </summary>
    [Fact]
    public void TheActivationStepSwitchesTheChosenObjectsDealersWithItsTagsAndSlots()
    {
        Rig(set: d =>
        {
            d.baseAttack = false;
            d.activationTag = ["step"];
        });
        var user = new EventObjectSetting { type = StepObjectType.Actor, aID = 0 };
        var on = new ActivateDamageDealerStep { onObject = user, activationTags = ["step"], addPrefab = true, id4 = 0, after = 2, next = 1 };
        var between = new ScriptedStep("between", Log, _ => Log.Add(sword.DamageActive + " " + (sword.Action != null) + " " + sword.DestroyPrefabAfter), false) { next = 2 };
        var off = new ActivateDamageDealerStep { onObject = user, activate = false };
        // The event's automatic switching is turned off, so only the two steps can change the
        // dealer.
        var swing = new BattleEvent { startIndex = 0, step = [on, between, off], autoDamageDealers = false };
        TestAction action = Act("swing", Aria, ActionType.Attack, swing);
        action.SetTargetsTo(Imp);

        action.PerformAction();

        // The dealer was on, had an action and carried the step's destroy time of 2.
        Assert.Contains("True True 2", Log);
        Assert.False(sword.DamageActive);
        Assert.Null(sword.Action);
    }
}
