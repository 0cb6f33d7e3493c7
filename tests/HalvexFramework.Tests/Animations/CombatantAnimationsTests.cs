/*
 * Tests how a combatant picks and plays animations from a stack of sets: weapon sets, the battle
 * set while in battle, then its own. The constructor prepares a template model with looping clips,
 * two animation sets and the speed limits for walking, running and sprinting; Spawned() then gives
 * a hero with that model. Tests change velocity, position or state, call Tick() and compare
 * MoveMode, the move that was chosen, with the clips really playing. Changes to the template must
 * come before Spawned(), and changes to the sets are followed by UpdateAnimations().
 */
using Engine.Animations;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Animations;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.Animations;

public sealed class CombatantAnimationsTests : HeadlessFixture
{
    private static readonly string[] Clips = ["Idle", "Walk", "Run", "Sprint", "Jump", "Fall", "Land", "Hit", "Swing", "BattleIdle", "SwordIdle", "Cast"];

    private readonly GameObject template = new("Model");

    public CombatantAnimationsTests()
    {
        Animation player = template.AddComponent<Animation>();
        player.playAutomatically = false;
        foreach (string name in Clips)
        {
            var clip = new AnimationClip { name = name, wrapMode = WrapMode.Loop };
            // The empty path animates the model's root, and the scale stays at 1 from start to
            // end. The curve moves nothing and serves to give the clip its length of 1 s.
            clip.SetCurve(string.Empty, "localScale.x", AnimationCurve.Linear(0f, 1f, 1f, 1f));
            player.AddClip(clip, name);
        }
        // Each number is the type an entry answers to. Type 3 has no entry on purpose, since tests
        // rely on it being missing. Because of that gap the array index is one less than the type
        // from Jump on: index 5 is Land (type 6) and index 6 is Hit (type 7).
        AnimationSetting own = Set("Own", (0, "Idle"), (1, "Walk"), (2, "Run"), (4, "Jump"), (5, "Fall"), (6, "Land"), (7, "Hit"), (12, "Swing"));
        AnimationSetting battle = Set("Battle", (0, "BattleIdle"));
        // Hit fades out when stopped; Land plays on a layer of its own, so the idle after a landing leaves it on.
        own.legacy[6]!.stopFade = 0.5f;
        own.legacy[5]!.setLayer = true;
        own.legacy[5]!.layer = 1;
        // The two animation IDs set in here are positions in the list passed last: 0 is Own and 1
        // is Battle.
        CombatantProject.Start(
            combatants =>
            {
                combatants[0].autoMoveAnimation = true;
                combatants[0].autoAnimation = new AutoAnimationSetting { minRunSpeed = 3, runSpeedThreshold = 0.5f, minSprintSpeed = 6, sprintSpeedThreshold = 0.5f };
                combatants[0].animationID = 0;
                combatants[0].useBattleAnims = true;
                combatants[0].animationBattleID = 1;
            },
            CombatantProject.List("animations", own, battle));
        Halvex.Combatants!.Get(0)!.prefab = template;
        Halvex.Game.Running = true;
    }

    /// <summary>
    /// Stops take effect at once with a stopFade of 0, unless a test's setup gives an entry a fade
    /// afterwards.
    /// </summary>
    private static AnimationSetting Set(string name, params (int Type, string Clip)[] entries) => new(name)
    {
        legacy = Array.ConvertAll(entries, e => (LegacyAnimation?)new LegacyAnimation { typeID = e.Type, name = e.Clip, playType = LegacyAnimationPlayMode.Play, stopFade = 0 }),
    };

