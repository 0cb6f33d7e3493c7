/*
 * Tests the event steps that play, await and stop animations and sounds, and those that change
 * volumes. Scene builds an event from steps and named lists of objects, and a step refers to such
 * a list with Found, so the name "o" has to match on both sides. Waits are judged by a Note step
 * placed after the tested one: WaitOf measures the time until it writes to the log, and other
 * tests look at the log shortly before and after the expected time. Animation clips are made in
 * code and sounds are written as wave files, so their lengths are known.
 */
using Engine.Animations;
using Engine.Audio;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Animations;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class AnimationSoundStepTests : SceneStepFixture
{
    private static GameObject Animated(string name, float length, float speed = 1)
    {
        GameObject obj = At(name, 0);
        Animation player = obj.AddComponent<Animation>();
        // Off, so that the clip runs only when the step under test plays it.
        player.playAutomatically = false;
        var clip = new AnimationClip { name = "wave" };
        // The curve goes from 1 to 1 and changes nothing visible; it is there to give the clip its
        // length.
        clip.SetCurve(string.Empty, "localScale.x", AnimationCurve.Linear(0, 1, length, 1));
        player.AddClip(clip, "wave");
        // The state can be looked up by name only after AddClip. The speed shortens or stretches
        // the time the clip takes.
        player["wave"]!.speed = speed;
        return obj;
    }

    private static LegacyAnimationStep Legacy(LegacyAnimationBase legacy) =>
        new() { animate = Found("o"), wait = true, legacy = legacy, next = 1 };

    /// <summary>
    /// Returns the time until the step after the tested one is reached, to a tenth of a second. The
    /// result is 0 when the note is written within StartEvent, which means that nothing was waited
    /// for. A step that does not go on ends the loop at about 10 seconds and so gives a wrong
    /// number instead of a hang.
    /// </summary>
    private float WaitOf(BaseEventStep step, params GameObject[] objects)
    {
        // Notes left by an earlier call would end the loop at once.
        Log.Clear();
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("o", objects));
        gameEvent.StartEvent(null, null);
        float waited = 0;
        while (Log.Count == 0 && waited < 10)
        {
            Run(gameEvent, Frame);
            waited += Frame;
        }
        return MathF.Round(waited, 1);
    }

    [Fact]
    public void AutomaticMoveAnimationsAreSwitchedForTheCombatantsFoundOnly()
    {
        Combatant walker = TestCombatants.At(At("walker", 0));
        Combatant other = TestCombatants.At(At("other", 1));
        // The rock is found but has no combatant, and the other combatant exists but is not found;
        // neither may disturb the switch.
        void Switch(bool on) => Scene([new AutoAnimationEventStep { autoMoveAnimation = on, usedObject = Found("o"), next = 1 }, Note("after", -1)],
            ("o", [walker.GameObject!, At("rock", 2)])).StartEvent(null, null);

        Switch(true);
        Assert.Equal((true, false), (walker.Animations.autoMoveAnimation, other.Animations.autoMoveAnimation));
        Switch(false);

        Assert.False(walker.Animations.autoMoveAnimation);
        Assert.Equal(["after", "after"], Log);
    }

    [Fact]
    public void ALegacyWaitTakesTheLongestClipAtItsSpeed()
    {
        // The event's timer runs out at the first tick past the time.
        Assert.Equal(2.5f, WaitOf(Legacy(new LegacyAnimationBase { name = "wave", playType = LegacyAnimationPlayMode.Play }), Animated("a", 1), Animated("b", 2.5f)), 0.11f);
        // A clip of 3 seconds at speed 2 takes 3 / 2 = 1.5 seconds. The tolerance lets the
        // measured time be a tenth off.
        Assert.Equal(1.5f, WaitOf(Legacy(new LegacyAnimationBase { name = "wave" }), Animated("c", 3, speed: 2)), 0.11f);
    }

    /// <summary>
    /// Cases in which no clip plays to an end: a name the object has no clip for, a mode that stops
    /// instead of playing, and a speed that would divide the length by zero.
    /// </summary>
    public static TheoryData<LegacyAnimationBase> Unwaited() =>
    [
        new LegacyAnimationBase { name = "missing" },
        new LegacyAnimationBase { name = "wave", playType = LegacyAnimationPlayMode.Stop },
        // A speed of 0 from a formula would make the clip endless: it counts as no length.
        new LegacyAnimationBase { name = "wave", setSpeed = true, speedValue = new FloatValue(0) },
    ];

    [Theory]
    [MemberData(nameof(Unwaited))]
    public void AMissingStoppedOrEndlessClipIsNotWaitedFor(LegacyAnimationBase legacy) =>
        Assert.Equal(0, WaitOf(Legacy(legacy), Animated("a", 2)));

    [Fact]
    public void OnlyAStopRunsWhileItsEventStops()
    {
        // For the legacy step the answer follows the play type, while the animator step says true
        // with its defaults.
        Assert.True(new LegacyAnimationStep { legacy = new LegacyAnimationBase { playType = LegacyAnimationPlayMode.Stop } }.ExecuteOnStop);
        Assert.False(new LegacyAnimationStep().ExecuteOnStop);
        Assert.True(new AnimatorAnimationStep().ExecuteOnStop);
    }

    [Fact]
    public void AToggledParameterFlipsOnEachRunAndNoPlayModeOnlySetsParameters()
    {
        File.WriteAllText(Project.Combine("Door.controller.json"), """
            { "parameters": [ { "name": "open", "type": "Bool" } ], "layers": [ { "name": "Base Layer", "states": [ { "name": "Shut" } ] } ] }
            """);
        GameObject obj = At("o", 0);
        Animator animator = obj.AddComponent<Animator>();
        animator.controller = Assets.Load<AnimatorController>("Door.controller.json");
        // The controller has no state called Nowhere, only Shut. With no play mode chosen the name
        // is not used, and the step just flips the parameter.
        var step = new AnimatorAnimationStep { animate = Found("o"), name = "Nowhere", parameter = [Parameter("open")] };
        GameEvent gameEvent = Scene([step], ("o", [obj]));

        // A Bool parameter without a stored default starts as false, so the first run gives true
        // and the second false.
        gameEvent.StartEvent(null, null);
        Assert.True(animator.GetBool("open"));
        gameEvent.StartEvent(null, null);
        Assert.False(animator.GetBool("open"));
    }

    private static AnimatorParameter Parameter(string name)
    {
        var parameter = new AnimatorParameter { name = name, bToggle = true };
        // Writing the data out and reading it back means that the toggle has to survive storage to
        // work in the test.
        parameter.SetData(parameter.GetData());
        return parameter;
    }

    private AudioClip Clip(string name, float seconds)
    {
        // The file is written below the project folder first, as the load that follows takes a
        // path relative to it.
        TestWave.Write(Project.Combine("Audio", name + ".wav"), seconds);
        return Assets.Load<AudioClip>("Audio/" + name + ".wav")!;
    }

    [Fact]
    public void ASoundPlaysOnASourceAddedToTheObjectAtTheSoundVolumeAndTheWaitTakesTheClip()
    {
        Halvex.Game.SoundVolume = 0.5f;
        GameObject obj = At("o", 0);
        var step = new PlaySoundStep { onObject = Found("o"), wait = true, audio = new PlayAudioSettings { volume = 0.8f }, next = 1 };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("o", [obj]));
        // The step names no clip of its own; it takes this one from the event's list.
        gameEvent.audioClip = [new EventAudio { clip = Clip("chime", 0.5f) }];

        gameEvent.StartEvent(null, null);
        AudioSource source = obj.GetComponent<AudioSource>()!;
        Assert.True(source.isPlaying);
        // The step's volume is multiplied by the game's: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, source.volume, 3);
        // 0.4 of the clip's 0.5 seconds keeps the event waiting; 0.2 more brings it to 0.6 and
        // past the end.
        Run(gameEvent, 0.4f);
        Assert.Empty(Log);
        Run(gameEvent, 0.2f);
        Assert.Equal(["after"], Log);
    }

    [Fact]
    public void ASoundTypeOnAnObjectWithoutCombatantPlaysNothingAndDoesNotWait()
    {
        var step = new PlaySoundStep { onObject = Found("o"), useSoundType = true, wait = true, next = 1 };
        Assert.Equal(0, WaitOf(step, At("o", 0)));
    }

    [Fact]
    public void PausingHoldsAPlayingSourceAndRunningAgainResumesIt()
    {
        GameObject obj = At("o", 0);
        AudioSource source = obj.AddComponent<AudioSource>();
        source.clip = Clip("long", 5);
        source.Play();
        GameEvent gameEvent = Scene([new StopSoundStep { onObject = Found("o"), pause = true }], ("o", [obj]));

        gameEvent.StartEvent(null, null);
        Assert.False(source.isPlaying);
        // isPlaying is false for a stopped source as well, so isPaused is what tells the two
        // apart.
        Assert.True(source.isPaused);
        gameEvent.StartEvent(null, null);
        Assert.True(source.isPlaying);

        // The step is swapped within the same event. Without pause the source is stopped for good,
        // so it is neither playing nor paused.
        gameEvent.step[0] = new StopSoundStep { onObject = Found("o") };
        gameEvent.StartEvent(null, null);
        Assert.False(source.isPlaying || source.isPaused);
    }

    /// <summary>
    /// 1.5 is held at 1 and -0.2 at 0, while 0.3 lies in the range and passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void VolumesAreHeldWithinZeroAndOne(float value, float expected)
    {
        Event(new ChangeSoundVolumeStep { volume = new EventFloat(value) }).StartEvent(null, null);
        Event(new ChangeGlobalVolumeStep { volume = new EventFloat(value) }).StartEvent(null, null);

        Assert.Equal(expected, Halvex.Game.RealSoundVolume, 3);
        Assert.Equal(expected, Halvex.Game.GlobalVolume, 3);
    }

    [Fact]
    public void AWaitedFadeGoesOnWithTheVolumeAtItsTarget()
    {
        Halvex.Game.SoundVolume = 1;
        var step = new ChangeSoundVolumeStep { volume = new EventFloat(0.2f), fade = true, time = new EventFloat(2), wait = true, next = 1 };
        GameEvent gameEvent = Event(step, Note("after", -1));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1);
        // Halfway through the two seconds an even fade from 1 to 0.2 would stand at 0.6. The wide
        // range only asks that the volume has left the start and not yet reached the target.
        Assert.InRange(Halvex.Game.RealSoundVolume, 0.3f, 0.9f);
        Assert.Empty(Log);
        // This brings the time to 2.1 seconds, just past the fade.
        Run(gameEvent, 1.1f);
        Assert.Equal(["after"], Log);
        Assert.Equal(0.2f, Halvex.Game.RealSoundVolume, 3);
    }
}
