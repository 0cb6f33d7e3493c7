/*
 * Drives an Animation component through frames of 0.1 s and checks what it writes and which states
 * stay enabled. The constructor builds a hero with a child named Arm; a test then registers clips,
 * mostly with Add, starts them on the player, steps with Frames and reads the arm's transform or
 * the AnimationState. A frame count is thus a time in tenths of a second, unless the test sets
 * Backend.FrameStep or Time.timeScale. The nested behaviours Watcher, Starter and EventLog are
 * added to the hero to act or record from inside a frame.
 */
using System.Collections;
using Engine.Animations;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Tests.Animations;

/// <summary>The legacy player on a headless engine stepping 0.1 s a frame.</summary>
public sealed class LegacyPlayerTests : HeadlessFixture
{
    private readonly GameObject hero;
    private readonly Transform arm;
    private readonly Animation player;

    public LegacyPlayerTests()
    {
        // Curve paths find their target by child name below the player's object, so the name "Arm"
        // must match the default path in Add.
        hero = new GameObject("Hero");
        arm = new GameObject("Arm").transform;
        arm.SetParent(hero.transform, false);
        player = hero.AddComponent<Animation>();
        // Off, so that nothing moves before a test starts it and frame counts begin at the test's
        // own call.
        player.playAutomatically = false;
    }

    /// <summary>A clip moving the arm's x (or another property) from one value to another over its length.</summary>
    private AnimationState Add(string name, float length, float from, float to, WrapMode wrap = WrapMode.Default, string property = "localPosition.x", string path = "Arm")
    {
        var clip = new AnimationClip { name = name, wrapMode = wrap };
        // The value at time t is from + (to - from) * t / length. With from equal to to the clip
        // is constant, so a blended result shows the weights alone, whatever the time.
        clip.SetCurve(path, property, AnimationCurve.Linear(0f, from, length, to));
        player.AddClip(clip, name);
        // The indexer gives null for a name the player does not know; the clip was added just
        // above, hence the "!".
        return player[name]!;
    }

    /// <summary>
    /// The clip runs from 0 to 1 in 1 s, so x is the time inside the clip. After 13 frames (1.3 s)
    /// Loop has wrapped to 0.3 and PingPong has come back to 0.7. Once ends on frame 10 itself,
    /// leaving the last value 1 written, while ClampForever holds 1 and still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 5, 0.5f, true)]
    [InlineData(WrapMode.Once, 10, 1f, false)]
    [InlineData(WrapMode.Once, 15, 1f, false)]
    [InlineData(WrapMode.Default, 12, 1f, false)]
    [InlineData(WrapMode.Loop, 13, 0.3f, true)]
    [InlineData(WrapMode.PingPong, 13, 0.7f, true)]
    [InlineData(WrapMode.ClampForever, 15, 1f, true)]
    public void EachWrapModeTreatsTheEndOfTheClipItsOwnWay(WrapMode wrap, int frames, float x, bool playing)
    {
        Add("Move", 1f, 0f, 1f, wrap);

        player.Play("Move");
        Frames(frames);

        Assert.Equal(x, arm.localPosition.x, 4);
        Assert.Equal(playing, player.IsPlaying("Move"));
    }

    /// <summary>
    /// The state of "Plain" goes on reporting Default; the player's mode is only applied while
    /// playing. After 1.5 s it is therefore still running, at 0.5 in its second pass.
    /// </summary>
    [Fact]
    public void TheStateWrapModeComesFromTheClipThenThePlayerThenOnce()
    {
        AnimationState looping = Add("Loop", 1f, 0f, 1f, WrapMode.Loop);
        AnimationState plain = Add("Plain", 1f, 0f, 1f);
        player.wrapMode = WrapMode.Loop;

        player.Play("Plain");
        Frames(15);

        Assert.Equal(WrapMode.Loop, looping.wrapMode);
        Assert.Equal(WrapMode.Default, plain.wrapMode);
        Assert.True(player.IsPlaying("Plain"));
        Assert.Equal(0.5f, arm.localPosition.x, 4);
    }