    private static AnimatedCombatant Spawned()
    {
        var hero = new AnimatedCombatant(0, new Group(1));
        hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);
        return hero;
    }

    /// <summary>
    /// Use this on a hero whose model has an Animation component; without one there is no player to
    /// return.
    /// </summary>
    private static Animation Player(Combatant c) => c.Animations.LegacyComponent!;

    /// <summary>
    /// A type is looked up from the top of the stack down, so a weapon set with a single idle
    /// overrides that idle and leaves the walk to the own set. A type found in no set gives
    /// AnimInfo.None.
    /// </summary>
    [Fact]
    public void TheStackPutsWeaponsBeforeTheBattleSetBeforeTheOwnSetAndTheFirstWithTheTypePlays()
    {
        AnimatedCombatant hero = Spawned();
        hero.weaponSets.Add(Set("Sword", (0, "SwordIdle")));
        hero.Animations.UpdateAnimations();

        Assert.Equal(["Sword", "Own"], hero.Animations.Settings.Select(s => s.name));
        Assert.Equal("SwordIdle", hero.Animations.Play(0).name);
        Assert.Equal("Walk", hero.Animations.Play(1).name);

        hero.Battle.StartBattle();
        hero.Animations.UpdateAnimations();
        // Entering battle puts the battle set between weapon and own sets, so the sword's idle
        // still wins until the weapon set is removed.
        Assert.Equal(["Sword", "Battle", "Own"], hero.Animations.Settings.Select(s => s.name));
        hero.weaponSets.Clear();
        hero.Animations.UpdateAnimations();
        Assert.Equal("BattleIdle", hero.Animations.Play(0).name);
        Assert.Equal(AnimInfo.None, hero.Animations.Play(3));
        Assert.Equal(AnimInfo.None, hero.Animations.Play(99));
    }

    [Fact]
    public void WithoutAnAnimationComponentEveryPlayIsNoneAndTheTickDoesNothing()
    {
        template.GetComponent<Animation>()!.enabled = false;
        // The component has to be gone before Spawned() uses the template, so it is destroyed
        // immediately.
        EngineObject.DestroyImmediate(template.GetComponent<Animation>()!);
        AnimatedCombatant hero = Spawned();
        // A speed of 5 would count as running, so a mode of None shows that the tick gave up for
        // lack of a player.
        hero.Object.Component!.SetVelocity(new Vector3(5, 0, 0));

        hero.Animations.Tick();

        Assert.Equal(AnimInfo.None, hero.Animations.Play(0));
        Assert.Equal(MoveAnimationMode.None, hero.Animations.MoveMode);
    }

    /// <summary>Horizontal speeds one tick after another, and the move mode each leaves.</summary>
    [Theory]
    [InlineData("3.4", "Walk")]
    [InlineData("3.6", "Run")]
    [InlineData("6.6", "Sprint")]
    [InlineData("6.6 5.7", "Sprint")]
    [InlineData("6.6 5.4", "Run")]
    [InlineData("3.6 2.6", "Run")]
    [InlineData("3.6 2.4", "Walk")]
    [InlineData("6.6 3.0", "Sprint")]
    [InlineData("0.2", "Idle")]
    [InlineData("3.6 0", "Idle")]
    public void TheMoveModeFollowsTheSpeedWithTheThresholdsHysteresis(string speeds, string mode)
    {
        // A faster move starts above its minimum plus threshold, 3.5 for run and 6.5 for sprint,
        // and is left below minimum minus threshold, 2.5 and 5.5. So 5.7 keeps a sprint and 5.4
        // drops it to a run. After 6.6, a speed of 3.0 lies inside the run band of 2.5 to 3.5,
        // where the old mode is kept, hence Sprint.
        AnimatedCombatant hero = Spawned();
        CombatantComponent component = hero.Object.Component!;

        foreach (string speed in speeds.Split(' '))
        {
            // The invariant culture keeps "3.4" from being read differently on a machine that uses
            // a decimal comma.
            component.SetVelocity(new Vector3(float.Parse(speed, System.Globalization.CultureInfo.InvariantCulture), 0, 0));
            hero.Animations.Tick();
        }

        Assert.Equal(Enum.Parse<MoveAnimationMode>(mode), hero.Animations.MoveMode);
    }

    [Fact]
    public void AMoveFallsBackToTheNextTypeTheSetsHave()
    {
        AnimatedCombatant hero = Spawned();
        CombatantComponent component = hero.Object.Component!;

        // The sets have no sprint: a sprint plays the run.
        component.SetVelocity(new Vector3(7, 0, 0));
        hero.Animations.Tick();
        Assert.True(Player(hero).IsPlaying("Run"));

        // Moves the Walk entry to a type no move asks for, so walking has no clip of its own.
        // MoveMode still says Walk while Run plays: it names the move, not the clip.
        Halvex.Animations!.Get(0)!.legacy[1]!.typeID = 20;
        hero.Animations.UpdateAnimations();
        component.SetVelocity(new Vector3(1, 0, 0));
        hero.Animations.Tick();
        Assert.Equal(MoveAnimationMode.Walk, hero.Animations.MoveMode);
        Assert.True(Player(hero).IsPlaying("Run"));
    }

    [Fact]
    public void TheSpeedChangeDelayHoldsTheOldMoveUntilItRunsOut()
    {
        AnimatedCombatant hero = Spawned();
        // The jump in speed from 0 to 4 is above the minimum change of 1, so the delay applies.
        AutoAnimationSetting auto = hero.Setting.autoAnimation!;
        auto.useSpeedChangeDelay = true;
        auto.minSpeedChange = 1;
        auto.speedChangeDelay = 0.22f;
        CombatantComponent component = hero.Object.Component!;
        // The test ticks the animations itself; the registry's tick of an enabled object would add one a frame.
        component.enabled = false;
        hero.Animations.Tick();
        Assert.Equal(MoveAnimationMode.Idle, hero.Animations.MoveMode);

        // Game frames of a twentieth of a second (the difficulty halves the time): the jump waits 0.22 s, five ticks.
        var modes = new List<MoveAnimationMode>();
        // The delay of 0.22 s lies between four ticks (0.20 s) and five (0.25 s), so float
        // rounding cannot shift the count by one.
        for (int i = 0; i < 6; i++)
        {
            Frames(1);
            component.SetVelocity(new Vector3(4, 0, 0));
            hero.Animations.Tick();
            modes.Add(hero.Animations.MoveMode);
        }
        Assert.Equal([.. Enumerable.Repeat(MoveAnimationMode.Idle, 5), MoveAnimationMode.Run], modes);
    }

    [Fact]
    public void ABattleIdleShowsWhileChoosingAndADeadCombatantInBattleKeepsItsLastAnimation()
    {
        AnimatedCombatant hero = Spawned();
        hero.Battle.StartBattle();
        hero.Animations.UpdateAnimations();
        // Type 12 is the Swing entry, so Swing playing proves that the choosing idle was used and
        // not the battle idle.
        Halvex.AnimationTypes!.actionChooseIdleID = 12;
        hero.Actions.IsChoosing = true;

        hero.Animations.Tick();
        Assert.Equal(MoveAnimationMode.ActionChooseIdle, hero.Animations.MoveMode);
        Assert.True(Player(hero).IsPlaying("Swing"));

        hero.Actions.IsChoosing = false;
        hero.Status.DeathState = CombatantDeathState.Dead;
        // All clips are stopped first, so anything playing after the tick would have been started
        // by it.
        hero.Animations.StopAll();
        hero.Animations.Tick();
        Assert.Equal(MoveAnimationMode.None, hero.Animations.MoveMode);
        Assert.False(Player(hero).isPlaying);
    }

    /// <summary>
    /// The box is 1 high with its centre at -0.5, so the ground surface is at height 0 and the hero
    /// starts just above it. The controller is added to the template so that the spawned model has
    /// one.
    /// </summary>
    [Fact]
    public void AJumpThenALongFallLandsAndAShortOneReturnsToIdle()
    {
        GameObject ground = new("Ground");
        ground.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        ground.transform.position = new Vector3(0, -0.5f, 0);
        template.AddComponent<CharacterController>();
        AnimatedCombatant hero = Spawned();
        hero.GameObject!.transform.position = new Vector3(0, 0.05f, 0);
        CharacterController controller = hero.GameObject.GetComponent<CharacterController>()!;
        Frames(1);
        // The order matters: the controller moves, the component works out its movement from that,
        // and only then does the tick choose a mode from it.
        void Step(float up)
        {
            controller.Move(new Vector3(0.01f, up, 0));
            hero.Object.Component!.UpdateMovementDelta();
            hero.Animations.Tick();
        }

        Step(0.5f);
        Assert.Equal(MoveAnimationMode.Jump, hero.Animations.MoveMode);
        Step(-0.01f);
        Assert.Equal(MoveAnimationMode.Fall, hero.Animations.MoveMode);
        Assert.False(Player(hero).IsPlaying("Jump"));
        // Game frames of a twentieth of a second (the difficulty halves the time): 0.4 s of falling.
        for (int i = 0; i < 8; i++)
        {
            Step(-0.01f);
        }
        // The hero is less than half a unit up after 0.5 of rise and nine small drops, so a move
        // of -2 is sure to reach the ground.
        Step(-2);
        // The landing tick goes on to the standing idle, which leaves the land clip on its own layer playing.
        Assert.Equal(MoveAnimationMode.Idle, hero.Animations.MoveMode);
        Assert.True(Player(hero).IsPlaying("Land"));

        // Land loops on its own layer and would play on, so it is stopped here; otherwise the last
        // check could not tell whether the short fall had started it again.
        Player(hero).Stop("Land");
        Step(0.5f);
        Step(-0.01f);
        Step(-2);
        Assert.Equal(MoveAnimationMode.Idle, hero.Animations.MoveMode);
        Assert.False(Player(hero).IsPlaying("Land"));
    }

    /// <summary>
    /// Type 7 is Hit, the entry with a fade of half a second. Until the fade ends its name is
    /// listed in Stopping; playing it again must take it off that list, or the old fade would stop
    /// the new play.
    /// </summary>
    [Fact]
    public void AStoppedClipFadesOutAndStopsUnlessPlayedAgainFirst()
    {
        AnimatedCombatant hero = Spawned();
        Animation player = Player(hero);
        hero.Animations.Play(7);
        Frames(1);

        hero.Animations.Stop(7);
        Assert.Equal(["Hit"], hero.Animations.Stopping);
        Frames(10);
        Assert.False(player.IsPlaying("Hit"));

        hero.Animations.Play(7);
        Frames(1);
        hero.Animations.Stop(7);
        // Two frames leave the fade unfinished, so the next play interrupts it. The ten frames
        // after that are as many as ended the clip in the first half.
        Frames(2);
        hero.Animations.Play(7);
        Assert.Empty(hero.Animations.Stopping);
        Frames(10);
        Assert.True(player.IsPlaying("Hit"));
    }

    /// <summary>
    /// The second spawn comes while Hit is still fading on the first model. Were that fade kept
    /// under the clip's name, it could get in the way of the one the new model needs.
    /// </summary>
    [Fact]
    public void ANewModelDropsTheOldOnesFadesSoAClipStoppedOnItStillFades()
    {
        AnimatedCombatant hero = Spawned();
        hero.Animations.Play(7);
        Frames(1);
        hero.Animations.Stop(7);

        hero.Object.Spawn(Vector3.one, false, 0, false, Vector3.one);
        Frames(1);
        hero.Animations.Play(7);
        Frames(1);
        hero.Animations.Stop(7);
        Frames(10);

        Assert.False(Player(hero).IsPlaying("Hit"));
    }
}
