/*
 * Tests how animation settings start, stop and prepare clips on three kinds of player: an
 * Animation component, an Animator state machine and a component whose methods are called by name.
 * The constructor builds one model with three looping clips of known length, which the legacy
 * tests share, while the Animator tests build their own controller through Machine(). Records pass
 * through Read() where a test depends on values worked out on loading, such as name hashes. The
 * tests then call the play, stop or init methods and check the returned AnimInfo, the player's
 * state after some frames, or the logged warnings.
 */
using Engine.Animations;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Animations;
using HalvexFramework.Formulas;
using HalvexFramework.Reflection;
using HalvexFramework.Utilities;
using AnimatorParameter = HalvexFramework.Animations.AnimatorParameter;

namespace HalvexFramework.Tests.Animations;

public sealed class AnimationSettingTests : HeadlessFixture
{
    private readonly GameObject model = new("Model");
    private readonly Animation player;

    public AnimationSettingTests()
    {
        // The clips animate a child by the path "Arm", so it must hang under the model before they
        // play.
        new GameObject("Arm").transform.SetParent(model.transform, false);
        player = model.AddComponent<Animation>();
        player.playAutomatically = false;
        // The three lengths differ, so a reported length also tells which clip was picked.
        Clip("Idle", 2);
        Clip("Walk", 1);
        Clip("Hit", 3);
    }

    /// <summary>
    /// The curve's last key sets the clip length. Looping keeps a started clip playing, so
    /// IsPlaying turns false through a stop and not because the clip ran out.
    /// </summary>
    private void Clip(string name, float length)
    {
        var clip = new AnimationClip { name = name, wrapMode = WrapMode.Loop };
        clip.SetCurve("Arm", "localPosition.x", AnimationCurve.Linear(0f, 0f, length, 1f));
        player.AddClip(clip, name);
    }

    /// <summary>The setting as the data file would give it: written and read back, so names are hashed as on loading.</summary>
    private static T Read<T>(T record) where T : BaseData, new()
    {
        var read = new T();
        read.SetData(record.GetData());
        return read;
    }

    /// <summary>
    /// A stopFade of 0 makes a stop take effect at once, so tests can check IsPlaying straight
    /// after it.
    /// </summary>
    private static LegacyAnimation Legacy(int typeID, string name, LegacyAnimationPlayMode playType = LegacyAnimationPlayMode.Play) =>
        new() { typeID = typeID, name = name, playType = playType, stopFade = 0 };

    /// <summary>
    /// At speed 1 the 3 s Hit clip reports 3 / 1 = 3. The Stop mode starts nothing and reports -1,
    /// which sets it apart from the 0 of a missing clip.
    /// </summary>
    [Theory]
    [InlineData(LegacyAnimationPlayMode.Play, "Hit", 3f)]
    [InlineData(LegacyAnimationPlayMode.CrossFade, "Hit", 3f)]
    [InlineData(LegacyAnimationPlayMode.Blend, "Hit", 3f)]
    [InlineData(LegacyAnimationPlayMode.PlayQueued, "Hit", 3f)]
    [InlineData(LegacyAnimationPlayMode.Stop, "Hit", -1f)]
    public void ALegacyPlayReportsTheClipLengthAtItsSpeedAndAStopMinusOne(LegacyAnimationPlayMode mode, string name, float length)
    {
        player["Hit"]!.speed = 1;
        AnimInfo info = Legacy(0, name, mode).Play(player, false);

        Assert.Equal((AnimationSystem.Legacy, name, length), (info.systemType, info.name, info.length));
        // The state is read after a frame has run, so the check covers the player's update as well
        // as the call itself.
        Frames(1);
        Assert.Equal(mode != LegacyAnimationPlayMode.Stop, player.IsPlaying("Hit"));
    }