    /// <summary>
    /// The 3 s clip takes 3 / 2 = 1.5 s at speed 2 (15 frames) and 3 / 0.5 = 6 s at half speed (60
    /// frames). Each pair of rows checks the last playing frame and the one after it; at speed 0
    /// the end is not reached.
    /// </summary>
    [Theory]
    [InlineData(2f, 14, true)]
    [InlineData(2f, 15, false)]
    [InlineData(0.5f, 59, true)]
    [InlineData(0.5f, 60, false)]
    [InlineData(0f, 200, true)]
    public void AStatePlayedOnceEndsWhenItsLengthDividedByItsSpeedHasPassed(float speed, int frames, bool playing)
    {
        AnimationState state = Add("Swing", 3f, 0f, 3f);
        state.speed = speed;

        player.Play("Swing");
        Frames(frames);

        Assert.Equal(playing, state.enabled);
    }

    /// <summary>
    /// Coroutine timer and animation clock must agree: 3 / 2 = 1.5 s is 15 frames for both, so code
    /// that waits for length / speed resumes neither a frame early nor a frame late.
    /// </summary>
    [Fact]
    public void AWaitOfLengthOverSpeedEndsOnTheFrameTheStateEnds()
    {
        AnimationState state = Add("Swing", 3f, 0f, 3f);
        state.speed = 2f;
        Watcher watcher = hero.AddComponent<Watcher>();
        watcher.player = player;
        // Watcher takes a startFrame above zero as the sign that a play has begun, so a frame has
        // to pass before the routine records Time.frameCount.
        Frames(1);

        // Played from a routine, as the framework's steps do, and waited for with the length they compute.
        watcher.StartCoroutine(watcher.PlayAndWait("Swing", state.length / state.speed));
        // Five frames more than needed, so an end that comes late shows up as a wrong number
        // instead of the unset -1.
        Frames(20);

        Assert.Equal(15, watcher.resumedAfter);
        Assert.Equal(15, watcher.stoppedAfter);
    }

    /// <summary>
    /// Weights are shared out per property. Lift sits on the highest layer but has no x curve, so
    /// it takes nothing from x: 0.6 * 3 + 0.4 * 1 = 2.2, and y is 0.5 * 9 + 0.5 * 5 = 7.
    /// </summary>
    [Fact]
    public void HigherLayersTakeTheirWeightFirstAndWhatIsLeftGoesToTheBindPose()
    {
        // Must be set before anything plays: this y of 5 is the bind pose value that fills the
        // half Lift leaves over.
        arm.localPosition = new Vector3(0f, 5f, 0f);
        Add("Base", 1f, 1f, 1f, WrapMode.Loop);
        AnimationState top = Add("Top", 1f, 3f, 3f, WrapMode.Loop);
        AnimationState lift = Add("Lift", 1f, 9f, 9f, WrapMode.Loop, "localPosition.y");
        top.layer = 1;
        lift.layer = 2;

        player.Play("Base");
        // A fade of 0 s puts the weight in place at once, and Blend leaves the other states
        // running.
        player.Blend("Top", 0.6f, 0f);
        player.Blend("Lift", 0.5f, 0f);
        Frames(1);

        // x: layer 1 takes 0.6, layer 0 the remaining 0.4; y: half the clip, half the bind pose; z: not played, not written.
        Assert.Equal(0.6f * 3f + 0.4f * 1f, arm.localPosition.x, 4);
        Assert.Equal(0.5f * 9f + 0.5f * 5f, arm.localPosition.y, 4);
        arm.localPosition = new Vector3(arm.localPosition.x, arm.localPosition.y, 7f);
        Frames(1);
        Assert.Equal(7f, arm.localPosition.z);
    }

    /// <summary>
    /// The weights add up to 2 and are scaled down to a half each, so x is (2 + 4) / 2 = 3 and not
    /// the sum 6.
    /// </summary>
    [Fact]
    public void WeightsOnOneLayerAboveOneShareIt()
    {
        Add("A", 1f, 2f, 2f, WrapMode.Loop);
        Add("B", 1f, 4f, 4f, WrapMode.Loop);

        player.Blend("A", 1f, 0f);
        player.Blend("B", 1f, 0f);
        Frames(1);

        Assert.Equal(3f, arm.localPosition.x, 4);
    }

