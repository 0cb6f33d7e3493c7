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
        File.WriteAllBytes(Project.Combine("Audio", "loop.wav"), Wave());
    }

    private static byte[] Wave()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + 200);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(200);
        w.Write(new byte[200]);
        w.Flush();
        return stream.ToArray();
    }

    [Fact]
    public void SourcesPlayOnEnableStopOnDisableAndCopiesGetTheirOwnVoice()
    {
        var go = new GameObject("music");
        go.SetActive(false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = Engine.Content.Assets.Load<AudioClip>("Audio/loop.wav");
        source.loop = true;
        source.volume = 0.5f;
        go.SetActive(true);
        Assert.Equal(new[] { "play 1 loop.wav 0.5" }, device.log);
        Assert.True(source.isPlaying);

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