    /// <summary>
    /// Length is clip length divided by speed: 3 / 2 = 1.5, and at speed 0 it is infinite, so code
    /// that waits for the end would wait forever. A missing clip, an empty name or a null player
    /// gives 0 instead of throwing.
    /// </summary>
    [Fact]
    public void AMissingClipPlaysNothingAndASpeedOfZeroNeverEnds()
    {
        // AnimInfo equality looks at name and length, so these lines prove the empty name and the
        // 0 but say nothing about the system.
        Assert.Equal(new AnimInfo(AnimationSystem.Legacy, string.Empty, 0), Legacy(0, "Fly").Play(player, false));
        Assert.Equal(new AnimInfo(AnimationSystem.Legacy, string.Empty, 0), Legacy(0, string.Empty).Play(player, false));
        Assert.Equal(0, AnimationHelper.GetLength(null, "Hit"));

        player["Hit"]!.speed = 2;
        Assert.Equal(1.5f, AnimationHelper.GetLength(player, "Hit"));
        player["Hit"]!.speed = 0;
        Assert.Equal(float.PositiveInfinity, AnimationHelper.GetLength(player, "Hit"));
    }

    /// <summary>
    /// Init walks the entries and writes layer and speed into the player's clip states. "Fly" has
    /// no clip on the player and must be passed over without an exception.
    /// </summary>
    [Fact]
    public void InitSetsLayerAndSpeedOfClipsItHasAndSkipsOthers()
    {
        var set = new AnimationSetting
        {
            legacy =
            [
                new LegacyAnimation { name = "Hit", setLayer = true, layer = 2, setSpeed = true, speedValue = new FloatValue(4) },
                new LegacyAnimation { name = "Fly", setLayer = true, layer = 3 },
            ],
        };

        set.LegacyInit(null, player);

        Assert.Equal((2, 4f), (player["Hit"]!.layer, player["Hit"]!.speed));
        // The speed written by the init still holds when the entry plays: 3 / 4 = 0.75.
        Assert.Equal(0.75f, set.legacy[0]!.Play(player, false).length);
    }

    /// <summary>
    /// Type 0 occurs twice, as Idle and as Hit. Play and stop by type both take the first match, so
    /// Hit is reached by neither; a type of -1 addresses all entries.
    /// </summary>
    [Fact]
    public void TheFirstEntryOfTheTypePlaysAndAStopOfMinusOneStopsEveryEntry()
    {
        var set = new AnimationSetting { legacy = [Legacy(0, "Idle"), Legacy(1, "Walk"), Legacy(0, "Hit")] };

        Assert.True(set.LegacyPlay(out AnimInfo idle, player, 0, null, false));
        Assert.Equal("Idle", idle.name);
        // A type without an entry returns false and still fills the out value, with AnimInfo.None.
        Assert.False(set.LegacyPlay(out AnimInfo none, player, 5, null, false));
        Assert.Equal(AnimInfo.None, none);

        // Walk starts alone, then the two blends add Idle and Hit at full weight without stopping
        // it, so all three run when the stop is tested.
        player.Play("Walk", PlayMode.StopAll);
        player.Blend("Idle", 1, 0);
        player.Blend("Hit", 1, 0);
        Assert.True(set.LegacyStop(player, 0, null));
        Assert.False(player.IsPlaying("Idle"));
        Assert.True(player.IsPlaying("Hit") && player.IsPlaying("Walk"));

        // At death every entry of every set stops: nothing of the set may keep walking.
        Assert.True(set.LegacyStop(player, -1, null));
        Assert.False(player.IsPlaying("Walk") || player.IsPlaying("Hit"));
        // The return value tells whether there was an entry to stop, so an empty set gives false.
        Assert.False(new AnimationSetting().LegacyStop(player, -1, null));
    }