    /// <summary>
    /// The clip ends on frame 10. From then on the player must not write x, or the 8 set from
    /// outside would be overwritten within the three frames that follow.
    /// </summary>
    [Fact]
    public void PropertiesNothingPlaysAreLeftAlone()
    {
        Add("Move", 1f, 0f, 1f);
        player.Play("Move");
        Frames(12);

        arm.localPosition = new Vector3(8f, 0f, 0f);
        Frames(3);

        Assert.Equal(8f, arm.localPosition.x);
    }

    /// <summary>
    /// The fade lasts 10 frames. Halfway both weights are 0.5 and x is 0.5 * 0 + 0.5 * 2 = 1.
    /// "Other" plays on layer 1, so it fades along only under StopAll and keeps its weight of 1
    /// under StopSameLayer.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.StopSameLayer)]
    [InlineData(PlayMode.StopAll)]
    public void ACrossFadeHandsOverWithinItsScopeAndStopsWhatItFadedOut(PlayMode mode)
    {
        AnimationState a = Add("A", 1f, 0f, 0f, WrapMode.Loop);
        AnimationState b = Add("B", 1f, 2f, 2f, WrapMode.Loop);
        AnimationState other = Add("Other", 1f, 1f, 1f, WrapMode.Loop, "localScale.y");
        other.layer = 1;
        player.Play("A");
        player.Play("Other");
        Frames(1);

        player.CrossFade("B", 1f, mode);
        Frames(5);

        Assert.Equal(0.5f, a.weight, 5);
        Assert.Equal(0.5f, b.weight, 5);
        Assert.Equal(1f, arm.localPosition.x, 4);
        Assert.Equal(mode == PlayMode.StopAll ? 0.5f : 1f, other.weight, 4);

        Frames(5);

        // Compared without tolerance: a finished fade has to land on exactly 1, and the state it
        // faded out is disabled, not left running at weight 0.
        Assert.Equal((false, true, 1f), (a.enabled, b.enabled, b.weight));
        Assert.Equal(mode == PlayMode.StopSameLayer, other.enabled);
        Assert.Equal(2f, arm.localPosition.x, 4);
    }

    /// <summary>
    /// A ends on frame 10 and B starts on frame 11, already moving by that frame's 0.1 s, so x goes
    /// from 1 to 5.1. The queued play hands back the state registered under the name, not a copy,
    /// so settings made on it hold for the queued play.
    /// </summary>
    [Fact]
    public void APlayQueuedBehindOthersStartsWhenTheyEndReusingItsState()
    {
        Add("A", 1f, 0f, 1f);
        AnimationState b = Add("B", 1f, 5f, 6f);
        player.Play("A");

        AnimationState? queued = player.PlayQueued("B");
        Assert.Same(b, queued);
        Frames(10);
        Assert.Equal((false, false), (player.IsPlaying("A"), b.enabled));
        Assert.Equal(1f, arm.localPosition.x, 4);

        Frames(1);
        Assert.True(b.enabled);
        Assert.Equal(0.1f, b.time, 4);
        Assert.Equal(5.1f, arm.localPosition.x, 4);
    }

    /// <summary>
    /// No frame is stepped here: A must be stopped and B enabled by the time the call returns.
    /// </summary>
    [Fact]
    public void PlayNowStartsAQueuedPlayAtOnce()
    {
        Add("A", 1f, 0f, 1f);
        AnimationState b = Add("B", 1f, 5f, 6f);
        player.Play("A");

        player.PlayQueued("B", QueueMode.PlayNow);

        Assert.Equal((false, true), (player.IsPlaying("A"), b.enabled));
    }

