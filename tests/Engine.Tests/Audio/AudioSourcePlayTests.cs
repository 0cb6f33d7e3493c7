/*
 * Checks the position an AudioSource reports and the volume, pan and seeks that reach its voice.
 * The constructor installs a recording device and writes a two-second clip, Source builds a
 * speaker that waits for Play, and the tests then advance the manual clock or run a frame before
 * reading the source, the log or the voice. Voices are numbered in the order of the Play calls, so
 * voice 1 belongs to the first source played.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Tests.Audio;

public class AudioSourcePlayTests : HeadlessFixture
{
    private readonly RecordingAudioDevice device = new();

    /// <summary>
    /// The frame step of 0 leaves the passing of time to the explicit Advance calls, so the
    /// expected positions are exact sums.
    /// </summary>
    public AudioSourcePlayTests()
        : base(frameStep: 0)
    {
        Backend.Audio = device;
        TestWave.Write(Project.Combine("Audio", "two.wav"), 2f);
    }

    private AudioSource Source(bool loop, Vector3 position = default)
    {
        var go = new GameObject("speaker");
        go.transform.position = position;
        AudioSource source = go.AddComponent<AudioSource>();
        // Keeps the source quiet until the test calls Play, so the test decides which source gets
        // which voice number.
        source.playOnAwake = false;
        source.clip = Assets.Load<AudioClip>("Audio/two.wav");
        source.loop = loop;
        return source;
    }

    [Fact]
    public void ThePositionFollowsTheClockWrapsWhenLoopingAndEndsWithTheClipOtherwise()
    {
        AudioSource looping = Source(loop: true);
        AudioSource once = Source(loop: false);
        looping.Play();
        once.Play();

        Backend.ManualClock.Advance(1.5);
        Assert.Equal(1.5f, looping.time, 3);
        // 1.5 s at 12000 samples means the clip runs at 8000 samples a second.
        Assert.Equal(12000, looping.timeSamples);
        Assert.True(once.isPlaying);

        // The clock now stands at 2.5 s, which a looping two-second clip wraps to 0.5 s.
        Backend.ManualClock.Advance(1.0);
        Assert.Equal(0.5f, looping.time, 3);
        // The source named once was played second and so holds voice 2; its end is reported by the
        // device.
        device.Finish(2);
        Assert.False(once.isPlaying);
    }

    [Fact]
    public void APauseHoldsThePositionAndResumingGoesOnFromItWhileAStopStartsAgain()
    {
        AudioSource source = Source(loop: false);
        // Resuming a source that was never paused must not start it.
        source.UnPause();
        Assert.False(source.isPlaying);
        source.Play();
        Backend.ManualClock.Advance(0.5);

        source.Pause();
        // This second passes during the pause and must not count: the position stays at 0.5.
        Backend.ManualClock.Advance(1.0);
        Assert.Equal((false, true), (source.isPlaying, source.isPaused));
        Assert.Equal(0.5f, source.time, 3);
        source.UnPause();
        Assert.Equal((true, false), (source.isPlaying, source.isPaused));
        // A pause gives up the voice; resuming plays a new one and seeks it to the held position.
        Assert.Equal(["play 1 two.wav 1", "stop 1", "play 2 two.wav 1", "seek 2 0.5"], device.log);

        source.Pause();
        source.Stop();
        source.Play();
        // The play being the last entry shows that no seek followed it, so Stop dropped the held
        // position.
        Assert.Equal("play 3 two.wav 1", device.log[^1]);
    }

    [Fact]
    public void SeeksInSecondsAndSamplesReachTheVoiceAndAPositionSetWhileStoppedIsWhereThePlayStarts()
    {
        AudioSource source = Source(loop: true);
        source.time = 0.75f;
        Assert.Equal(0.75f, source.time);
        source.Play();
        // The position set before Play arrives as a seek right after the voice starts.
        Assert.Equal(["play 1 two.wav 1", "seek 1 0.75"], device.log);

        Backend.ManualClock.Advance(0.25);
        Assert.Equal(1f, source.time, 3);
        // 4000 samples at 8000 a second is 0.5 s.
        source.timeSamples = 4000;
        Assert.Equal(0.5f, device.voices[1].Seek);
        Assert.Equal(0.5f, source.time, 3);
        source.time = -3;
        Assert.Equal(0f, source.time, 3);
        // Positions are clamped even on a looping source: -3 gives 0, and 99 gives the clip's end
        // at 2 instead of wrapping to 1.
        source.time = 99;
        Assert.Equal(2f, device.voices[1].Seek);

        source.Stop();
        Assert.Equal(0f, source.time);
    }

    /// <summary>
    /// Linear falls from near to far: at 6, 1 - (6 - 1) / (11 - 1) = 0.5. Logarithmic is near /
    /// distance with the distance held between near and far, so 16 counts as 8 and gives 2 / 8 =
    /// 0.25. Custom reads the curve at distance / far: 2.5 / 10 gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 1f, 11f, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 11f, 6f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 11f, 20f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 8f, 1f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 8f, 4f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 8f, 16f, 0.25f)]
    [InlineData(AudioRolloffMode.Custom, 0f, 10f, 2.5f, 0.75f)]
    [InlineData(AudioRolloffMode.Custom, 0f, 10f, 30f, 0f)]
    public void A3DSourceFallsOffWithTheListenersDistanceByItsMode(AudioRolloffMode mode, float near, float far, float distance, float expected)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        AudioSource source = Source(loop: true, new Vector3(0, 0, distance));
        source.spatialBlend = 1;
        source.rolloffMode = mode;
        source.minDistance = near;
        source.maxDistance = far;
        source.customRolloffCurve = AnimationCurve.Linear(0, 1, 1, 0);
        // No frame runs after this, so the volume must already be right when the voice starts.
        source.Play();

        Assert.Equal(expected, device.voices[1].Volume, 3);
    }

    [Fact]
    public void TheBlendMixesTheFlatAndThePlacedVolumeAndPanAndFollowsTheSourceEachFrame()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        AudioSource source = Source(loop: true, new Vector3(6, 0, 0));
        source.rolloffMode = AudioRolloffMode.Linear;
        source.minDistance = 1;
        source.maxDistance = 11;
        source.panStereo = -0.5f;
        source.Play();
        // Without a spatial blend set, the six units of distance change neither volume nor pan.
        Assert.Equal(1f, device.voices[1].Volume);
        Assert.Equal(-0.5f, device.voices[1].Pan);

        source.spatialBlend = 0.5f;
        Frames(1);
        // Half flat (1), half placed (0.5 at 6 units); the pan half -0.5, half fully right.
        Assert.Equal(0.75f, device.voices[1].Volume, 3);
        Assert.Equal(0.25f, device.voices[1].Pan, 3);

        // One unit to the left is within minDistance, so the placed volume is 1; the pan is half
        // of -0.5 plus half of -1, or -0.75.
        source.transform.position = new Vector3(-1, 0, 0);
        Frames(1);
        Assert.Equal(1f, device.voices[1].Volume, 3);
        Assert.Equal(-0.75f, device.voices[1].Pan, 3);
    }

    [Fact]
    public void TheListenerVolumeScalesEverySourceButThoseThatIgnoreIt()
    {
        AudioSource plain = Source(loop: true);
        AudioSource ignoring = Source(loop: true);
        ignoring.ignoreListenerVolume = true;
        plain.volume = 0.8f;
        ignoring.volume = 0.8f;
        plain.Play();
        ignoring.Play();

        AudioListener.volume = 0.5f;
        // The listener volume reaches voices already playing through the frame update: 0.8 * 0.5 =
        // 0.4.
        Frames(1);

        Assert.Equal(0.4f, device.voices[1].Volume, 3);
        Assert.Equal(0.8f, device.voices[2].Volume, 3);
        // A volume that is not a number is ignored and the former 0.5 stays.
        AudioListener.volume = float.NaN;
        Assert.Equal(0.5f, AudioListener.volume);
    }
}