    /// <summary>
    /// The data is put together by hand because it has to carry the switch without the value that
    /// belongs to it. Loading must turn the switch off, so later code never meets a speed that is
    /// on but has no value.
    /// </summary>
    [Fact]
    public void ASpeedSwitchedOnWithoutAValueCountsAsOffWithOneWarning()
    {
        var data = new DataObject();
        data.Set("name", "Hit");
        data.Set("setSpeed", true);
        var legacy = new LegacyAnimation();
        legacy.SetData(data);
        var setData = new DataObject();
        setData.Set("name", "Broken");
        setData.Set("mSetSpeed", true);
        var set = new AnimationSetting();
        set.SetData(setData);

        Assert.False(legacy.setSpeed);
        Assert.False(set.mSetSpeed);
        // Two records were loaded, a clip entry and a whole set, and each logs one warning. The
        // text names the field and the record so the data can be found.
        Assert.Equal(2, Logged.Warnings.Count());
        Assert.Contains(Logged.Warnings, w => w.Contains("\"setSpeed\"", StringComparison.Ordinal) && w.Contains("Hit", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two infos with the same name and length are equal even across systems, so compare systemType
    /// separately where the system matters, as the play tests do.
    /// </summary>
    [Fact]
    public void AnInfoComparesNameAndLengthNotTheSystem()
    {
        Assert.Equal(new AnimInfo(AnimationSystem.Animator, "A", 1), new AnimInfo(AnimationSystem.Legacy, "A", 1));
        Assert.True(new AnimInfo(AnimationSystem.Legacy, "A", 1) != new AnimInfo(AnimationSystem.Legacy, "A", 2));
        Assert.False(new AnimInfo(AnimationSystem.Legacy, "A", 1).Equals("A"));
    }

    /// <summary>
    /// Writes a controller into the test project and loads it from there. Idle is the state the
    /// machine starts in, and the parameter names and types must match those the tests set: a Float
    /// is read with GetFloat, a Trigger through GetBool.
    /// </summary>
    private Animator Machine()
    {
        File.WriteAllText(Project.Combine("Machine.controller.json"), """
            { "parameters": [ { "name": "Go", "type": "Bool" }, { "name": "Count", "type": "Int" }, { "name": "Speed", "type": "Float" },
                              { "name": "Hit", "type": "Trigger" }, { "name": "Dir", "type": "Int" }, { "name": "Yaw", "type": "Float" } ],
              "layers": [ { "name": "Base Layer", "states": [ { "name": "Idle" }, { "name": "Run" } ] },
                          { "name": "Upper", "weight": 0, "states": [ { "name": "Wave" } ] } ] }
            """);
        GameObject obj = new("Machine");
        Animator animator = obj.AddComponent<Animator>();
        animator.controller = Assets.Load<AnimatorController>("Machine.controller.json");
        return animator;
    }

    /// <summary>
    /// The hash of the name is filled in while reading data, which is why each parameter goes
    /// through Read() before Set() is called.
    /// </summary>
    [Fact]
    public void ParametersAreSetByTheHashStoredWhenRead()
    {
        Animator animator = Machine();
        AnimatorParameter toggle = Read(new AnimatorParameter { name = "Go", bToggle = true });
        AnimatorParameter add = Read(new AnimatorParameter { name = "Count", type = AnimatorParameterType.Int, add = true, iVal = 2 });
        AnimatorParameter set = Read(new AnimatorParameter { name = "Speed", type = AnimatorParameterType.Float, fVal = 1.5f });
        AnimatorParameter trigger = Read(new AnimatorParameter { name = "Hit", type = AnimatorParameterType.Trigger });

        Assert.Equal(Animator.StringToHash("Count"), add.ParameterID);
        toggle.Set(animator);
        add.Set(animator);
        add.Set(animator);
        set.Set(animator);
        trigger.Set(animator);

        Assert.True(animator.GetBool("Go"));
        // An adding parameter reads the current value first: 0 + 2 + 2 = 4.
        Assert.Equal(4, animator.GetInteger("Count"));
        Assert.Equal(1.5f, animator.GetFloat("Speed"));
        Assert.True(animator.GetBool("Hit"));
        // A toggle flips what is there, so the second call takes Go from true back to false.
        toggle.Set(animator);
        Assert.False(animator.GetBool("Go"));
    }

    /// <summary>
    /// Mode None still sets the parameters and returns the info, but leaves the machine in Idle.
    /// This suits controllers that change state through their own transitions.
    /// </summary>
    [Theory]
    [InlineData(AnimatorPlayMode.Play, "Run")]
    [InlineData(AnimatorPlayMode.CrossFade, "Run")]
    [InlineData(AnimatorPlayMode.None, "Idle")]
    public void AnAnimatorPlaySetsWeightAndParametersThenChangesTheStateAsItsModeSays(AnimatorPlayMode mode, string state)
    {
        Animator animator = Machine();
        Frames(1);
        var run = new AnimatorAnimation
        {
            name = "Run",
            playMode = mode,
            duration = 0.8f,
            transitionDuration = 0,
            playParameter = [new AnimatorParameter { name = "Go", bVal = true }],
            stopParameter = [new AnimatorParameter { name = "Go", bVal = false }],
        };
        AnimationSetting set = Read(new AnimationSetting { animator = [run] });

        Assert.True(set.AnimatorPlay(out AnimInfo info, animator, 0, false));
        Frames(2);

        // The state name comes back with its layer in front, and the length is the entry's own
        // duration of 0.8, not one measured from the state.
        Assert.Equal((AnimationSystem.Animator, "Base Layer.Run", 0.8f), (info.systemType, info.name, info.length));
        Assert.True(animator.GetBool("Go"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(state));
        // Stopping an Animator entry applies its stopParameter list, here Go back to false. Type 3
        // has no entry, so that stop returns false.
        Assert.True(set.AnimatorStop(animator, -1));
        Assert.False(animator.GetBool("Go"));
        Assert.False(set.AnimatorStop(animator, 3));
    }

    /// <summary>
    /// Data may carry a usePlay flag, and reading it must end in playMode Play so such entries
    /// still change the state.
    /// </summary>
    [Fact]
    public void OlderAnimatorDataWithUsePlayPlaysTheState()
    {
        DataObject data = new AnimatorAnimation { name = "Run" }.GetData();
        data.Set("usePlay", true);
        var read = new AnimatorAnimation();
        read.SetData(data);

        Assert.Equal(AnimatorPlayMode.Play, read.playMode);
    }

    [Fact]
    public void AStateCheckSetsItsParametersOnlyWhileTheLayerIsInTheState()
    {
        Animator animator = Machine();
        AnimatorStateCheck check = Read(new AnimatorStateCheck
        {
            name = "Run",
            checkTransition = true,
            inTransition = false,
            parameter = [new AnimatorParameter { name = "Count", type = AnimatorParameterType.Int, add = true, iVal = 1 }],
        });
        Frames(1);

        // The machine is still in Idle, so this call must add nothing. The two calls made in Run
        // add 1 each, giving 2; had this one counted, the result would be 3.
        check.Check(animator);
        animator.Play("Run", 0, 0);
        Frames(1);
        check.Check(animator);
        check.Check(animator);

        Assert.Equal(Animator.StringToHash("Base Layer.Run"), check.StateID);
        Assert.Equal(2, animator.GetInteger("Count"));
    }

    /// <summary>
    /// Angles wrap into 0 to 360 first: 750 - 720 = 30 and -800 + 1080 = 280. Sectors go to the
    /// nearest direction, not the one below: -100 is 260, and 260 / 90 = 2.89 gives 3. With eight
    /// directions, -45 is 315, and 315 / 45 = 7.
    /// </summary>
    [Theory]
    [InlineData(AnimatorRotationType.FullDegree, -30f, 330f)]
    [InlineData(AnimatorRotationType.FullDegree, 750f, 30f)]
    [InlineData(AnimatorRotationType.FullDegree, -800f, 280f)]
    [InlineData(AnimatorRotationType.Direction4, 100f, 1f)]
    [InlineData(AnimatorRotationType.Direction4, -100f, 3f)]
    [InlineData(AnimatorRotationType.Direction4, 1000f, 3f)]
    [InlineData(AnimatorRotationType.Direction8, 725f, 0f)]
    [InlineData(AnimatorRotationType.Direction8, -45f, 7f)]
    public void RotationParametersWrapAnyAngleAndSectorIntoRange(AnimatorRotationType type, float rotation, float expected)
    {
        Animator animator = Machine();
        var parameter = new AnimatorAutoRotationParameter { type = type, parameterName = type == AnimatorRotationType.FullDegree ? "Yaw" : "Dir" };

        parameter.SetParameter(animator, rotation);

        // Degrees go to a Float parameter and sectors to an Int, so the value is read from the
        // matching one and compared as a float.
        float value = type == AnimatorRotationType.FullDegree ? animator.GetFloat("Yaw") : animator.GetInteger("Dir");
        Assert.Equal(expected, value, 3);
    }

    /// <summary>
    /// The ref arguments collect names across sets: a set fills one only while it is still empty or
    /// null. The order of calls is therefore the order of priority. The animator speed is simply
    /// written each time, so 2 is replaced by 3.
    /// </summary>
    [Fact]
    public void TheFirstSetNamingAParameterWinsAndTheLastSpeedWins()
    {
        Animator animator = Machine();
        AnimationSetting first = Read(new AnimationSetting
        {
            mSetSpeed = true,
            mSpeedValue = new FloatValue(2),
            mSetAutoHorizontal = true,
            mAutoHoriziontal = "Speed",
            mSetYRotation = true,
            mYRotation = new AnimatorAutoRotationParameter { parameterName = "Yaw" },
        });
        AnimationSetting second = Read(new AnimationSetting
        {
            mSetSpeed = true,
            mSpeedValue = new FloatValue(3),
            mSetAutoHorizontal = true,
            mAutoHoriziontal = "Other",
            mSetAutoVertical = true,
            mAutoVertical = "Up",
        });
        string horizontal = string.Empty, vertical = string.Empty;
        AnimatorAutoRotationParameter? x = null, y = null, z = null;

        first.AnimatorInit(null, animator, ref horizontal, ref vertical, ref x, ref y, ref z);
        second.AnimatorInit(null, animator, ref horizontal, ref vertical, ref x, ref y, ref z);

        // "Up" comes from the second set because the first left the vertical name empty, while
        // "Other" loses to "Speed".
        Assert.Equal(("Speed", "Up", "Yaw"), (horizontal, vertical, y?.parameterName));
        Assert.Null(x);
        Assert.Equal(3f, animator.speed);
    }

    /// <summary>
    /// Its methods are found by name at run time, so renaming Swing or Rest breaks the custom test
    /// without a compile error. The list keeps the order of the calls.
    /// </summary>
    public sealed class RecordingAnimation : Behaviour
    {
        public readonly List<string> calls = [];

        public void Swing(string how) => calls.Add("swing " + how);

        public void Rest() => calls.Add("rest");
    }

    /// <summary>
    /// Success means an entry of the type exists, not that its method ran: type 7 names a missing
    /// method, logs a warning and still returns true, while type 1 has no entry and returns false.
    /// </summary>
    [Fact]
    public void CustomEntriesCallTheirMethodsByNameAndAFailedCallStillCountsAsPlayed()
    {
        RecordingAnimation component = model.AddComponent<RecordingAnimation>();
        var set = new AnimationSetting
        {
            custom =
            [
                new CustomAnimation
                {
                    typeID = 12,
                    playMethod = new CallMethod { functionName = "Swing", parameter = [new CallParameter { type = ParameterType.String, stringValue = "hard" }] },
                    stopMethod = new CallMethod { functionName = "Rest" },
                },
                new CustomAnimation { typeID = 7, playMethod = new CallMethod { functionName = "Missing" } },
            ],
        };

        Assert.True(set.CustomPlay(out AnimInfo info, component, 12));
        Assert.Equal(new AnimInfo(AnimationSystem.Custom, string.Empty, 0), info);
        // Stopping with -1 goes through both entries. The second has no stop method set, so "rest"
        // is recorded once.
        Assert.True(set.CustomStop(component, -1));
        Assert.True(set.CustomPlay(out _, component, 7));
        Assert.Contains(Logged.Warnings, w => w.Contains("Missing", StringComparison.Ordinal));
        Assert.False(set.CustomPlay(out _, component, 1));

        Assert.Equal(["swing hard", "rest"], component.calls);
    }
}