    /// <summary>
    /// A fade of 0.3 s has to begin when A has 0.3 s left, at 0.7 s. B is still off after frame 7,
    /// has 0.1 / 0.3 = 1/3 of the weight after frame 8, and takes over fully on frame 10, just as A
    /// ends.
    /// </summary>
    [Fact]
    public void AQueuedCrossFadeStartsItsFadeBeforeTheOthersEnd()
    {
        AnimationState a = Add("A", 1f, 0f, 1f);
        AnimationState b = Add("B", 1f, 5f, 6f);
        player.Play("A");

        player.CrossFadeQueued("B", 0.3f);
        Frames(7);
        Assert.False(b.enabled);

        Frames(1);
        Assert.True(b.enabled);
        Assert.Equal(1f / 3f, b.weight, 4);
        Assert.Equal(2f / 3f, a.weight, 4);

        Frames(2);
        Assert.Equal((false, true, 1f), (a.enabled, b.enabled, b.weight));
    }

    /// <summary>
    /// B waits for its own layer alone. The loop on layer 0 holds it back for as long as it runs,
    /// here 5 s; once that is stopped, B starts on the next frame although Upper still loops on
    /// layer 1.
    /// </summary>
    [Fact]
    public void AQueuedPlayNeverStartsBehindAPlayingLoopButOnlyWaitsForItsScope()
    {
        Add("Loop", 1f, 0f, 1f, WrapMode.Loop);
        AnimationState b = Add("B", 1f, 5f, 6f);
        AnimationState upper = Add("Upper", 1f, 0f, 1f, WrapMode.Loop, "localScale.x");
        upper.layer = 1;
        player.Play("Loop");
        player.Play("Upper");

        player.PlayQueued("B");
        Frames(50);
        Assert.False(b.enabled);

        player.Stop("Loop");
        Frames(1);
        Assert.True(b.enabled);
        Assert.True(upper.enabled);
    }

    /// <summary>
    /// A fills frames 1 to 10, B (0.5 s) frames 11 to 15, and C starts on frame 16. C waits for B
    /// as well as for A, though B was itself only queued when C was added.
    /// </summary>
    [Fact]
    public void QueuedPlaysFollowOneAnother()
    {
        Add("A", 1f, 0f, 1f);
        AnimationState b = Add("B", 0.5f, 0f, 1f);
        AnimationState c = Add("C", 0.5f, 0f, 1f);
        player.Play("A");

        player.PlayQueued("B");
        player.PlayQueued("C");
        Frames(11);
        Assert.Equal((true, false), (b.enabled, c.enabled));

        Frames(5);
        Assert.Equal((false, true), (b.enabled, c.enabled));
    }

    /// <summary>
    /// Unlike a cross-fade, a blend down to 0 does not disable the state: it runs on at weight 0
    /// with the whole share going to the bind pose, here x = 0. It takes a Stop to make isPlaying
    /// false.
    /// </summary>
    [Fact]
    public void ABlendToZeroKeepsPlayingAtTheBindPoseUntilStopped()
    {
        arm.localPosition = Vector3.zero;
        AnimationState a = Add("A", 1f, 4f, 4f, WrapMode.Loop);
        player.Play("A");
        Frames(1);
        Assert.Equal(4f, arm.localPosition.x, 4);

        player.Blend("A", 0f, 0.5f);
        Frames(5);

        Assert.Equal((true, 0f), (a.enabled, a.weight));
        Assert.Equal(0f, arm.localPosition.x, 4);
        player.Stop("A");
        Assert.False(player.isPlaying);
    }

    /// <summary>
    /// Play and CrossFade do not rewind a stopped state: 0.25 of 2 s starts at 0.5 s, and 0.75
    /// starts at 1.5 s, reading 1.6 after one frame. Stop does rewind to 0, so a start time must be
    /// set after Stop and before the play.
    /// </summary>
    [Fact]
    public void AStoppedStateStartsWhereItWasSetSoARandomStartHolds()
    {
        AnimationState a = Add("A", 2f, 0f, 2f, WrapMode.Loop);

        a.normalizedTime = 0.25f;
        player.Play("A");
        Assert.Equal(0.5f, a.time, 5);
        Frames(1);
        Assert.Equal(0.6f, a.time, 4);

        player.Stop("A");
        Assert.Equal(0f, a.time);
        a.normalizedTime = 0.75f;
        player.CrossFade("A", 0.2f);
        Frames(1);
        Assert.Equal(1.6f, a.time, 4);
    }

