/*
 * Follows a source through its object's life: activation starts it, an instantiated copy plays on
 * a second voice, and deactivation stops just the original. The order of the device log is the
 * evidence for each step.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Objects;

namespace Engine.Tests.Audio;

public class AudioSourceTests : HeadlessFixture
{
    private readonly RecordingAudioDevice device = new();

    public AudioSourceTests()
    {
        Backend.Audio = device;
        Directory.CreateDirectory(Project.Combine("Audio"));
        TestWave.Write(Project.Combine("Audio", "loop.wav"), 0.0125f);
    }

    [Fact]
    public void SourcesPlayOnEnableStopOnDisableAndCopiesGetTheirOwnVoice()
    {
        var go = new GameObject("music");
        // The object is inactive before the source is added, so nothing plays until the clip, loop
        // and volume are set.
        go.SetActive(false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = Engine.Content.Assets.Load<AudioClip>("Audio/loop.wav");
        source.loop = true;
        source.volume = 0.5f;
        go.SetActive(true);
        Assert.Equal(new[] { "play 1 loop.wav 0.5" }, device.log);
        Assert.True(source.isPlaying);

        // The copied object is active, so its source starts during Instantiate with the copied
        // volume.
        AudioSource copy = EngineObject.Instantiate(go).GetComponent<AudioSource>()!;
        Assert.True(copy.isPlaying);
        Assert.True(source.isPlaying);
        Assert.Equal(new[] { "play 1 loop.wav 0.5", "play 2 loop.wav 0.5" }, device.log);

        go.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.True(copy.isPlaying);
        Assert.Equal("stop 1", device.log[^1]);
    }
}