    /// <summary>
    /// Starter calls Play from its Update, inside frame 1, so the time is still 0 after that frame
    /// and 0.3 three frames later. A Play called between frames, as in the other tests, moves on
    /// the very next frame.
    /// </summary>
    [Fact]
    public void AStatePlayedDuringAFrameStartsMovingInTheNextOne()
    {
        AnimationState a = Add("A", 1f, 0f, 1f);
        Starter starter = hero.AddComponent<Starter>();
        starter.player = player;
        starter.state = "A";

        Frames(1);
        Assert.Equal(0f, a.time);
        Frames(3);
        Assert.Equal(0.3f, a.time, 4);
    }

    /// <summary>
    /// Averaging the numbers would give (350 + 10) / 2 = 180, the arm facing backwards. The check
    /// measures the angle between rotations, since a yaw near zero may also read as almost 360.
    /// </summary>
    [Fact]
    public void YawsOf350And10BlendToZeroAsRotations()
    {
        Add("Left", 1f, 350f, 350f, WrapMode.Loop, "localEulerAngles.y");
        Add("Right", 1f, 10f, 10f, WrapMode.Loop, "localEulerAngles.y");

        player.Blend("Left", 0.5f, 0f);
        player.Blend("Right", 0.5f, 0f);
        Frames(1);

        Assert.True(Quaternion.Angle(Quaternion.identity, arm.localRotation) < 0.01f, arm.localEulerAngles.ToString());
    }

    /// <summary>
    /// Only y has a curve. A rotation is written as a whole, so x and z must be filled in from the
    /// bind pose or the arm's roll of 30 degrees would be lost.
    /// </summary>
    [Fact]
    public void AnglesTheClipLeavesOutComeFromTheBindPose()
    {
        arm.localEulerAngles = new Vector3(0f, 0f, 30f);
        Add("Turn", 1f, 90f, 90f, WrapMode.Loop, "localEulerAngles.y");

        player.Play("Turn");
        Frames(1);

        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 90f, 30f), arm.localRotation) < 0.01f, arm.localEulerAngles.ToString());
    }

    /// <summary>
    /// An event goes out on the frame whose step passes its time: 0.25 s lies between frames 2 and
    /// 3, 0.75 s between 7 and 8, and the next loop adds 10 to each. The events are added in
    /// reverse to show that time decides the order.
    /// </summary>
    [Fact]
    public void EventsGoOncePerPassInTimeOrderToEnabledReceivers()
    {
        AnimationState a = Add("Walk", 1f, 0f, 1f, WrapMode.Loop);
        a.clip.AddEvent(new AnimationEvent(0.75f, "Right") { intParameter = 2 });
        a.clip.AddEvent(new AnimationEvent(0.25f, "Left"));
        EventLog log = hero.AddComponent<EventLog>();
        EventLog off = hero.AddComponent<EventLog>();
        off.enabled = false;

        player.Play("Walk");
        Frames(20);
        Assert.Equal(["Left@3", "Right@8", "Left@13", "Right@18"], log.calls);
        Assert.Equal(2, log.last!.intParameter);

        // One long step passes two loops: each pass sends its events, in order.
        Backend.FrameStep = 2.0;
        Frames(1);
        // The four calls share frame number 21 because they come from a single step; Skip(4) drops
        // those of the first 20 frames.
        Assert.Equal(["Left@21", "Right@21", "Left@21", "Right@21"], log.calls.Skip(4));
        Assert.Empty(off.calls);
    }

    /// <summary>
    /// One step of 1 s passes both events. Sorting must go across states: B's event at 0.2 s comes
    /// first although A was started first and its event was added first.
    /// </summary>
    [Fact]
    public void EventsOfSeveralStatesComeInTheOrderTheyWerePassed()
    {
        AnimationState a = Add("A", 1f, 0f, 1f, WrapMode.Loop);
        AnimationState b = Add("B", 1f, 0f, 1f, WrapMode.Loop, "localPosition.y");
        a.clip.AddEvent(new AnimationEvent(0.8f, "A late"));
        b.clip.AddEvent(new AnimationEvent(0.2f, "B early"));
        b.layer = 1;
        EventLog log = hero.AddComponent<EventLog>();

        player.Play("A");
        player.Play("B");
        Backend.FrameStep = 1.0;
        Frames(1);

        Assert.Equal(["B early@1", "A late@1"], log.calls);
    }

    /// <summary>
    /// Out and back takes 2 s. The mark at 0.25 s is passed on frame 3, and again at 2 - 0.25 =
    /// 1.75 s, on frame 18.
    /// </summary>
    [Fact]
    public void APingPongClipPassesAnEventGoingOutAndComingBack()
    {
        AnimationState a = Add("Sway", 1f, 0f, 1f, WrapMode.PingPong);
        a.clip.AddEvent(new AnimationEvent(0.25f, "Mark"));
        EventLog log = hero.AddComponent<EventLog>();

        player.Play("Sway");
        Frames(20);

        Assert.Equal(["Mark@3", "Mark@18"], log.calls);
    }

    [Fact]
    public void AMissingPathWarnsOnceAndTheRestOfTheClipPlays()
    {
        var clip = new AnimationClip { name = "Reach", wrapMode = WrapMode.Loop };
        clip.SetCurve("Body/Hand", "localPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve("Arm", "localPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        player.AddClip(clip, "Reach");

        using ExpectedLog log = ExpectErrors();
        player.Play("Reach");
        Frames(5);
        // Rebind makes the player look up its targets again. The missing path must not warn a
        // second time, and the clip keeps its time: 5 + 1 frames give 0.6.
        player.Rebind();
        Frames(1);

        Assert.Equal(0.6f, arm.localPosition.x, 4);
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("Body/Hand", warning);
        Assert.Contains("Reach", warning);
    }

    /// <summary>
    /// Four uses of the same unknown name leave a single warning in the log, so a call repeated in
    /// a game loop does not flood it. The failure shows in the results instead: false from Play,
    /// null from PlayQueued and the indexer.
    /// </summary>
    [Fact]
    public void UnknownNamesWarnOnceAndDoNothing()
    {
        Add("A", 1f, 0f, 1f);
        using ExpectedLog log = ExpectErrors();

        Assert.False(player.Play("Nope"));
        player.CrossFade("Nope");
        Assert.Null(player.PlayQueued("Nope"));
        Assert.Null(player["Nope"]);

        Assert.Contains("Nope", Assert.Single(log.Warnings));
    }

    /// <summary>
    /// Enabled and weight are set by hand because no Play is called; Sample then writes the pose at
    /// once, without a frame and without advancing the time.
    /// </summary>
    [Fact]
    public void SampleWritesThePoseAtTheCurrentTimeWithoutMovingOn()
    {
        AnimationState a = Add("A", 2f, 0f, 2f);
        a.time = 1.5f;
        a.enabled = true;
        a.weight = 1f;

        player.Sample();

        Assert.Equal(1.5f, arm.localPosition.x, 4);
        Assert.Equal(1.5f, a.time);
    }

    [Fact]
    public void TimeScaleZeroFreezesPlayers()
    {
        AnimationState a = Add("A", 1f, 0f, 1f);
        player.Play("A");
        Frames(3);

        Time.timeScale = 0f;
        Frames(5);

        Assert.Equal(0.3f, a.time, 4);
        Assert.Equal(0.3f, arm.localPosition.x, 4);
    }

    /// <summary>
    /// The clip is handed over through the clip property alone, without AddClip or Play. Automatic
    /// play starts inside frame 1, which does not move it, so three frames give 0.2 s and a scale
    /// of 1.2.
    /// </summary>
    [Fact]
    public void TheDefaultClipPlaysOnStartWithPlayAutomatically()
    {
        var clip = new AnimationClip { name = "Idle", wrapMode = WrapMode.Loop };
        clip.SetCurve("", "localScale.x", AnimationCurve.Linear(0f, 1f, 1f, 2f));
        var go = new GameObject("Auto");
        Animation auto = go.AddComponent<Animation>();
        auto.clip = clip;

        Frames(3);

        Assert.True(auto.IsPlaying("Idle"));
        Assert.Equal(1.2f, go.transform.localScale.x, 4);
    }

    /// <summary>
    /// A curve on one colour channel leaves the others as they were: white with g at 0 becomes (1,
    /// 0, 1, 1). A flag follows its curve too, a value of 0 meaning off.
    /// </summary>
    [Fact]
    public void MaterialAndSpriteColoursAndTheRendererFlagAnimate()
    {
        var body = GameObject.CreatePrimitive(PrimitiveType.Cube);
        body.name = "Body";
        body.transform.SetParent(hero.transform, false);
        var shared = new Material { color = Color.white };
        MeshRenderer mesh = body.GetComponent<MeshRenderer>()!;
        mesh.sharedMaterial = shared;
        SpriteRenderer flag = new GameObject("Flag").AddComponent<SpriteRenderer>();
        flag.transform.SetParent(hero.transform, false);
        var clip = new AnimationClip { name = "Flash", wrapMode = WrapMode.Loop };
        clip.SetCurve("Body", "material.color.g", AnimationCurve.Linear(0f, 0f, 1f, 0f));
        clip.SetCurve("Flag", "spriteRenderer.color.a", AnimationCurve.Linear(0f, 0.5f, 1f, 0.5f));
        clip.SetCurve("Body", "renderer.enabled", AnimationCurve.Linear(0f, 0f, 1f, 0f));
        player.AddClip(clip, "Flash");

        player.Play("Flash");
        Frames(1);

        Assert.Equal(new Color(1f, 0f, 1f, 1f), mesh.sharedMaterial!.color);
        // The renderer must have been given a material of its own to animate; writing to the
        // shared one would recolour every object that uses it.
        Assert.Equal(Color.white, shared.color);
        Assert.Equal(0.5f, flag.color.a);
        Assert.False(mesh.enabled);
    }

    /// <summary>
    /// Measures one play twice over, by a coroutine's wait and by polling isPlaying, both in frames
    /// since startFrame; -1 means not seen yet.
    /// </summary>
    public sealed class Watcher : Behaviour
    {
        public Animation? player;
        public int resumedAfter = -1;
        public int stoppedAfter = -1;
        private int startFrame;

        public IEnumerator PlayAndWait(string name, float seconds)
        {
            startFrame = Time.frameCount;
            player!.Play(name);
            yield return new WaitForSeconds(seconds);
            resumedAfter = Time.frameCount - startFrame;
        }

        /// <summary>
        /// Looks after the updates of the frame and keeps the first frame on which nothing plays.
        /// The startFrame check comes before player is read, so an idle frame before the play is
        /// not taken for its end.
        /// </summary>
        protected override void LateUpdate()
        {
            if (stoppedAfter < 0 && startFrame > 0 && !player!.isPlaying) stoppedAfter = Time.frameCount - startFrame;
        }
    }

    public sealed class Starter : Behaviour
    {
        public Animation? player;
        public string state = "";

        protected override void Update()
        {
            // Plays only while nothing else does and the state stands at 0, so the updates after
            // the first leave the running state alone.
            if (!player!.isPlaying && player[state]!.time == 0f) player.Play(state);
        }
    }

    /// <summary>
    /// Logs each event as "name@frame", which lets a test check order, count and timing in one
    /// comparison; last keeps the event itself for its parameters.
    /// </summary>
    public sealed class EventLog : Behaviour, IAnimationEventReceiver
    {
        public List<string> calls = new();
        public AnimationEvent? last;

        public void OnAnimationEvent(AnimationEvent animationEvent)
        {
            calls.Add(animationEvent.functionName + "@" + Time.frameCount);
            last = animationEvent;
        }
    }
}
